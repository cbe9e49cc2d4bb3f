namespace Sangar.Game.Npc;

/// <summary>Starts one animation state when its scene starts.</summary>
public sealed class NPC_PlayAnimation : Component
{
    public string AnimationName = "";

    protected override void Start() => Owner.Require<MotionPlayer>().Play(AnimationName);
}
