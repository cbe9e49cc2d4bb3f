using Sangar.Game.Slicing;

namespace Sangar.Game.Fracture.Voronoi;

/// <summary>
/// Redraws the flat, convex faces of a finished chunk as fans. Every cut splinters the faces that it crosses, and a
/// chunk would otherwise take several times the triangles to draw, and the points to wrap in a collider.
/// </summary>
internal static class FlatFaces
{
    /// <summary>How far a point may lie off a plane or a line, in mesh units, and still count as on it.</summary>
    const float Flatness = MathUtils.Tolerance;

    const float NormalTolerance = 1e-4f;
    const float UvTolerance = 1e-3f;

    /// <summary>A face with less than this share of the area of its hull has a notch or a hole.</summary>
    const double ConvexShare = 0.9999;

    /// <summary>The same surface, with only the vertices that it uses.</summary>
    public static (MeshVertex[] Vertices, int[][] Submeshes) Simplify(FragmentData chunk)
    {
        MeshVertex[] all = [.. chunk.Vertices, .. chunk.CutVertices];
        int[][] submeshes = [.. chunk.Triangles.Select(triangles => Simplify(all, triangles))];
        return (MeshUtils.Compact(all, submeshes), submeshes);
    }

    static int[] Simplify(MeshVertex[] vertices, List<int> triangles)
    {
        List<int> result = [];
        List<List<int>> faces = [];
        for (int i = 0; i < triangles.Count; i += 3)
        {
            (int a, int b, int c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            bool isFlat = ShareAPlane(vertices[a], vertices[b]) && ShareAPlane(vertices[a], vertices[c]);
            (isFlat ? FaceOf(vertices[a], faces, vertices) : result).AddRange(a, b, c);
        }
        foreach (List<int> face in faces)
            result.AddRange(AsFan(vertices, face) ?? face);
        return [.. result];
    }

    static bool ShareAPlane(in MeshVertex a, in MeshVertex b) =>
        Vector3.DistanceSquared(a.normal, b.normal) < NormalTolerance * NormalTolerance
        && MathF.Abs(Vector3.Dot(a.normal, b.position - a.position)) < Flatness;

    static List<int> FaceOf(in MeshVertex vertex, List<List<int>> faces, MeshVertex[] vertices)
    {
        foreach (List<int> face in faces)
        {
            if (ShareAPlane(vertices[face[0]], vertex))
                return face;
        }
        faces.Add([]);
        return faces[^1];
    }

    /// <summary>None when a fan would not cover the same ground with the same texture.</summary>
    static List<int>? AsFan(MeshVertex[] vertices, List<int> face)
    {
        Point[] corners = Project(vertices, face);
        List<Point> outline = Hull(corners);
        DropStraightCorners(outline);
        if (outline.Count < 3)
            return null;

        var fan = new Point[3 * (outline.Count - 2)];
        for (int i = 2; i < outline.Count; i++)
            (fan[3 * i - 6], fan[3 * i - 5], fan[3 * i - 4]) = (outline[0], outline[i - 1], outline[i]);
        if (!(Area(corners) >= ConvexShare * Area(fan)) || !IsEvenlyTextured(corners, outline))
            return null;
        return [.. Array.ConvertAll(fan, point => point.Index)];
    }

    /// <summary>Onto axes in which a triangle that faces along the face's normal runs anticlockwise.</summary>
    static Point[] Project(MeshVertex[] vertices, List<int> face)
    {
        MeshVertex origin = vertices[face[0]];
        Vector3 aside = MathF.Abs(origin.normal.X) < 0.5f ? Vector3.UnitX : Vector3.UnitY;
        Vector3 across = MathUtils.NormaliseOrZero(Vector3.Cross(aside, origin.normal));
        var up = Vector3.Cross(origin.normal, across);
        var points = new Point[face.Count];
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 offset = vertices[face[i]].position - origin.position;
            points[i] = new Point(
                face[i],
                new Vector2(Vector3.Dot(offset, across), Vector3.Dot(offset, up)),
                vertices[face[i]].uv
            );
        }
        return points;
    }

    /// <summary>The convex hull, anticlockwise, by wrapping: a face has many points but few corners.</summary>
    static List<Point> Hull(Point[] points)
    {
        Point start = points[0];
        foreach (Point point in points)
        {
            if (point.At.X < start.At.X || (point.At.X == start.At.X && point.At.Y < start.At.Y))
                start = point;
        }
        List<Point> hull = [];
        Point current = start;
        do
        {
            hull.Add(current);
            Point next = current;
            foreach (Point point in points)
            {
                double turn = MathUtils.Orientation(current.At, next.At, point.At);
                bool isFurther =
                    Vector2.DistanceSquared(current.At, point.At) > Vector2.DistanceSquared(current.At, next.At);
                if (turn < 0 || (turn == 0 && isFurther))
                    next = point;
            }
            current = next;
        } while (current.At != start.At && hull.Count < points.Length);
        return hull;
    }

    static void DropStraightCorners(List<Point> outline)
    {
        for (int i = outline.Count - 1; i >= 0 && outline.Count >= 3; i--)
        {
            Vector2 before = outline[(i + outline.Count - 1) % outline.Count].At;
            Vector2 after = outline[(i + 1) % outline.Count].At;
            if (MathUtils.Orientation(before, outline[i].At, after) <= Flatness * Vector2.Distance(before, after))
                outline.RemoveAt(i);
        }
    }

    /// <summary>Whether one linear map gives every point its texture coordinates.</summary>
    static bool IsEvenlyTextured(Point[] points, List<Point> outline)
    {
        (Point a, Point b, Point c) = (outline[0], outline[outline.Count / 3], outline[2 * outline.Count / 3]);
        double whole = MathUtils.Orientation(a.At, b.At, c.At);
        foreach (Point point in points)
        {
            float towardsB = (float)(MathUtils.Orientation(c.At, a.At, point.At) / whole);
            float towardsC = (float)(MathUtils.Orientation(a.At, b.At, point.At) / whole);
            if (Vector2.Distance(a.Uv + (b.Uv - a.Uv) * towardsB + (c.Uv - a.Uv) * towardsC, point.Uv) > UvTolerance)
                return false;
        }
        return true;
    }

    static double Area(Point[] triangles)
    {
        double twofold = 0;
        for (int i = 0; i < triangles.Length; i += 3)
            twofold += MathUtils.Orientation(triangles[i].At, triangles[i + 1].At, triangles[i + 2].At);
        return twofold / 2;
    }

    readonly record struct Point(int Index, Vector2 At, Vector2 Uv);
}
