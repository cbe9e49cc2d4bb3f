namespace Sangar.Physics;

/// <summary>
/// Asks what is where, as of now. A mask has a bit for each layer. Triggers are never found, and a ray passes
/// through a fixture that it starts in.
/// </summary>
public sealed class WorldQueries
{
    /// <summary>
    /// Metres by which a cast box is grown, since the gap between flat faces has no direction once it closes.
    /// </summary>
    const float BoxSkin = 0.001f;

    readonly PhysicsWorld world;
    readonly List<Fixture> nearby = [];
    readonly Probe probe = new();

    internal WorldQueries(PhysicsWorld world) => this.world = world;

    /// <param name="direction">Of any length; none hits nothing.</param>
    public bool CastRay(
        Vector3 origin,
        Vector3 direction,
        float distance,
        int mask,
        out Hit hit,
        RigidBody? ignored = null
    ) => Cast(origin, direction, distance, mask, ignored, Mobility.Free, out hit);

    /// <summary>How far a ray gets before it meets a fixture without a body, up to the distance.</summary>
    public float ReachInScenery(Vector3 origin, Vector3 direction, float distance, int mask) =>
        Cast(origin, direction, distance, mask, null, Mobility.Static, out Hit hit) ? hit.Distance : distance;

    /// <summary>Lists everything that a moving box touches, what it starts on included.</summary>
    public void CastBox(in Pose pose, Vector3 halfExtents, Vector3 travel, int mask, List<Fixture> found)
    {
        found.Clear();
        SetBox(pose, halfExtents, BoxSkin);
        foreach (Fixture fixture in Nearby(probe.Bounds.Swept(Require.Finite(travel, "A cast's travel")), mask))
        {
            if (probe.Overlaps(fixture) || probe.Sweep(fixture, travel, out _))
                found.Add(fixture);
        }
    }

    public void FindInSphere(Vector3 centre, float radius, int mask, List<Fixture> found)
    {
        probe.Set(
            [Vector3.Zero],
            Require.NotNegative(radius, "A radius"),
            Pose.At(Require.Finite(centre, "A sphere's centre"))
        );
        Overlap(mask, found);
    }

    public void FindInBox(in Pose pose, Vector3 halfExtents, int mask, List<Fixture> found)
    {
        SetBox(pose, halfExtents, 0);
        Overlap(mask, found);
    }

    /// <summary>Whether a kinematic body on these layers could matter here: to a free body, or to a trigger.</summary>
    public bool AnythingReactsIn(in Aabb bounds, int layers)
    {
        int partners = 0;
        for (; layers != 0; layers &= layers - 1)
            partners |= world.Layers.MaskOf(BitOperations.TrailingZeroCount(layers));
        nearby.Clear();
        world.BroadPhase[Mobility.Free].Collect(bounds, partners, nearby);
        world.BroadPhase[Mobility.Trigger].Collect(bounds, partners, nearby);
        return nearby.Count > 0;
    }

    /// <summary>
    /// Whether the way between two points meets something without a body that the layer collides with.
    /// </summary>
    internal bool CastAtLevel(Vector3 from, Vector3 to, int layer, out Hit hit) =>
        Cast(from, to - from, Vector3.Distance(from, to), world.Layers.MaskOf(layer), null, Mobility.Static, out hit);

    /// <summary>The solid fixtures whose bounds overlap the box. The list lasts until the next query.</summary>
    internal List<Fixture> Nearby(in Aabb bounds, int mask)
    {
        nearby.Clear();
        for (Mobility tree = Mobility.Static; tree <= Mobility.Free; tree++)
            world.BroadPhase[tree].Collect(bounds, mask, nearby);
        int kept = 0;
        for (int i = 0; i < nearby.Count; i++)
            if (nearby[i].Bounds.Overlaps(bounds))
                nearby[kept++] = nearby[i];
        nearby.RemoveRange(kept, nearby.Count - kept);
        return nearby;
    }

    bool Cast(
        Vector3 origin,
        Vector3 direction,
        float distance,
        int mask,
        RigidBody? ignored,
        Mobility lastTree,
        out Hit hit
    )
    {
        hit = default;
        Ray ray = new(
            Require.Finite(origin, "A ray's origin"),
            Require.Finite(direction, "A ray's direction").UnitOr(default)
        );
        if (ray.Direction == default || !(distance > 0))
            return false;
        distance = MathF.Min(distance, float.MaxValue);
        NearestFixture nearest = new(ignored);
        for (Mobility tree = Mobility.Static; tree <= lastTree; tree++)
            world.BroadPhase[tree].Cast(ray, mask, ref distance, ref nearest);
        if (nearest.Fixture is not { } fixture)
            return false;
        hit = new(fixture, ray.At(distance), fixture.Pose.Rotation.Turn(nearest.Normal), distance);
        return true;
    }

    void Overlap(int mask, List<Fixture> found)
    {
        found.Clear();
        foreach (Fixture fixture in Nearby(probe.Bounds, mask))
            if (probe.Overlaps(fixture))
                found.Add(fixture);
    }

    void SetBox(in Pose pose, Vector3 halfExtents, float skin)
    {
        Require.Finite(halfExtents, "A box's size");
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = PolytopeBuilder.CubeCorner(i) * halfExtents;
        probe.Set(corners, skin, Require.Normalised(Require.Finite(pose, "A box's pose")));
    }

    struct NearestFixture(RigidBody? ignored) : IRayTarget<Fixture>
    {
        public Fixture? Fixture;

        /// <summary>In the fixture's frame.</summary>
        public Vector3 Normal;

        public void Test(Fixture fixture, in Ray ray, ref float reach)
        {
            if (ignored is not null && fixture.Body == ignored)
                return;
            Pose pose = fixture.Pose;
            if (
                fixture.Shape.Cast(
                    new(pose.ToLocal(ray.Origin), pose.Rotation.TurnBack(ray.Direction)),
                    ref reach,
                    out Vector3 normal
                )
            )
                (Fixture, Normal) = (fixture, normal);
        }
    }
}
