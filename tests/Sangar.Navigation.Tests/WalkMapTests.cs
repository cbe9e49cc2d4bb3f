/*
 * Checks what baking makes of a level and what can then be asked of the map: the nearest ground,
 * paths, areas, bounds and refusals. Most tests build a TestLevel, bake it and ask through the
 * Near and Path helpers, where an empty path means that there is no way. Village tests compare the
 * answers with the boxes and the Hills function rather than with stored results. The planner test
 * instead calls the planner directly, so that the helpers' own allocations stay out of its count.
 */
using System.Runtime;

namespace Sangar.Navigation.Tests;

public sealed class WalkMapTests
{
    /// <summary>
    /// This is an area number, while queries take a mask of areas, so road alone is 1 &lt;&lt;
    /// Road.
    /// </summary>
    const byte Road = 3;
    static readonly Vector3 South = new(0, 0, -8);
    static readonly Vector3 North = new(0, 0, 8);

    [Theory]
    [InlineData("a kerb", 0.15f, 0.3f, 1f, true)]
    [InlineData("a ledge", 0.3f, 0.6f, 3f, false)]
    [InlineData("a sheet of tin", 1f, 2f, 0.01f, false)]
    [InlineData("a low lintel", 2f, 1f, 0.3f, false)]
    [InlineData("a high lintel", 2.5f, 1f, 0.3f, true)]
    public void A_body_gets_past_what_it_can_step_over_or_under(
        string what,
        float y,
        float height,
        float depth,
        bool passes
    )
    {
        // The bar is 30 long on a yard of 20, so even turned it leaves no way round. Its underside
        // is at y - height / 2: the kerb stands on the ground and rises to 0.3, the low lintel
        // leaves 1.5 of headroom and the high one 2.
        WalkMap map = TestLevel.Yard().Box(new(0, y, 0), new(30, height, depth), yaw: 10).Bake();
        Assert.True(passes == map.Path(South, North).Count > 0, what);
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(1.2f, true)]
    public void A_gap_is_open_when_a_body_fits(float width, bool open) =>
        Assert.Equal(open, TestLevel.Doorway(width).Bake().Path(South, North).Count > 0);

    [Theory]
    [InlineData(40, true)]
    [InlineData(50, false)]
    public void Only_gentle_slopes_are_climbed(float degrees, bool climbs)
    {
        float gradient = MathF.Tan(float.DegreesToRadians(degrees));
        // The ground is flat up to z = 0, climbs for 3 metres and is flat again. At 40 degrees the
        // upper part is 2.5 high and at 50 degrees 3.6, and the goal is lifted to match.
        WalkMap map = new TestLevel().Terrain(20, (_, z) => Math.Clamp(z, 0, 3) * gradient).Bake();
        Assert.Equal(climbs, map.Path(South, North with { Y = 3 * gradient }).Count > 0);
    }

    [Fact]
    public void There_is_no_ground_inside_a_solid_but_there_is_under_a_sheet()
    {
        TestLevel level = TestLevel.Yard(40).Box(new(-10, 2, 0), new(8, 6, 8)).Sheet(new(0, 3, 10), 8, 8);
        // The negative scale mirrors the box and so turns its triangles inside out; it must still
        // count as solid.
        level.Geometry.AddBox(new(8, 6, 8), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(10, 3, 0));
        WalkMap map = level.Bake();

        // The boxes reach 4 from the point to each side, so a radius of 4 does not get to the open
        // floor around them.
        Assert.False(map.FindNearest(new(-10, 0, 0), radius: 4, Areas.All, out _));
        Assert.False(map.FindNearest(new(10, 0, 0), radius: 4, Areas.All, out _));
        Assert.Equal(6, map.Near(new(10, 7, 0)).Position.Y, tolerance: 0.01);
        // The sheet hangs at 3. From height 1 the floor is nearer, from height 2 the sheet is.
        Assert.Equal(0, map.Near(new(0, 1, 10)).Position.Y, tolerance: 0.01);
        Assert.Equal(3, map.Near(new(0, 2, 10)).Position.Y, tolerance: 0.01);
    }

