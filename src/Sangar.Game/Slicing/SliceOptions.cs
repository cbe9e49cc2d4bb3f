namespace Sangar.Game.Slicing;

/// <summary>How an object is cut in two.</summary>
public sealed class SliceOptions
{
    public bool enableReslicing;

    /// <summary>How often a piece can be cut again, from 1 to 100.</summary>
    public int maxResliceCount = 1;

    /// <summary>Gives each unconnected part of a half its own object.</summary>
    public bool detectFloatingFragments;

    public Material? insideMaterial;
    public Vector2 textureScale = Vector2.One;
    public Vector2 textureOffset;

    // Read by nothing: every slice raises its event.
    public bool invokeCallbacks;
}
