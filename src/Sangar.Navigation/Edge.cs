namespace Sangar.Navigation;

/// <summary>One side of a facet. For someone leaving the facet by it, its start is on the right.</summary>
struct Edge(Vector2 start, Vector2 end, int facet)
{
    public const int Wall = -1;

    public readonly Vector2 Start = start;
    public readonly Vector2 End = end;
    public readonly int Facet = facet;

    /// <summary>The facet on the other side, or <see cref="Wall"/>.</summary>
    public int Beyond = Wall;

    /// <summary>The same edge as the facet beyond has it.</summary>
    public int Twin = Wall;

    public readonly Vector2 Nearest(Vector2 point) => Flat.NearestOnSegment(point, Start, End);

    /// <summary>How far a point lies on the facet's side of this edge's line, times the edge's length.</summary>
    public readonly float Inside(Vector2 point) => Flat.Cross(End - Start, point - Start);
}
