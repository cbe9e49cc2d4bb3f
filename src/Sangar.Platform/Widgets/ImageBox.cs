namespace Sangar.Platform.Widgets;

/// <summary>Shows a picture over its widget: stretched, or sliced when the picture has a border.</summary>
public sealed class ImageBox : Visual
{
    /// <summary>Without a picture nothing is drawn.</summary>
    public Picture? Picture = Picture.Solid;

    /// <summary>The picture keeps its proportions, centred in the widget.</summary>
    public bool KeepsShape;

    /// <summary>The share of the width that is drawn, from the right, where reading begins.</summary>
    public float Fill
    {
        get;
        set => field = Scalar.ClampUnit(value);
    } = 1;
}
