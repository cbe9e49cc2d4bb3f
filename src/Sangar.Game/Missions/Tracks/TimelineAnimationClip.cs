namespace Sangar.Game.Missions.Tracks;

/// <summary>Switches to an animation state when it ends, not when it starts.</summary>
public sealed class TimelineAnimationClip : TrackClip
{
    public string StateName = "";

    protected override ClipBehaviour CreateBehaviour() => new TimelineAnimationBehavior { StateName = StateName };
}
