/*
 * Owns a vertex array with a vertex buffer and an index buffer, and draws triangles from them. The
 * constructor records the layout of the fields once; SetVertices and SetIndices then fill the
 * buffers, and DrawIndexed or DrawInOrder binds the array and draws. Both draws add to the
 * triangle count in Gpu, through which the three objects are also made and deleted.
 */
using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>Vertices, and indices into them, on the graphics card.</summary>
sealed unsafe class Geometry : IDisposable
{
    readonly Gpu gpu;
    readonly uint array;
    readonly uint vertices;
    readonly uint indices;

    public Geometry(Gpu gpu, VertexField[] fields)
    {
        this.gpu = gpu;
        array = gpu.Make(Gpu.Kind.VertexArray);
        vertices = gpu.Make(Gpu.Kind.Buffer);
        indices = gpu.Make(Gpu.Kind.Buffer);
        // Bound first, because the vertex array records the attribute pointers set while it is
        // current.
        Gl.BindVertexArray(array);
        Gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        Gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        // Fields lie packed in the order given, so the vertex struct must match them: floats of 2,
        // 2 and 4 make a stride of 32 bytes, with offsets 0, 8 and 16.
        uint stride = (uint)fields.Sum(field => field.Size);
        int offset = 0;
        for (uint location = 0; location < fields.Length; location++)
        {
            VertexField field = fields[location];
            Gl.EnableVertexAttribArray(location);
            // Types other than float are normalised, so an unsigned byte of 255 reaches the shader
            // as 1.
            Gl.VertexAttribPointer(
                location,
                field.Count,
                field.Type,
                field.Type != GLEnum.Float,
                stride,
                (void*)offset
            );
            offset += field.Size;
        }
    }

    GL Gl => gpu.Gl;

    public void SetVertices<T>(ReadOnlySpan<T> data, GLEnum usage = GLEnum.StaticDraw)
        where T : unmanaged
    {
        Gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        Gl.BufferData(GLEnum.ArrayBuffer, data, usage);
    }

    public void SetIndices(ReadOnlySpan<int> data, GLEnum usage = GLEnum.StaticDraw)
    {
        Gl.BindVertexArray(array);
        Gl.BufferData(GLEnum.ElementArrayBuffer, data, usage);
    }

    /// <param name="indicesOf">Whose indices to go by, if not its own.</param>
    public void DrawIndexed(int first, int count, Geometry? indicesOf = null)
    {
        Gl.BindVertexArray(array);
        // The array remembers the index buffer last bound to it, which may be another geometry's,
        // so it is set for each draw. OpenGL wants the start in bytes: a first of 6 becomes 24.
        Gl.BindBuffer(GLEnum.ElementArrayBuffer, (indicesOf ?? this).indices);
        Gl.DrawElements(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)));
        gpu.Triangles += count / 3;
    }

    public void DrawInOrder(int count, int first = 0)
    {
        Gl.BindVertexArray(array);
        Gl.DrawArrays(GLEnum.Triangles, first, (uint)count);
        gpu.Triangles += count / 3;
    }

    public void Dispose()
    {
        gpu.Delete(Gpu.Kind.VertexArray, array);
        gpu.Delete(Gpu.Kind.Buffer, vertices);
        gpu.Delete(Gpu.Kind.Buffer, indices);
    }
}
