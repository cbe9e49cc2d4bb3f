/*
 * Supplies stateless helpers for turning, trimming and projecting vectors, and for finding nearest
 * points. The rotation helpers expect unit quaternions, and Without and Perpendicular expect unit
 * vectors. Divisions by a length that may vanish are guarded by Tiny, so degenerate input gives a
 * fallback or an end point instead of NaN.
 */
namespace Sangar.Physics.Geometry;

/// <summary>The vector arithmetic that System.Numerics lacks.</summary>
static class VectorMaths
{
    /// <summary>
    /// Compared with squared lengths, so UnitOr treats a vector of about 1e-10 or shorter as having
    /// no direction.
    /// </summary>
    const float Tiny = 1e-20f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Turn(this Quaternion rotation, Vector3 vector)
    {
        Vector3 axis = rotation.AsVector4().AsVector3();
        return vector + 2 * Vector3.Cross(axis, Vector3.Cross(axis, vector) + rotation.W * vector);
    }

    /// <summary>
    /// The conjugate undoes the turn only while the quaternion has unit length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 TurnBack(this Quaternion rotation, Vector3 vector) =>
        Quaternion.Conjugate(rotation).Turn(vector);

    /// <summary>The rotation after a further small turn about a world axis, whose length is the angle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion Advanced(this Quaternion rotation, Vector3 turn) =>
        Quaternion.Normalize(new Quaternion(0.5f * turn, 1) * rotation);

    /// <summary>Axis times angle, the short way round; exact for small angles only.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 AsSmallTurn(this Quaternion rotation) =>
        rotation.AsVector4().AsVector3() * float.CopySign(2, rotation.W);

    public static Vector3 UnitOr(this Vector3 vector, Vector3 fallback)
    {
        float squared = vector.LengthSquared();
        return squared > Tiny ? vector / MathF.Sqrt(squared) : fallback;
    }

    /// <summary>
    /// (3, 4, 0) limited to 2 is scaled by 2 / 5 to (1.2, 1.6, 0); a zero vector never reaches the
    /// division.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Limited(this Vector3 vector, float length)
    {
        float squared = vector.LengthSquared();
        return squared > length * length ? vector * (length / MathF.Sqrt(squared)) : vector;
    }

    /// <summary>Some unit vector at right angles to a unit vector.</summary>
    public static Vector3 Perpendicular(this Vector3 unit) =>
        Vector3.Normalize(MathF.Abs(unit.X) > 0.6f ? new(unit.Y, -unit.X, 0) : new(0, unit.Z, -unit.Y));

    /// <summary>
    /// A zero unit leaves the vector unchanged, which TriangulatedHull relies on for axes it has
    /// yet to find.
    /// </summary>
    public static Vector3 Without(this Vector3 vector, Vector3 unit) => vector - unit * Vector3.Dot(vector, unit);

    public static Vector3 Level(this Vector3 vector) => vector with { Y = 0 };

    /// <summary>
    /// The first of equally far points wins, and an empty span gives 0, so callers must have a
    /// point to index.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Furthest(this ReadOnlySpan<Vector3> points, Vector3 direction)
    {
        int best = 0;
        float reach = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            float along = Vector3.Dot(points[i], direction);
            if (along > reach)
                (best, reach) = (i, along);
        }
        return best;
    }

    /// <summary>The nearest points of two segments, either of which may have no length.</summary>
    public static (Vector3 OnA, Vector3 OnB) NearestOfSegments(Vector3 fromA, Vector3 toA, Vector3 fromB, Vector3 toB)
    {
        Vector3 a = toA - fromA;
        Vector3 b = toB - fromB;
        Vector3 apart = fromA - fromB;
        float both = Vector3.Dot(a, b);
        // This equals the squared length of a x b, so it vanishes for parallel segments or one
        // without length; the search then starts from fromA.
        float skew = a.LengthSquared() * b.LengthSquared() - both * both;
        float share =
            skew > Tiny ? (both * Vector3.Dot(b, apart) - Vector3.Dot(a, apart) * b.LengthSquared()) / skew : 0;
        Vector3 onB = NearestOnSegment(fromB, toB, fromA + a * Math.Clamp(share, 0, 1));
        // Clamping onto B can move its point away from the lines' closest approach, so A's point
        // is found afresh from it.
        return (NearestOnSegment(fromA, toA, onB), onB);
    }

    public static Vector3 NearestOnSegment(Vector3 from, Vector3 to, Vector3 point)
    {
        Vector3 along = to - from;
        // For a segment without length, Tiny turns 0 / 0 into 0, and the result is its start.
        return from + along * Math.Clamp(Vector3.Dot(point - from, along) / (along.LengthSquared() + Tiny), 0, 1);
    }
}
