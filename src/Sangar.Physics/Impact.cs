namespace Sangar.Physics;

/// <summary>Two fixtures have begun to press on each other.</summary>
/// <param name="Point">Where they press hardest.</param>
/// <param name="Impulse">All that the second fixture received along the normals during the step.</param>
public readonly record struct Impact(Fixture A, Fixture B, Vector3 Point, Vector3 Impulse);
