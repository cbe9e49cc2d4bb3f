namespace Project.Scripts.Fractures;

/// <summary>
/// Replaces its object, when the scene starts, with chunks that hold together until they are knocked apart.
/// </summary>
public sealed class FractureThis : Component
{
    public Anchor anchor = Anchor.Bottom;
    public int chunks = 500;

    /// <summary>Kilograms a cubic metre.</summary>
    public float density = 50;

    /// <summary>Newtons that a joint between two chunks can carry.</summary>
    public float internalStrength = 100;

    public Material? insideMaterial;
    public Material? outsideMaterial;

    /// <summary>Seeded in play from the game's dice: every run differs, unless it is given the same seed.</summary>
    [NotCopied]
    Random? rng;

    /// <summary>None when the object yields no chunk.</summary>
    public ChunkGraphManager? FractureSceneObject()
    {
        rng ??= new Random(Dice.Below(int.MaxValue));
        return Fracture2.FractureSceneObject(
            Owner,
            anchor,
            rng.Next(),
            chunks,
            insideMaterial,
            outsideMaterial,
            internalStrength,
            density
        );
    }

    protected override void Start()
    {
        if (FractureSceneObject() is not null)
            Owner.Switch(false);
    }
}
