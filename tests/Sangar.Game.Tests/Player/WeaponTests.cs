/*
 * Checks firing, spread, reloading, weapon changes and the displays that go with them. Tests pick
 * weapons by their Armoury number, and those that measure hits put up a wall that records them.
 * Most act through keys and then run long enough for the weapon's own timing to finish, so the
 * durations matter as much as the keys. The spread test calls Shoot directly to leave trigger
 * timing out of it.
 */
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Game.Player;

namespace Sangar.Game.Tests.Player;

public sealed class WeaponTests : PlayerTest
{
    Dummy target = null!;

    /// <summary>
    /// The pistol fires once per press however long it is held, and the shotgun sends 8 pellets a
    /// shot, so 2 shots make 16 hits.
    /// </summary>
    [Theory]
    [InlineData(Armoury.Pistol, 1, 1)]
    [InlineData(Armoury.Rifle, 10, 10)]
    [InlineData(Armoury.Shotgun, 2, 16)]
    public void A_second_on_the_trigger_fires_at_the_weapons_own_pace(int weapon, int shots, int hits)
    {
        Play([weapon], () => target = Target(distance: 10));

        Hold(seconds: 1, Key.MouseLeft);

        Assert.Equal(shots, Weapon.MagazineTank - Weapon.CurrentMagazine);
        Assert.Equal(hits, target.Hits.Count);
        Assert.All(target.Hits, hit => Assert.Equal(Weapon.Damage, hit.Damage));
    }

    [Fact]
    public void Aiming_narrows_the_view_and_tightens_the_group()
    {
        Play([Armoury.Rifle], () => target = Target(distance: 20));
        float WidestMiss()
        {
            target.Hits.Clear();
            // At 10 rounds a second this uses 14, so both calls together stay within the rifle's
            // 30 and no reload cuts into the second one.
            Hold(seconds: 1.4f, Key.MouseLeft);
            Vector2 centre = Player.View.Camera.Transform.Position.AsVector2();
            return target.Hits.Max(hit => Vector2.Distance(hit.Point.AsVector2(), centre));
        }

        float fromTheHip = WidestMiss();
        Devices.Feed.SetKey(Key.MouseRight, isDown: true);
        RunSeconds(1);

        Assert.Equal(Weapon.AimFOV, Player.View.Camera.FieldOfView, tolerance: 0.1f);
        Assert.InRange(WidestMiss(), 0, fromTheHip / 2);
    }

    [Fact]
    public void Each_pellet_strays_from_the_one_before_it_along_the_worlds_axes()
    {
        Play([Armoury.Shotgun], () => target = Target(distance: 10));
        (Weapon.HowManyBulletInOneShot, Weapon.MaxSpread, Weapon.Spread) = (400, 1, 0.002f);
        Vector3 eye = Player.View.Camera.Transform.Position;
        // A spread of 0.002 over 10 metres moves a pellet by at most 0.02 from the one before,
        // with a little added for rounding. Straying past three such steps shows that the moves
        // add up.
        const float MostStray = 0.0201f;

        Weapon.Shoot();
        float[] across = [.. target.Hits.Select(hit => hit.Point.X - eye.X)];
        Assert.All(across.Zip(across.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, MostStray));
        Assert.True(across.Max(MathF.Abs) > 3 * MostStray);

        target.Hits.Clear();
        target.Transform.SetPose(Vectors.Right * 10, Rotations.Euler(yaw: 90));
        // The view now looks along +x. Straying along the world's x axis then runs with the shot,
        // so the hits don't spread sideways along z.
        Player.View.LookTransform.Rotation = target.Transform.Rotation;
        Weapon.Shoot();
        Assert.Equal(0, target.Hits.Max(hit => MathF.Abs(hit.Point.Z - target.Hits[0].Point.Z)), tolerance: 1e-3f);
    }

    /// <summary>
    /// Rounds are moved, not made: the rifle at 20 takes 10 of 15 to reach 30 and leaves 5. Where
    /// the reserve is too small the magazine gets what there is, and an empty reserve must still
    /// let the reload end.
    /// </summary>
    [Theory]
    [InlineData(Armoury.Rifle, 20, 15, 30, 5)]
    [InlineData(Armoury.Rifle, 2, 7, 9, 0)]
    [InlineData(Armoury.Rifle, 2, 0, 2, 0)]
    [InlineData(Armoury.Pistol, 0, 50, 12, 38)]
    [InlineData(Armoury.Shotgun, 3, 10, 6, 7)]
    [InlineData(Armoury.Shotgun, 1, 2, 3, 0)]
    public void A_reload_moves_rounds_from_the_reserve_and_ends(int weapon, int loaded, int reserve, int then, int left)
    {
        Play([weapon]);
        (Weapon.CurrentMagazine, Reserve) = (loaded, reserve);

        Tap(Key.R);
        RunSeconds(2.2f);

        Assert.Equal((then, left), (Weapon.CurrentMagazine, Reserve));
        Assert.False(Player.Input.IsReloading);
    }

