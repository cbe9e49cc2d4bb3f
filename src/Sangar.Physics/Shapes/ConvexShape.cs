namespace Sangar.Physics.Shapes;

/// <summary>Everything within <see cref="Radius"/> of the convex hull of a few points, its core.</summary>
public abstract class ConvexShape : Shape
{
    internal Vector3[] Core { get; private protected init; } = [];

    internal float Radius { get; private protected init; }

    internal float Volume { get; private protected init; }

    internal Vector3 Centroid { get; private protected init; }

    /// <summary>About the centroid, for a mass of one.</summary>
    internal Matrix3 Inertia { get; private protected init; }

    /// <summary>From the centroid to the nearest point of the surface.</summary>
    internal float InnerRadius { get; private protected init; }

    /// <summary>From the centroid to the furthest point of the surface.</summary>
    internal float OuterRadius { get; private protected init; }
}
