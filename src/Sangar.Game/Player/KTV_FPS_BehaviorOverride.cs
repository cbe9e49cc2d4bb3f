namespace Sangar.Game.Player;

/// <summary>The locks with which scenes take the player over, and where a locked player walks and looks.</summary>
public sealed class KTV_FPS_BehaviorOverride : Component
{
    public bool CanLook;
    public bool CanMove;
    public bool CanShoot;

    /// <summary>Where the player is walked to while <see cref="CanMove"/> is false.</summary>
    public Transform? Destination;

    /// <summary>What the view turns to while <see cref="CanLook"/> is false.</summary>
    public Transform? LookTarget;

    public void LockTheLook(bool Lock) => (LookTarget, CanLook) = (null, !Lock);

    public void LockheMoving(bool Lock) => (Destination, CanMove) = (null, !Lock);

    public void LockTheShooting(bool Lock) => CanShoot = !Lock;

    /// <summary>The targets stay set, and count again after the next <see cref="Lock"/>.</summary>
    public void Release() => CanShoot = CanLook = CanMove = true;

    public void Lock() => CanShoot = CanLook = CanMove = false;

    public void OverrideDestination(Transform destiation) => (Destination, CanMove) = (destiation, false);

    public void OverrideLook(Transform target) => (LookTarget, CanLook) = (target, false);
}
