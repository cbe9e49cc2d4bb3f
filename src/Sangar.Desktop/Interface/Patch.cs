namespace Sangar.Desktop.Interface;

/// <summary>A part of a rectangle, in fractions from its bottom left.</summary>
readonly record struct Patch(Vector2 Min, Vector2 Max)
{
    public const int Slices = 9;

    public static Patch Whole => new(Vector2.Zero, Vector2.One);

    public bool IsEmpty => Min.X >= Max.X || Min.Y >= Max.Y;

    /// <summary>One of the corners, edges and middle that a rim cuts a rectangle into. With no rim, all but one are empty.</summary>
    public static Patch Slice(int index, Vector2 rim)
    {
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, rim, Vector2.One - rim, Vector2.One];
        (int row, int column) = Math.DivRem(index, 3);
        return new Patch(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
    }

    public Patch WithoutLeft(float share) => this with { Min = new Vector2(Scalar.Blend(Min.X, Max.X, share), Min.Y) };
}
