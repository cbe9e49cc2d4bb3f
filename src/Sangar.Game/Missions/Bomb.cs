namespace Sangar.Game.Missions;

/// <summary>A charge whose fuse is lit when it starts. It kills a player who has not got clear.</summary>
public sealed class Bomb : Component
{
    /// <summary>The fuse, in seconds of game time.</summary>
    public float totalTime;

    /// <summary>Metres. Walls give no shelter.</summary>
    public float PlayerLeastDistance;
    public SceneObject Player = null!;
    public Template ExplosionTemplate = null!;
    public SceneEvent OnExplosion = new();
    public SceneEvent OnPlayerDead = new();

    protected override void Start() => StartRoutine(BurnFuse());

    IEnumerator<Wait> BurnFuse()
    {
        yield return Wait.Seconds(totalTime);
        ExplosionTemplate.Spawn(Transform.Position, Quaternion.Identity);
        OnExplosion.Raise();
        if (Vector3.Distance(Transform.Position, Player.Transform.Position) < PlayerLeastDistance)
            OnPlayerDead.Raise();
        Owner.Destroy();
    }
}
