namespace Sangar.Physics;

/// <summary>Which of the 32 layers collide with which.</summary>
/// <param name="maskOf">The layers that a layer meets, a bit for each; it must agree both ways.</param>
public sealed class LayerMatrix(Func<int, int> maskOf)
{
    public const int Count = 32;

    /// <summary>The mask that holds every layer.</summary>
    public const int All = -1;

    readonly int[] masks = [.. Enumerable.Range(0, Count).Select(maskOf)];

    /// <summary>The mask of the layers that a layer collides with.</summary>
    public int MaskOf(int layer) => masks[layer];

    public bool Collide(int a, int b) => (masks[a] & (1 << b)) != 0;
}
