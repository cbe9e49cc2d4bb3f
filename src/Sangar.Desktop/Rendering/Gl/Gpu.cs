using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>The OpenGL context, and the one place where the renderer's objects are made, counted and deleted.</summary>
sealed class Gpu(GL gl)
{
    public enum Kind
    {
        Buffer,
        VertexArray,
        Texture,
        Framebuffer,
        Renderbuffer,
        Program,
    }

    public GL Gl => gl;

    public string Name => gl.GetStringS(StringName.Renderer);

    /// <summary>The processor does the drawing, so every triangle and texture tap counts.</summary>
    public bool IsSoftware { get; } = NamesSoftware(gl.GetStringS(StringName.Renderer));

    /// <summary>Whether a shader may read any one channel of four neighbouring texels at once.</summary>
    public bool Gathers { get; } = gl.IsExtensionPresent("GL_ARB_gpu_shader5");

    public int ObjectCount { get; private set; }

    /// <summary>The triangles sent since the count was last cleared.</summary>
    public int Triangles { get; set; }

    public uint Make(Kind kind)
    {
        ObjectCount++;
        return kind switch
        {
            Kind.Buffer => gl.GenBuffer(),
            Kind.VertexArray => gl.GenVertexArray(),
            Kind.Texture => gl.GenTexture(),
            Kind.Framebuffer => gl.GenFramebuffer(),
            Kind.Renderbuffer => gl.GenRenderbuffer(),
            _ => gl.CreateProgram(),
        };
    }

    public void Delete(Kind kind, uint name)
    {
        ObjectCount--;
        // csharpier-ignore
        switch (kind)
        {
            case Kind.Buffer: gl.DeleteBuffer(name); break;
            case Kind.VertexArray: gl.DeleteVertexArray(name); break;
            case Kind.Texture: gl.DeleteTexture(name); break;
            case Kind.Framebuffer: gl.DeleteFramebuffer(name); break;
            case Kind.Renderbuffer: gl.DeleteRenderbuffer(name); break;
            case Kind.Program: gl.DeleteProgram(name); break;
        }
    }

    /// <summary>Makes a smoothly filtered texture, and leaves it bound to its unit.</summary>
    public uint MakeTexture(Sampler sampler, GLEnum target, GLEnum wrap)
    {
        uint texture = Make(Kind.Texture);
        Bind(sampler, target, texture);
        gl.TexParameter(target, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(target, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(target, GLEnum.TextureWrapT, (int)wrap);
        return texture;
    }

    public void Bind(Sampler sampler, GLEnum target, uint texture)
    {
        gl.ActiveTexture(GLEnum.Texture0 + (int)sampler);
        gl.BindTexture(target, texture);
    }

    /// <summary>The software renderer's other cores stand idle until they are handed what has been asked for so far.</summary>
    public void HandOver()
    {
        if (IsSoftware)
            gl.Flush();
    }

    static bool NamesSoftware(string renderer) =>
        ((string[])["llvmpipe", "softpipe", "software", "basic render"]).Any(name =>
            renderer.Contains(name, StringComparison.OrdinalIgnoreCase)
        );
}
