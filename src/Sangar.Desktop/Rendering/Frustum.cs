namespace Sangar.Desktop.Rendering;

/// <summary>The four sides of what a projection shows, laid out so that a box is tested against all at once.</summary>
readonly struct Frustum
{
    readonly Matrix4x4 sides;
    readonly Matrix4x4 spans;

    public Frustum(in Matrix4x4 toClip)
    {
        sides = Matrix4x4.Create(Sides(toClip.X), Sides(toClip.Y), Sides(toClip.Z), Sides(toClip.W));
        spans = Matrix4x4.Create(Vector4.Abs(sides.X), Vector4.Abs(sides.Y), Vector4.Abs(sides.Z), Vector4.Zero);
    }

    public bool Touches(in AxisBox box) =>
        Vector4.GreaterThanOrEqualAll(
            Vector4.Transform(box.Centre, sides) + Vector4.Transform(box.Extents, spans),
            Vector4.Zero
        );

    static Vector4 Sides(Vector4 row) => new Vector4(row.W) + new Vector4(row.X, -row.X, row.Y, -row.Y);
}
