namespace Sangar.Platform.Meshes;

/// <summary>
/// How a surface looks: a colour, a fine pattern over it, and how much light of its own it gives (0..1).
/// </summary>
public readonly record struct Paint(Colour Colour, Finish Finish = Finish.Plain, float Glow = 0)
{
    public static Paint Hex(int rgb, Finish finish = Finish.Plain, float glow = 0) =>
        new(Colour.Hex(rgb), finish, glow);

    public Paint Shaded(float factor) => this with { Colour = Colour.Shaded(factor) };
}
