using Sangar.Desktop.Interface;
using SkiaSharp;

namespace Sangar.Desktop.Text;

/// <summary>A label's text as it is to be drawn: everything that its picture depends on, in pixels.</summary>
readonly record struct TextBlock(
    string Text,
    Vector2 Room,
    float FontSize,
    Lettering Lettering,
    TextSide Alignment,
    bool HasShadow,
    bool PersianDigits
)
{
    // In ems.
    const float LineHeight = 1.5f;
    const float Baseline = 1.04f;
    const float Overhang = 0.3f;
    const float ShadowDrop = 0.03f;
    const float ShadowBlur = 0.07f;
    const float ShadowSpread = 0.1f;

    const float ShrinkStep = 0.92f;
    const float LeastShrink = 0.4f;

    static readonly SKColor ShadowColour = new(0, 0, 0, 190);

    /// <summary>Pixels round the text, for marks and shadows that reach beyond its lines.</summary>
    public int Padding => (int)MathF.Ceiling(FontSize * Overhang);

    /// <summary>How far across its room a line sits: 0 at the left, 1 at the right.</summary>
    public float Side =>
        Alignment switch
        {
            TextSide.Left => 0,
            TextSide.Centre => 0.5f,
            _ => 1,
        };

    public static TextBlock Of(Label label, Vector2 size, float scale) =>
        new(
            label.Text,
            Vector2.Round(size * scale),
            label.FontSize * scale,
            label.Lettering,
            label.Alignment,
            label.HasShadow,
            label.PersianDigits
        );

    /// <summary>The text in white, on a clear ground that is just large enough.</summary>
    public SKBitmap Draw(FontLibrary fonts)
    {
        (TextShaper shaper, List<string> lines, Vector2 extent) = Fit(fonts);
        SKBitmap bitmap = Bitmaps.Clear(
            (int)MathF.Ceiling(extent.X) + 2 * Padding,
            (int)MathF.Ceiling(extent.Y) + 2 * Padding
        );
        using var canvas = new SKCanvas(bitmap);
        for (int i = 0; i < lines.Count; i++)
        {
            using var builder = new SKTextBlobBuilder();
            float width = shaper.Shape(lines[i], builder);
            using SKTextBlob? glyphs = builder.Build();
            if (glyphs is not null)
                DrawLine(
                    canvas,
                    glyphs,
                    Padding + (extent.X - width) * Side,
                    Padding + MathF.Round((i * LineHeight + Baseline) * shaper.Size)
                );
        }
        return bitmap;
    }

    /// <summary>Wraps the text at the largest size, up to its own, at which it fits its room.</summary>
    public (TextShaper Shaper, List<string> Lines, Vector2 Extent) Fit(FontLibrary fonts)
    {
        string text = PersianDigits && Bidi.IsRightToLeft(Text) ? string.Concat(Text.Select(InPersian)) : Text;
        for (float size = FontSize; ; size *= ShrinkStep)
        {
            var shaper = new TextShaper(fonts, Lettering, size, Bidi.IsRightToLeft(text));
            List<string> lines = shaper.Wrap(text, Room.X);
            var extent = new Vector2(lines.Max(shaper.Measure), lines.Count * LineHeight * size);
            bool fits = extent.X <= Room.X && (lines.Count == 1 || extent.Y <= Room.Y);
            if (fits || size <= FontSize * LeastShrink)
                return (shaper, lines, extent);
        }
    }

    static char InPersian(char character) => char.IsAsciiDigit(character) ? (char)(character - '0' + '۰') : character;

    void DrawLine(SKCanvas canvas, SKTextBlob glyphs, float x, float y)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (HasShadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, FontSize * ShadowBlur);
            (paint.Color, paint.MaskFilter) = (ShadowColour, blur);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, FontSize * ShadowSpread);
            canvas.DrawText(glyphs, x, y + FontSize * ShadowDrop, paint);
        }
        (paint.Color, paint.MaskFilter, paint.Style) = (SKColors.White, null, SKPaintStyle.Fill);
        canvas.DrawText(glyphs, x, y, paint);
    }
}
