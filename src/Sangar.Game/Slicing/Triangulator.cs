namespace Sangar.Game.Slicing;

/// <summary>
/// The Delaunay triangulation of points in a plane, after Sloan (1987): the points go one by one into a triangle that
/// holds them all, and edges are flipped around each. One instance triangulates once.
/// </summary>
public class Triangulator
{
    // A row of the table: three points, clockwise, then the neighbour across each edge.
    protected const int V1 = 0;
    protected const int V2 = 1;
    protected const int V3 = 2;
    protected const int E12 = 3;
    protected const int E23 = 4;
    protected const int E31 = 5;

    protected const int SUPERTRIANGLE = 0;
    protected const int OUT_OF_BOUNDS = -1;

    /// <summary>How far out the super triangle's corners lie; the points are scaled into the unit square.</summary>
    const float SuperTriangleReach = 100;

    protected readonly int N;
    protected readonly int triangleCount;
    protected readonly int[,] triangulation = { };

    /// <summary>The input points in their order, then the super triangle's corners.</summary>
    public readonly TriangulationPoint[] points = [];

    protected readonly bool[] skipTriangle = [];
    protected readonly Vector3 normal;

    /// <summary>The length in mesh units of 1 in the points' coordinates.</summary>
    public float normalizationScaleFactor = 1;

    readonly Stack<(int Triangle, int Neighbour)> suspectEdges = [];

    public Triangulator(List<MeshVertex>? inputPoints, Vector3 normal)
    {
        if (inputPoints is not { Count: >= 3 })
            return;
        N = inputPoints.Count;
        triangleCount = 2 * N + 1;
        triangulation = new int[triangleCount, E31 + 1];
        skipTriangle = new bool[triangleCount];
        points = new TriangulationPoint[N + 3];
        this.normal = normal;

        Vector3 e1 = MathUtils.NormaliseOrZero(inputPoints[0].position - inputPoints[1].position);
        Vector3 e2 = MathUtils.NormaliseOrZero(Vector3.Cross(e1, MathUtils.NormaliseOrZero(normal)));
        for (int i = 0; i < N; i++)
        {
            Vector3 position = inputPoints[i].position;
            points[i] = new TriangulationPoint(
                i,
                new Vector2(MathUtils.Dot(e1, position), MathUtils.Dot(e2, position))
            );
        }
    }

    /// <summary>Three indices into the input for each triangle, wound to face along the normal.</summary>
    public virtual int[] Triangulate()
    {
        if (N < 3)
            return [];
        AddSuperTriangle();
        NormalizeCoordinates();
        ComputeTriangulation();
        DiscardTrianglesWithSuperTriangleVertices();
        return KeptTriangles();
    }

    protected void AddSuperTriangle()
    {
        points[N] = new TriangulationPoint(N, new Vector2(-SuperTriangleReach, -SuperTriangleReach));
        points[N + 1] = new TriangulationPoint(N + 1, new Vector2(0, SuperTriangleReach));
        points[N + 2] = new TriangulationPoint(N + 2, new Vector2(SuperTriangleReach, -SuperTriangleReach));
        SetRow(SUPERTRIANGLE, (N, N + 1, N + 2), (OUT_OF_BOUNDS, OUT_OF_BOUNDS, OUT_OF_BOUNDS));
    }

    protected void NormalizeCoordinates()
    {
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        for (int i = 0; i < N; i++)
        {
            min = Vector2.MinNumber(min, points[i].coords);
            max = Vector2.MaxNumber(max, points[i].coords);
        }
        normalizationScaleFactor = MathF.Max(max.X - min.X, max.Y - min.Y);
        for (int i = 0; i < N; i++)
            points[i].coords = (points[i].coords - min) / normalizationScaleFactor;
    }

    TriangulationPoint[] SortPointsIntoBins()
    {
        int binsPerSide = (int)MathF.Round(MathF.Pow(N, 0.25f));
        // Just short of the number of bins, so that a coordinate of 1 falls into the last one.
        float scale = binsPerSide * 0.99f;
        for (int i = 0; i < N; i++)
        {
            Vector2 cell = scale * points[i].coords;
            points[i].bin = BinSort.GetBinNumber((int)cell.Y, (int)cell.X, binsPerSide);
        }
        return BinSort.Sort(points, N, binsPerSide * binsPerSide);
    }

    /// <summary>Inserts the points. One that cannot be found a triangle is left out.</summary>
    protected bool ComputeTriangulation()
    {
        TriangulationPoint[] sorted = SortPointsIntoBins();
        int triangle = SUPERTRIANGLE;
        int last = SUPERTRIANGLE;
        for (int i = 0; i < N; i++)
        {
            if (!WalkTo(sorted[i].coords, ref triangle, maxSteps: last))
                continue;
            InsertPointIntoTriangle(sorted[i], triangle, last);
            last += 2;
            triangle = last;
        }
        return true;
    }

    bool WalkTo(Vector2 point, ref int triangle, int maxSteps)
    {
        for (int steps = 0; steps <= maxSteps && triangle != OUT_OF_BOUNDS; steps++)
        {
            (Vector2 a, Vector2 b, Vector2 c) = (Corner(triangle, V1), Corner(triangle, V2), Corner(triangle, V3));
            if (MathUtils.Orientation(a, b, point) > 0)
                triangle = triangulation[triangle, E12];
            else if (MathUtils.Orientation(b, c, point) > 0)
                triangle = triangulation[triangle, E23];
            else if (MathUtils.Orientation(c, a, point) > 0)
                triangle = triangulation[triangle, E31];
            else
                return true;
        }
        return false;
    }

