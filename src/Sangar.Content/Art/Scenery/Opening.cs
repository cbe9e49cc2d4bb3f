namespace Sangar.Content.Art.Scenery;

/// <summary>A door, window or niche in a wall: its middle along the wall, its sill, and its size.</summary>
public readonly record struct Opening(float X, float Sill, float Width, float Height, bool IsArched = false)
{
    public float Left => X - Width / 2;
    public float Right => X + Width / 2;
    public float Top => Sill + Height;

    /// <summary>
    /// Up the left side and down the right. An arch is the four-centred Persian one, coming to a point.
    /// </summary>
    public Vector3[] Edge()
    {
        (float Across, float Drop)[] half = IsArched ? [(1, 0.55f), (0.9f, 0.34f), (0.62f, 0.17f), (0, 0)] : [(1, 0)];
        (float middle, float top, float width) = (X, Top, Width);
        Vector3 On(int side, (float Across, float Drop) point) =>
            new(middle + side * point.Across * width / 2, top - point.Drop * width, 0);

        return
        [
            new(Left, Sill, 0),
            .. half.Select(point => On(-1, point)),
            .. half.Reverse().Where(point => point.Across > 0).Select(point => On(1, point)),
            new(Right, Sill, 0),
        ];
    }
}
