namespace Sangar.Platform.Widgets;

/// <summary>
/// A text in reading order, Persian or mixed. It is wrapped to its widget's width, centred in its height, and set
/// smaller when it would not fit.
/// </summary>
public sealed class Label : Visual
{
    public string Text = "";

    /// <summary>Reference units to the em. A line is one and a half of them high.</summary>
    public float FontSize = 22;
    public Lettering Lettering;
    public TextSide Alignment;

    /// <summary>A soft dark edge, for text that stands over the scene.</summary>
    public bool HasShadow;

    /// <summary>0 to 9 are shown as ۰ to ۹.</summary>
    public bool PersianDigits = true;
}
