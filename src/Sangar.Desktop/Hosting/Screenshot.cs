using Silk.NET.OpenGL;
using SkiaSharp;

namespace Sangar.Desktop.Hosting;

/// <summary>Saves what has been drawn in the window, and not yet shown, as a PNG.</summary>
static class Screenshot
{
    public static unsafe void Save(GL gl, Vector2 size, string path)
    {
        (int width, int height) = ((int)size.X, (int)size.Y);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);

        // OpenGL counts rows from the bottom, and a PNG from the top.
        for (int row = 0; row < height; row++)
            gl.ReadPixels(
                0,
                height - 1 - row,
                (uint)width,
                1,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                (void*)bitmap.GetAddress(0, row)
            );
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
