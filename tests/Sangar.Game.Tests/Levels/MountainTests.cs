/*
 * Compares frame by frame how the weapon comes to hand after a first start, a second try and a
 * continue. WeaponFrames runs 45 frames and notes the weapon's name and animator state in each;
 * the three lists must be equal, so a raise that plays twice or starts a frame late shows up.
 */
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Levels;

public sealed class MountainTests() : LevelTest(MainData.MountainSceneName)
{
    static readonly string[] WeaponStates = ["Get Weapon", "Changing Weapon", "Idle"];

    [Fact]
    public void Another_try_and_a_continue_bring_the_weapon_out_once_as_a_fresh_start_does()
    {
        Stage.Open(MainData.MountainSceneName);
        string[] fresh = WeaponFrames();

        Stage.Open(MainData.MountainSceneName);
        string[] again = WeaponFrames();
        Restart();
        Stage.Open(MainData.MountainSceneName);
        string[] continued = WeaponFrames();

        // Proves that 45 frames span the whole raise; otherwise three equal lists might only show
        // its beginning.
        Assert.Equal(("Rifle: Get Weapon", "Rifle: Idle"), (fresh[0], fresh[^1]));
        Assert.Equal(fresh, again);
        Assert.Equal(fresh, continued);
    }

    /// <summary>What the weapon in hand plays in each of the level's first frames.</summary>
    string[] WeaponFrames()
    {
        List<string> frames = [];
        for (int frame = 0; frame < 45; frame++)
        {
            Stage.RunFrame();
            KTV_FPS_Weapon weapon = Player.Inventory.CurrentWeapon!;
            // The first match in WeaponStates wins, and any other state still leaves an entry, so
            // frames stay aligned.
            string state = WeaponStates.FirstOrDefault(state => weapon.Animator.IsIn(state)) ?? "another state";
            frames.Add($"{weapon.Owner.Name}: {state}");
        }
        return [.. frames];
    }
}
