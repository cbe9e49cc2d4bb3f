namespace Sangar.Navigation.Baking;

/// <summary>A triangle of the level in world space, and whether it is part of the skin of a solid.</summary>
readonly record struct LevelTriangle(Vector3 A, Vector3 B, Vector3 C, byte Area, bool BoundsSolid);
