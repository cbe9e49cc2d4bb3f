namespace Sangar.Game.Missions.Tracks;

/// <summary>The characters that an animation track acts on.</summary>
public sealed class TimelineAnimationController : Component
{
    /// <summary>When empty, the one on this component's own object.</summary>
    public MotionPlayer[] Animators = [];

    public void StartAnimation(string StateName)
    {
        if (Animators.Length == 0)
            Owner.Require<MotionPlayer>().Play(StateName);
        foreach (MotionPlayer player in Animators)
            player.Play(StateName);
    }
}
