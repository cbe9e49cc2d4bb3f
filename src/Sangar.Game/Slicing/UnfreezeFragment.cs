namespace Sangar.Game.Slicing;

/// <summary>Lets a frozen fragment go when something hits or enters it, whatever the options' trigger type.</summary>
public sealed class UnfreezeFragment : Component
{
    public TriggerOptions triggerOptions = new();

    /// <summary>Releases all the fragments under the same parent.</summary>
    public bool unfreezeAll = true;

    public SceneEvent? onFractureCompleted;

    [NotCopied]
    bool isFrozen = true;

    protected override void Collided(Impact impact)
    {
        if (isFrozen && triggerOptions.Admits(impact))
            Release();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (isFrozen && triggerOptions.Admits(other))
            Release();
    }

    void Release()
    {
        List<UnfreezeFragment> released =
            unfreezeAll && Transform.Parent is { } parent ? parent.Owner.AllBelow<UnfreezeFragment>() : [this];
        foreach (UnfreezeFragment fragment in released)
        {
            fragment.Owner.Require<Body>().Locks = AxisLocks.None;
            fragment.isFrozen = false;
        }
        onFractureCompleted?.Raise();
    }
}
