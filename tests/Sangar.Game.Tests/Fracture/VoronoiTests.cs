/*
 * Cuts solids into Voronoi chunks without a stage and checks the geometry. Cut seeds the cutter,
 * wraps the mesh and asks for 40 chunks, so a seed and a solid settle the outcome. The tests then
 * compare volumes, outer areas and corners, and one feeds a regular grid of sites straight to
 * VoronoiDiagram.
 */
using Project.Scripts.Fractures;
using Sangar.Game.Fracture.Voronoi;
using Sangar.Game.Slicing;
using Sangar.Game.Tests.Slicing;

namespace Sangar.Game.Tests.Fracture;

public sealed class VoronoiTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("ring")]
    [InlineData("cup")]
    public void Every_site_gets_a_closed_chunk_and_together_they_fill_the_solid(string solid)
    {
        Mesh mesh = Solids.Named(solid);

        List<Mesh> chunks = Cut(mesh, seed: 3);

        Assert.Equal(40, chunks.Count);
        Assert.Equal(1, Solids.VolumeOf(chunks) / Solids.VolumeOf([mesh]), 0.001);
        // The outer skin must be shared out among the chunks with nothing lost or doubled, which
        // the volume alone would not show.
        Assert.Equal(1, chunks.Sum(OuterArea) / OuterArea(mesh), 0.001);
        Assert.Equal(chunks[7].Positions, Cut(mesh, seed: 3)[7].Positions);
        Assert.NotEqual(chunks[7].Positions, Cut(mesh, seed: 4)[7].Positions);
    }

    [Fact]
    public void Neighbouring_chunks_meet_at_corners_that_are_exactly_the_same()
    {
        // Otherwise the seam between two chunks lets a pixel through here and there.
        List<Mesh> chunks = Cut(Solids.Named("box"), seed: 3);

        Vector3[] corners = [.. chunks.SelectMany(chunk => chunk.Positions.Distinct())];
        // Sorted by X, corners that nearly coincide stand close together, so the inner loop can
        // stop at the first one whose X is out of tolerance.
        Array.Sort(corners, (a, b) => a.X.CompareTo(b.X));
        List<(Vector3, Vector3)> apart = [];
        for (int i = 0; i < corners.Length; i++)
        for (int j = i + 1; j < corners.Length && corners[j].X - corners[i].X < MathUtils.Tolerance; j++)
            if (corners[i] != corners[j] && MathUtils.Coincide(corners[i], corners[j]))
                apart.Add((corners[i], corners[j]));
        Assert.Empty(apart);
    }

    [Fact]
    public void Sites_on_a_grid_get_equal_cells_though_eight_meet_at_every_corner()
    {
        // The index is read as three base-4 digits: 21 gives (1, 1, 1) and so the site (0.3, 0.3,
        // 0.3).
        Vector3[] sites = [.. Enumerable.Range(0, 64).Select(i => new Vector3(i % 4, i / 4 % 4, i / 16) * 0.3f)];

        VoronoiCell[] cells = VoronoiDiagram.Cells(sites, AxisBox.Between(new(-0.15f), new(1.05f)));

        // The box reaches half a step beyond the outer sites, so each cell is a cube with side 0.3
        // and volume 0.027.
        Assert.All(cells, cell => Assert.Equal(0.027, cell.Volume(), 1e-6));
    }

    static List<Mesh> Cut(Mesh mesh, int seed)
    {
        VoronoiCutter.SetSeed(seed);
        using CutterMesh source = Fracture2.ToCutterMesh(mesh);
        return Fracture2.FractureMeshesInCutter(40, source);
    }

    /// <summary>
    /// Measures submesh 0 only, which holds the original surface, so the faces made by the cuts do
    /// not count.
    /// </summary>
    static float OuterArea(Mesh mesh) =>
        mesh.Submeshes[0]
            .Select(index => mesh.Positions[index])
            .Chunk(3)
            .Sum(at => Vector3.Cross(at[1] - at[0], at[2] - at[0]).Length() / 2);
}
