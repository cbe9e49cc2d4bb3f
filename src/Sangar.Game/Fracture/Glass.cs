/*
 * Answers any hit, however small its damage, by destroying the struck object that the caller
 * names, not the pane itself, after showing the optional impact effect there for a second.
 */
using Sangar.Game.Player;

namespace Sangar.Game.Fracture;

/// <summary>A pane that loses whichever of its pieces is hit.</summary>
[Requires(typeof(HitBox))]
public sealed class Glass : Component, HealthControl
{
    const float ImpactSeconds = 1;

    public Template? ImpactObj;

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
        ImpactObj?.Spawn(HitPosition, HitRotation).Destroy(ImpactSeconds);
        HittedObject.Destroy();
    }
}
