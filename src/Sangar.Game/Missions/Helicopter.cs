using Sangar.Game.Player;

namespace Sangar.Game.Missions;

/// <summary>Hovers after the player and fires in bursts. The faster the player moves, the wider it misses.</summary>
public sealed class Helicopter : Component
{
    const float Range = 1000; // metres
    const float ShotForce = 10;

    /// <summary>The player, whose object must have a <see cref="Walker"/>.</summary>
    public Transform Target = null!;
    public Transform TopRotor = null!;
    public Transform BackRotor = null!;

    /// <summary>From the target to the place to hover at, in world axes.</summary>
    public Vector3 Offset;

    /// <summary>Degrees a second.</summary>
    public float RotorSpeed;
    public float SmoothFollow;
    public float SmoothLook;
    public float MinIdleTime;
    public float MaxIdleTime;
    public float MinAttackTime;
    public float MaxAttackTime;

    /// <summary>The speed at which <see cref="Spread"/> settles at 1; a faster player drives it higher.</summary>
    public float MaxPlayerSpeed;
    public SoundClip? FireClip;
    public float Spread;
    public float SpreadSmoothness;

    /// <summary>Metres by which a shot may miss the target on each axis, at a spread of 1.</summary>
    public float MaxSpreadOffset;

    /// <summary>Seconds between shots.</summary>
    public float FireRate;
    public float Damage;

    float CurrentFireRate;
    float CurrentAttackTime;
    bool Shooting;
    bool StartToShoot;
    Speaker speaker = null!;

    /// <summary>Switching combat off freezes the present phase, which goes on when it is switched on again.</summary>
    public void SetShooting(bool value) => StartToShoot = value;

    protected override void Start()
    {
        speaker = Owner.Require<Speaker>();
        CurrentFireRate = FireRate;
        SetAttackTime();
    }

    protected override void Frame()
    {
        SpinRotors();
        FollowPlayerSpeed();
        Vector3 aim = Target.Position - Transform.Position;
        Transform.Position = Vectors.Blend(Transform.Position, Target.Position + Offset, SmoothFollow * Clock.Delta);
        Transform.Rotation = Rotations.Blend(Transform.Rotation, Rotations.Looking(aim), SmoothLook * Clock.Delta);
        if (!StartToShoot)
            return;
        AdvancePhase();
        if (Shooting)
            FireWhenDue(aim);
    }

    void SpinRotors()
    {
        TopRotor.Turn(Rotations.Euler(yaw: RotorSpeed * Clock.Delta));
        BackRotor.Turn(Rotations.Euler(pitch: RotorSpeed * Clock.Delta));
    }

    void FollowPlayerSpeed()
    {
        float speed = Target.Owner.Require<Walker>().Velocity.Length();
        Spread = Scalar.Blend(Spread, speed / MaxPlayerSpeed, SpreadSmoothness * Clock.Delta);
    }

    void AdvancePhase()
    {
        CurrentAttackTime -= Clock.Delta;
        if (CurrentAttackTime > 0)
            return;
        Shooting = !Shooting;
        SetAttackTime();
    }

    void SetAttackTime() =>
        CurrentAttackTime = Shooting
            ? Dice.Between(MinAttackTime, MaxAttackTime)
            : Dice.Between(MinIdleTime, MaxIdleTime);

    void FireWhenDue(Vector3 aim)
    {
        CurrentFireRate -= Clock.Delta;
        if (CurrentFireRate > 0)
            return;
        CurrentFireRate = FireRate;
        float most = MaxSpreadOffset * Spread;
        Vector3 miss = new(Dice.Between(-most, most), Dice.Between(-most, most), Dice.Between(-most, most));
        if (Casts.Ray(Transform.Position, aim + miss, Range, Layers.Current.SeenByCasts, out CastHit hit))
            hit.Collider.Owner.Get<HitBox>()
                ?.Hit(Transform, Damage, ShotForce, hit.Point, Rotations.Looking(hit.Normal));
        speaker.PlayOnce(FireClip);
    }
}
