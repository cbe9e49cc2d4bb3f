namespace Sangar.Game.Slicing;

/// <summary>The tests on points, segments and planes that the slicer and the triangulators share.</summary>
public static class MathUtils
{
    /// <summary>
    /// Points nearer than this, in the mesh's units, are one point; a vector no longer has no direction.
    /// </summary>
    public const float Tolerance = 1e-5f;

    public const float ToleranceSquared = Tolerance * Tolerance;

    public static bool Coincide(Vector3 a, Vector3 b) => Dot(a - b, a - b) < ToleranceSquared;

    /// <summary>Summed in a fixed order, so that a mesh is cut alike on every processor.</summary>
    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static Vector3 NormaliseOrZero(Vector3 vector)
    {
        float length = MathF.Sqrt(Dot(vector, vector));
        return length > Tolerance ? vector / length : Vector3.Zero;
    }

    /// <summary>
    /// Whether the segment ab meets the plane through p0 with normal n: at x, the fraction s along it.
    /// </summary>
    public static bool LinePlaneIntersection(Vector3 a, Vector3 b, Vector3 n, Vector3 p0, out Vector3 x, out float s)
    {
        (x, s) = (Vector3.Zero, 0);
        if (Coincide(a, b) || Coincide(n, Vector3.Zero))
            return false;
        s = Dot(n, p0 - a) / Dot(n, b - a);
        if (s is not (>= 0 and <= 1))
            return false;
        x = a + (b - a) * s;
        return true;
    }

    /// <summary>Whether two segments meet anywhere but at a shared end.</summary>
    public static bool LinesIntersect(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        LinesIntersectInternal(a1, a2, b1, b2, includeSharedEndpoints: false);

    /// <summary>Whether the quadrilateral with these two diagonals is convex.</summary>
    public static bool IsQuadConvex(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        LinesIntersectInternal(a1, a2, b1, b2, includeSharedEndpoints: true);

    public static bool LinesIntersectInternal(
        Vector2 a1,
        Vector2 a2,
        Vector2 b1,
        Vector2 b2,
        bool includeSharedEndpoints
    )
    {
        if (Coincide(a1, b1) || Coincide(a1, b2) || Coincide(a2, b1) || Coincide(a2, b2))
            return includeSharedEndpoints;
        double first = Orientation(b1, b2, a1);
        double second = Orientation(b1, b2, a2);
        if (first == 0 && second == 0)
            return CollinearSegmentsOverlap(a1, a2, b1, b2);
        return Straddle(first, second) && Straddle(Orientation(a1, a2, b1), Orientation(a1, a2, b2));
    }

    public static bool IsPointOnRightSideOfLine(Vector2 a, Vector2 b, Vector2 c) => Orientation(a, b, c) <= 0;

    /// <summary>
    /// Positive when c is left of the line from a to b. A cut across a flat face is a row of points that are all but
    /// collinear, and single precision would put one of them on both sides of a line.
    /// </summary>
    public static double Orientation(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    static bool Coincide(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < ToleranceSquared;

    static bool Straddle(double first, double second) => (first >= 0 && second <= 0) || (first <= 0 && second >= 0);

    static bool CollinearSegmentsOverlap(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        var start = Vector2.Max(Vector2.Min(a1, a2), Vector2.Min(b1, b2));
        var end = Vector2.Min(Vector2.Max(a1, a2), Vector2.Max(b1, b2));
        return start.X <= end.X && start.Y <= end.Y;
    }
}
