namespace Sangar.Game.Player;

/// <summary>A component that can be damaged. Only <see cref="HitBox"/> calls it.</summary>
public interface HealthControl
{
    /// <param name="Enemy">The attacker.</param>
    /// <param name="Damage">Already scaled by the hit box.</param>
    /// <param name="HitPosition">Where the shot met the collider.</param>
    /// <param name="HitRotation">Faces along the surface's normal.</param>
    /// <param name="Velocity">The push for the part that was hit.</param>
    /// <param name="HittedObject">That part.</param>
    /// <param name="HitReaction">The hit box's <see cref="HitBox.HitReactionIndex"/>.</param>
    void Hit(
        Transform Enemy,
        float Damage,
        Vector3 HitPosition,
        Quaternion HitRotation,
        Vector3 Velocity,
        SceneObject HittedObject,
        int HitReaction
    );
}
