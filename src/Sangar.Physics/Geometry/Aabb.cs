/*
 * Keeps a box as its lowest and highest corners and works out size, cost and overlap from them.
 * Joining, growing, sweeping and placing give new boxes. Cost and the tests rely on Min being no
 * greater than Max on each axis.
 */
namespace Sangar.Physics.Geometry;

/// <summary>A box along the axes.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => 0.5f * (Min + Max);

    public Vector3 Size => Max - Min;

    /// <summary>Half the surface, to which the chance of meeting a ray or another box is proportional.</summary>
    internal float Cost
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            Vector3 size = Max - Min;
            return size.X * (size.Y + size.Z) + size.Y * size.Z;
        }
    }

    /// <summary>
    /// Needs at least one point, because the first one seeds the box; an empty span throws.
    /// </summary>
    public static Aabb Around(ReadOnlySpan<Vector3> points)
    {
        Aabb bounds = new(points[0], points[0]);
        foreach (Vector3 point in points)
            bounds = bounds.With(new(point, point));
        return bounds;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Aabb With(in Aabb other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Aabb Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Aabb Swept(Vector3 travel) => With(new(Min + travel, Max + travel));

    /// <summary>
    /// Boxes that only touch count as overlapping, since the larger Min may equal the smaller Max.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in Aabb other) =>
        Vector3.LessThanOrEqualAll(Vector3.MaxNative(Min, other.Min), Vector3.MinNative(Max, other.Max));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(in Aabb other) =>
        Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    internal Aabb Placed(in Pose pose)
    {
        Matrix3 turn = Matrix3.From(pose.Rotation);
        Vector3 centre = pose.Position + turn * Centre;
        // Absolute entries add up how far the half sides reach along each world axis, whichever
        // way they point: a square of half side 1 turned by 45 degrees needs 0.71 + 0.71, about
        // 1.41.
        Vector3 half = new Matrix3(Vector3.Abs(turn.X), Vector3.Abs(turn.Y), Vector3.Abs(turn.Z)) * (0.5f * Size);
        return new(centre - half, centre + half);
    }
}
