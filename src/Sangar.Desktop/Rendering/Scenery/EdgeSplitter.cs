using System.Runtime.InteropServices;

namespace Sangar.Desktop.Rendering;

/// <summary>
/// Cuts triangles up by halving their edges for as long as a rule asks. The rule sees only an edge, so the triangles
/// on both sides of one always agree, and no crack opens between them.
/// </summary>
sealed class EdgeSplitter(List<SurfacePoint> points, float shortestEdge, EdgeSplitter.Rule rule)
{
    const int Whole = -1;

    readonly Dictionary<(int, int), int> middles = [];

    /// <summary>Says whether an edge is to be halved, and may shade the point that would be its middle.</summary>
    public delegate bool Rule(in SurfacePoint a, in SurfacePoint b, ref SurfacePoint middle);

    /// <summary>The ends of the edge that each new point halves, in the order in which the points were added.</summary>
    public List<(int A, int B)> Parents { get; } = [];

    Span<SurfacePoint> Points => CollectionsMarshal.AsSpan(points);

    /// <summary>Forgets the edges that it has seen, for when the list holds other points.</summary>
    public void Clear()
    {
        middles.Clear();
        Parents.Clear();
    }

    /// <summary>Adds the face's parts to a list, and gives the mean openness over them.</summary>
    public float Split(Face face, List<Face> parts)
    {
        (int a, int b, int c) = (face.A, face.B, face.C);
        (float ab, float bc, float ca) = (Urge(a, b), Urge(b, c), Urge(c, a));
        if (ab + bc + ca == 0)
        {
            parts.Add(face);
            return (Points[a].Openness + Points[b].Openness + Points[c].Openness) / 3;
        }
        if (bc > ab && bc >= ca)
            (a, b, c) = (b, c, a);
        else if (ca > ab)
            (a, b, c) = (c, a, b);
        int middle = Middle(a, b);

        // The cut across a sliver stays whole, or the cutting might never end.
        if (face.Area < shortestEdge * shortestEdge)
            middles[Edge(middle, c)] = Whole;
        Vector4 half = face.Plane / 2;
        return (Split(new Face(half, a, middle, c), parts) + Split(new Face(half, middle, b, c), parts)) / 2;
    }

    static (int, int) Edge(int a, int b) => a < b ? (a, b) : (b, a);

    /// <summary>The squared length of an edge that is to be halved, so that the longest goes first; otherwise 0.</summary>
    float Urge(int a, int b)
    {
        float squared = Vector3.DistanceSquared(Points[a].Position, Points[b].Position);
        return squared > shortestEdge * shortestEdge && Middle(a, b) != Whole ? squared : 0;
    }

    int Middle(int a, int b)
    {
        (int, int) edge = Edge(a, b);
        if (middles.TryGetValue(edge, out int known))
            return known;
        SurfacePoint middle = SurfacePoint.Between(Points[a], Points[b]);
        if (!rule(Points[a], Points[b], ref middle))
            return middles[edge] = Whole;
        points.Add(middle);
        Parents.Add(edge);
        return middles[edge] = points.Count - 1;
    }
}
