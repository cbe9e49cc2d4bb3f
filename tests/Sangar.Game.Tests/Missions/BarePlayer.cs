/*
 * Puts together a player that is just complete enough for the saver, the inventory and the
 * checkpoint to work on. Build hangs the parts on one object and links camera and inventory to the
 * KTV_FPS_Input it returns; the caller must run frames before they have started. Magazine and
 * FirstAmmo are the 30 and 100 from which the tests' expected counts follow.
 */
using Sangar.Game.Missions;
using Sangar.Game.Player;

namespace Sangar.Game.Tests.Missions;

/// <summary>As much of a player as saving needs: a view, and three weapons that only hold rounds.</summary>
static class BarePlayer
{
    public const int Magazine = 30;
    public const int FirstAmmo = 100;

    /// <summary>
    /// The numbers in owned are indexes into the three weapons, 0 to 2. Repeats are passed on as
    /// they are, which a test of double counting relies on.
    /// </summary>
    public static KTV_FPS_Input Build(params int[] owned)
    {
        var player = new SceneObject("Player");
        SceneObject look = player.Child("Look");
        KTV_FPS_Input hub = player.Add(
            new KTV_FPS_Input
            {
                Control_Type = KTV_FPS_Input.ControlType.PC,
                BehaviorOverride = player.Add<KTV_FPS_BehaviorOverride>(),
            }
        );

        // Added against the order in which they must start.
        player.Add(new Ammo_Saver { FirstEntryAmmo = FirstAmmo });
        hub.Camera = player.Add(
            new KTV_FPS_Camera { LookTransform = look.Transform, Camera = look.Child("Eye").Add<ViewCamera>() }
        );
        hub.Inventory = player.Add(
            new KTV_FPS_Inventory
            {
                Weapons = [Weapon(look), Weapon(look), Weapon(look)],
                Inventory = [.. owned],
                AmmoInventory = [0],
            }
        );
        return hub;
    }

    static KTV_FPS_Weapon Weapon(SceneObject look) =>
        look.Child("Weapon")
            .Add(
                new KTV_FPS_Weapon
                {
                    UnArmed = true,
                    MagazineTank = Magazine,
                    RotationSmoothness = 60,
                }
            );
}
