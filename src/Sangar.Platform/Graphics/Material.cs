namespace Sangar.Platform.Graphics;

/// <summary>How a submesh is drawn. A colour with alpha below 1 makes it see-through.</summary>
public sealed class Material(string name, Paint paint) : IAsset
{
    readonly Dictionary<string, Vector4> vectors = [];

    /// <summary>For meshes that carry their own paints.</summary>
    public static Material Painted { get; } = new("Painted", new Paint(Colour.White));

    public string Name => name;

    /// <summary>Its colour multiplies a mesh's own paints, and stands in for them where there are none.</summary>
    public Paint Paint => paint;

    /// <summary>Adds its light to what is behind it, as a flash does.</summary>
    public bool IsAdditive { get; init; }

    public void SetProperty(string property, Vector4 value) => vectors[property] = value;

    public bool TryGetProperty(string property, out Vector4 value) => vectors.TryGetValue(property, out value);

    internal Material Instance()
    {
        var instance = new Material($"{name} (own copy)", paint) { IsAdditive = IsAdditive };
        foreach ((string property, Vector4 value) in vectors)
            instance.SetProperty(property, value);
        return instance;
    }
}
