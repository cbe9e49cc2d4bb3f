using Sangar.Navigation;

namespace Sangar.Platform.Navigation;

/// <summary>Turns colliders' forms into the triangles that a navigation mesh is baked from.</summary>
static class FormGeometry
{
    const int Sides = 8;

    /// <summary>Of a capsule: at each end a pole, a shoulder and a rim.</summary>
    const int Rings = 6;

    static readonly int[] CapsuleTriangles = [.. Enumerable.Range(0, (Rings - 1) * Sides).SelectMany(QuadAbove)];

    public static void Add(this LevelGeometry level, Form? form, Matrix4x4 toWorld, byte area)
    {
        switch (form)
        {
            case Form.Box box:
                level.AddBox(box.Size, Matrix4x4.CreateTranslation(box.Centre) * toWorld, area);
                break;
            case Form.Sphere sphere:
                level.AddMesh(Capsule(sphere.Centre, sphere.Centre, sphere.Radius), CapsuleTriangles, toWorld, area);
                break;
            case Form.Capsule capsule:
                level.AddMesh(Capsule(capsule.From, capsule.To, capsule.Radius), CapsuleTriangles, toWorld, area);
                break;
            // The mesh stands in for its hull: the hollows of a prop are too small to walk in.
            case Form.Hull hull:
                level.AddMesh(hull.Mesh.Positions, hull.Mesh.AllTriangles(), toWorld, area);
                break;
            case Form.Triangles triangles:
                level.AddMesh(triangles.Mesh.Positions, triangles.Mesh.AllTriangles(), toWorld, area);
                break;
        }
    }

    static Vector3[] Capsule(Vector3 from, Vector3 to, float radius)
    {
        ReadOnlySpan<float> heights = [-1, -0.7f, 0, 0, 0.7f, 1];
        Quaternion along = Rotations.Looking(to - from);
        var vertices = new Vector3[Rings * Sides];
        for (int i = 0; i < vertices.Length; i++)
        {
            float height = heights[i / Sides];
            (float sin, float cos) = MathF.SinCos(i % Sides * MathF.Tau / Sides);
            var outward = new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - height * height), height);
            vertices[i] = (i < vertices.Length / 2 ? from : to) + along.Turn(outward) * radius;
        }
        return vertices;
    }

    static int[] QuadAbove(int vertex)
    {
        int next = vertex - vertex % Sides + (vertex + 1) % Sides;
        return [vertex, next, next + Sides, vertex, next + Sides, vertex + Sides];
    }
}
