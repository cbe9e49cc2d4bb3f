namespace Sangar.Navigation.Baking;

/// <summary>
/// A corner of the grid on a patch's outline, and the patch beyond the side that starts there (0 for a wall).
/// </summary>
readonly record struct OutlinePoint(int X, int Z, int Beyond)
{
    public Vector2 Cells => new(X, Z);

    /// <summary>Positive for a left turn at the second point. Exact, since all points are whole numbers.</summary>
    public static int Turn(OutlinePoint a, OutlinePoint b, OutlinePoint c) =>
        (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    /// <summary>Whether the segments ab and cd have any point in common.</summary>
    public static bool Meet(OutlinePoint a, OutlinePoint b, OutlinePoint c, OutlinePoint d) =>
        Math.Max(a.X, b.X) >= Math.Min(c.X, d.X)
        && Math.Max(c.X, d.X) >= Math.Min(a.X, b.X)
        && Math.Max(a.Z, b.Z) >= Math.Min(c.Z, d.Z)
        && Math.Max(c.Z, d.Z) >= Math.Min(a.Z, b.Z)
        && Turn(a, b, c) * Turn(a, b, d) <= 0
        && Turn(c, d, a) * Turn(c, d, b) <= 0;
}
