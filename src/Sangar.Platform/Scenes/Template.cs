namespace Sangar.Platform.Scenes;

/// <summary>
/// An object that is built once, outside any scene, and copied into scenes. It is built when first used, as a scene is:
/// on a fixed seed and with no step running.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build) : IAsset
{
    SceneObject? original;

    internal static bool IsBuilding { get; private set; }

    SceneObject Original => original ??= Build();

    /// <summary>A copy with the template's own local pose, under a parent or at the top of the scene.</summary>
    public SceneObject Spawn(Transform? parent = null) => Original.Copy(parent);

    /// <summary>A copy at a world pose.</summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation = default, Transform? parent = null) =>
        Original.Copy(position, rotation, parent);

    /// <summary>Builds the original now, so that the first copy made in play causes no hitch.</summary>
    public Template Prepared()
    {
        _ = Original;
        return this;
    }

    public override string ToString() => name;

    SceneObject Build()
    {
        bool wasBuilding = IsBuilding;
        IsBuilding = true;
        try
        {
            var root = new SceneObject(name);
            Dice.WhileAuthoring(() => build(root));
            return root;
        }
        finally
        {
            IsBuilding = wasBuilding;
        }
    }
}
