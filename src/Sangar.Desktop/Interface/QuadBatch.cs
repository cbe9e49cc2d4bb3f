using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sangar.Desktop.Interface;

/// <summary>Gathers tinted, textured quads in window pixels, and blends them over the frame in order.</summary>
sealed class QuadBatch : IDisposable
{
    const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec4 placeAndTexel;
        layout(location = 1) in vec4 colour;
        out vec2 texel;
        flat out vec4 tint;
        void main() {
            gl_Position = vec4(placeAndTexel.xy * 2.0 - 1.0, 0.0, 1.0);
            texel = vec2(placeAndTexel.z, 1.0 - placeAndTexel.w);
            tint = vec4(colour.rgb * colour.a, colour.a);
        }
        """;

    const string FragmentShader = """
        #version 330 core
        uniform sampler2D picture;
        in vec2 texel;
        flat in vec4 tint;
        out vec4 result;
        void main() { result = texture(picture, texel) * tint; }
        """;

    static readonly Vector2[] TwoTriangles = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    readonly GL gl;
    readonly uint program;
    readonly uint layout;
    readonly uint buffer;
    readonly List<Corner> corners = [];
    readonly List<(uint Texture, int Count)> runs = [];

    public unsafe QuadBatch(GL gl)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        foreach (
            (ShaderType type, string source) in new[]
            {
                (ShaderType.VertexShader, VertexShader),
                (ShaderType.FragmentShader, FragmentShader),
            }
        )
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
            gl.DeleteShader(shader);
        }
        gl.LinkProgram(program);
        layout = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        for (uint input = 0; input < 2; input++)
        {
            gl.EnableVertexAttribArray(input);
            gl.VertexAttribPointer(
                input,
                size: 4,
                VertexAttribPointerType.Float,
                normalized: false,
                (uint)sizeof(Corner),
                (void*)(input * sizeof(Vector4))
            );
        }
    }

    /// <summary>Shows a part of a texture on a part of a widget's place.</summary>
    public void Add(uint texture, in Placement placement, Patch area, Patch source, Colour tint)
    {
        foreach (Vector2 corner in TwoTriangles)
        {
            Vector2 point = placement.PointAt(Vector2.Lerp(area.Min, area.Max, corner));
            corners.Add(new Corner(point / Display.Size, Vector2.Lerp(source.Min, source.Max, corner), tint));
        }
        if (runs is [.., var last] && last.Texture == texture)
            runs[^1] = (texture, last.Count + TwoTriangles.Length);
        else
            runs.Add((texture, TwoTriangles.Length));
    }

    /// <summary>Draws what was added, and forgets it. Leaves blending, depth testing and culling off.</summary>
    public void Draw()
    {
        gl.Viewport(0, 0, (uint)Display.Size.X, (uint)Display.Size.Y);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(program);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Corner>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(corners),
            BufferUsageARB.StreamDraw
        );
        int first = 0;
        foreach ((uint texture, int count) in runs)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
            first += count;
        }
        gl.Disable(EnableCap.Blend);
        corners.Clear();
        runs.Clear();
    }

    public void Dispose()
    {
        gl.DeleteBuffer(buffer);
        gl.DeleteVertexArray(layout);
        gl.DeleteProgram(program);
    }

    readonly record struct Corner(Vector2 Place, Vector2 Texel, Colour Tint);
}
