/*
 * Times the baking of a walkable map and the search for paths on it, then checks the paths against
 * the file's expected results. ReadLevel prepares the mesh and settings once and returns a
 * function that bakes them anew at each call, so that parsing stays out of the timing. Run uses
 * one map for all the searches, and Judge adds the error counts to the figures already made.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Sangar.Navigation;

namespace Sangar.Bench.Workloads;

/// <summary>Bakes a level and finds the paths between pairs of points on it.</summary>
internal static class NavigationWorkload
{
    /// <summary>Metres: the sphere round the half-metre box that points are snapped within.</summary>
    const float SnapRadius = 0.866f;
    const int PathsTimed = 1000;

    public static JsonObject Run(JsonElement file)
    {
        Func<WalkMap> bake = ReadLevel(file);
        WalkMap map = bake();
        PathPlanner planner = new(map);
        List<Vector3> corners = [];
        (Vector3 Start, Vector3 End)[] pairs =
        [
            .. file.Items("pairs").Select(pair => (pair.Point("start"), pair.Point("end"))),
        ];

        // Leaves the route in the shared corner list, so its length has to be read before the next
        // search. An end with no spot within the radius makes the pair unreachable.
        bool FindPath((Vector3 Start, Vector3 End) pair) =>
            map.FindNearest(pair.Start, SnapRadius, Areas.All, out Spot start)
            && map.FindNearest(pair.End, SnapRadius, Areas.All, out Spot end)
            && planner.FindPath(start, end, Areas.All, corners);

        void FindMany()
        {
            for (int i = 0; i < PathsTimed; i++)
                FindPath(pairs[i % pairs.Length]);
        }

        JsonObject figures = new()
        {
            ["bake_ms"] = Timing.Rounded(Timing.MedianMilliseconds(() => bake())),
            ["ms_per_1000_paths"] = Timing.Rounded(Timing.MedianMilliseconds(FindMany, repetitions: 21)),
        };
        Judge([.. pairs.Select(pair => FindPath(pair) ? HorizontalLength(corners) : (float?)null)], file, figures);
        return figures;
    }

    /// <summary>Heights are not rounded to cells here, so the file's cell height is not needed.</summary>
    static Func<WalkMap> ReadLevel(JsonElement file)
    {
        (Vector3[] vertices, int[] triangles) = (file.Points("vertices"), file.Triangles());
        JsonElement agent = file.GetProperty("agent");
        BakeSettings settings = new()
        {
            Radius = agent.Number("radius"),
            Height = agent.Number("height"),
            Step = agent.Number("step"),
            SlopeDegrees = agent.Number("slope_degrees"),
            CellSize = file.Number("cell_size"),
        };
        return () =>
        {
            LevelGeometry level = new();
            level.AddMesh(vertices, triangles, Matrix4x4.Identity);
            return WalkMap.Bake(level, settings);
        };
    }

    /// <summary>
    /// A null length means that no path was found. Lengths are compared only where a path was both
    /// found and expected.
    /// </summary>
    static void Judge(float?[] lengths, JsonElement file, JsonObject figures)
    {
        JsonElement expected = file.GetProperty("expected");
        bool[] reachable = [.. expected.Items("reachable").Select(flag => flag.GetBoolean())];
        (float Found, float Expected)[] both =
        [
            .. lengths
                .Zip(expected.Items("lengths"), reachable)
                .Where(pair => pair is { First: not null, Third: true })
                .Select(pair => (pair.First!.Value, pair.Second.GetSingle())),
        ];
        figures["wrong_reachable"] = lengths.Zip(reachable).Count(pair => pair.First.HasValue != pair.Second);
        // An expected 10 accepts 7.5 to 11.5; the fixed half metre keeps short paths from failing
        // on small differences.
        figures["wrong_length"] = both.Count(length =>
            length.Found < 0.8f * length.Expected - 0.5f || length.Found > 1.1f * length.Expected + 0.5f
        );
        // This is a ratio of totals, so long paths weigh more. With nothing to compare it is null,
        // as 0 / 0 would give a NaN, which JSON cannot hold.
        figures["length_ratio"] =
            both.Length == 0
                ? null
                : Timing.Rounded(both.Sum(length => length.Found) / both.Sum(length => length.Expected));
    }

    /// <summary>
    /// A leg from (0, 0, 0) to (3, 2, 4) counts as 5, and a single corner gives 0.
    /// </summary>
    static float HorizontalLength(List<Vector3> corners) =>
        corners.Zip(corners.Skip(1), (from, to) => ((to - from) with { Y = 0 }).Length()).Sum();
}
