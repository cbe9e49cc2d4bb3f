namespace Sangar.Desktop.Rendering;

/// <summary>What the renderer makes of a model's materials.</summary>
static class Materials
{
    /// <summary>The last material serves for any further submeshes, and a missing one leaves the mesh's own paints.</summary>
    public static Material MaterialOf(this Model model, int submesh) =>
        model.Materials.Length == 0
            ? Material.Painted
            : model.Materials[Math.Min(submesh, model.Materials.Length - 1)] ?? Material.Painted;

    public static bool IsSeeThrough(this Material material) => material.IsAdditive || material.Paint.Colour.A < 1;

    /// <summary>The plane along which a slicer is about to cut, where the material shows one.</summary>
    public static Vector4? CutPlane(this Material material) =>
        material.TryGetProperty("CutPlaneOrigin", out Vector4 origin)
        && material.TryGetProperty("CutPlaneNormal", out Vector4 normal)
        && origin.AsVector3().IsFinite()
            ? new Vector4(normal.AsVector3(), -Vector3.Dot(normal.AsVector3(), origin.AsVector3()))
            : null;
}
