namespace Sangar.Game.Player;

/// <summary>The player's health, which comes back after a quiet spell, and what the screen shows of a hit.</summary>
public sealed class KTV_FPS_Health : Component, HealthControl
{
    const string CauseOfDeath = "تو مردی";

    /// <summary>The parent of the damage arrows.</summary>
    public Transform? IndicatorInstantiatePos;

    /// <summary>The damage arrow: a <see cref="DamageIndicator"/> and an image.</summary>
    public Template? IndicatorObj;
    public float FadeSpeed;

    /// <summary>The most, and what the player starts with.</summary>
    public float Health;

    /// <summary>Health regained per second.</summary>
    public float HealthRefillValue;

    /// <summary>An overlay that is as opaque as the share of health lost.</summary>
    public ImageBox? HealthBar;

    /// <summary>Seconds after a hit before health comes back.</summary>
    public float WaitAfterRefillHealth;

    float CurrentHealthRefillTiming;
    KTV_FPS_Input Input = null!;

    public float CurrentHealth { get; private set; }

    /// <summary>Meant: death locks nothing, and health comes back from zero as from any hit.</summary>
    public void Hit(
        Transform Enemy,
        float Damage,
        Vector3 HitPosition,
        Quaternion HitRotation,
        Vector3 Velocity,
        SceneObject HittedObject,
        int HitReaction
    )
    {
        CurrentHealthRefillTiming = WaitAfterRefillHealth;
        CurrentHealth = Math.Clamp(CurrentHealth - Damage, 0, Health);
        if (CurrentHealth == 0)
            World.First<DeathPage>()?.ShowFailPage(CauseOfDeath);
        if (IndicatorObj?.Spawn(IndicatorInstantiatePos).Require<DamageIndicator>() is { } arrow)
            (arrow.PlayerPos, arrow.DamagePos, arrow.FadeSpeed) = (Input.Camera.Camera.Transform, Enemy, FadeSpeed);
    }

    protected override void Start()
    {
        CurrentHealth = Health;
        Input = Owner.Require<KTV_FPS_Input>();
    }

    protected override void Frame()
    {
        if (CurrentHealth < Health)
            Recover();
        HealthBar?.Colour = Colour.White with { A = (Health - CurrentHealth) / Health };
    }

    void Recover()
    {
        if (CurrentHealthRefillTiming > 0)
            CurrentHealthRefillTiming -= Clock.Delta;
        else
            CurrentHealth = MathF.Min(CurrentHealth + HealthRefillValue * Clock.Delta, Health);
    }
}
