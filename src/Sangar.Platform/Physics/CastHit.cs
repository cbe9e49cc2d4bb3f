namespace Sangar.Platform.Physics;

/// <summary>Where a cast met a collider.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
