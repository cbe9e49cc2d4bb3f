namespace Sangar.Platform.Maths;

/// <summary>An axis-aligned box, held as its centre and half its size.</summary>
public readonly record struct AxisBox(Vector3 Centre, Vector3 Extents)
{
    public Vector3 Size => Extents * 2;
    public Vector3 Min => Centre - Extents;
    public Vector3 Max => Centre + Extents;

    public static AxisBox Between(Vector3 min, Vector3 max) => new((max + min) * 0.5f, (max - min) * 0.5f);

    /// <summary>The smallest box that holds the points; an empty one at the origin when there are none.</summary>
    public static AxisBox Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        Vector3 min = points[0];
        Vector3 max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return Between(min, max);
    }

    public AxisBox Including(AxisBox other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Centre), Extents);

    /// <summary>The box around this one once the matrix has carried it into another space.</summary>
    public AxisBox Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Centre, matrix),
            Vector3.Abs(matrix.X.AsVector3()) * Extents.X
                + Vector3.Abs(matrix.Y.AsVector3()) * Extents.Y
                + Vector3.Abs(matrix.Z.AsVector3()) * Extents.Z
        );
}
