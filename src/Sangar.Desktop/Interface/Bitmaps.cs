/*
 * Rasterises a Picture at a given size in pixels. Of starts from a transparent bitmap, lets the
 * shading fill it, then draws the figures over that in their listed order. The caller owns the
 * bitmap that it gets back.
 */
using SkiaSharp;

namespace Sangar.Desktop.Interface;

/// <summary>Draws pictures into bitmaps of premultiplied RGBA.</summary>
static class Bitmaps
{
    /// <summary>
    /// A side of zero or less becomes one pixel, so there is always a bitmap to draw in.
    /// </summary>
    public static SKBitmap Clear(int width, int height)
    {
        var bitmap = new SKBitmap(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static SKBitmap Of(Picture picture, Vector2 pixels)
    {
        SKBitmap bitmap = Clear((int)pixels.X, (int)pixels.Y);
        if (picture.Shading is { } shading)
            Shade(bitmap, shading);
        using var canvas = new SKCanvas(bitmap);
        // Figures are in the picture's own units. Each axis has its own scale, so a 100 by 50
        // picture drawn at 200 by 200 is stretched 2 times across and 4 times down.
        canvas.Scale(pixels.X / picture.Size.X, pixels.Y / picture.Size.Y);
        foreach (Figure figure in picture.Figures)
            Draw(canvas, figure);
        return bitmap;
    }

    /// <summary>
    /// Asks for the colour at each pixel's centre, as a share of the size from the top left: in a 4
    /// by 2 bitmap, i = 5 is column 1 of row 1, at (0.375, 0.75). It overwrites every pixel, so it
    /// must come before the figures.
    /// </summary>
    static void Shade(SKBitmap bitmap, Func<Vector2, Colour> shading)
    {
        var size = new Vector2(bitmap.Width, bitmap.Height);
        var colours = new SKColor[bitmap.Width * bitmap.Height];
        for (int i = 0; i < colours.Length; i++)
            colours[i] = ToSkia(shading(new Vector2(i % bitmap.Width + 0.5f, i / bitmap.Width + 0.5f) / size));
        bitmap.Pixels = colours;
    }

    static void Draw(SKCanvas canvas, Figure figure)
    {
        Ink ink = figure.Ink;
        using SKPath? path = SKPath.ParseSvgPathData(figure.Outline);
        if (path is null)
        {
            Log.Error($"A picture's outline is not SVG path data: {figure.Outline}");
            return;
        }
        using SKMaskFilter? blur = ink.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ink.Blur) : null;
        // A line width of 0 fills the outline. Ink that erases takes away what is beneath it by
        // its own alpha, so its colour does not show.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = ToSkia(ink.Colour),
            IsStroke = ink.LineWidth > 0,
            StrokeWidth = ink.LineWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            BlendMode = ink.Erases ? SKBlendMode.DstOut : SKBlendMode.SrcOver,
            MaskFilter = blur,
        };
        canvas.DrawPath(path, paint);
    }

    static SKColor ToSkia(Colour colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);
}
