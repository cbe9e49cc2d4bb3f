using Sangar.Content.Templates;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>Turns the view and works the weapon, with a hand that lags behind and wanders.</summary>
sealed class Gunner(KTV_FPS_Input player, Manner manner, Random luck)
{
    /// <summary>
    /// The share of the remaining turn that is made in a frame: the aim settles on its mark, to within a twentieth of
    /// the first error, in about 0.3 s, as a hand that has seen where to go and closes in on it.
    /// </summary>
    const float TurnShare = 0.16f;

    /// <summary>The share of the wander that is left a frame later.</summary>
    const float TremorMemory = 0.95f;

    const int FramesBetweenClicks = 18;

    /// <summary>
    /// Seconds without a mark after which the next one is fired at from the first moment, whatever the rhythm of the
    /// bursts: a raider who shows is shot at once, not when a pause would have ended.
    /// </summary>
    const float RestartsBurstAfter = 0.1f;
    const float ShotgunReach = 11;

    Vector2 wander;
    float range = float.MaxValue;
    bool isHolding;
    double triggerSwitchesAt;
    double engagedAt = double.MinValue;

    public bool HasRounds => !Weapon.UnArmed && Weapon.CurrentMagazine + Reserve > 0;

    KTV_FPS_Weapon Weapon => player.Inventory.CurrentWeapon!;
    int Reserve => player.Inventory.AmmoInventory[0];

    public void Watch(Vector3 point, ref Intent intent) => intent.Turn = Eased(TurnTo(point));

    /// <summary>Aims at the mark and fires when it is near it. Give it the way that it walks first.</summary>
    public void Engage(TargetFinderMember foe, Vector3 mark, ref Intent intent)
    {
        range = Vector3.Distance(player.Transform.Position, foe.Transform.Position);
        float tremor =
            manner.Tremor + manner.TremorPerMetre * range + (intent.Walk == Vector2.Zero ? 0 : manner.TremorWalking);
        wander =
            wander * TremorMemory
            + new Vector2(luck.Jitter(), luck.Jitter()) * tremor * MathF.Sqrt(1 - TremorMemory * TremorMemory);
        Vector2 turn = TurnTo(mark) + wander;
        intent.Turn = Eased(turn);
        intent.Aims = range > 7 && !player.IsReloading && !intent.Runs;

        bool isOnMark = turn.Length() < 0.8f + 20 / MathF.Max(range, 1);
        if (manner.Has(Trait.Repeek) && Clock.Now > engagedAt + RestartsBurstAfter)
            (isHolding, triggerSwitchesAt) = (true, Clock.Now + luck.Between(manner.Burst));
        engagedAt = Clock.Now;
        bool isDue = Weapon.ClickShoot ? Clock.FrameCount % FramesBetweenClicks == 0 : IsInBurst();
        intent.Fires = isOnMark && isDue;
    }

    public void TendWeapon(bool isSafe, ref Intent intent)
    {
        // With empty hands the hub's flags stay as the last weapon left them.
        bool isBusy = !Weapon.UnArmed && (player.IsChangingWeapon || player.IsReloading);
        if (isBusy || Clock.FrameCount % FramesBetweenClicks != 0)
            return;
        intent.ChangesWeapon = player.Inventory.Inventory[player.Inventory.CurrentWeaponIndex] != BestWeapon();
        intent.Reloads =
            !intent.ChangesWeapon
            && !Weapon.UnArmed
            && Reserve > 0
            && Weapon.CurrentMagazine <= (isSafe ? Weapon.MagazineTank / 2 : 0);
    }

    /// <summary>It keeps a shotgun that it has been handed for as long as the fighting is close.</summary>
    int BestWeapon()
    {
        List<int> owned = player.Inventory.Inventory;
        int inHand = owned[player.Inventory.CurrentWeaponIndex];
        if (Reserve == 0 && Weapon.CurrentMagazine > 0 || inHand == Armoury.Shotgun && range < ShotgunReach)
            return inHand;
        foreach (int weapon in (ReadOnlySpan<int>)[Armoury.Rifle, Armoury.Pistol, Armoury.Shotgun])
            if (owned.Contains(weapon) && Reserve + player.Inventory.Weapons[weapon].CurrentMagazine > 0)
                return weapon;
        return inHand;
    }

    Vector2 TurnTo(Vector3 point)
    {
        Vector3 line = point - player.Camera.Camera.Transform.Position;
        return new(Scalar.Wrap180(line.Yaw() - player.Camera.Yangle), line.Pitch() - player.Camera.Xangle);
    }

    Vector2 Eased(Vector2 turn) =>
        turn.Direction() * MathF.Min(turn.Length() * TurnShare, manner.FastestTurn * Clock.RealDelta);

    /// <summary>Whether the trigger of an automatic weapon is held now, in bursts of the manner's lengths.</summary>
    bool IsInBurst()
    {
        if (Clock.Now >= triggerSwitchesAt)
        {
            isHolding = !isHolding;
            triggerSwitchesAt = Clock.Now + luck.Between(isHolding ? manner.Burst : manner.Pause);
        }
        return isHolding;
    }
}
