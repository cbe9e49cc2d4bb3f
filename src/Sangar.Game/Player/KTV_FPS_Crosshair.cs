namespace Sangar.Game.Player;

/// <summary>Colours the crosshair over a target, hides it while aiming, and marks the shots that land.</summary>
public sealed class KTV_FPS_Crosshair : Component
{
    public string CrosshairTargetTag = "";
    public LayerSet LayerMask;
    public ImageBox? Crosshair;

    /// <summary>Seconds that a hit marker stays.</summary>
    public float HitCrosshairShowDelay;

    /// <summary>The hit marker in the middle of the screen.</summary>
    public ImageBox HitCrosshair = null!;

    /// <summary>The hit marker that is pinned to the target while aiming: a <see cref="Crosshair2"/>.</summary>
    public Template HitCrosshair2 = null!;
    public Colour NormalCrosshairColor;
    public Colour OnTargetCrosshairColor;

    KTV_FPS_Input Input = null!;

    public bool OnTarget { get; private set; }

    /// <summary>Confirms a hit, if the crosshair was on a target.</summary>
    public void SetCrosshair(Vector3 Position, Transform Target)
    {
        if (!OnTarget)
            return;
        if (Input.IsAiming)
            HitCrosshair2.Spawn(Position, parent: Target).Destroy(HitCrosshairShowDelay);
        else
        {
            StopAllRoutines();
            StartRoutine(ShowHitCrosshair());
        }
    }

    public IEnumerator<Wait> ShowHitCrosshair()
    {
        HitCrosshair.Owner.Switch(true);
        yield return Wait.Seconds(HitCrosshairShowDelay);
        HitCrosshair.Owner.Switch(false);
    }

    protected override void Start() => Input = Owner.Require<KTV_FPS_Input>();

    protected override void Frame()
    {
        if (Crosshair is null)
            return;
        Crosshair.Owner.Switch(!Input.IsAiming);
        Transform eye = Input.Camera.Camera.Transform;
        OnTarget =
            Casts.Ray(eye.Position, eye.Forward, KTV_FPS_Weapon.Range, LayerMask, out CastHit hit)
            && hit.Collider.Owner.Tag == CrosshairTargetTag;
        Crosshair.Colour = OnTarget ? OnTargetCrosshairColor : NormalCrosshairColor;
    }
}
