namespace Sangar.Platform.Scenes;

/// <summary>Some of the layers, a bit for each. The default holds none.</summary>
public readonly record struct LayerSet(int Bits)
{
    public static LayerSet All => new(-1);

    public static LayerSet Of(params ReadOnlySpan<int> layers) => default(LayerSet).With(layers);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    public LayerSet With(params ReadOnlySpan<int> layers)
    {
        int bits = Bits;
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public LayerSet Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);
}
