namespace Sangar.Game.Missions.Tracks;

/// <summary>One caption of a cutscene.</summary>
public sealed class TextTimeLineClip : TrackClip
{
    /// <summary>Pixels from the bottom left of the window.</summary>
    public Vector3 Position;
    public Vector2 Width_Height;
    public string Text = "";

    /// <summary>Its alpha is not used.</summary>
    public Colour color;

    /// <summary>The label is also placed and sized.</summary>
    public bool SetPosAndSize;

    protected override ClipBehaviour CreateBehaviour() =>
        new TextTimeLineBehavior
        {
            Position = Position,
            Width_Height = Width_Height,
            Text = Text,
            color = color,
            SetPosAndSize = SetPosAndSize,
        };
}
