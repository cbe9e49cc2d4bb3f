/*
 * Cuts each mesh of the file by planes and by Voronoi cells, and counts the cuts whose pieces do
 * not add up to the mesh's expected volume. Run does these checks first and times the plane cuts
 * afterwards. Slice and Shatter set the random seed at each call, and one counter in Run gives
 * every call a new seed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Project.Scripts.Fractures;
using Project.Scripts.Utils;
using Sangar.Game.Fracture.Voronoi;
using Sangar.Game.Slicing;

namespace Sangar.Bench.Workloads;

/// <summary>Cuts closed meshes to pieces, by planes and by Voronoi cells, and checks that no volume is lost.</summary>
internal static class SlicingWorkload
{
    const double SlicedTolerance = 0.001;
    const double VoronoiTolerance = 0.01;

    public static JsonObject Run(JsonElement file)
    {
        (int runs, int sites) = ((int)file.Number("runs"), (int)file.Number("sites"));
        var options = new FractureOptions { fragmentCount = (int)file.Number("fragments") };
        (Mesh Mesh, double Volume)[] solids =
        [
            .. file.Items("meshes").Select(item => (Read(item), item.GetProperty("volume").GetDouble())),
        ];

        // With 2 meshes and 10 runs, slicing takes seeds 0 to 19 and shattering 20 and 21. The
        // number of timed calls depends on the machine's speed, so they come last and leave the
        // checks' seeds the same.
        int seed = 0;
        int wrongRuns = solids.Sum(solid =>
            Enumerable
                .Range(0, runs)
                .Count(_ =>
                    !Workload.IsWithin(
                        SlicedTolerance,
                        Volume(Slice(solid.Mesh, options, seed++).Select(piece => piece.ToMesh())),
                        solid.Volume
                    )
                )
        );
        int wrongVoronoi = solids.Count(solid =>
            !Workload.IsWithin(VoronoiTolerance, Volume(Shatter(solid.Mesh, sites, seed++)), solid.Volume)
        );
        double ms = Timing.MedianMilliseconds(() => Array.ForEach(solids, solid => Slice(solid.Mesh, options, seed++)));

        // Making n pieces takes n - 1 cuts, so 3 meshes in 10 pieces are 27. The floor of 1 avoids
        // a division by zero.
        return new JsonObject
        {
            ["runs"] = runs * solids.Length,
            ["wrong_runs"] = wrongRuns,
            ["wrong_voronoi"] = wrongVoronoi,
            ["ms_per_cut"] = Timing.Rounded(ms / Math.Max(1, solids.Length * (options.fragmentCount - 1))),
        };
    }

    static Mesh Read(JsonElement item) =>
        MeshUtils.Write(
            [.. item.Points("vertices").Select(at => new MeshVertex(at, Vector3.UnitY, Vector2.Zero))],
            item.Triangles()
        );

    static Queue<FragmentData> Slice(Mesh mesh, FractureOptions options, int seed)
    {
        Dice.Seed(seed);
        // CutUp works on the queue in place: the whole mesh goes in and the pieces are left.
        Queue<FragmentData> pieces = new([new FragmentData(mesh, materials: [null, null])]);
        Fragmenter.CutUp(pieces, options);
        return pieces;
    }

    static List<Mesh> Shatter(Mesh mesh, int sites, int seed)
    {
        VoronoiCutter.SetSeed(seed);
        using CutterMesh source = Fracture2.ToCutterMesh(mesh);
        return Fracture2.FractureMeshesInCutter(sites, source);
    }

    static double Volume(IEnumerable<Mesh> pieces) => pieces.Sum(VolumeAboutOwnCentre);

    /// <summary>Measured from one common point, the holes of neighbouring pieces would cancel.</summary>
    static double VolumeAboutOwnCentre(Mesh piece)
    {
        Vector3 centre = piece.Bounds.Centre;
        // Adds the signed tetrahedra from the centre to each triangle. For a closed piece the
        // point makes no difference, but a missing face takes its tetrahedron with it and the sum
        // is off.
        return piece
            .Submeshes.SelectMany(indices => indices)
            .Select(index => piece.Positions[index] - centre)
            .Chunk(3)
            .Sum(corners => (double)Extensions.SignedVolumeOfTriangle(corners[0], corners[1], corners[2]));
    }
}
