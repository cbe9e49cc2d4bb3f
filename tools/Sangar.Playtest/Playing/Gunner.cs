using Sangar.Content.Templates;
using Sangar.Game.Npc;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>Turns the view and works the weapon, with a hand that lags behind and wanders.</summary>
sealed class Gunner(KTV_FPS_Input player, Random luck)
{
    /// <summary>The share of the remaining turn that is made in a frame, and the most degrees.</summary>
    const float TurnShare = 0.16f;
    const float FastestTurn = 7;

    /// <summary>Degrees by which the hand wanders round its mark, as a standard deviation.</summary>
    const float Tremor = 0.75f;

    /// <summary>The share of the wander that is left a frame later.</summary>
    const float TremorMemory = 0.95f;

    const int FramesBetweenClicks = 18;
    const int BurstFrames = 22;
    const int BurstPeriod = 45;
    const float ShotgunReach = 11;

    Vector2 wander;
    float range = float.MaxValue;

    public bool HasRounds => !Weapon.UnArmed && Weapon.CurrentMagazine + Reserve > 0;

    KTV_FPS_Weapon Weapon => player.Inventory.CurrentWeapon!;
    int Reserve => player.Inventory.AmmoInventory[0];

    public void Watch(Vector3 point, ref Intent intent) => intent.Turn = Eased(TurnTo(point));

    public void Engage(TargetFinderMember foe, Vector3 mark, ref Intent intent)
    {
        wander =
            wander * TremorMemory
            + new Vector2(Jitter(), Jitter()) * Tremor * MathF.Sqrt(1 - TremorMemory * TremorMemory);
        Vector2 turn = TurnTo(mark) + wander;
        range = Vector3.Distance(player.Transform.Position, foe.Transform.Position);
        intent.Turn = Eased(turn);
        intent.Aims = range > 7 && !player.IsReloading && !intent.Runs;

        bool isOnMark = turn.Length() < 0.8f + 20 / MathF.Max(range, 1);
        bool isDue = Weapon.ClickShoot
            ? Clock.FrameCount % FramesBetweenClicks == 0
            : Clock.FrameCount % BurstPeriod < BurstFrames;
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

    static Vector2 Eased(Vector2 turn) => turn.Direction() * MathF.Min(turn.Length() * TurnShare, FastestTurn);

    /// <summary>Roughly normal, with a standard deviation of 1.</summary>
    float Jitter() => (luck.NextSingle() + luck.NextSingle() + luck.NextSingle() - 1.5f) * 2;
}
