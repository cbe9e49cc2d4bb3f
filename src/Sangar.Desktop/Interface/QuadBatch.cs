using System.Runtime.InteropServices;
using Sangar.Desktop.Rendering;
using Silk.NET.OpenGL;

namespace Sangar.Desktop.Interface;

/// <summary>Gathers tinted, textured quads in window pixels, and blends them over the frame in order.</summary>
sealed class QuadBatch(Gpu gpu)
{
    static readonly Vector2[] TwoTriangles = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    readonly ShaderProgram program = new(gpu, "widget", "widget");
    readonly Geometry geometry = new(gpu, [VertexField.Floats(2), VertexField.Floats(2), VertexField.Floats(4)]);
    readonly List<Corner> corners = [];
    readonly List<(uint Texture, int Count)> runs = [];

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

    /// <summary>Draws what was added, and forgets it. Leaves blending and depth testing off.</summary>
    public void Draw()
    {
        GL gl = gpu.Gl;
        gl.Viewport(0, 0, (uint)Display.Size.X, (uint)Display.Size.Y);
        gl.Disable(EnableCap.DepthTest);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program.Use();
        geometry.SetVertices<Corner>(CollectionsMarshal.AsSpan(corners), GLEnum.StreamDraw);
        int first = 0;
        foreach ((uint texture, int count) in runs)
        {
            gpu.Bind(Rendering.Sampler.Widget, GLEnum.Texture2D, texture);
            geometry.DrawInOrder(count, first);
            first += count;
        }
        gl.Disable(EnableCap.Blend);
        corners.Clear();
        runs.Clear();
    }

    readonly record struct Corner(Vector2 Place, Vector2 Texel, Colour Tint);
}
