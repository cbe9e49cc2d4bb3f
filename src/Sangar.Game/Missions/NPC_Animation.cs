namespace Sangar.Game.Missions;

/// <summary>Lets a level script pose a character that does not fight, by the names of its animation states.</summary>
public sealed class NPC_Animation : Component
{
    public string FirstStateName = "";

    public void PlayClip(string name) => Owner.Require<MotionPlayer>().Play(name);

    protected override void Start() => PlayClip(FirstStateName);
}
