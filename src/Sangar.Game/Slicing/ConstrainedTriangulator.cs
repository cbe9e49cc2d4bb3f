/*
 * Triangulates the points through its base class, forces the constraints in, and returns the
 * triangles of the enclosed regions. For each constraint it walks from v1 to v2, queues the edges
 * crossed, flips them out of the way, and then flips the new edges back towards Delaunay form. The
 * methods share the triangulation table, whose rows hold three corners and three neighbours. A
 * flip rewrites two rows in place, so vertexTriangles and the recorded edges have to change with
 * it.
 */
namespace Sangar.Game.Slicing;

/// <summary>
/// Fills the regions that directed edges enclose, holes included, after Sloan (1993): each edge is forced into the
/// Delaunay triangulation by flipping the edges that cross it, and the triangles on its right are kept.
/// </summary>
public sealed class ConstrainedTriangulator(
    List<MeshVertex>? inputPoints,
    List<EdgeConstraint> constraints,
    Vector3 normal
) : Triangulator(inputPoints, normal)
{
    // Indexed by edge slot.
    static readonly int[] edgeVertex1 = [0, 0, 0, V1, V2, V3];
    /// <summary>
    /// Slots 0 to 2 are corners, so the first three entries are fillers. Slot 3 is E12, which runs
    /// from V1 to V2 and lies opposite V3.
    /// </summary>
    static readonly int[] edgeVertex2 = [0, 0, 0, V2, V3, V1];
    static readonly int[] oppositePoint = [0, 0, 0, V3, V1, V2];
    static readonly int[] nextEdge = [0, 0, 0, E23, E31, E12];
    static readonly int[] previousEdge = [0, 0, 0, E31, E12, E23];

    /// <summary>For each point, a triangle that has it as a corner.</summary>
    int[] vertexTriangles = [];

    bool[] visited = [];

    public override int[] Triangulate()
    {
        if (N < 3)
            return [];
        AddSuperTriangle();
        NormalizeCoordinates();
        ComputeTriangulation();
        if (constraints.Count > 0)
        {
            // Constraints go in while the super triangle still surrounds the points. The discard
            // after it overwrites every skipTriangle flag, so it has to come before the super
            // triangle's own triangles are discarded.
            ApplyConstraints();
            DiscardTrianglesViolatingConstraints();
        }
        DiscardTrianglesWithSuperTriangleVertices();
        return KeptTriangles();
    }

    void ApplyConstraints()
    {
        // A flip reuses the rows of its two triangles, so triangleCount stays fixed and these
        // sizes hold for every constraint.
        visited = new bool[triangleCount];
        vertexTriangles = new int[N + 3];
        for (int t = 0; t < triangleCount; t++)
        {
            for (int corner = V1; corner <= V3; corner++)
                vertexTriangles[triangulation[t, corner]] = t;
        }
        foreach (EdgeConstraint constraint in constraints)
        {
            if (constraint.v1 != constraint.v2)
                RemoveIntersectingEdges(constraint, FindIntersectingEdges(constraint));
        }
    }

    /// <summary>The first edge that the constraint crosses; none when the constraint is an edge already.</summary>
    EdgeConstraint? FindStartingEdge(EdgeConstraint constraint)
    {
        Array.Clear(visited);
        int t = vertexTriangles[constraint.v1];
        while (t != OUT_OF_BOUNDS && !TriangleContainsConstraint(t, constraint))
        {
            visited[t] = true;
            if (EdgeConstraintIntersectsTriangle(t, constraint, out int edge))
                return EdgeOf(t, edge);
            // Steps to a neighbour that also has v1 as a corner, so the walk turns about v1; the
            // visited marks keep it from stepping back.
            t = UnvisitedNeighbourAround(t, constraint.v1);
        }
        return null;
    }

    int UnvisitedNeighbourAround(int t, int point)
    {
        for (int edge = E12; edge <= E31; edge++)
        {
            int neighbour = triangulation[t, edge];
            if (neighbour != OUT_OF_BOUNDS && !visited[neighbour] && TriangleContainsVertex(neighbour, point))
                return neighbour;
        }
        return OUT_OF_BOUNDS;
    }

    bool TriangleContainsConstraint(int t, EdgeConstraint constraint) =>
        TriangleContainsVertex(t, constraint.v1) && TriangleContainsVertex(t, constraint.v2);

    /// <summary>
    /// Leaves out the edge shared with cameFrom, so that a walk does not go out by the edge it came
    /// in by. When cameFrom is null, all three edges are tested.
    /// </summary>
    bool EdgeConstraintIntersectsTriangle(int t, EdgeConstraint constraint, out int edge, int? cameFrom = null)
    {
        for (edge = E12; edge <= E31; edge++)
        {
            (int from, int to) = EndsOf(t, edge);
            if (triangulation[t, edge] != cameFrom && Cross(constraint.v1, constraint.v2, from, to))
                return true;
        }
        edge = -1;
        return false;
    }

    /// <summary>The edges that the constraint crosses, from its start on.</summary>
    Queue<EdgeConstraint> FindIntersectingEdges(EdgeConstraint constraint)
    {
        Queue<EdgeConstraint> crossed = [];
        if (FindStartingEdge(constraint) is not { } edge)
            return crossed;
        // A straight line meets no triangle twice, so a longer walk is circling a point that lies on it.
        while (crossed.Count < triangleCount && edge.t2 != OUT_OF_BOUNDS)
        {
            crossed.Enqueue(edge);
            if (TriangleContainsVertex(edge.t2, constraint.v2))
                return crossed;
            if (!EdgeConstraintIntersectsTriangle(edge.t2, constraint, out int exit, cameFrom: edge.t1))
                break;
            edge = EdgeOf(edge.t2, exit);
        }
        Log.Warning("Failed to find final triangle, exiting early.");
        return crossed;
    }

    /// <summary>Flips the crossed edges out of the way, and gives up after a whole round that frees none.</summary>
    void RemoveIntersectingEdges(EdgeConstraint constraint, Queue<EdgeConstraint> crossed)
    {
        List<EdgeConstraint> newEdges = [];
        // The counter rises on each attempt, and a flip that clears the constraint resets it. If
        // three edges all stay crossed from the start, attempts 0, 1, 2 and 3 are made, and then 4
        // exceeds the count of 3 and the loop ends.
        for (int fruitless = 0; crossed.Count > 0 && fruitless <= crossed.Count; fruitless++)
        {
            EdgeConstraint edge = crossed.Dequeue();
            if (!FindQuadFromSharedEdge(edge.t1, edge.t1Edge, out Quad quad))
                continue;
            // The diagonals cross only in a convex quad. Flipping in any other would make
            // triangles overlap, so the edge waits at the back of the queue until other flips have
            // changed its surroundings.
            bool isConvex = Cross(quad.q4, quad.q3, quad.q1, quad.q2);
            if (!isConvex)
            {
                crossed.Enqueue(edge);
                continue;
            }
            EdgeConstraint diagonal = SwapQuadDiagonal(quad, crossed, newEdges, constraints);
            // The new diagonal, q3 to q4, can itself cross the constraint. It then takes the old
            // edge's place in the queue, and the attempt counts as fruitless.
            if (Cross(constraint.v1, constraint.v2, quad.q3, quad.q4))
            {
                crossed.Enqueue(diagonal);
                continue;
            }
            newEdges.Add(diagonal);
            fruitless = 0;
        }
        RestoreConstrainedDelauneyTriangulation(constraint, newEdges);
    }

    /// <summary>
    /// The shared edge joins q1 and q2; q3 is the far corner of t2, and q4 that of t1. Both
    /// triangles wind the same way, so the edge runs from q1 to q2 in t1 but from q2 to q1 in t2. L
    /// is the neighbour at q1 and R the one at q2, which is why next and previous trade places
    /// between the two triangles.
    /// </summary>
    bool FindQuadFromSharedEdge(int t1, int t1Edge, out Quad quad)
    {
        quad = default;
        int t2 = triangulation[t1, t1Edge];
        if (!FindSharedEdge(t2, t1, out int t2Edge))
            return false;
        quad = new Quad(
            q1: triangulation[t2, edgeVertex2[t2Edge]],
            q2: triangulation[t2, edgeVertex1[t2Edge]],
            q3: triangulation[t2, oppositePoint[t2Edge]],
            q4: triangulation[t1, oppositePoint[t1Edge]],
            t1,
            t2,
            t1L: triangulation[t1, previousEdge[t1Edge]],
            t1R: triangulation[t1, nextEdge[t1Edge]],
            t2L: triangulation[t2, nextEdge[t2Edge]],
            t2R: triangulation[t2, previousEdge[t2Edge]]
        );
        return true;
    }

    /// <summary>Flips the quad's diagonal, keeps the recorded edges true, and returns the new diagonal.</summary>
    EdgeConstraint SwapQuadDiagonal(Quad quad, params ReadOnlySpan<IEnumerable<EdgeConstraint>> recorded)
    {
        SetRow(quad.t1, (quad.q4, quad.q1, quad.q3), (quad.t1L, quad.t2L, quad.t2));
        SetRow(quad.t2, (quad.q4, quad.q3, quad.q2), (quad.t1, quad.t2R, quad.t1R));
        UpdateAdjacency(quad.t2L, quad.t2, quad.t1);
        UpdateAdjacency(quad.t1R, quad.t1, quad.t2);
        foreach (IEnumerable<EdgeConstraint> edges in recorded)
            UpdateEdgesAfterSwap(edges, quad);
        // q1 has left t2 and q2 has left t1, so their entries must not point there. q3 and q4 are
        // now corners of both triangles, so their entries stay true.
        vertexTriangles[quad.q1] = quad.t1;
        vertexTriangles[quad.q2] = quad.t2;
        return EdgeOf(quad.t1, E31);
    }

    /// <summary>
    /// The first rule that matches applies. Two of them change nothing, and stand before rules that would also match
    /// where a triangle borders the quad twice.
    /// </summary>
    static void UpdateEdgesAfterSwap(IEnumerable<EdgeConstraint> edges, Quad quad)
    {
        // The quad's outer edges keep their ends; only triangle numbers and slots change. The edge
        // between q2 and q4, recorded as t1 facing t1R, becomes slot E31 of t2. The flipped
        // diagonal is left to the caller, which takes the returned edge in its stead.
        foreach (EdgeConstraint edge in edges)
        {
            (int, int) between = (edge.t1, edge.t2);
            if (between == (quad.t1, quad.t1R))
                (edge.t1, edge.t1Edge) = (quad.t2, E31);
            else if (between == (quad.t1, quad.t1L))
                edge.t1Edge = E12;
            else if (between == (quad.t1R, quad.t1))
                edge.t2 = quad.t2;
            else if (between == (quad.t1L, quad.t1))
                continue;
            else if (between == (quad.t2, quad.t2R))
                edge.t1Edge = E23;
            else if (between == (quad.t2, quad.t2L))
                (edge.t1, edge.t1Edge) = (quad.t1, E23);
            else if (between == (quad.t2R, quad.t2))
                continue;
            else if (between == (quad.t2L, quad.t2))
                edge.t2 = quad.t1;
        }
    }

    void RestoreConstrainedDelauneyTriangulation(EdgeConstraint constraint, List<EdgeConstraint> newEdges)
    {
        bool swapped = true;
        // Rounding can have points on one circle swap to and fro for ever; any of those triangulations will do.
        for (int pass = 0; swapped && pass < triangleCount; pass++)
        {
            swapped = false;
            for (int i = 0; i < newEdges.Count; i++)
            {
                EdgeConstraint edge = newEdges[i];
                // The constraint has to stay an edge even where SwapTest would favour a flip.
                if (edge == constraint || !FindQuadFromSharedEdge(edge.t1, edge.t1Edge, out Quad quad))
                    continue;
                if (
                    !SwapTest(
                        points[quad.q1].coords,
                        points[quad.q2].coords,
                        points[quad.q3].coords,
                        points[quad.q4].coords
                    )
                )
                    continue;
                newEdges[i] = SwapQuadDiagonal(quad, newEdges, constraints);
                swapped = true;
            }
        }
    }

    /// <summary>Keeps what a flood reaches from the inner side of the constraints without crossing one.</summary>
    void DiscardTrianglesViolatingConstraints()
    {
        Array.Fill(skipTriangle, true);
        HashSet<long> boundary = new(constraints.Count);
        foreach (EdgeConstraint constraint in constraints)
            boundary.Add(Key((constraint.v1, constraint.v2)));

        Queue<int> flood = [];
        for (int t = 0; t < triangleCount; t++)
        {
            // Only the triangle in which the edge runs from v1 to v2 is a seed, since its
            // neighbour holds the same edge reversed. Seeding from every constraint reaches
            // regions that do not touch.
            if (IsBoundary(t, E12) || IsBoundary(t, E23) || IsBoundary(t, E31))
                flood.Enqueue(t);
        }
        while (flood.TryDequeue(out int t))
        {
            // Neighbours are queued unchecked, so the outside and triangles already kept turn up
            // here. A cleared skip flag doubles as the visited mark.
            if (t == OUT_OF_BOUNDS || !skipTriangle[t])
                continue;
            skipTriangle[t] = false;
            for (int edge = E12; edge <= E31; edge++)
            {
                if (!IsBoundary(t, edge))
                    flood.Enqueue(triangulation[t, edge]);
            }
        }

        bool IsBoundary(int t, int edge) => boundary.Contains(Key(EndsOf(t, edge)));

        // Direction counts: with 10 points, 2 to 7 gives 27 and 7 to 2 gives 72. Both ends are
        // below points.Length, so no two directed edges share a key.
        long Key((int From, int To) edge) => (long)edge.From * points.Length + edge.To;
    }

    (int From, int To) EndsOf(int t, int edge) =>
        (triangulation[t, edgeVertex1[edge]], triangulation[t, edgeVertex2[edge]]);

    EdgeConstraint EdgeOf(int t, int edge)
    {
        (int from, int to) = EndsOf(t, edge);
        return new EdgeConstraint(from, to, t, triangulation[t, edge], edge);
    }

    bool Cross(int a1, int a2, int b1, int b2) =>
        MathUtils.LinesIntersect(points[a1].coords, points[a2].coords, points[b1].coords, points[b2].coords);
}
