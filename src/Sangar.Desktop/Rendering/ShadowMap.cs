using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>How far the sun's light gets, over a box that is laid out along the sun's own axes.</summary>
sealed unsafe class ShadowMap
{
    readonly Gpu gpu;
    readonly Sampler sampler;
    readonly uint texture;
    readonly uint framebuffer;

    public ShadowMap(Gpu gpu, Sampler sampler)
    {
        (this.gpu, this.sampler) = (gpu, sampler);
        texture = gpu.MakeTexture(sampler, GLEnum.Texture2D, GLEnum.ClampToEdge);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        framebuffer = gpu.Make(Gpu.Kind.Framebuffer);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>What it covers, in the sun's axes.</summary>
    public AxisBox Box { get; set; }

    /// <summary>From the sun's axes to -1..1.</summary>
    public Matrix4x4 SunToClip =>
        Matrix4x4.CreateTranslation(-Box.Centre) * Matrix4x4.CreateScale(Vector3.One / Box.Extents);

    GL Gl => gpu.Gl;

    public void Resize(int width, int height)
    {
        (Width, Height) = (width, height);
        gpu.Bind(sampler, GLEnum.Texture2D, texture);
        Gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.DepthComponent16,
            (uint)width,
            (uint)height,
            0,
            GLEnum.DepthComponent,
            GLEnum.UnsignedShort,
            null
        );
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        Gl.DrawBuffer(GLEnum.None);
        Gl.ReadBuffer(GLEnum.None);
        Gl.Clear((uint)GLEnum.DepthBufferBit);
    }

    /// <summary>
    /// Wipes a part of the map and confines drawing to it. The rim is never drawn on, so that whatever lies beyond the
    /// map is in the sun.
    /// </summary>
    public void BeginDrawing(AxisBox part)
    {
        var size = new Vector2(Width, Height);
        AxisBox clip = part.Transformed(SunToClip);
        Vector2 from = Vector2.Clamp((clip.Min.AsVector2() + Vector2.One) / 2 * size, Vector2.One, size - Vector2.One);
        Vector2 to = Vector2.Clamp((clip.Max.AsVector2() + Vector2.One) / 2 * size, Vector2.One, size - Vector2.One);
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
        Gl.Scissor((int)from.X, (int)from.Y, (uint)(to.X - from.X), (uint)(to.Y - from.Y));
        Gl.Clear((uint)GLEnum.DepthBufferBit);
    }
}
