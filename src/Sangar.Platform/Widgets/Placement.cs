namespace Sangar.Platform.Widgets;

/// <summary>Where a widget lies in the window.</summary>
/// <param name="Centre">Pixels from the bottom left.</param>
/// <param name="Size">Reference units.</param>
/// <param name="Scale">Pixels to the reference unit.</param>
/// <param name="Angle">Radians anticlockwise.</param>
public readonly record struct Placement(Vector2 Centre, Vector2 Size, float Scale, float Angle)
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>The screen point at a fraction of the rectangle, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 PointAt(Vector2 fraction) => Centre + ToPixels((fraction - Middle) * Size);

    /// <summary>The opposite of <see cref="PointAt"/>.</summary>
    public Vector2 FractionAt(Vector2 point) => ToUnits(point - Centre) / Size + Middle;

    /// <summary>Pixels from the centre to the edges, for a rectangle that is not turned.</summary>
    public Vector2 HalfExtent => Size * Scale / 2;

    public bool Contains(Vector2 point) => FractionAt(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    internal Vector2 ToPixels(Vector2 units) => Turn(units, Angle) * Scale;

    internal Vector2 ToUnits(Vector2 pixels) => Turn(pixels, -Angle) / Scale;

    static Vector2 Turn(Vector2 vector, float angle) =>
        angle == 0 ? vector : Vector2.Transform(vector, Matrix3x2.CreateRotation(angle));
}
