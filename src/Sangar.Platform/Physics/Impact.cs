namespace Sangar.Platform.Physics;

/// <summary>The beginning of a collision: what was met, the first point of contact, and the total impulse.</summary>
public readonly record struct Impact(Collider Other, Vector3 Point, Vector3 Impulse);
