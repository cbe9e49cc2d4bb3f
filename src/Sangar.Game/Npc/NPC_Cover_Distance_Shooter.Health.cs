/*
 * Takes a hit from damage to the removal of the body. Hit lowers the health and then either plays
 * a flinch or calls Die, which announces the death, hands the limbs to physics and starts the
 * timers for the clean-up. IsDead makes sure that Die runs once, though later hits still push the
 * limbs.
 */
namespace Sangar.Game.Npc;

// Being hit, dying and falling.
public sealed partial class NPC_Cover_Distance_Shooter
{
    /// <summary>Seconds from a hit to its push, by when a killing hit has loosened the limbs.</summary>
    const float PushDelay = 0.1f;
    const float PushNewtons = 1000;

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
        TotalHealth -= Damage;
        if (HittedObject.Get<Body>() is { } limb)
            StartRoutine(PushLater(limb, Velocity));

        if (TotalHealth > 0)
            Flinch(HitPosition - Spine.Position);
        else if (!FinderMember.IsDead)
            Die();
    }

    public void ActiveRagdoll(bool Active)
    {
        // The agent and the animation would fight physics over the limbs, so they are off while
        // the bodies are not kinematic.
        Agent.IsEnabled = !Active;
        Motion.IsEnabled = !Active;
        foreach (Body body in Owner.AllBelow<Body>())
            body.IsKinematic = !Active;
        foreach (Collider collider in Owner.AllBelow<Collider>())
            collider.Owner.Layer = Active ? DeadBodyLayer : DefaultBodyLayer;
    }

    /// <summary>Meant: left and right are told apart along the world's z, whichever way the soldier faces.</summary>
    void Flinch(Vector3 fromSpine)
    {
        // A reaction that is still playing is not restarted. Height is tested first, so a hit
        // below the spine is a "Down" one on either side.
        if (!Motion.HasTag("Hit", ActionLayer))
            Motion.Play(
                fromSpine.Y < 0 ? "Down Hit Reaction"
                : fromSpine.Z > 0 ? "Upper Right Hit Reaction"
                : "Upper Left Hit Reaction"
            );
    }

    void Die()
    {
        // Set before OnDead is raised, so that its listeners already find the soldier dead.
        FinderMember.IsDead = true;
        OnDead.Raise();
        ActiveRagdoll(true);
        Agent.Speed = 0;
        Owner.Destroy(TimeforDeleteBodyAfterDeath);
        StartRoutine(StripRagdollLater());
    }

    static IEnumerator<Wait> PushLater(Body limb, Vector3 Force)
    {
        yield return Wait.Seconds(PushDelay);
        // The limb may have been stripped or destroyed during the delay.
        if (limb.Exists())
            limb.AddForce(Force * PushNewtons);
    }

    IEnumerator<Wait> StripRagdollLater()
    {
        yield return Wait.Seconds(TimeForDeletingRagdoll);
        // Joints come before the bodies that they link.
        Component[] parts = [.. Owner.AllBelow<LimbJoint>(), .. Owner.AllBelow<Body>(), .. Owner.AllBelow<Collider>()];
        foreach (Component part in parts)
            part.Remove();
    }
}
