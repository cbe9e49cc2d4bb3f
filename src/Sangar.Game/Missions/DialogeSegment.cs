namespace Sangar.Game.Missions;

/// <summary>
/// A dialogue panel. A level has one for the player and one for speakers, shared by its conversations.
/// </summary>
public sealed class DialogeSegment : WidgetPart
{
    public PushButton NextButton = null!;
    public Label DialogeText = null!;

    /// <summary>Its fill is the share of the line's time that is left.</summary>
    public ImageBox Bar = null!;
}
