namespace Sangar.Physics.Collision;

/// <summary>A place where two shapes touch or nearly do, in the first shape's frame.</summary>
/// <param name="Point">On the second shape's surface.</param>
/// <param name="Normal">Out of the first shape.</param>
/// <param name="Separation">Negative where they overlap.</param>
readonly record struct Touch(Vector3 Point, Vector3 Normal, float Separation);
