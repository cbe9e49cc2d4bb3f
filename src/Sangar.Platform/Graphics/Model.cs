namespace Sangar.Platform.Graphics;

/// <summary>Shows a mesh at its object's pose, with a material for each submesh.</summary>
public sealed class Model : Component
{
    public Mesh? Mesh;
    public Material?[] Materials = [Material.Painted];
    public bool CastsShadow = true;

    /// <summary>
    /// Leaves the model out of the picture, but not out of the shadows: for a body while the camera is inside it.
    /// </summary>
    [NotCopied]
    public bool ShowsOnlyShadow;

    /// <summary>
    /// For a fragment: metres across the thing it is part of. It is drawn from as far away as that would be.
    /// </summary>
    public float WholeSize;

    [NotCopied]
    Material? own;

    /// <summary>The first material, made this model's own so that changing it changes no other.</summary>
    public Material? OwnMaterial()
    {
        if (Materials is [{ } first, .. var rest] && first != own)
            Materials = [own = first.Instance(), .. rest];
        return Materials.FirstOrDefault();
    }
}
