namespace Sangar.Platform.Widgets;

/// <summary>How one figure of a <see cref="Picture"/> is painted. A plain colour converts to a plain fill.</summary>
public readonly record struct Ink(Colour Colour)
{
    /// <summary>
    /// Above 0 the figure's outline is drawn this wide, with round ends, and its inside is left alone.
    /// </summary>
    public float LineWidth { get; init; }

    /// <summary>How far the edge is smeared, for glows and shadows.</summary>
    public float Blur { get; init; }

    /// <summary>The figure cuts a hole in those before it.</summary>
    public bool Erases { get; init; }

    public static Ink Eraser => new(Colour.White) { Erases = true };

    public static Ink Line(Colour colour, float width) => new(colour) { LineWidth = width };

    public static implicit operator Ink(Colour colour) => new(colour);
}