    [Fact]
    public void The_way_to_the_floor_above_is_by_the_stairs()
    {
        // The upper floor is 0.2 thick with its top at 3, and begins at z = 0.
        TestLevel level = TestLevel.Yard(30).Box(new(0, 2.9f, 5), new(10, 0.2f, 10));
        // Steps are solid blocks from the ground, each 0.25 higher than the last. The twelfth has
        // its top at 3 and ends at z = 0, flush with the floor; the first lies between z = -3.6
        // and -3.3.
        for (int step = 1; step <= 12; step++)
            level.Box(new(3, step * 0.125f, (step - 12.5f) * 0.3f), new(2, step * 0.25f, 0.3f));

        List<Vector3> path = level.Bake().Path(new(-2, 0, 5), new(-2, 3, 5));

        Assert.Equal(3, path[^1].Y, tolerance: 0.01);
        // Both ends are at z = 5, so a corner this far out shows that the path went round to the
        // foot of the stairs.
        Assert.Contains(path, corner => corner.Z < -3);
    }

    [Fact]
    public void Paths_and_samples_keep_to_the_allowed_areas()
    {
        // The first two sheets overlap into an L whose inner corner is at (-8, 8). The third is an
        // island of road in plain ground.
        WalkMap map = TestLevel
            .Yard(40)
            .Sheet(new(-10, 0, 0), 4, 24, Road)
            .Sheet(new(0, 0, 10), 24, 4, Road)
            .Sheet(new(10, 0, -10), 4, 4, Road)
            .Bake();
        (Vector3 from, Vector3 to) = (new(-10, 0, -10), new(10, 0, 10));

        // Two corners are a straight line across the yard. On road alone the path must bend at the
        // inner corner of the L.
        Assert.Equal(2, map.Path(from, to).Count);
        Assert.Equal(0, Vector3.Distance(new(-8, 0, 8), map.Path(from, to, 1 << Road)[1]), tolerance: 0.3);
        Assert.Empty(map.Path(from, new(10, 0, -10), 1 << Road));
        // The edge of the road is at x = -8, 5 away from the point, so it is found with a wide
        // radius and not with 4.
        Assert.True(map.FindNearest(new(-3, 0, 0), radius: 150, 1 << Road, out Spot onRoad));
        Assert.Equal(-8, onRoad.Position.X, tolerance: 0.2);
        Assert.False(map.FindNearest(new(-3, 0, 0), radius: 4, 1 << Road, out _));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Paths_through_a_village_bend_only_at_walls_and_never_touch_one(int seed)
    {
        TestLevel level = TestLevel.Village(seed, side: 60, houses: 80);
        Random random = new(seed);
        // The strips grow from width 0, which has no surface at all, to 2.1. They lie flat at the
        // height of their centre, so they cut through the hills or hang over them.
        for (int road = 0; road < 8; road++)
            level.Sheet(TestLevel.RandomPoint(random, 30), width: 0.3f * road, depth: 20, Road, yaw: 50 * road);
        WalkMap map = level.Bake();
        int found = 0;
        for (int i = 0; i < 200; i++)
        {
            List<Vector3> path = map.Path(TestLevel.RandomPoint(random, 58), TestLevel.RandomPoint(random, 58));
            found += Math.Sign(path.Count);
            // The check puts points at the height of the hills, so it counts only for paths with
            // all their corners there; one that crosses a roof or a raised strip is exempt.
            Assert.DoesNotContain(
                path.PointsAlong(),
                point => level.Touches(point with { Y = TestLevel.Hills(point.X, point.Z) }) && path.All(IsOnHills)
            );
            // Start and goal may be anywhere. A corner between them is justified only by an edge
            // that the path has to go round.
            Assert.All(path.Skip(1).SkipLast(1), corner => Assert.True(IsAtEdgeOfMap(map, corner), $"{corner}"));
        }
        Assert.InRange(found, 140, 200);
    }

    [Fact]
    public void A_warm_planner_samples_and_finds_paths_without_allocating()
    {
        WalkMap map = TestLevel.Village(seed: 5, side: 60, houses: 80).Bake();
        Random random = new(5);
        Vector3[] points = [.. Enumerable.Range(0, 200).Select(_ => TestLevel.RandomPoint(random, 58))];
        PathPlanner planner = new(map);
        // Room for 256 corners keeps the list from growing while the planner is measured.
        List<Vector3> corners = new(256);
        // The first pass warms up the code and the planner; only the second is measured.
        int found = AskEveryPair();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int foundAgain = AskEveryPair();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        // Collections on other threads leave the count alone, but the runtime may compile on this one while it counts:
        // a failure says whether it did, so that it can be told from the planner's own allocation.
        Assert.True(allocated == 0, $"{allocated} bytes were allocated while {compiled} methods were compiled here.");
        Assert.Equal(found, foundAgain);
        Assert.InRange(found, 50, 100);

        // The 200 points make 100 separate pairs, the most that can be found. A pair with no
        // ground within 2 of either end is passed over.
        int AskEveryPair()
        {
            int paths = 0;
            for (int i = 0; i + 1 < points.Length; i += 2)
                if (
                    map.FindNearest(points[i], radius: 2, Areas.All, out Spot start)
                    && map.FindNearest(points[i + 1], radius: 2, Areas.All, out Spot goal)
                    && planner.FindPath(start, goal, Areas.All, corners)
                )
                    paths++;
            return paths;
        }
    }

    [Fact]
    public void Baking_keeps_within_its_bounds_and_an_empty_level_has_no_ground()
    {
        // The yard reaches 2500 each way, but the ground nearest to x = 9 must lie inside the
        // bound at 5. Without bounds, baking a yard this large is refused, as the test below
        // shows.
        BakeSettings bounded = new() { Min = new(-5), Max = new(5) };
        Assert.InRange(WalkMap.Bake(TestLevel.Yard(5000).Geometry, bounded).Near(new(9, 0, 0)).Position.X, 4, 5);
        Assert.False(new TestLevel().Bake().FindNearest(Vector3.Zero, float.PositiveInfinity, Areas.All, out _));
        // A box without depth is only an upright sheet and offers no ground either.
        Assert.False(
            new TestLevel().Box(Vector3.Zero, new(5, 5, 0)).Bake().FindNearest(Vector3.Zero, 9, Areas.All, out _)
        );
    }

    [Fact]
    public void Unsound_input_is_refused_and_spoils_nothing()
    {
        TestLevel level = TestLevel.Yard();
        Assert.Throws<ArgumentException>(() => level.Box(new(float.NaN), Vector3.One));
        Assert.Throws<ArgumentException>(() => level.Geometry.AddMesh([Vector3.Zero], [0, 0, 1], Matrix4x4.Identity));
        Assert.Throws<ArgumentException>(() => WalkMap.Bake(level.Geometry, new BakeSettings { CellSize = 0 }));
        Assert.Throws<ArgumentException>(TestLevel.Yard(5000).Bake);
        // The exception must come from the map itself: had it just found nothing, Near would fail
        // with an assertion instead.
        Assert.Throws<ArgumentException>(() => level.Bake().Near(new(float.NaN)));
        // The straight path of two corners shows that the refused box and mesh left nothing in the
        // level.
        Assert.Equal(2, level.Bake().Path(South, North).Count);
    }

    static bool IsOnHills(Vector3 point) => MathF.Abs(point.Y - TestLevel.Hills(point.X, point.Z)) < 0.05f;

    /// <summary>
    /// Probes 360 points on a circle of 0.1 round the corner. Where ground lies all round, the
    /// nearest spot is straight above or below the probe; a sideways shift means that the probe
    /// fell off the map. Height is ignored for that reason.
    /// </summary>
    static bool IsAtEdgeOfMap(WalkMap map, Vector3 point) =>
        Enumerable
            .Range(0, 360)
            .Select(degrees =>
                point
                + Vector3.Transform(Vector3.UnitX / 10, Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)))
            )
            .Any(beside => ((map.Near(beside).Position - beside) with { Y = 0 }).Length() > 1e-4f);
}
