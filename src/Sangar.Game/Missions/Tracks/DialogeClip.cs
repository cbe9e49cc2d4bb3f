namespace Sangar.Game.Missions.Tracks;

/// <summary>One spoken line of a cutscene.</summary>
public sealed class DialogeClip : TrackClip
{
    /// <summary>Its alpha is not used.</summary>
    public Colour color;
    public string? text;

    /// <summary>The player speaks; otherwise the speaker at <see cref="Person"/> does.</summary>
    public bool Player;

    /// <summary>The track's layout gives the clip time to read its text.</summary>
    public bool SizeSetting;
    public int Person;

    protected override ClipBehaviour CreateBehaviour() =>
        new DialogeBehavior
        {
            color = color,
            text = text ?? "",
            Player = Player,
            Person = Person,
        };
}
