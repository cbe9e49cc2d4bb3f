using Sangar.Game.Player;

namespace Sangar.Game.Npc;

// The soldier's weapon.
public sealed partial class NPC_Cover_Distance_Shooter
{
    const float ShotRange = 1000;
    const float ShotForce = 1;

    /// <summary>The trigger, to be worked every frame. The magazine is full as soon as a reload begins.</summary>
    public void Shoot(bool shoot)
    {
        if (!shoot)
            Motion.Set("Shoot", false);
        else if (Motion.IsIn("Reloading", ActionLayer))
            return;
        else if (CurrentMagazine <= 0)
        {
            CurrentMagazine = MagazineCapacitiy;
            Motion.Play("Reloading");
        }
        else
        {
            FireWhenDue();
            Motion.Set("Shoot", true);
        }
    }

    void FireWhenDue()
    {
        if (FireRateCurrent > 0)
            FireRateCurrent -= Clock.Delta;
        else
        {
            ShootEvent();
            FireRateCurrent = FireRate;
        }
    }

    /// <summary>Bursts and pauses by turns, for a soldier in the open.</summary>
    void TimingShoot()
    {
        Motion.Set("Aiming", true);

        // Meant: a soldier sent from its hiding place to fight in the open must not keep the hiding pose.
        Motion.Set("Covering", false);
        if (ShootingInTime || TargetDistance < MinDistanceAttack)
        {
            TimeForAttackCurrent -= Clock.Delta;
            if (TimeForAttackCurrent <= 0)
            {
                DrawCoverTime();
                ShootingInTime = false;
            }
            Shoot(true);
        }
        else
        {
            Shoot(false);
            TimeForCoverCurrent -= Clock.Delta;
            if (TimeForCoverCurrent <= 0)
            {
                DrawAttackTime();
                ShootingInTime = true;
            }
        }
    }

    void ShootEvent()
    {
        if (!FinderMember.Target.Exists())
            return;
        StartRoutine(ShowFlare());
        Speaker.PlayOnce(ShootClip);
        CurrentMagazine--;
        Aim.PointAt(FinderMember.Target.GetShootPos());

        float remoteness = Scalar.ClampUnit(
            (TargetDistance - MinDistanceAttack) / (MaxDistanceAttack - MinDistanceAttack)
        );
        CurrentSpread = SpreadOffset + remoteness;
        float spread = MaxSpreadOffset * CurrentSpread;
        float Stray() => Dice.Between(-spread, spread);
        Vector3 direction = Aim.Forward + new Vector3(Stray(), Stray(), Stray());

        if (CastShot(direction, out CastHit hit))
        {
            float damage = Scalar.Blend(MinDamage, MaxDamage, remoteness);
            hit.Collider.Owner.Get<HitBox>()
                ?.Hit(Transform, damage, ShotForce, hit.Point, Rotations.Looking(hit.Normal));
        }
    }

    /// <summary>
    /// At arm's length the soldier's own hands are in the line of fire, so the shot passes through them.
    /// </summary>
    bool CastShot(Vector3 direction, out CastHit hit)
    {
        const float IntoLimb = 0.01f;
        for (
            Vector3 origin = Aim.Position;
            Casts.Ray(origin, direction, ShotRange, HitLayer, out hit);
            origin = hit.Point + direction * IntoLimb
        )
            if (!hit.Collider.Transform.IsWithin(Transform))
                return true;
        return false;
    }

    IEnumerator<Wait> ShowFlare()
    {
        Flare.Switch(true);
        yield return Wait.Seconds(FlareDelay);
        Flare.Switch(false);
    }
}
