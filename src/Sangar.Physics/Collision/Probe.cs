/*
 * Tests a rounded convex form, a core of points with a radius around them, against one fixture at
 * a time. Set stores it in world space and has to run before the queries. Overlaps and Sweep first
 * compare bounds, then have SeenFrom carry the core into the fixture's frame, where the shape can
 * be measured as it stands. Both write to the same scratch buffers, so a probe can serve only one
 * query at a time.
 */
namespace Sangar.Physics.Collision;

/// <summary>A convex form in the world that is measured against fixtures one at a time, or swept at them.</summary>
sealed class Probe
{
    /// <summary>Metres. A point this near every face's inner side is in the hull, with no need of a search.</summary>
    const float OnSurface = 2e-5f;

    readonly Vector3[] points = new Vector3[Polytope.MostVertices];
    readonly Vector3[] local = new Vector3[Polytope.MostVertices];
    readonly List<int> triangles = [];
    int count;
    float radius;

    public Aabb Bounds { get; private set; }

    /// <summary>
    /// The core may hold at most Polytope.MostVertices points, the length of both buffers.
    /// </summary>
    public void Set(ReadOnlySpan<Vector3> core, float coreRadius, in Pose pose)
    {
        (count, radius) = (core.Length, coreRadius);
        pose.ToWorld(core, points);
        Bounds = Aabb.Around(points.AsSpan(0, count)).Grown(radius);
    }

    public bool Overlaps(Fixture fixture)
    {
        if (!fixture.Bounds.Overlaps(Bounds))
            return false;
        ReadOnlySpan<Vector3> core = SeenFrom(fixture);
        if (fixture.Shape is HullShape hull)
        {
            float gap = hull.Polytope.WidestGap(core).Gap;
            if (gap > radius)
                return false;
            // The faces can rule an overlap out but not in, because near an edge or corner the
            // widest gap may understate the distance. A core point inside the hull does settle it.
            // A lone point's gap is already known; otherwise the first point is measured by
            // itself.
            if ((count == 1 ? gap : hull.Polytope.WidestGap(core[..1]).Gap) <= OnSurface)
                return true;
        }
        if (fixture.Shape is ConvexShape convex)
            return Gap.Between(convex.Core, core).Distance <= radius + convex.Radius;

        var mesh = (MeshShape)fixture.Shape;
        mesh.Collect(Aabb.Around(core).Grown(radius), triangles);
        foreach (int triangle in triangles)
            if (Gap.Between(mesh.Corners(triangle), core).Distance <= radius)
                return true;
        return false;
    }

    /// <summary>Whether the probe meets the fixture on its way; the hit's distance is how far it gets.</summary>
    public bool Sweep(Fixture fixture, Vector3 travel, out Hit hit)
    {
        hit = default;
        if (!fixture.Bounds.Overlaps(Bounds.Swept(travel)))
            return false;
        ReadOnlySpan<Vector3> core = SeenFrom(fixture);
        // Turning keeps lengths, so a share of this way is the same share of the travel in the
        // world.
        Vector3 way = fixture.Pose.Rotation.TurnBack(travel);
        (float Share, Gap Gap) first = (float.MaxValue, default);
        float rounding = 0;
        if (fixture.Shape is ConvexShape convex)
        {
            rounding = convex.Radius;
            if (Gap.Closes(convex.Core, core, way, radius + rounding, out float share, out Gap gap))
                first = (share, gap);
        }
        else
        {
            first = SweepMesh((MeshShape)fixture.Shape, core, way);
        }
        // Catches a miss too, which leaves the share at float.MaxValue.
        if (first.Share > 1)
            return false;
        // The gap was measured from the core, so the point moves out along the normal by the
        // shape's own radius, which stays zero for a mesh.
        Vector3 point = fixture.Pose.ToWorld(first.Gap.Point + first.Gap.Normal * rounding);
        hit = new(fixture, point, fixture.Pose.Rotation.Turn(first.Gap.Normal), first.Share * travel.Length());
        return true;
    }

    (float Share, Gap Gap) SweepMesh(MeshShape mesh, ReadOnlySpan<Vector3> core, Vector3 way)
    {
        (float Share, Gap Gap) first = (float.MaxValue, default);
        mesh.Collect(Aabb.Around(core).Grown(radius).Swept(way), triangles);
        foreach (int triangle in triangles)
        {
            ReadOnlySpan<Vector3> corners = mesh.Corners(triangle);
            Vector3 normal = mesh.Normal(triangle);
            // Triangles count from their front only: a core lying wholly behind the plane passes
            // through.
            bool isInFront = Vector3.Dot(core[core.Furthest(normal)] - corners[0], normal) > 0;
            if (
                isInFront
                && Gap.Closes(corners, core, way, radius, out float share, out Gap gap)
                && share < first.Share
            )
                first = (share, gap);
        }
        return first;
    }

    /// <summary>
    /// The result is a view of the local buffer, which the next call overwrites.
    /// </summary>
    ReadOnlySpan<Vector3> SeenFrom(Fixture fixture)
    {
        for (int i = 0; i < count; i++)
            local[i] = fixture.Pose.ToLocal(points[i]);
        return local.AsSpan(0, count);
    }
}
