namespace Sangar.Content.Screens;

/// <summary>The interface's colours and measures.</summary>
public static class Theme
{
    /// <summary>Reference units between the window's edge and whatever stands at it.</summary>
    public const float Margin = 24;

    public static readonly Colour Night = Colour.Hex(0x15110e);
    public static readonly Colour Sand = Colour.Hex(0xfaf1de);
    public static readonly Colour Dust = Colour.Hex(0xcbbda4);
    public static readonly Colour Saffron = Colour.Hex(0xf4b23e);
    public static readonly Colour Turquoise = Colour.Hex(0x4fd0c8);
    public static readonly Colour Blood = Colour.Hex(0xf0432e);

    /// <summary>Behind what is read at a glance, over the scene.</summary>
    public static readonly Colour Glass = Night with { A = 0.66f };

    /// <summary>Behind what is read at leisure.</summary>
    public static readonly Colour Card = Night with { A = 0.92f };
    public static readonly Colour Groove = Sand with { A = 0.18f };
}
