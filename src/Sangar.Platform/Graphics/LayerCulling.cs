namespace Sangar.Platform.Graphics;

/// <summary>Beside a camera: how far away each layer is still drawn.</summary>
public sealed class LayerCulling : Component
{
    /// <summary>Metres by layer; 0 is any distance.</summary>
    public float[] Distances = new float[Layers.Count];
    public float Multiplier = 1;

    public float Reach(int layer) => Distances[layer] > 0 ? Distances[layer] * Multiplier : float.PositiveInfinity;
}
