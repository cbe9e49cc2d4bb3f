namespace Sangar.Navigation.Tests;

/// <summary>Short ways for a test to ask a walk map something.</summary>
static class MapQueries
{
    public static Spot Near(this WalkMap map, Vector3 point)
    {
        Assert.True(map.FindNearest(point, radius: 10, Areas.All, out Spot spot), $"No ground near {point}.");
        return spot;
    }

    /// <summary>The corners of the path; none where there is no way.</summary>
    public static List<Vector3> Path(this WalkMap map, Vector3 from, Vector3 to, int areas = Areas.All)
    {
        List<Vector3> corners = [];
        bool found = new PathPlanner(map).FindPath(map.Near(from), map.Near(to), areas, corners);
        Assert.Equal(found, corners.Count > 0);
        return corners;
    }

    public static IEnumerable<Vector3> PointsAlong(this List<Vector3> corners) =>
        corners
            .Zip(corners.Skip(1))
            .SelectMany(leg => Enumerable.Range(0, 30).Select(i => Vector3.Lerp(leg.First, leg.Second, i / 30f)));
}
