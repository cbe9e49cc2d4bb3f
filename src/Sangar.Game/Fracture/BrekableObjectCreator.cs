namespace Sangar.Game.Fracture;

/// <summary>Turns its object into a breakable prop while the level is authored.</summary>
public sealed class BrekableObjectCreator : Component
{
    public int Health;
    public Template? Impactobj;
    public float ImapctDurable;
    public float DestructionDestroyingTime;
    public float ForceMultiplier;

    /// <summary>Voronoi sites for each submesh, or the least number of sliced pieces.</summary>
    public int FragmentCount;

    public Material? InsideMaterial;
    public int DestructionCopyLayer;

    /// <summary>Voronoi pieces in place of repeated slices.</summary>
    public bool VoroniType;

    [EditorCommand("Create Breakable")]
    public void CreateBreakable()
    {
        if (Owner.Get<Model>()?.Mesh is null)
            return;
        SceneObject root = VoroniType
            ? MeshModifier.CreateVoroni(Owner, FragmentCount, InsideMaterial)
            : MeshModifier.CreateMultipleSlice(Owner, FragmentCount, InsideMaterial)!;
        var prop = new BrekableObjectHealthManager
        {
            ForceMultiplier = ForceMultiplier,
            Health = Health,
            Impactobj = Impactobj,
            ImpctDurable = ImapctDurable,
            DestruvtionDestroyingTime = DestructionDestroyingTime,
            DestructionCopyLayer = DestructionCopyLayer,
        };
        root.Add(prop).CreateDestructionCopy();
    }
}
