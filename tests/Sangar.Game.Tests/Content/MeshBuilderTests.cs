/*
 * Builds each primitive of MeshBuilder as it is and mirrored, then checks the raw triangles of the
 * result. Cases pairs each key in Solids with side 1 and side -1; the test looks the shape up by
 * that key and draws it inside the Side scope. A shape passes if its winding, normals and signed
 * volume agree and its surface has no open edge.
 */
using Sangar.Content.Art;

namespace Sangar.Game.Tests.Content;

public sealed class MeshBuilderTests
{
    static readonly Dictionary<string, Action<MeshBuilder>> Solids = new()
    {
        ["box"] = mesh => mesh.Box(Vector3.One, new(1, 2, 3), Palette.Clay, bevel: 0.1f, taper: 0.7f),
        ["tube"] = mesh => mesh.Tube(Vector3.Zero, Vector3.One, radius: 0.3f, Palette.Clay, endRadius: 0.1f),
        ["blob"] = mesh => mesh.Blob(Vector3.Zero, new(1, 2, 1), Palette.Clay, roughness: 0.1f),
        ["slab"] = mesh => mesh.Slab([(0, 0), (1, 0), (0, 1)], width: 1, Palette.Clay),
    };

    public static IEnumerable<object[]> Cases =>
        Solids.Keys.SelectMany(solid => new object[][] { [solid, 1], [solid, -1] });

    [Theory]
    [MemberData(nameof(Cases))]
    public void Solids_are_closed_and_face_outwards_also_when_mirrored(string solid, int side)
    {
        var builder = new MeshBuilder(solid);
        using (builder.Side(side))
            Solids[solid](builder);
        Mesh mesh = builder.Build();

        List<(Vector3 From, Vector3 To)> edges = [];
        float volume = 0;
        foreach (int[] corners in mesh.AllTriangles().Chunk(3))
        {
            (Vector3 a, Vector3 b, Vector3 c) = (
                mesh.Positions[corners[0]],
                mesh.Positions[corners[1]],
                mesh.Positions[corners[2]]
            );
            edges.AddRange((a, b), (b, c), (c, a));
            // A term is six times the signed volume of the tetrahedron between the origin and the
            // triangle, so an inside-out solid sums to a negative number.
            volume += Vector3.Dot(a, Vector3.Cross(b, c));
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[corners[0]]) > 0);
        }
        Assert.True(volume > 0);
        // Neighbouring triangles run along their shared edge in opposite directions. The positions
        // are compared exactly, so a tiny gap at a seam fails too.
        Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));
    }
}
