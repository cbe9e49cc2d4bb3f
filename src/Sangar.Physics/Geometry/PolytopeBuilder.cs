/*
 * Turns a cloud of points into a convex Polytope whose nearly level hull triangles are joined into
 * polygons. Around takes the triangles largest first, gathers those that LiesIn accepts into one
 * face, and notes in a table which face owns each directed edge. Face then sorts the gathered
 * corners by angle and drops those that bend inward, while EdgesBetween reads the finished table
 * for the edges where two faces meet. Box avoids this work by scaling one ready cube.
 */
using Triangle = Sangar.Physics.Geometry.TriangulatedHull.Triangle;

namespace Sangar.Physics.Geometry;

/// <summary>Makes polytopes. A hull's level triangles are merged into whole faces, for a body to rest on.</summary>
static class PolytopeBuilder
{
    /// <summary>A share of the hull's size: corners this near a face's plane belong to the face.</summary>
    const float Flatness = 3e-4f;

    /// <summary>The cosine that keeps the far side of a thin hull out of a face.</summary>
    const float LeastAlignment = 0.9f;

    const int NoFace = -1;

    static readonly Polytope Cube = Around([.. Enumerable.Range(0, 8).Select(CubeCorner)]);

    /// <summary>One of the eight corners of the cube from -1 to 1.</summary>
    public static Vector3 CubeCorner(int i) => new Vector3(i & 1, (i >> 1) & 1, i >> 2) * 2 - Vector3.One;

    /// <summary>
    /// Scaling along the axes keeps the cube's normals, so only corners and offsets change: with
    /// half (1, 2, 3) the +Y face gets offset 2. Boxes share the edge array and the faces' corner
    /// arrays, which must therefore not be written to.
    /// </summary>
    public static Polytope Box(Vector3 half) =>
        new(
            Array.ConvertAll(Cube.Vertices, corner => corner * half),
            Array.ConvertAll(Cube.Faces, face => face with { Offset = Vector3.Dot(Vector3.Abs(face.Normal), half) }),
            Cube.Edges
        );

    public static Polytope Around(ReadOnlySpan<Vector3> points)
    {
        var hull = new TriangulatedHull(points);
        Vector3[] vertices = hull.Vertices;
        float tolerance = Flatness * Aabb.Around(vertices).Size.Length();

        // A face begins with the largest triangle that is left, whose normal is the most exact.
        List<Triangle> left = hull.Triangles;
        left.Sort(static (a, b) => b.Area.CompareTo(a.Area));
        List<Polytope.Face> faces = [];
        // The hull stops at 64 vertices, which bounds this to 16 KB of stack and lets a ulong hold
        // a bit for each vertex.
        Span<int> faceOfEdge = stackalloc int[vertices.Length * vertices.Length];
        faceOfEdge.Fill(NoFace);
        while (left.Count > 0)
        {
            Triangle first = left[0];
            ulong corners = 0;
            // Backwards, so that RemoveAt shifts only triangles already visited. Index 0 is the
            // first triangle itself, taken untested, so each round shrinks the list.
            for (int i = left.Count - 1; i >= 0; i--)
            {
                Triangle triangle = left[i];
                if (i > 0 && !LiesIn(triangle, first, vertices, tolerance))
                    continue;
                left.RemoveAt(i);
                foreach ((int from, int to) in triangle.Edges)
                {
                    // With 8 vertices, edge 2 to 5 fills slot 21, and its reverse, from the
                    // neighbouring triangle, slot 42.
                    faceOfEdge[from * vertices.Length + to] = faces.Count;
                    corners |= 1UL << from;
                }
            }
            faces.Add(Face(vertices, corners, first.Normal));
        }
        return new(vertices, [.. faces], EdgesBetween(faces, faceOfEdge, vertices.Length));
    }

    static bool LiesIn(Triangle triangle, Triangle plane, Vector3[] vertices, float tolerance)
    {
        if (Vector3.Dot(triangle.Normal, plane.Normal) < LeastAlignment)
            return false;
        foreach ((int corner, _) in triangle.Edges)
            if (MathF.Abs(Vector3.Dot(vertices[corner] - vertices[plane.Edges[0].From], plane.Normal)) > tolerance)
                return false;
        return true;
    }

    static Polytope.Edge[] EdgesBetween(List<Polytope.Face> faces, ReadOnlySpan<int> faceOfEdge, int vertexCount)
    {
        List<Polytope.Edge> edges = [];
        for (int from = 0; from < vertexCount; from++)
        for (int to = from + 1; to < vertexCount; to++)
        {
            (int left, int right) = (faceOfEdge[from * vertexCount + to], faceOfEdge[to * vertexCount + from]);
            // Equal entries are an edge inside one merged face, or NoFace twice for a pair that no
            // triangle joins.
            if (left != right)
                edges.Add(new(from, to, faces[left].Normal, faces[right].Normal));
        }
        return [.. edges];
    }

    /// <param name="corners">A bit for each vertex on the face.</param>
    static Polytope.Face Face(Vector3[] vertices, ulong corners, Vector3 normal)
    {
        Span<int> outline = stackalloc int[BitOperations.PopCount(corners)];
        Vector3 middle = default;
        for (int i = 0; i < outline.Length; i++, corners &= corners - 1)
        {
            outline[i] = BitOperations.TrailingZeroCount(corners);
            middle += vertices[outline[i]] / outline.Length;
        }

        Vector3 across = normal.Perpendicular();
        // Since across x up is the normal, rising angles give the winding that Polytope.Face
        // needs.
        Vector3 up = Vector3.Cross(normal, across);
        Span<float> angles = stackalloc float[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            Vector3 offset = vertices[outline[i]] - middle;
            angles[i] = MathF.Atan2(Vector3.Dot(offset, up), Vector3.Dot(offset, across));
        }
        angles.Sort(outline);
        // Merged corners may stand slightly above the first triangle, so the plane moves out to
        // the hull's furthest vertex.
        float height = Vector3.Dot(normal, vertices[VectorMaths.Furthest(vertices, normal)]);
        return new(normal, height, WithoutDents(outline, vertices, normal));
    }

    static int[] WithoutDents(Span<int> outline, Vector3[] vertices, Vector3 normal)
    {
        for (int i = 0; i < outline.Length && outline.Length > 3; i++)
        {
            Vector3 corner = vertices[outline[i]];
            Vector3 before = vertices[outline[(i + outline.Length - 1) % outline.Length]];
            Vector3 after = vertices[outline[(i + 1) % outline.Length]];
            if (Vector3.Dot(Vector3.Cross(corner - before, after - corner), normal) > 0)
                continue;
            outline[(i + 1)..].CopyTo(outline[i..]);
            outline = outline[..^1];
            // A removal gives both neighbours a new turn to check, so the walk restarts.
            i = -1;
        }
        return [.. outline];
    }
}
