/*
 * Treats a ball and a capsule alike, as the points within a radius of a core that is one point or
 * an upright segment. The constructor derives bounds, volume and inertia from it once. Cast works
 * in the shape's own frame, taking contact times from Entry and both the inside test and the
 * normal from FromCore.
 */
namespace Sangar.Physics.Shapes;

/// <summary>A sphere, or a capsule along the y axis.</summary>
public sealed class RoundShape : ConvexShape
{
    readonly float halfLength;

    /// <param name="halfLength">From the centre to each cap's centre; none for a sphere.</param>
    public RoundShape(float radius, float halfLength = 0)
    {
        Radius = InnerRadius = radius = MathF.Max(LeastHalfSize, Require.NotNegative(radius, "A radius"));
        this.halfLength = Require.NotNegative(halfLength, "A capsule's length");
        Core = halfLength > 0 ? [new(0, -halfLength, 0), new(0, halfLength, 0)] : [Vector3.Zero];
        Bounds = Aabb.Around(Core).Grown(radius);
        OuterRadius = radius + halfLength;

        float squared = radius * radius;
        float ball = 4f / 3 * MathF.PI * squared * radius;
        float tube = 2 * MathF.PI * squared * halfLength;
        float along = ball * 0.4f * squared + tube * 0.5f * squared;
        // A cap's centroid lies 3/8 of a radius beyond the tube's end, hence the 0.75 once the
        // offset is squared.
        float across =
            ball * (0.4f * squared + halfLength * (halfLength + 0.75f * radius))
            + tube * (squared / 4 + halfLength * halfLength / 3);
        Volume = ball + tube;
        Inertia = Matrix3.Diagonal(new Vector3(across, along, across) / Volume);
    }

    internal override Aabb BoundsAt(in Pose pose)
    {
        // The core's ends mirror each other, so one is enough: radius 0.5 and half length 1, laid
        // along x, give (1.5, 0.5, 0.5).
        Vector3 half = Vector3.Abs(pose.Rotation.Turn(Core[0])) + new Vector3(Radius);
        return new(pose.Position - half, pose.Position + half);
    }

    internal override bool Cast(in Ray ray, ref float reach, out Vector3 normal)
    {
        normal = default;
        if (FromCore(ray.Origin).LengthSquared() <= Radius * Radius)
            return false;
        float distance = Entry(ray.Origin - Core[0], ray.Direction);
        if (halfLength > 0)
        {
            // A vertical ray has no level speed, so Entry's NaN becomes infinity and the caps
            // decide.
            float side = Entry(ray.Origin.Level(), ray.Direction.Level());
            bool meetsSide = MathF.Abs(ray.At(side).Y) <= halfLength;
            distance = meetsSide ? side : MathF.Min(distance, Entry(ray.Origin - Core[1], ray.Direction));
        }
        // A miss is infinite, so it is only turned away here if reach is finite.
        if (distance > reach)
            return false;
        reach = distance;
        normal = FromCore(ray.At(distance)).UnitOr(-ray.Direction);
        return true;
    }

    Vector3 FromCore(Vector3 point) => point with { Y = point.Y - Math.Clamp(point.Y, -halfLength, halfLength) };

    /// <summary>When a moving point comes within the radius of the origin; infinite if it never does.</summary>
    float Entry(Vector3 start, Vector3 velocity)
    {
        float speedSquared = velocity.LengthSquared();
        float passing = -Vector3.Dot(start, velocity) / speedSquared;
        float depth = Radius * Radius - (start + velocity * passing).LengthSquared();
        // A miss has negative depth, and its NaN root fails the test below. From (3, 0, 0) at (-1,
        // 0, 0) with radius 0.5, entry is 3 - 0.5 = 2.5.
        float entry = passing - MathF.Sqrt(depth / speedSquared);
        return entry >= 0 ? entry : float.PositiveInfinity;
    }
}
