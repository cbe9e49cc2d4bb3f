namespace Sangar.Game.Slicing;

/// <summary>How fragments that were cut in advance come loose.</summary>
public sealed class PrefractureOptions
{
    /// <summary>Releasing one fragment releases them all.</summary>
    public bool unfreezeAll = true;

    // Without effect: a scene cuts its fragments anew each time it is built.
    public bool saveFragmentsToDisk;
    public string saveLocation = "";
}
