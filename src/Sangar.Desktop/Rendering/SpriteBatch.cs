using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sangar.Desktop.Rendering;

/// <summary>Unlit triangles that are gathered for one picture and blended over it in order.</summary>
sealed class SpriteBatch(Gpu gpu)
{
    readonly ShaderProgram program = new(gpu, "sprite", "sprite");
    readonly Geometry geometry = new(gpu, [VertexField.Floats(3), VertexField.Floats(4), VertexField.Bytes]);
    readonly List<Corner> corners = [];

    /// <summary>Adds a soft round spot. Its colour is multiplied by its alpha; with no alpha at all it only adds light.</summary>
    /// <param name="billow">0 for an even spot; each number above picks a lumpy shape.</param>
    public void Spot(Vector3 centre, Vector3 right, Vector3 up, Vector4 colour, int billow)
    {
        ReadOnlySpan<Vector2> square = [new(-1, -1), new(-1, 1), new(1, 1), new(-1, -1), new(1, 1), new(1, -1)];
        Bytes4 packed = Bytes4.Of(colour);
        foreach (Vector2 corner in square)
            corners.Add(new Corner(centre + right * corner.X + up * corner.Y, corner, Hardness: 0, billow, packed));
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector4 colour)
    {
        foreach (Vector3 position in (ReadOnlySpan<Vector3>)[a, b, c])
            corners.Add(new Corner(position, Vector2.Zero, Hardness: 1, Billow: 0, Bytes4.Of(colour)));
    }

    public void Flush()
    {
        if (corners.Count == 0)
            return;
        program.Use();
        geometry.SetVertices<Corner>(CollectionsMarshal.AsSpan(corners), GLEnum.StreamDraw);
        geometry.DrawInOrder(corners.Count);
        corners.Clear();
    }

    readonly record struct Corner(Vector3 Position, Vector2 Place, float Hardness, float Billow, Bytes4 Colour);
}
