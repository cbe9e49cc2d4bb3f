namespace Sangar.Game.Player;

/// <summary>
/// One weapon in the player's view, or the empty hands. It fires rays from the camera, reloads as its clips say, and
/// carries the look settings that hold while it is in hand.
/// </summary>
public sealed partial class KTV_FPS_Weapon : Component
{
    /// <summary>How far shots, and the crosshair's ray, reach in metres.</summary>
    internal const float Range = 1000;

    /// <summary>The empty hands, which do nothing.</summary>
    public bool UnArmed;
    public Picture? WeaponIcon;

    /// <summary>
    /// Has the states "Shooting", "Reloading", "Get Weapon" and "Changing Weapon", the flag "Reload" and the trigger
    /// "Change".
    /// </summary>
    public MotionPlayer Animator = null!;

    /// <summary>Aimed shots head for this point. The further it is from the camera, the less they spread.</summary>
    public Transform AimDir = null!;

    /// <summary>The child that sways and bobs.</summary>
    public Transform SubHand = null!;
    public SceneObject MuzzleFlash = null!;
    public float MuzzleFlashDelay;

    /// <summary>Firing an empty magazine starts a reload.</summary>
    public bool AutoReload;

    /// <summary>The magazine's capacity.</summary>
    public int MagazineTank;
    public int CurrentMagazine;

    /// <summary>Rounds loaded by each "Reload" event of the reloading clip.</summary>
    public int BulletToReload;
    public int AmmoType;

    /// <summary>Degrees of turn to a unit of look input.</summary>
    public float RotationSpeed;
    public float RotationSmoothness;
    public float SmoothAim;
    public float AimFOV;
    public float NormalFOV;

    /// <summary>Degrees that each shot adds to the field of view.</summary>
    public float ShotFOV;
    public float RecoilForce;
    public int HowManyBulletInOneShot;

    /// <summary>Each pellet strays by up to <see cref="MaxSpread"/> times this.</summary>
    public float Spread;
    public float MaxSpread;

    /// <summary>Seconds between shots.</summary>
    public float RateOfFire;

    /// <summary>With a mouse, it fires once a click.</summary>
    public bool ClickShoot;
    public SoundClip? FireSound;
    public SoundClip? MagOutClip;
    public SoundClip? MagInClip;
    public SoundClip? SlideClip;
    public SoundClip? BulletInClip;
    public LayerSet HitLayer;
    public float Force;
    public float Damage;
    public KTV_FPS_Input Input = null!;

    float RateOfFireCurrentTiming;
    AnimationEvents? AnimationEvents;
    CameraJolt? RecoilImpulse;
    Routine? muzzleRoutine;

    int Reserve
    {
        get => Input.Inventory.AmmoInventory[AmmoType];
        set => Input.Inventory.AmmoInventory[AmmoType] = value;
    }

    /// <summary>Fires now, whatever the weapon is doing.</summary>
    public void Shoot()
    {
        if (CurrentMagazine <= 0)
        {
            if (AutoReload)
                ReloadWeapon();
            return;
        }
        RecoilImpulse?.Fire(RecoilForce);
        Input.GunAudioSource.PlayOnce(FireSound);
        Animator.Play("Shooting");
        CurrentMagazine--;
        Input.Camera.Camera.FieldOfView += ShotFOV;
        RateOfFireCurrentTiming = RateOfFire;
        muzzleRoutine?.Stop();
        muzzleRoutine = StartRoutine(ShowMuzzleFlash());
        FirePellets(Input.Camera.Camera.Transform);
    }

    /// <summary>Starts the reloading clip, if there is room for a round and a round to load.</summary>
    public void ReloadWeapon()
    {
        if (CurrentMagazine != MagazineTank && Reserve >= 1)
            Animator.Set("Reload", true);
    }

    /// <summary>
    /// Moves rounds from the reserve, and ends the reload once the magazine is full or they run short.
    /// </summary>
    public void ReloadBullet()
    {
        bool runsShort = Reserve < BulletToReload;
        int rounds = Math.Min(Math.Min(Reserve, BulletToReload), MagazineTank - CurrentMagazine);
        CurrentMagazine += rounds;
        Reserve -= rounds;
        if (runsShort || CurrentMagazine == MagazineTank)
            Animator.Set("Reload", false);
    }

    protected override void Start()
    {
        if (UnArmed)
            return;
        TakeRestPose();
        RecoilImpulse = Owner.Get<CameraJolt>();
        AnimationEvents = Animator.Owner.Add<AnimationEvents>();
        AnimationEvents.Event.Listen(HearClipEvent);
    }

    protected override void Frame()
    {
        if (UnArmed)
            return;
        MoveModel();
        if (RateOfFireCurrentTiming > 0)
            RateOfFireCurrentTiming -= Clock.Delta;
        bool isReady = RateOfFireCurrentTiming <= 0 && !Input.IsReloading && !Input.IsChangingWeapon;
        if (Input.ShootInput && isReady && Input.BehaviorOverride.CanShoot)
            Shoot();
        if (Input.ReloadInput && !Input.IsChangingWeapon && !Input.IsShooting)
            ReloadWeapon();
    }

    void HearClipEvent(string name)
    {
        if (name == "Reload")
            ReloadBullet();
        else
            Input.GunAudioSource.PlayOnce(SoundOf(name));
    }

    SoundClip? SoundOf(string clipEvent) =>
        clipEvent switch
        {
            "Mag Out" => MagOutClip,
            "Mag In" => MagInClip,
            "Slide" => SlideClip,
            "Bullet In" => BulletInClip,
            _ => null,
        };

    IEnumerator<Wait> ShowMuzzleFlash()
    {
        MuzzleFlash.Switch(true);
        yield return Wait.Seconds(MuzzleFlashDelay);
        MuzzleFlash.Switch(false);
    }

    void FirePellets(Transform camera)
    {
        Vector3 direction = Input.IsAiming ? AimDir.Position - camera.Position : camera.Forward;
        for (int pellet = 0; pellet < HowManyBulletInOneShot; pellet++)
        {
            // Meant: each pellet strays from the one before it, and along the world's axes rather than the view's.
            direction.X += Dice.Between(-MaxSpread, MaxSpread) * Spread;
            direction.Y += Dice.Between(-MaxSpread, MaxSpread) * Spread;
            if (Casts.Ray(camera.Position, direction, Range, HitLayer, out CastHit hit))
                Strike(hit);
        }
    }

    void Strike(in CastHit hit)
    {
        if (hit.Collider.Owner.Get<HitBox>() is not { } box)
            return;
        box.Hit(Transform, Damage, Force, hit.Point, Rotations.Looking(hit.Normal));
        if (box.Character)
            Input.Crosshair.SetCrosshair(hit.Point, hit.Collider.Transform);
    }
}
