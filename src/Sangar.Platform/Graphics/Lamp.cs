namespace Sangar.Platform.Graphics;

/// <summary>
/// A fixed light, such as a street lamp or a fire, that the renderer bakes into what stands round it.
/// </summary>
public sealed class Lamp : Component
{
    /// <summary>Linear light close to the lamp; it falls to nothing at <see cref="Range"/> metres.</summary>
    public Vector3 Light = new(1.6f, 1.0f, 0.45f);
    public float Range = 9;
}
