using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game.Missions;

/// <summary>
/// Keeps the player's whole stock of rounds as one preference, which outlives levels, checkpoints and new games. It
/// stands on the player's object, beside the inventory.
/// </summary>
public sealed class Ammo_Saver : SaveEvent
{
    public const string AmmoSaveName = "TotalAmmo";

    /// <summary>The stock of a player who has none stored yet.</summary>
    public int FirstEntryAmmo;

    /// <summary>None until the stock has been loaded into it.</summary>
    KTV_FPS_Inventory? inventory;

    /// <summary>Adds to the player's reserve and saves, or to the stored stock where there is no player.</summary>
    public static void AddAmmo(int num)
    {
        Ammo_Saver? saver = World.First<KTV_FPS_Inventory>()?.Owner.Require<Ammo_Saver>();
        if (saver?.inventory is { } loaded)
        {
            loaded.AmmoInventory[0] = Sum(loaded.AmmoInventory[0], num);
            saver.OnSave("");
            return;
        }

        // A saver that has yet to start would overwrite the reserve, so its rounds go to the stock that it will load.
        saver?.SeedStock();
        Preferences.Set(AmmoSaveName, Sum(Preferences.GetInt(AmmoSaveName), num));
    }

    public override void OnSave(string s)
    {
        if (!inventory.Exists())
            return;
        int stock = inventory.AmmoInventory[0];
        foreach (KTV_FPS_Weapon weapon in OwnedWeapons(inventory))
            stock = Sum(stock, weapon.CurrentMagazine);
        Preferences.Set(AmmoSaveName, stock);
    }

    protected override void Start()
    {
        KTV_FPS_Inventory found = Owner.Require<KTV_FPS_Inventory>();
        SeedStock();
        int stock = Math.Max(0, Preferences.GetInt(AmmoSaveName));

        // Rounds put into a weapon that is not owned would be left out of the next save.
        if (found.CurrentWeapon is { } inHand && OwnedWeapons(found).Contains(inHand))
        {
            inHand.CurrentMagazine = Math.Min(stock, inHand.MagazineTank);
            stock -= inHand.CurrentMagazine;
        }
        found.AmmoInventory[0] = stock;
        inventory = found;
    }

    void SeedStock()
    {
        if (!Preferences.Has(AmmoSaveName))
            Preferences.Set(AmmoSaveName, FirstEntryAmmo);
        else if (!Preferences.IsInt(AmmoSaveName) || Preferences.GetInt(AmmoSaveName) < 0)
            Log.Warning($"The preference \"{AmmoSaveName}\" is not a number of rounds, and counts as none.");
    }

    static IEnumerable<KTV_FPS_Weapon> OwnedWeapons(KTV_FPS_Inventory inventory) =>
        inventory.Inventory.Select(index => inventory.Weapons[index]).Distinct();

    /// <summary>
    /// An advert's reward is a downloaded number, which must not wrap the stock round to less than nothing.
    /// </summary>
    static int Sum(int rounds, int more) => int.CreateSaturating(Math.Max(0, (long)rounds + more));
}
