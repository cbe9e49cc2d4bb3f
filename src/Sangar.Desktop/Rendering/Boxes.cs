namespace Sangar.Desktop.Rendering;

/// <summary>What the renderer asks of a box.</summary>
static class Boxes
{
    /// <summary>0 for a point inside.</summary>
    public static float DistanceTo(this in AxisBox box, Vector3 point) =>
        Vector3.MaxNative(Vector3.Abs(point - box.Centre) - box.Extents, Vector3.Zero).Length();

    public static AxisBox Grown(this in AxisBox box, float margin) =>
        new(box.Centre, box.Extents + new Vector3(margin));
}
