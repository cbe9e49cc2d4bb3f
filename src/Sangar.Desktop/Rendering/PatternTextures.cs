/*
 * Uploads the finished pattern data to the GPU: the clouds as one flat texture, then the finishes
 * as a texture array with a layer for each finish. Each upload lands in the texture that the
 * MakeTexture call before it has left bound, so the two halves must not be interleaved.
 */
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
        // The smallest sheets' rows are narrower than the four bytes to which rows are padded unless told otherwise.
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        int side = Patterns.Side;
        // Level 0 is the full sheet and level n is SmallerFinishes[n - 1]. A side of 1024 has ten
        // halvings, so levels run from 0 to 10, where the side is 1.
        for (int level = 0; level <= patterns.SmallerFinishes.Length; level++, side /= 2)
            gl.TexImage3D<byte>(
                sheets,
                level,
                (int)GLEnum.R8,
                (uint)side,
                (uint)side,
                (uint)Patterns.FinishCount,
                0,
                GLEnum.Red,
                GLEnum.UnsignedByte,
                level == 0 ? patterns.Finishes : patterns.SmallerFinishes[level - 1]
            );
        // The alignment is state of the whole context, so GL's default is put back for later
        // uploads.
        gl.PixelStore(GLEnum.UnpackAlignment, 4);
        gl.TexParameter(
            sheets,
            GLEnum.TextureMinFilter,
            (int)(gpu.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear)
        );
        if (!gpu.IsSoftware && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            gl.TexParameter(sheets, GLEnum.TextureMaxAnisotropy, Anisotropy);
    }
}
