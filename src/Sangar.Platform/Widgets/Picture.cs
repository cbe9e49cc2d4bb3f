using static System.FormattableString;

namespace Sangar.Platform.Widgets;

/// <summary>
/// A sprite, held as a description: figures painted in order, or a colour for each pixel. Nothing is drawn until a
/// window shows it, and then at the size at which it is shown. As on a drawing board, x runs right and y runs down.
/// </summary>
public sealed class Picture(float width, float height) : IAsset
{
    readonly List<Figure> figures = [];

    /// <summary>A plain white rectangle.</summary>
    public static Picture Solid { get; } = FromPixels(1, 1, _ => Colour.White);

    public Vector2 Size { get; } = new(width, height);

    /// <summary>Above 0 the picture is sliced: a rim this wide keeps its size and only the middle stretches.</summary>
    public float Border { get; init; }

    public IReadOnlyList<Figure> Figures => figures;

    /// <summary>For a picture of pixels: the colour at a point, from (0, 0) top left to (1, 1) bottom right.</summary>
    public Func<Vector2, Colour>? Shading { get; private init; }

    /// <summary>A picture of so many pixels, stretched smoothly: for gradients and photographs.</summary>
    public static Picture FromPixels(int width, int height, Func<Vector2, Colour> shading) =>
        new(width, height) { Shading = shading };

    /// <summary>Adds a figure given as SVG path data, such as "M0 0 L8 4 L0 8 Z".</summary>
    public Picture Path(Ink ink, string outline)
    {
        figures.Add(new Figure(outline, ink));
        return this;
    }

    public Picture Rectangle(Ink ink, float x, float y, float width, float height, float radius = 0)
    {
        float right = x + width;
        float bottom = y + height;
        string corner = Invariant($"A{radius} {radius} 0 0 1");
        return Path(
            ink,
            Invariant($"M{x + radius} {y} H{right - radius} {corner} {right} {y + radius} V{bottom - radius} ")
                + Invariant($"{corner} {right - radius} {bottom} H{x + radius} {corner} {x} {bottom - radius} ")
                + Invariant($"V{y + radius} {corner} {x + radius} {y} Z")
        );
    }

    public Picture Circle(Ink ink, float x, float y, float radius) =>
        Rectangle(ink, x - radius, y - radius, width: 2 * radius, height: 2 * radius, radius);
}
