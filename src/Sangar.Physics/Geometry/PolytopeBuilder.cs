using Triangle = Sangar.Physics.Geometry.TriangulatedHull.Triangle;

namespace Sangar.Physics.Geometry;

/// <summary>Makes polytopes. A hull's level triangles are merged into whole faces, for a body to rest on.</summary>
internal static class PolytopeBuilder
{
    /// <summary>A share of the hull's size: corners this near a face's plane belong to the face.</summary>
    const float Flatness = 3e-4f;

    /// <summary>The cosine that keeps the far side of a thin hull out of a face.</summary>
    const float LeastAlignment = 0.9f;

    static readonly Polytope Cube = Around([.. Enumerable.Range(0, 8).Select(CubeCorner)]);

    /// <summary>One of the eight corners of the cube from -1 to 1.</summary>
    public static Vector3 CubeCorner(int i) => new Vector3(i & 1, (i >> 1) & 1, i >> 2) * 2 - Vector3.One;

    public static Polytope Box(Vector3 half) =>
        new(
            Array.ConvertAll(Cube.Vertices, corner => corner * half),
            Array.ConvertAll(Cube.Faces, face => face with { Offset = Vector3.Dot(Vector3.Abs(face.Normal), half) }),
            Cube.Edges
        );

    public static Polytope Around(ReadOnlySpan<Vector3> points)
    {
        var hull = new TriangulatedHull(points);
        Dictionary<int, int> vertexOf = [];
        foreach (Triangle triangle in hull.Triangles)
        foreach (int point in (ReadOnlySpan<int>)[triangle.A, triangle.B, triangle.C])
            vertexOf.TryAdd(point, vertexOf.Count);
        Vector3[] vertices = [.. vertexOf.Keys.Select(point => hull.Points[point])];

        List<Polytope.Face> faces = [];
        Dictionary<(int From, int To), int> faceOf = [];
        foreach (List<Triangle> level in LevelGroups(hull))
        {
            HashSet<int> corners = [];
            foreach (Triangle triangle in level)
            {
                (int a, int b, int c) = (vertexOf[triangle.A], vertexOf[triangle.B], vertexOf[triangle.C]);
                faceOf[(a, b)] = faceOf[(b, c)] = faceOf[(c, a)] = faces.Count;
                corners.UnionWith([a, b, c]);
            }
            faces.Add(Face(vertices, [.. corners], level[0].Normal));
        }

        List<Polytope.Edge> edges = [];
        foreach (((int from, int to), int left) in faceOf)
            if (from < to && faceOf[(to, from)] is int right && right != left)
                edges.Add(new(from, to, faces[left].Normal, faces[right].Normal));
        return new(vertices, [.. faces], [.. edges]);
    }

    /// <summary>Each group begins with its largest triangle, whose normal is the most exact.</summary>
    static List<List<Triangle>> LevelGroups(TriangulatedHull hull)
    {
        float tolerance = Flatness * Aabb.Around(hull.Points).Size.Length();
        List<List<Triangle>> groups = [];
        foreach (Triangle triangle in hull.Triangles.OrderByDescending(triangle => triangle.Area))
        {
            if (groups.Find(group => LiesIn(triangle, group[0])) is { } level)
                level.Add(triangle);
            else
                groups.Add([triangle]);
        }
        return groups;

        bool LiesIn(Triangle triangle, Triangle plane) =>
            Vector3.Dot(triangle.Normal, plane.Normal) > LeastAlignment
            && IsOn(triangle.A, plane)
            && IsOn(triangle.B, plane)
            && IsOn(triangle.C, plane);

        bool IsOn(int point, Triangle plane) =>
            MathF.Abs(Vector3.Dot(hull.Points[point] - hull.Points[plane.A], plane.Normal)) <= tolerance;
    }

    static Polytope.Face Face(Vector3[] vertices, int[] corners, Vector3 normal)
    {
        Vector3 middle = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + vertices[corner]) / corners.Length;
        Vector3 across = normal.Perpendicular();
        Vector3 up = Vector3.Cross(normal, across);
        List<int> outline =
        [
            .. corners.OrderBy(corner =>
                MathF.Atan2(Vector3.Dot(vertices[corner] - middle, up), Vector3.Dot(vertices[corner] - middle, across))
            ),
        ];
        for (int i = 0; i < outline.Count && outline.Count > 3; i++)
        {
            Vector3 corner = vertices[outline[i]];
            Vector3 before = vertices[outline[(i + outline.Count - 1) % outline.Count]];
            Vector3 after = vertices[outline[(i + 1) % outline.Count]];
            if (Vector3.Dot(Vector3.Cross(corner - before, after - corner), normal) > 0)
                continue;
            outline.RemoveAt(i);
            i = -1;
        }
        return new(normal, Vector3.Dot(normal, vertices[Vectors.Furthest(vertices, normal)]), [.. outline]);
    }
}
