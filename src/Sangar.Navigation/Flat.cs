using System.Runtime.CompilerServices;

namespace Sangar.Navigation;

/// <summary>Geometry on the ground plan, where a vector's X and Y are the world's x and z.</summary>
static class Flat
{
    public static Vector2 Plan(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>Positive when the second lies anticlockwise of the first, which this library calls left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;

    /// <summary>
    /// Plain sums, which round just as <see cref="Vector2.Dot"/> does; that goes through a four-wide product, which
    /// some processors take several times as long over.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector2 first, Vector2 second) => first.X * second.X + first.Y * second.Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Distance(Vector2 from, Vector2 to) => MathF.Sqrt(DistanceSquared(from, to));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float DistanceSquared(Vector2 from, Vector2 to) => Dot(to - from, to - from);

    public static Vector2 Left(this Vector2 direction) => new(-direction.Y, direction.X);

    public static Vector2 Limited(this Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? vector * (length / vector.Length()) : vector;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 NearestOnSegment(Vector2 point, Vector2 start, Vector2 end)
    {
        Vector2 along = end - start;
        return NearestAlong(point, start, along, Dot(along, along));
    }

    /// <summary>The same, for a segment given by its start, its run and the run's squared length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 NearestAlong(Vector2 point, Vector2 start, Vector2 along, float lengthSquared)
    {
        float fraction = Dot(point - start, along) / lengthSquared;
        return start + along * float.MinNative(float.MaxNative(fraction, 0), 1);
    }

    public static void RequireFinite(Vector3 point, [CallerArgumentExpression(nameof(point))] string name = "")
    {
        if (!float.IsFinite(point.X + point.Y + point.Z))
            throw new ArgumentException($"The point {point} is not finite.", name);
    }
}
