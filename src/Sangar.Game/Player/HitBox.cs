using Sangar.Game.Shell;

namespace Sangar.Game.Player;

/// <summary>Beside a collider that can be shot: the one way by which damage enters the game.</summary>
public sealed class HitBox : Component
{
    /// <summary>A hit here earns the player a hit marker.</summary>
    public bool Character;

    /// <summary>Impact effects follow the body that was hit.</summary>
    public bool AttachImpact = true;
    public Template? ImpactObj;

    /// <summary>Seconds that each impact effect lasts.</summary>
    public float ImpactDuraible;
    public int HitReactionIndex;
    public float DamageMultiplier = 1;
    public float ForceMultiplier = 1;
    public SceneEvent OnHit = new();

    public void Hit(Transform Enemy, float Damage, float Force, Vector3 HitPosition, Quaternion HitRotation)
    {
        Body? body = Owner.Get<Body>();
        Vector3 inwards = Transform.Position - HitPosition;

        // The receiver may destroy this very object, so what follows asks what is left.
        Owner
            .GetAbove<HealthControl>()
            ?.Hit(
                Enemy,
                Damage * DamageMultiplier,
                HitPosition,
                HitRotation,
                inwards.Direction() * Force,
                Owner,
                HitReactionIndex
            );
        // Meant: the body's own push grows with the distance from its origin, and ignores the shot's force.
        if (body.Exists())
            body.AddForce(inwards * ForceMultiplier);
        ShowImpact(HitPosition, HitRotation);
        OnHit.Raise();
    }

    void ShowImpact(Vector3 position, Quaternion rotation)
    {
        if (ImpactObj is null || !SettingsUI.SettingData.ImpactEffect)
            return;
        SceneObject effect = ImpactObj.Spawn(position, rotation);
        if (AttachImpact && this.Exists())
            effect.Transform.MoveUnder(Transform);
        effect.Destroy(ImpactDuraible);
    }
}
