namespace Sangar.Physics.Geometry;

/// <summary>
/// The convex hull of points as triangles. It grows by the furthest point first, so stopping at the vertex limit
/// loses least, and decides on a grid of whole numbers, so that rounding can never tear the surface.
/// </summary>
sealed class TriangulatedHull
{
    /// <summary>Metres. Flat or thin point sets are padded to this, so that every hull has an inside.</summary>
    const float LeastThickness = 0.004f;

    /// <summary>Cells across the longest side; any finer and a determinant would overflow a long.</summary>
    const int GridSize = 1 << 19;

    /// <summary>Grid cells. A point that stands out less adds only slivers.</summary>
    const double LeastHeight = 16;

    readonly Vector3[] points;
    readonly Cell[] cells;
    readonly (Triangle? Face, double Height)[] outside;
    readonly List<(int From, int To)> rim = [];

    public TriangulatedHull(ReadOnlySpan<Vector3> given)
    {
        points = given.ToArray();
        (int a, int b, int c, int d) = Tetrahedron(out Vector3 thinAxis, out float thickness);
        for (int padded = 0; padded < 3 && thickness < LeastThickness / 2; padded++)
        {
            Vector3 padding = thinAxis * (LeastThickness / 2);
            points = [.. points.Select(point => point + padding), .. points.Select(point => point - padding)];
            (a, b, c, d) = Tetrahedron(out thinAxis, out thickness);
        }

        cells = OnGrid(points);
        outside = new (Triangle?, double)[cells.Length];
        long height = NewTriangle(a, b, c).Volume(cells[d]);
        if (height == 0)
            throw new ArgumentException("A hull's points are too flat for their size to enclose anything.");
        if (height > 0)
            (b, c) = (c, b);
        Triangles = [NewTriangle(a, b, c), NewTriangle(b, a, d), NewTriangle(c, b, d), NewTriangle(a, c, d)];
        for (int i = 0; i < cells.Length; i++)
            Assign(i, firstFace: 0);
        for (int count = 4; count < Polytope.MostVertices && FurthestOutside() is int next; count++)
            GrowTo(next);
        Vertices = Renumber();
    }

    /// <summary>The points that are corners of the hull, as the triangles' edges number them.</summary>
    public Vector3[] Vertices { get; }

    public List<Triangle> Triangles { get; }

    /// <summary>
    /// Four points that span the set, and the first direction in which it is too thin (or else its last).
    /// </summary>
    (int, int, int, int) Tetrahedron(out Vector3 axis, out float extent)
    {
        int a = VectorMaths.Furthest(points, Vector3.One);
        Span<int> corners = stackalloc int[3];
        Span<Vector3> axes = stackalloc Vector3[3];
        (axis, extent) = (default, 0);
        for (int found = 0; found < 3; found++)
        {
            Vector3 longest = default;
            for (int i = 0; i < points.Length; i++)
            {
                Vector3 offset = (points[i] - points[a]).Without(axes[0]).Without(axes[1]);
                if (offset.LengthSquared() > longest.LengthSquared())
                    (longest, corners[found]) = (offset, i);
            }
            extent = longest.Length();
            if (extent < LeastThickness / 2)
            {
                axis =
                    found == 0 ? Vector3.UnitX
                    : found == 1 ? axes[0].Perpendicular()
                    : Vector3.Cross(axes[0], axes[1]);
                break;
            }
            axes[found] = longest / extent;
        }
        return (a, corners[0], corners[1], corners[2]);
    }

    static Cell[] OnGrid(Vector3[] points)
    {
        Aabb bounds = Aabb.Around(points);
        float scale = GridSize / MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        return Array.ConvertAll(points, point => Cell.At((point - bounds.Min) * scale));
    }

    int? FurthestOutside()
    {
        int best = 0;
        for (int i = 1; i < outside.Length; i++)
            if (outside[i].Height > outside[best].Height)
                best = i;
        return outside[best].Face is null ? null : best;
    }

    void GrowTo(int point)
    {
        rim.Clear();
        foreach (Triangle face in Triangles)
        {
            face.IsBuried = face.Volume(cells[point]) > 0;
            if (!face.IsBuried)
                continue;
            foreach ((int from, int to) in face.Edges)
                if (!rim.Remove((to, from)))
                    rim.Add((from, to));
        }
        Triangles.RemoveAll(face => face.IsBuried);
        int firstNew = Triangles.Count;
        foreach ((int from, int to) in rim)
            Triangles.Add(NewTriangle(from, to, point));
        for (int i = 0; i < outside.Length; i++)
            if (outside[i].Face is { IsBuried: true })
                Assign(i, firstNew);
    }

    void Assign(int point, int firstFace)
    {
        outside[point] = default;
        for (int i = firstFace; i < Triangles.Count; i++)
        {
            double height = Triangles[i].Volume(cells[point]) / Triangles[i].Area;
            if (height > Math.Max(LeastHeight, outside[point].Height))
                outside[point] = (Triangles[i], height);
        }
    }

    Vector3[] Renumber()
    {
        List<int> used = [];
        foreach (Triangle face in Triangles)
        foreach (ref (int From, int To) edge in face.Edges.AsSpan())
            edge = (NumberOf(edge.From), NumberOf(edge.To));
        return [.. used.ConvertAll(point => points[point])];

        int NumberOf(int point)
        {
            if (!used.Contains(point))
                used.Add(point);
            return used.IndexOf(point);
        }
    }

    Triangle NewTriangle(int a, int b, int c) =>
        new(a, b, c, cells[a], (cells[b] - cells[a]).Cross(cells[c] - cells[a]));

    public sealed class Triangle(int a, int b, int c, Cell corner, Cell cross)
    {
        public (int From, int To)[] Edges { get; } = [(a, b), (b, c), (c, a)];

        /// <summary>Twice the area, in grid cells.</summary>
        public double Area { get; } =
            Math.Sqrt((double)cross.X * cross.X + (double)cross.Y * cross.Y + (double)cross.Z * cross.Z);

        public Vector3 Normal => new Vector3(cross.X, cross.Y, cross.Z) / (float)Area;

        public bool IsBuried { get; set; }

        /// <summary>Positive for a point in front.</summary>
        public long Volume(Cell point) => cross.Dot(point - corner);
    }

    public readonly record struct Cell(long X, long Y, long Z)
    {
        public static Cell At(Vector3 point) => new((long)point.X, (long)point.Y, (long)point.Z);

        public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

        public long Dot(Cell other) => X * other.X + Y * other.Y + Z * other.Z;

        public Cell Cross(Cell other) =>
            new(Y * other.Z - Z * other.Y, Z * other.X - X * other.Z, X * other.Y - Y * other.X);
    }
}
