namespace Sangar.Desktop.Rendering;

/// <summary>A static model as it was when it was merged, in values that any thread may read.</summary>
sealed class StillModel(Model model)
{
    readonly Material?[] materials = model.Materials;

    public Model Model => model;
    public Mesh Mesh { get; } = model.Mesh!;
    public Matrix4x4 ToWorld { get; } = model.Transform.ToWorld;
    public int Layer { get; } = model.Owner.Layer;
    public float WholeSize { get; } = model.WholeSize;
    public bool CastsShadow { get; } = model.CastsShadow;

    /// <summary>Whether its merged copy is being drawn.</summary>
    public bool IsShown { get; set; } = model.IsLive;

    /// <summary>
    /// A model that was given another mesh or other materials is drawn loose from then on, and so is one that only
    /// casts its shadow for the while.
    /// </summary>
    public bool ShouldShow =>
        model is { IsLive: true, ShowsOnlyShadow: false } && model.Mesh == Mesh && model.Materials == materials;

    public static bool Suits(Model model) =>
        model is { Owner.IsStatic: true, Mesh: not null }
        && !model.Materials.Any(material => material?.IsSeeThrough() == true);
}
