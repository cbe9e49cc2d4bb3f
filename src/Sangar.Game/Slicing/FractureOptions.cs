namespace Sangar.Game.Slicing;

/// <summary>How an object is cut into fragments.</summary>
public sealed class FractureOptions
{
    /// <summary>From 1 to 1024.</summary>
    public int fragmentCount = 10;

    // The local axes along which a cut's normal may point.
    public bool xAxis = true;
    public bool yAxis = true;
    public bool zAxis = true;

    /// <summary>Gives each unconnected part of a piece its own object; only a concave mesh has any.</summary>
    public bool detectFloatingFragments;

    /// <summary>Makes one cut a frame.</summary>
    public bool asynchronous;

    public Material? insideMaterial;
    public Vector2 textureScale = Vector2.One;
    public Vector2 textureOffset;
}
