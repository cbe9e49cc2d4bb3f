namespace Sangar.Platform.Widgets;

/// <summary>Something drawn in a widget's rectangle: an image or a text.</summary>
public abstract class Visual : WidgetPart
{
    /// <summary>Multiplies what is drawn. The alpha may stray outside 0..1, and is drawn as the nearer end.</summary>
    public Colour Colour = Colour.White;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }
}