    [Fact]
    public void Firing_an_empty_magazine_reloads_and_the_reload_cannot_be_cut_short()
    {
        Play([Armoury.Rifle, Armoury.Pistol]);
        List<SoundClip> heard = [];
        // Attached after Play, so sounds from the scene's first second are not in the list.
        Stage.SoundFired += (_, clip) => heard.Add(clip);
        Weapon.CurrentMagazine = 1;

        // The trigger stays down well into the reload, yet only the single loaded round may be
        // heard.
        Hold(seconds: 1.7f, Key.MouseLeft);
        Tap(Key.I);
        RunSeconds(1);

        Assert.Equal([Sounds.Rifle, Sounds.MagazineOut, Sounds.MagazineIn, Sounds.Slide], heard);
        Assert.Same(Player.Inventory.Weapons[Armoury.Rifle], Weapon);
        Assert.Equal(30, Weapon.CurrentMagazine);
    }

    [Fact]
    public void A_switch_waits_for_the_putting_away_and_the_later_choice_wins()
    {
        Play([Armoury.Pistol, Armoury.Rifle, Armoury.Shotgun]);
        KTV_FPS_Weapon[] weapons = Player.Inventory.Weapons;

        Tap(Key.I);
        // A click while the pistol is being put away must not fire it, which its full magazine of
        // 12 confirms below.
        Tap(Key.MouseLeft);
        Tap(Key.I);
        Assert.Same(weapons[Armoury.Pistol], Weapon);
        RunSeconds(0.4f);

        Assert.Same(weapons[Armoury.Shotgun], Assert.Single(weapons, weapon => weapon.Owner.IsActive));
        Assert.Equal(12, weapons[Armoury.Pistol].CurrentMagazine);
        RunUntil(() => Weapon.CurrentMagazine == Weapon.MagazineTank);
        RunSeconds(0.5f);
        // From the last weapon the same key goes round to the first.
        Tap(Key.I);
        RunSeconds(0.4f);
        Assert.Same(weapons[Armoury.Pistol], Weapon);
    }

    [Fact]
    public void A_weapon_that_is_found_comes_out_at_once_loads_itself_and_shows_on_the_panel()
    {
        var panel = new KTV_FPS_UI();
        Play(
            [],
            () =>
            {
                panel.WeaponIcon = Image();
                panel.UIPannel = panel.WeaponIcon.Owner;
                panel.CurrentMagazne = new SceneObject("Magazine").Add<Label>();
                panel.AmmoLeft = new SceneObject("Reserve").Add<Label>();
                Player.Owner.Add(panel);
            }
        );
        Assert.False(panel.UIPannel.IsActive);
        // Set before the weapon is added, because the weapon loads itself from it: 100 - 30 leaves
        // 70.
        Reserve = 100;

        Player.Inventory.AddWeapon(Armoury.Rifle);
        Assert.True(panel.UIPannel.IsActive);
        RunSeconds(2.6f);
        Tap(Key.MouseLeft);
        RunFrames();

        Assert.Same(Weapon.WeaponIcon, panel.WeaponIcon.Picture);
        // The magazine text gives capacity first, then the rounds left after one shot.
        Assert.Equal(("30/29", "70"), (panel.CurrentMagazne.Text, panel.AmmoLeft.Text));
    }

    [Fact]
    public void A_hit_on_a_target_is_marked_in_the_middle_or_while_aiming_where_it_landed()
    {
        var pin = new Template("Pin", root => root.Add<ImageBox>());
        Play(
            [Armoury.Pistol],
            () =>
            {
                target = Target(distance: 10);
                Player.Crosshair.Crosshair = Image();
                Player.Crosshair.HitCrosshair = Image();
                Player.Crosshair.HitCrosshair2 = new Template(
                    "Marker",
                    root => root.Add(new Crosshair2 { Image = pin })
                );
                Player.Crosshair.HitCrosshairShowDelay = 0.5f;
                Player.Crosshair.OnTargetCrosshairColor = Colour.Red;
                new SceneObject("Screen").Add<Overlay>();
            }
        );
        // The wall carries the target tag and fills the view, so the crosshair has its target
        // colour before any shot.
        Assert.Equal(Colour.Red, Player.Crosshair.Crosshair!.Colour);
        SceneObject marker = Player.Crosshair.HitCrosshair.Owner;

        Hold(seconds: 0.3f, Key.MouseLeft);
        // Fires a second shot about 0.3 seconds after the first. The marker is still up 0.4
        // seconds later, past the first hit's 0.5, so a new hit must start the delay again.
        Hold(seconds: 0.4f, Key.MouseLeft);
        Assert.True(marker.IsActive);
        RunSeconds(0.2f);
        Assert.False(marker.IsActive);

        Hold(seconds: 0.4f, Key.MouseRight, Key.MouseLeft);
        // The other images were made without a parent, so the pin is the only widget below this
        // overlay.
        Widget pinned = Assert.Single(World.First<Overlay>()!.Owner.AllBelow<Widget>());
        Assert.InRange(Vector2.Distance(pinned.ScreenPosition, Display.Size / 2), 0, 5);
        RunSeconds(0.2f);
        Assert.False(pinned.Exists() || marker.IsActive);
    }
}
