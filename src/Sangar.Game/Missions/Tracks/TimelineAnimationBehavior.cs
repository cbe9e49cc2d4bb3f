namespace Sangar.Game.Missions.Tracks;

/// <summary>Plays a <see cref="TimelineAnimationClip"/>'s state when the clip stops being active.</summary>
public sealed class TimelineAnimationBehavior : ClipBehaviour
{
    public string StateName = "";

    TimelineAnimationController? Controller;

    protected override void Frame(Component? bound, float weight) => Controller = bound as TimelineAnimationController;

    protected override void Pause() => Controller?.StartAnimation(StateName);
}
