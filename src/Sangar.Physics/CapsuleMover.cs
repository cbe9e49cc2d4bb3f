namespace Sangar.Physics;

/// <summary>
/// Walks an upright capsule through the world: it slides along walls, climbs steps and gentle slopes, and keeps to
/// the ground on the way down. It only asks the world questions; the caller carries the capsule's own fixture along.
/// </summary>
public sealed class CapsuleMover(PhysicsWorld world)
{
    /// <summary>Metres kept clear all round, so that rounding never leaves the capsule inside anything.</summary>
    const float Skin = 0.01f;

    /// <summary>Metres. Ground this near still counts as underfoot.</summary>
    const float GroundReach = 0.02f;

    /// <summary>Metres. Shorter moves and shallower overlaps are not worth a query.</summary>
    const float Negligible = 1e-5f;

    const int MostSlides = 5;

    readonly List<Fixture> obstacles = [];
    readonly Probe probe = new();
    readonly NarrowPhase narrowPhase = new();
    RoundShape? shape;
    float radius;
    float height;

    /// <summary>The lowest point of the capsule.</summary>
    public Vector3 Feet
    {
        get;
        set => field = Require.Finite(value, "A character's position");
    }

    /// <summary>Metres; ledges up to this high are stepped onto.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Radians; steeper ground is a wall.</summary>
    public float SteepestSlope { get; set; } = MathF.PI / 4;

    public int Layer { get; set; }

    /// <summary>Picks out the character's own fixtures, which do not stop it.</summary>
    public Predicate<Fixture>? IsOwn { get; init; }

    public bool IsGrounded { get; private set; }

    /// <summary>Less than was asked for while a ceiling keeps the capsule from growing.</summary>
    public float Height => height;

    /// <summary>The capsule, about its middle.</summary>
    public RoundShape Shape => shape ?? throw new InvalidOperationException("The mover has not been given a size.");

    /// <summary>Keeps the feet in place, and grows no taller than there is room for.</summary>
    public void Resize(float newRadius, float newHeight)
    {
        newHeight = MathF.Max(Require.Finite(newHeight, "A character's height"), 2 * newRadius);
        if (shape is not null && newHeight > height)
        {
            FindObstacles(newHeight - height);
            float room = Advance(Feet, Vector3.UnitY * (newHeight - height), out Hit ceiling).Y - Feet.Y;
            if (ceiling.Fixture is not null)
                newHeight = room > GroundReach ? height + room : height;
        }
        if (shape is not null && newRadius == radius && newHeight == height)
            return;
        shape = new(newRadius, MathF.Max(0, newHeight / 2 - newRadius));
        (radius, height) = (newRadius, newHeight);
    }

    public void Move(Vector3 travel)
    {
        FindObstacles(Require.Finite(travel, "A character's move").Length() + StepHeight + radius);
        Vector3 feet = Freed(Feet);
        if (travel.Y > 0)
            feet = Advance(feet, Vector3.UnitY * travel.Y, out _);
        feet = Walk(feet, travel.Level());

        bool wasGrounded = IsGrounded;
        IsGrounded = false;
        if (travel.Y < 0)
            feet = Fall(feet, -travel.Y);
        if (travel.Y <= 0 && !IsGrounded)
            feet = Settle(feet, wasGrounded ? MathF.Max(StepHeight, GroundReach) : GroundReach);
        Feet = feet;
    }

    void FindObstacles(float reach)
    {
        obstacles.Clear();
        Aabb bounds = Shape.BoundsAt(Middle(Feet)).Grown(reach + Skin);
        foreach (Fixture fixture in world.Queries.Nearby(bounds, world.Layers.MaskOf(Layer)))
            if (IsOwn?.Invoke(fixture) != true)
                obstacles.Add(fixture);
    }

    /// <summary>
    /// Leaves whatever has come to overlap the capsule. Bodies shove it sideways, and never into the level.
    /// </summary>
    Vector3 Freed(Vector3 feet)
    {
        for (int round = 0; round < MostSlides; round++)
        {
            Vector3 before = feet;
            foreach (Fixture fixture in obstacles)
            {
                Vector3 way = WayOut(fixture, feet);
                feet = fixture.Body is null ? feet + way : Advance(feet, way.Level(), out _);
            }
            if (feet == before)
                break;
        }
        return feet;
    }

    Vector3 WayOut(Fixture fixture, Vector3 feet)
    {
        Touch deepest = new(default, default, Separation: Skin * 0.8f);
        if (!fixture.Bounds.Overlaps(Shape.BoundsAt(Middle(feet)).Grown(Skin)))
            return default;
        foreach (Touch touch in narrowPhase.Collide(fixture.Shape, Shape, fixture.Pose.ToLocal(Middle(feet)), Skin))
            if (touch.Separation < deepest.Separation)
                deepest = touch;
        return fixture.Pose.Rotation.Turn(deepest.Normal) * (Skin - deepest.Separation);
    }

