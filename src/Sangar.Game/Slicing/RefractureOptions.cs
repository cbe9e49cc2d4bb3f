namespace Sangar.Game.Slicing;

/// <summary>Whether fragments can break in their turn.</summary>
public sealed class RefractureOptions
{
    public bool enableRefracturing;

    /// <summary>From 1 to 3.</summary>
    public int maxRefractureCount = 1;

    /// <summary>The fracture of a fragment raises the completed event too.</summary>
    public bool invokeCallbacks;
}
