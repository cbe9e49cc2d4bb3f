namespace Sangar.Desktop.Rendering;

/// <summary>
/// The unit in which scenery is baked and culled: one connected thing within a model (a plank, a sandbag), or a few metres of a
/// larger one.
/// </summary>
sealed class Piece(StillModel source, float size, SurfacePoint[] points, Face[] faces)
{
    public StillModel Source => source;

    /// <summary>How many metres across the whole connected thing looks, on average.</summary>
    public float Size => size;
    public AxisBox Bounds { get; } = BoundsOf(points);

    /// <summary>Baking turns them into <see cref="Vertices"/>.</summary>
    public SurfacePoint[] Points { get; set; } = points;
    public SurfaceVertex[] Vertices { get; set; } = [];

    /// <summary>Where its vertices begin among those of the whole scenery.</summary>
    public int FirstVertex { get; set; }

    /// <summary>Its triangles as they are drawn from afar, and cast into shadow.</summary>
    public Face[] Coarse { get; set; } = faces;

    /// <summary>The same, cut up finely enough to carry soft shading.</summary>
    public Face[] Fine { get; set; } = faces;

    public Cover[] Covers { get; set; } = [];

    static AxisBox BoundsOf(SurfacePoint[] points)
    {
        (Vector3 min, Vector3 max) = (points[0].Position, points[0].Position);
        foreach (ref SurfacePoint point in points.AsSpan())
            (min, max) = (Vector3.MinNative(min, point.Position), Vector3.MaxNative(max, point.Position));
        return AxisBox.Between(min, max);
    }
}
