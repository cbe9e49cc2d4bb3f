namespace Sangar.Content.Screens;

/// <summary>The plates, gradients and ornaments that screens are made of. Most are white, to be tinted.</summary>
public static class Shapes
{
    const string CutCorners = "M9 .75 H31.25 V23 L23 31.25 H.75 V9 Z";

    static readonly Colour White = Colour.White;
    static readonly Colour Outline = Colour.Black with { A = 0.55f };

    /// <summary>A plate of any size, with two corners cut off.</summary>
    public static readonly Picture Plate = new Picture(32, 32) { Border = 12 }.Path(White, CutCorners);
    public static readonly Picture PlateRim = new Picture(32, 32) { Border = 12 }.Path(
        Ink.Line(White, width: 1.5f),
        CutCorners
    );
    public static readonly Picture PlateGlow = new Picture(32, 32) { Border = 12 }
        .Path(White with { A = 0.2f }, CutCorners)
        .Path(Ink.Line(White, width: 1.5f), CutCorners);

    public static readonly Picture Bar = new Picture(8, 6) { Border = 3 }.Rectangle(
        White,
        x: 0,
        y: 0,
        width: 8,
        height: 6,
        radius: 3
    );
    public static readonly Picture Pill = new Picture(32, 28) { Border = 14 }.Rectangle(
        White,
        x: 0,
        y: 0,
        width: 32,
        height: 28,
        radius: 14
    );
    public static readonly Picture Disc = new Picture(64, 64).Circle(White, x: 32, y: 32, radius: 31);
    public static readonly Picture Ring = new Picture(64, 64).Circle(
        Ink.Line(White, width: 1.4f),
        x: 32,
        y: 32,
        radius: 31
    );

    public static readonly Picture KeyCap = new Picture(16, 16) { Border = 7 }
        .Rectangle(Theme.Dust.Shaded(0.7f), x: 0, y: 0, width: 16, height: 16, radius: 4)
        .Rectangle(Theme.Sand, x: 0, y: 0, width: 16, height: 13.5f, radius: 4);

    /// <summary>What points from a speech panel down to its speaker.</summary>
    public static readonly Picture Tail = new Picture(20, 10).Path(White, "M0 0 H20 L10 10 Z");

    /// <summary>The eight-pointed star of Persian tilework.</summary>
    public static readonly Picture Star = new Picture(24, 24).Path(White, StarOutline(x: 12, y: 12, radius: 11.5f));

    public static readonly Picture Emblem = new Picture(96, 96)
        .Path(Ink.Line(White, width: 2.5f), StarOutline(x: 48, y: 48, radius: 46))
        .Path(White, StarOutline(x: 48, y: 48, radius: 38))
        .Circle(Ink.Eraser, x: 48, y: 48, radius: 22)
        .Circle(Ink.Line(White, width: 2.5f), x: 48, y: 48, radius: 12)
        .Path(Ink.Line(White, width: 2.5f), "M48 30 V41 M48 55 V66 M30 48 H41 M55 48 H66");

    public static readonly Picture FadeFromRight = Gradient(point => Scalar.SmoothStep(0, 0.6f, point.X));
    public static readonly Picture FadeFromMiddle = Gradient(point =>
        Scalar.SmoothStep(0.5f, 0.1f, MathF.Abs(point.X - 0.5f))
    );

    public static readonly Picture Crosshair = Outlined(
        size: 40,
        "M20 6 V14 M20 26 V34 M6 20 H14 M26 20 H34 M20 20 v.01",
        width: 2
    );
    public static readonly Picture HitMarker = Outlined(
        size: 44,
        "M7 7 L15 15 M37 7 L29 15 M7 37 L15 29 M37 37 L29 29",
        width: 2.6f
    );

    /// <summary>
    /// An arrowhead over a short strip of a ring about the crosshair, pointing up. Turned about its middle, it points
    /// towards the attacker from just beyond the sights and the hit marker, and never covers the aim point.
    /// </summary>
    public static readonly Picture DamageArrow = new Picture(220, 220)
        .Path(Ink.Line(Outline, width: 4) with { Blur = 1.5f }, DamageWedge)
        .Path(White, DamageWedge);

    public static readonly Picture MarkerPin = new Picture(30, 30)
        .Path(Theme.Card, "M15 0 L30 15 L15 30 L0 15 Z")
        .Path(Ink.Line(White, width: 2.4f), "M15 4 L26 15 L15 26 L4 15 Z")
        .Path(White, "M15 9.5 L20.5 15 L15 20.5 L9.5 15 Z");
    public static readonly Picture MarkerArrow = Outlined(size: 64, "M23 13 L32 4 L41 13", width: 3.5f);

    /// <summary>Blood closing in from the window's edges.</summary>
    public static readonly Picture Wounds = Picture.FromPixels(
        width: 160,
        height: 90,
        point =>
        {
            float outward = Scalar.SmoothStep(0.2f, 0.68f, Vector2.Distance(point, Dock.Centre));
            return Colour.Blend(Colour.Hex(0xd01808, alpha: 0.1f), Colour.Hex(0x700000), outward);
        }
    );

    /// <summary>An arrowhead whose point is 102 units from the middle, over a strip of the ring at 56 to 63.</summary>
    const string DamageWedge =
        "M110 8 L134 42 L110 32 L86 42 Z "
        + "M82.38 53.38 A63 63 0 0 1 137.62 53.38 L134.55 59.67 A56 56 0 0 0 85.45 59.67 Z";

    static Picture Gradient(Func<Vector2, float> alpha) =>
        Picture.FromPixels(width: 128, height: 1, point => White with { A = alpha(point) });

    /// <summary>White lines with a dark edge, which show against sand and sky alike.</summary>
    static Picture Outlined(float size, string lines, float width) =>
        new Picture(size, size).Path(Ink.Line(Outline, width + 2), lines).Path(Ink.Line(White, width), lines);

    static string StarOutline(float x, float y, float radius)
    {
        const int Corners = 16;

        // Where two squares, one turned by an eighth, cross.
        const float Notch = 0.765f;
        IEnumerable<string> corners = Enumerable
            .Range(0, Corners)
            .Select(i =>
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * i / Corners);
                float reach = i % 2 == 0 ? radius : radius * Notch;
                return FormattableString.Invariant($"{x + reach * cos:0.###} {y + reach * sin:0.###}");
            });
        return $"M{string.Join(" L", corners)} Z";
    }
}
