/*
 * Follows the stock of rounds between the TotalAmmo preference and the player's weapons. When a
 * level starts, the stock is dealt out to the magazine in hand and then to the reserve; on
 * quitting or losing focus it is gathered up again. Most cases use BarePlayer, with 30 rounds to a
 * magazine and 100 at first entry. The last restores a real player twice to show that no round is
 * lost or gained.
 */
using Sangar.Content.Screens;
using Sangar.Content.Templates;
using Sangar.Game.Missions;
using Sangar.Game.Player;

namespace Sangar.Game.Tests.Missions;

public sealed class AmmoSaverTests : StageTest
{
    static int Stock => Preferences.GetInt("TotalAmmo");

    [Theory]
    [InlineData(null, 30, 70)]
    [InlineData(25, 25, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(-5, 0, 0)]
    public void The_stock_fills_the_magazine_and_then_the_reserve(int? stored, int magazine, int reserve)
    {
        // With null nothing is stored, so the first-entry 100 applies and splits into 30 and 70. A
        // stored 0 is a real stock and stays empty, and -5 counts as 0.
        if (stored is { } rounds)
            Preferences.Set("TotalAmmo", rounds);
        KTV_FPS_Inventory inventory = BarePlayer.Build(owned: 1).Inventory;

        RunFrames();

        Assert.Equal((magazine, reserve), (inventory.Weapons[1].CurrentMagazine, inventory.AmmoInventory[0]));
    }

    [Fact]
    public void Quitting_stores_the_reserve_and_each_owned_magazine_once()
    {
        // Weapon 0 is listed twice and weapon 2 not at all.
        KTV_FPS_Inventory inventory = BarePlayer.Build(0, 1, 0).Inventory;
        RunFrames();
        inventory.Weapons[1].CurrentMagazine = 12;
        inventory.Weapons[2].CurrentMagazine = 9;

        Restart();

        // The reserve of 70, the 30 in weapon 0 and the 12 in weapon 1 make 112. Counting the
        // doubled entry twice would give 142, and the unowned weapon's 9 must stay out.
        Assert.Equal(112, Stock);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_owned_weapon_in_hand_the_whole_stock_goes_to_the_reserve(bool holdsAnother)
    {
        KTV_FPS_Input player = BarePlayer.Build(owned: 0);
        // With these three switched off, nothing replaces the CurrentWeapon set on the next line.
        player.IsEnabled = player.Camera.IsEnabled = player.Inventory.IsEnabled = false;
        player.Inventory.CurrentWeapon = holdsAnother ? player.Inventory.Weapons[2] : null;

        RunFrames();
        // Losing focus makes the saver store the stock without ending the run.
        Stage.SetFocus(false);

        Assert.Equal((100, 100), (player.Inventory.AmmoInventory[0], Stock));
    }

    [Fact]
    public void Added_rounds_are_stored_at_once_in_the_menu_in_a_level_that_is_starting_and_in_play()
    {
        Ammo_Saver.AddAmmo(40);
        Assert.Equal(40, Stock);

        KTV_FPS_Inventory inventory = BarePlayer.Build(owned: 0).Inventory;
        // The level has not run a frame yet, so the 60 must reach the stored 40 before it is dealt
        // out: 100 becomes 30 and 70, and the later 100 raises the reserve to 170.
        Ammo_Saver.AddAmmo(60);
        RunFrames();
        Ammo_Saver.AddAmmo(100);
        Assert.Equal((170, 200), (inventory.AmmoInventory[0], Stock));

        // The sum would overflow, so the stock has to stop at the largest int and not turn
        // negative.
        Ammo_Saver.AddAmmo(int.MaxValue);
        Assert.Equal(int.MaxValue, Stock);
    }

    [Fact]
    public void The_real_player_comes_back_from_each_restore_with_the_saved_weapon_and_the_same_stock()
    {
        PlayerRig player = OpenLevel();
        player.Inventory.AddWeapon(Armoury.Pistol);
        RunSeconds(3);
        player.Inventory.AddWeapon(Armoury.Rifle);
        RunSeconds(4);
        World.First<Checkpoint>()!.SaveCheckpoint();
        int stock = Stock;

        // The second run restores from what the first one left behind, which would expose a loss
        // that adds up.
        for (int run = 0; run < 2; run++)
        {
            Restart();
            Assert.Equal(stock, Stock);
            KTV_FPS_Inventory inventory = OpenLevel().Inventory;
            KTV_FPS_Weapon rifle = inventory.Weapons[Armoury.Rifle];
            Assert.Equal((rifle, rifle.MagazineTank), (inventory.CurrentWeapon, rifle.CurrentMagazine));
            // However the rounds are spread, reserve and magazines together must equal the stock.
            Assert.Equal(stock, inventory.AmmoInventory[0] + inventory.Weapons.Sum(weapon => weapon.CurrentMagazine));
        }
    }

    PlayerRig OpenLevel()
    {
        // Assigned inside the callback that Open runs, hence the null! until then.
        PlayerRig player = null!;
        Open(() =>
        {
            LayGround(side: 9);
            player = NewPlayer();
            new PlayScreen(player).Objectives.Objetives = [new()];
            new SceneObject("Checkpoint").Add(new Checkpoint { LoadCheckpoint = true });
        });
        RunSeconds(3);
        return player;
    }
}