    /// <summary>Goes along the ground; when something is in the way, tries again a step higher.</summary>
    Vector3 Walk(Vector3 feet, Vector3 travel)
    {
        Vector3 low = Slide(feet, travel, out bool wasBlocked);
        if (!wasBlocked || !IsGrounded)
            return low;
        Vector3 raised = Slide(Advance(feet, Vector3.UnitY * StepHeight, out _), travel, out _);
        Vector3 high = Advance(raised, Vector3.UnitY * (feet.Y - raised.Y - GroundReach), out Hit landing);
        bool isFurther = Vector3.Dot(high - low, travel) > Negligible * travel.Length();
        return isFurther && IsFooting(landing, feet) ? high : low;
    }

    Vector3 Slide(Vector3 feet, Vector3 travel, out bool wasBlocked)
    {
        wasBlocked = false;
        Vector3 lastWall = default;
        for (int round = 0; round < MostSlides; round++)
        {
            Vector3 reached = Advance(feet, travel, out Hit hit);
            travel = (travel - (reached - feet)).Level();
            feet = reached;
            if (hit.Fixture is null)
                break;
            if (IsGentle(hit.Normal))
            {
                travel.Y = -Vector3.Dot(travel, hit.Normal) / hit.Normal.Y;
                continue;
            }
            wasBlocked = true;
            Vector3 wall = hit.Normal.Level().UnitOr(-travel.UnitOr(default));
            travel = travel.Without(wall);
            if (Vector3.Dot(travel, lastWall) < -Negligible)
                break;
            lastWall = wall;
        }
        return feet;
    }

    /// <summary>Drops until there is footing, slipping down whatever is too steep to stand on.</summary>
    Vector3 Fall(Vector3 feet, float depth)
    {
        Vector3 travel = Vector3.UnitY * -depth;
        for (int round = 0; round < MostSlides && travel.Y < 0; round++)
        {
            Vector3 reached = Advance(feet, travel, out Hit hit);
            travel = (travel - (reached - feet)).Without(hit.Normal);
            feet = reached;
            IsGrounded = IsFooting(hit, feet);
            if (hit.Fixture is null || IsGrounded)
                break;
        }
        return feet;
    }

    Vector3 Settle(Vector3 feet, float depth)
    {
        Vector3 lowered = Advance(feet, Vector3.UnitY * -depth, out Hit hit);
        IsGrounded = IsFooting(hit, lowered);
        return IsGrounded ? lowered : feet;
    }

    /// <summary>Gentle ground, or the edge of it, no more than a step above the feet.</summary>
    bool IsFooting(in Hit hit, Vector3 feet)
    {
        const float Inset = 0.02f;
        if (
            hit.Fixture is not { } fixture
            || hit.Normal.Y <= 0
            || hit.Point.Y > feet.Y + MathF.Max(StepHeight, radius / 2) + Skin
        )
            return false;
        if (IsGentle(hit.Normal))
            return true;

        // On an edge the normal is the capsule's own, so look at the surface just behind the edge.
        Vector3 above = hit.Point - hit.Normal.Level().UnitOr(default) * Inset + Vector3.UnitY * (2 * Inset);
        Ray down = new(fixture.Pose.ToLocal(above), fixture.Pose.Rotation.TurnBack(-Vector3.UnitY));
        float reach = 4 * Inset;
        return fixture.Shape.Cast(down, ref reach, out Vector3 normal) && IsGentle(fixture.Pose.Rotation.Turn(normal));
    }

    bool IsGentle(Vector3 normal) => normal.Y > MathF.Max(MathF.Cos(SteepestSlope) - 1e-3f, 0.05f);

    /// <summary>Goes straight until something is met. Without that, the hit has no fixture.</summary>
    Vector3 Advance(Vector3 feet, Vector3 travel, out Hit first)
    {
        first = default;
        float length = travel.Length();
        if (length < Negligible)
            return feet;
        probe.Set(Shape.Core, radius + Skin, Middle(feet));
        foreach (Fixture fixture in obstacles)
            if (probe.Sweep(fixture, travel, out Hit hit) && (first.Fixture is null || hit.Distance < first.Distance))
                first = hit;
        return feet + (first.Fixture is null ? travel : travel * (first.Distance / length));
    }

    Pose Middle(Vector3 feet) => Pose.At(feet + Vector3.UnitY * (height / 2));
}
