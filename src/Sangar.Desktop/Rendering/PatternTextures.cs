using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>Puts the patterns on their texture units, where they stay.</summary>
static class PatternTextures
{
    const float Anisotropy = 8;

    public static void Send(Gpu gpu, Patterns patterns)
    {
        GL gl = gpu.Gl;
        gpu.MakeTexture(Sampler.Clouds, GLEnum.Texture2D, GLEnum.Repeat);
        gl.TexImage2D<Bytes4>(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.Rgba8,
            Patterns.CloudSide,
            Patterns.CloudSide,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            patterns.Clouds
        );

        const GLEnum sheets = GLEnum.Texture2DArray;
        gpu.MakeTexture(Sampler.Patterns, sheets, GLEnum.Repeat);
        gl.TexImage3D<byte>(
            sheets,
            0,
            (int)GLEnum.R8,
            Patterns.Side,
            Patterns.Side,
            (uint)Patterns.FinishCount,
            0,
            GLEnum.Red,
            GLEnum.UnsignedByte,
            patterns.Finishes
        );
        gl.GenerateMipmap(sheets);
        gl.TexParameter(
            sheets,
            GLEnum.TextureMinFilter,
            (int)(gpu.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear)
        );
        if (!gpu.IsSoftware && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            gl.TexParameter(sheets, GLEnum.TextureMaxAnisotropy, Anisotropy);
    }
}
