namespace Sangar.Platform.Timeline;

/// <summary>What one clip does during one playing of its timeline.</summary>
public abstract class ClipBehaviour
{
    /// <summary>
    /// Every frame while the clip is active. The track's component is absent when unset or destroyed.
    /// </summary>
    protected internal abstract void Frame(Component? bound, float weight);

    /// <summary>When the clip stops being active: it ends, or the timeline pauses or stops.</summary>
    protected internal abstract void Pause();
}
