namespace Sangar.Platform.Scenes;

/// <summary>The game's table of layers: their names, and which pairs pass through each other.</summary>
public sealed class Layers
{
    public const int Count = 32;

    readonly string?[] names = new string?[Count];
    readonly int[] ignored = new int[Count];

    public static Layers Current => Stage.Current.Setup.Layers;

    /// <summary>What a cast sees when it is given no layers.</summary>
    public LayerSet SeenByCasts { get; init; } = LayerSet.All;

    /// <summary>What a navigation mesh is baked from.</summary>
    public LayerSet Walkable { get; init; } = LayerSet.All;

    public void Name(int layer, string name) => names[layer] = name;

    public int Named(string name) =>
        Array.IndexOf(names, name) is var layer and >= 0
            ? layer
            : throw new ArgumentException($"There is no layer called \"{name}\".", nameof(name));

    /// <summary>Parts the layer from every layer but these, for collisions and triggers alike.</summary>
    public void MeetsOnly(int layer, LayerSet partners)
    {
        for (int other = 0; other < Count; other++)
            if (!partners.Contains(other))
            {
                ignored[layer] |= 1 << other;
                ignored[other] |= 1 << layer;
            }
    }

    public LayerSet Partners(int layer) => new(~ignored[layer]);
}
