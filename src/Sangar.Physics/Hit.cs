namespace Sangar.Physics;

/// <summary>Where a cast met a fixture, and the surface's normal there.</summary>
public readonly record struct Hit(Fixture Fixture, Vector3 Point, Vector3 Normal, float Distance);
