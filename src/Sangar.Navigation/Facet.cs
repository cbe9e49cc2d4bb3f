namespace Sangar.Navigation;

/// <summary>A convex piece of the walk map. Its edges lie together and run anticlockwise on the plan.</summary>
struct Facet
{
    public Vector2 Min;
    public Vector2 Max;
    public int FirstEdge;
    public int EndEdge;
    public int Patch;

    /// <summary>Facets that can reach one another share this number, which is never 0.</summary>
    public int Island;
    public byte Area;
}
