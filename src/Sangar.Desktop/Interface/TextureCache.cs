/*
 * Keeps one texture for each key, uploading what `draw` returns on the first request and giving
 * out the same handle after that. Get stamps the entry with the current paint number; EndPaint
 * moves that number on and deletes entries whose stamp has fallen too far behind. The cache owns
 * the handles, so a caller should ask again in each paint instead of holding one.
 */
using Sangar.Desktop.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Sangar.Desktop.Interface;

/// <summary>Textures that are drawn when first asked for, and dropped once they have gone unused for a while.</summary>
sealed class TextureCache<TKey>(Gpu gpu, int keptForPaints, Func<TKey, SKBitmap> draw)
    where TKey : notnull
{
    readonly Dictionary<TKey, (uint Handle, Vector2 Size, long LastUsed)> textures = [];
    long paints;

    public (uint Handle, Vector2 Size) Get(TKey key)
    {
        if (!textures.TryGetValue(key, out var texture))
        {
            using SKBitmap bitmap = draw(key);
            texture = (Upload(bitmap), new Vector2(bitmap.Width, bitmap.Height), paints);
        }
        textures[key] = texture with { LastUsed = paints };
        return (texture.Handle, texture.Size);
    }

    /// <summary>
    /// With keptForPaints at 2, a texture stamped 5 outlives the calls that bring paints to 6 and
    /// 7, and goes at 8, where 5 &lt; 6.
    /// </summary>
    public void EndPaint() => DropUnusedSince(++paints - keptForPaints);

    public void Clear() => DropUnusedSince(long.MaxValue);

    void DropUnusedSince(long paint)
    {
        // Dictionary lets entries be removed during its own enumeration, so no list of doomed keys
        // is needed.
        foreach ((TKey key, var texture) in textures)
            if (texture.LastUsed < paint)
            {
                gpu.Delete(Gpu.Kind.Texture, texture.Handle);
                textures.Remove(key);
            }
    }

    uint Upload(SKBitmap bitmap)
    {
        uint handle = gpu.MakeTexture(Rendering.Sampler.Widget, GLEnum.Texture2D, wrap: GLEnum.ClampToEdge);
        gpu.Gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            level: 0,
            InternalFormat.Rgba8,
            (uint)bitmap.Width,
            (uint)bitmap.Height,
            border: 0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            bitmap.GetPixelSpan()
        );
        return handle;
    }
}
