namespace Sangar.Platform.Maths;

/// <summary>A colour as the screen shows it (sRGB), each part within 0..1. The renderer makes it linear.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Red => new(1, 0, 0);
    public static Colour Green => new(0, 1, 0);
    public static Colour Blue => new(0, 0, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Colour Blend(Colour from, Colour to, float fraction) =>
        new(
            Scalar.Blend(from.R, to.R, fraction),
            Scalar.Blend(from.G, to.G, fraction),
            Scalar.Blend(from.B, to.B, fraction),
            Scalar.Blend(from.A, to.A, fraction)
        );

    /// <summary>Darker below 1, lighter above.</summary>
    public Colour Shaded(float factor) =>
        new(Scalar.ClampUnit(R * factor), Scalar.ClampUnit(G * factor), Scalar.ClampUnit(B * factor), A);
}
