namespace Sangar.Platform.Graphics;

/// <summary>The flare round a bright lamp: a soft spot of light that faces the camera.</summary>
public sealed class Glare : Component
{
    public Colour Colour = Colour.White;
    public float Radius = 0.5f;

    /// <summary>Nothing shows at 0 or below.</summary>
    public float Brightness = 1;
}
