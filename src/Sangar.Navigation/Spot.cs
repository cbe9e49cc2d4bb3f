namespace Sangar.Navigation;

/// <summary>A point on a walk map. It knows its storey, so it is only good on the map that gave it out.</summary>
public readonly struct Spot
{
    internal Spot(Vector3 position, int facet) => (Position, Facet) = (position, facet);

    public Vector3 Position { get; }

    internal int Facet { get; }

    internal Vector2 Plan => Position.Plan();
}
