using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>One input of a vertex shader, as it lies in a vertex: floats, or four bytes that stand for fractions.</summary>
readonly record struct VertexField(GLEnum Type, int Count)
{
    public static VertexField Bytes => new(GLEnum.UnsignedByte, 4);
    public static VertexField SignedBytes => new(GLEnum.Byte, 4);

    public int Size => Type == GLEnum.Float ? Count * sizeof(float) : Count;

    public static VertexField Floats(int count) => new(GLEnum.Float, count);
}