    /// <summary>Makes three triangles of one. The new point is V1 of each, so the edge that faces it is E23.</summary>
    void InsertPointIntoTriangle(TriangulationPoint p, int t, int last)
    {
        (int a, int b, int c) = (triangulation[t, V1], triangulation[t, V2], triangulation[t, V3]);
        (int ab, int bc, int ca) = (triangulation[t, E12], triangulation[t, E23], triangulation[t, E31]);
        (int r1, int r2) = (last + 1, last + 2);

        SetRow(r1, (p.index, b, c), (r2, bc, t));
        SetRow(r2, (p.index, a, b), (t, ab, r1));
        UpdateAdjacency(ab, t, r2);
        UpdateAdjacency(bc, t, r1);
        SetRow(t, (p.index, c, a), (r1, ca, r2));
        RestoreDelauneyTriangulation(p, t, r1, r2);
    }

    void RestoreDelauneyTriangulation(TriangulationPoint p, int t1, int t2, int t3)
    {
        foreach (int triangle in (ReadOnlySpan<int>)[t1, t2, t3])
            suspectEdges.Push((triangle, triangulation[triangle, E23]));
        while (suspectEdges.Count > 0)
        {
            (int near, int far) = suspectEdges.Pop();
            if (far == OUT_OF_BOUNDS || !SwapQuadDiagonalIfNeeded(p.index, near, far, out int left, out int right))
                continue;
            suspectEdges.Push((near, left));
            suspectEdges.Push((far, right));
        }
    }

    /// <summary>
    /// Flips the edge of t1 that faces p, if it breaks the rule. t3 and t4 are t2's other neighbours.
    /// </summary>
    bool SwapQuadDiagonalIfNeeded(int p, int t1, int t2, out int t3, out int t4)
    {
        int first = (FindSharedEdge(t2, t1, out int shared) ? shared : E31) - E12;
        (int second, int third) = ((first + 1) % 3, (first + 2) % 3);
        (int start, int end, int opposite) = (
            triangulation[t2, first],
            triangulation[t2, second],
            triangulation[t2, third]
        );
        t3 = triangulation[t2, E12 + second];
        t4 = triangulation[t2, E12 + third];
        if (!SwapTest(points[end].coords, points[start].coords, points[opposite].coords, points[p].coords))
            return false;

        int handedOver = triangulation[t1, E31];
        UpdateAdjacency(t3, t2, t1);
        UpdateAdjacency(handedOver, t1, t2);
        SetRow(t1, (p, end, opposite), (triangulation[t1, E12], t3, t2));
        SetRow(t2, (p, opposite, start), (t1, t4, handedOver));
        return true;
    }

    /// <summary>
    /// Cline and Renka's test: whether the angles at v3 and v4 over the diagonal v1-v2 exceed a half turn.
    /// </summary>
    protected static bool SwapTest(Vector2 v1, Vector2 v2, Vector2 v3, Vector2 v4)
    {
        (Vector2 d13, Vector2 d23, Vector2 d14, Vector2 d24) = (v1 - v3, v2 - v3, v1 - v4, v2 - v4);
        float cosA = d13.X * d23.X + d13.Y * d23.Y;
        float cosB = d24.X * d14.X + d24.Y * d14.Y;
        if (!(cosA < 0 || cosB < 0))
            return false;
        if (cosA < 0 && cosB < 0)
            return true;
        float sinA = d13.X * d23.Y - d23.X * d13.Y;
        float sinB = d24.X * d14.Y - d14.X * d24.Y;
        return sinA * cosB + cosA * sinB < 0;
    }

    protected bool FindSharedEdge(int tOrigin, int tAdjacent, out int edgeIndex)
    {
        for (edgeIndex = E12; edgeIndex <= E31 && tOrigin != OUT_OF_BOUNDS; edgeIndex++)
        {
            if (triangulation[tOrigin, edgeIndex] == tAdjacent)
                return true;
        }
        edgeIndex = 0;
        return false;
    }

    protected void UpdateAdjacency(int t, int tOld, int tNew)
    {
        if (FindSharedEdge(t, tOld, out int edge))
            triangulation[t, edge] = tNew;
    }

    protected bool TriangleContainsVertex(int t, int v) =>
        triangulation[t, V1] == v || triangulation[t, V2] == v || triangulation[t, V3] == v;

    protected void DiscardTrianglesWithSuperTriangleVertices()
    {
        for (int t = 0; t < triangleCount; t++)
            skipTriangle[t] |= triangulation[t, V1] >= N || triangulation[t, V2] >= N || triangulation[t, V3] >= N;
    }

    protected int[] KeptTriangles()
    {
        List<int> indices = new(3 * N);
        for (int t = 0; t < triangleCount; t++)
        {
            if (!skipTriangle[t])
                indices.AddRange(triangulation[t, V1], triangulation[t, V2], triangulation[t, V3]);
        }
        return [.. indices];
    }

    protected Vector2 Corner(int t, int slot) => points[triangulation[t, slot]].coords;

    protected void SetRow(int t, (int, int, int) corners, (int, int, int) neighbours)
    {
        (triangulation[t, V1], triangulation[t, V2], triangulation[t, V3]) = corners;
        (triangulation[t, E12], triangulation[t, E23], triangulation[t, E31]) = neighbours;
    }
}
