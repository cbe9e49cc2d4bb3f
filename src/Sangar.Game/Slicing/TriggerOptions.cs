namespace Sangar.Game.Slicing;

/// <summary>What sets a fracture off, or releases a frozen fragment.</summary>
public sealed class TriggerOptions
{
    public TriggerType triggerType = TriggerType.Collision;

    /// <summary>Newtons that a collision must exceed.</summary>
    public float minimumCollisionForce;

    public bool filterCollisionsByTag;
    public List<string> triggerAllowedTags = [];
    public Key triggerKey;

    public bool IsTagAllowed(string tag) => triggerAllowedTags.Contains(tag);

    internal bool Admits(Collider other) => !filterCollisionsByTag || IsTagAllowed(other.Owner.Tag);

    internal bool Admits(Impact impact) =>
        impact.Impulse.Length() / Clock.PhysicsDelta > minimumCollisionForce && Admits(impact.Other);
}
