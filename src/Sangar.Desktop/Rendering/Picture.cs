/*
 * Holds the off-screen target that the scene is drawn on and copies it to the window. Begin sizes
 * and clears it, Resume binds it again after other targets were used, and Present ends the picture
 * by drawing the texture over the window. Hardware draws into multisampled storage first, while
 * the software renderer draws straight into the texture.
 */
using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>What the scene is drawn on, at the resolution asked for, before it is smoothed and stretched over the window.</summary>
sealed unsafe class Picture
{
    const uint HardwareSamples = 4;

    readonly Gpu gpu;
    readonly ShaderProgram present;
    readonly uint texture;
    readonly uint finished;
    /// <summary>
    /// Belongs to whichever framebuffer the scene is drawn in, so its sample count has to match
    /// that one's colour.
    /// </summary>
    readonly uint depth;

    /// <summary>With multisampling, the scene is drawn here and then resolved into the texture.</summary>
    readonly (uint Framebuffer, uint Colour)? sampled;
    /// <summary>
    /// Zero until the first Begin, which asks for at least 1 by 1 and so always allocates the
    /// storage.
    /// </summary>
    int width;
    int height;

    public Picture(Gpu gpu)
    {
        this.gpu = gpu;
        present = new ShaderProgram(gpu, "screen", "present");
        texture = gpu.MakeTexture(Sampler.Picture, GLEnum.Texture2D, GLEnum.ClampToEdge);
        finished = gpu.Make(Gpu.Kind.Framebuffer);
        depth = gpu.Make(Gpu.Kind.Renderbuffer);
        if (!gpu.IsSoftware)
            sampled = (gpu.Make(Gpu.Kind.Framebuffer), gpu.Make(Gpu.Kind.Renderbuffer));
    }

    GL Gl => gpu.Gl;

    public void Begin(Vector2 size)
    {
        (int across, int down) = (Math.Max((int)MathF.Round(size.X), 1), Math.Max((int)MathF.Round(size.Y), 1));
        if ((across, down) != (width, height))
            Resize(across, down);
        Resume();
        // Colour is not cleared, so the caller has to cover every pixel, as the sky does. Depth
        // writes must be on, or this clears nothing.
        Gl.Clear((uint)GLEnum.DepthBufferBit);
    }

    /// <summary>Draws on the picture again, after something else was drawn on.</summary>
    public void Resume()
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, sampled?.Framebuffer ?? finished);
        Gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    public void Present(Geometry screen, Vector2 window)
    {
        if (sampled is not null)
        {
            Gl.BindFramebuffer(GLEnum.DrawFramebuffer, finished);
            // Reads from the sampled framebuffer that Resume bound, since only the draw target was
            // changed above. Both rectangles are the same size, as resolving samples requires.
            Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, (uint)GLEnum.ColorBufferBit, GLEnum.Nearest);
        }
        Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        Gl.Viewport(0, 0, (uint)window.X, (uint)window.Y);
        present.Use();
        present.Set("texel", new Vector4(1f / width, 1f / height, 0, 0));
        screen.DrawInOrder(3);
    }

    void Resize(int across, int down)
    {
        (width, height) = (across, down);
        gpu.Bind(Sampler.Picture, GLEnum.Texture2D, texture);
        Gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.Rgba8,
            (uint)width,
            (uint)height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            null
        );
        Gl.BindFramebuffer(GLEnum.Framebuffer, finished);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture, 0);
        if (sampled is var (framebuffer, colour))
        {
            Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
            Attach(colour, GLEnum.Rgba8, GLEnum.ColorAttachment0);
        }
        // Goes to the framebuffer bound last: the sampled one if there is one, otherwise the
        // finished one.
        Attach(depth, GLEnum.DepthComponent24, GLEnum.DepthAttachment);
    }

    void Attach(uint renderbuffer, GLEnum format, GLEnum attachment)
    {
        // Zero samples gives ordinary storage, which matches the texture.
        uint samples = sampled is null ? 0 : HardwareSamples;
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, renderbuffer);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, (uint)width, (uint)height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, renderbuffer);
    }
}
