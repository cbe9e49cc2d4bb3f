/*
 * Drives the player with keys and mouse across small scenes and checks where the feet and the eyes
 * end up. Play builds the floor and lets the player settle for a second, so positions set in its
 * callback are starting points and not yet resting places. Walking covers about 4 metres a second
 * and running 6.4, and the expected distances follow from these.
 */
using Sangar.Content.Templates;

namespace Sangar.Game.Tests.Player;

public sealed class MovementTests : PlayerTest
{
    Vector3 Feet => Player.Transform.Position;

    [Theory]
    [InlineData(Key.None, 4)]
    [InlineData(Key.LeftShift, 6.4f)]
    public void The_player_goes_the_way_that_the_mouse_has_turned_the_view(Key pace, float metres)
    {
        Play([]);
        // The sideways part is worked back from the two factors applied to the mouse, to turn the
        // view exactly 90 degrees towards +x. The other part is far too large, so the pitch must
        // stop at its limit.
        Devices.Feed.MoveMouse(new Vector2(90 / (Devices.MouseScale * Weapon.RotationSpeed), -5000));
        RunSeconds(0.3f);

        Hold(seconds: 1, Key.W, pace);
        RunSeconds(0.3f);

        Assert.Equal(Player.View.YRotationClamp.Y, Player.View.Camera.Transform.Forward.Pitch(), tolerance: 0.1f);
        Assert.InRange(Vector3.Distance(Feet, new Vector3(metres, 0, 0)), 0, 0.2f);
    }

    [Fact]
    public void Crouching_lowers_the_eyes_and_passes_under_a_beam()
    {
        // The beam's underside is at 1.9 - 0.5 = 1.4 and its near side at z = 1.75, so a standing
        // player is stopped there.
        Play([], () => Solid(new Vector3(0, 1.9f, 2), new Vector3(6, 1, 0.5f)));

        Hold(seconds: 1, Key.W);
        Assert.InRange(Feet.Z, 1, 2);
        Hold(seconds: 1, Key.W, Key.LeftControl);

        Assert.True(Feet.Z > 4);
        Assert.InRange(Player.View.Camera.Transform.Position.Y, 1, 1.25f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Running_down_a_slope_or_stairs_keeps_the_feet_on_the_ground(bool isStairs)
    {
        // A drop of 0.18 for a step 0.3 deep. The slope and the tops of the stairs both follow the
        // line y = 6 - 0.6 * z, which lets one check serve both.
        const float Fall = 0.18f / 0.3f;
        Play(
            [],
            () =>
            {
                Player.Transform.Position = new Vector3(0, 6.2f, 0.6f);
                if (isStairs)
                    for (int step = 0; step < 33; step++)
                        Solid(new Vector3(0, 5.5f - step * 0.18f, step * 0.3f), new Vector3(4, 1, 0.3f));
                else
                    Solid(new Vector3(0, 3, 5), new Vector3(4, 0.01f, 14), Rotations.Looking(new(0, -Fall, 1)));
            }
        );
        Vector3 standing = Feet;
        RunSeconds(1);
        // Standing still on the slope must not let the player creep downhill.
        Assert.InRange(Vector3.Distance(standing, Feet), 0, 0.01f);

        Devices.Feed.SetKey(Key.W, isDown: true);
        Devices.Feed.SetKey(Key.LeftShift, isDown: true);
        for (int frame = 0; frame < 80; frame++)
        {
            RunFrames();
            // Checked in each frame, because a short hop off an edge would not show at the end. A
            // tread's front edge lies 0.15 * 0.6 = 0.09 above the line, so the upper bound must
            // leave room for that.
            Assert.InRange(Feet.Y - (6 - Feet.Z * Fall), -0.1f, 0.25f);
        }
        Assert.True(Feet.Z > 7);
    }

    [Fact]
    public void A_fall_waits_while_the_clock_stands()
    {
        Play([], () => Player.Transform.Position = Vectors.Up * 20);
        Vector3 midAir = Player.Transform.Position;

        // RunSeconds goes on running frames with the clock at 0, so only the clock holds the
        // player in the air.
        Clock.Scale = 0;
        RunSeconds(1);

        Assert.Equal(midAir, Player.Transform.Position);
    }

    [Fact]
    public void A_scene_can_walk_the_player_turn_the_view_and_hand_control_back()
    {
        Play([Armoury.Rifle], () => Walkways.Bake(new AxisBox(Vector3.Zero, new Vector3(12, 4, 12))));
        var marks = new SceneObject("Marks");
        Transform tower = marks.Child("Tower", new Vector3(-20, 12, 0)).Transform;

        Player.Locks.Lock();
        Player.Locks.OverrideDestination(marks.Child("Post", new Vector3(5, 0, 0)).Transform);
        Player.Locks.OverrideLook(tower);
        // The keys are held to show that the lock ignores them: the player still reaches the post,
        // and the magazine stays full.
        Hold(seconds: 3, Key.W, Key.MouseLeft);

        Transform eye = Player.View.Camera.Transform;
        Assert.InRange(Vector3.Distance(Feet, new Vector3(5, 0, 0)), 0, 0.2f);
        Assert.True(Vector3.Dot(eye.Forward, (tower.Position - eye.Position).Direction()) > 0.999f);
        Assert.Equal(30, Weapon.CurrentMagazine);

        Player.Locks.Release();
        Hold(seconds: 1, Key.W);
        // The view still faces the tower after the release, so a second of walking leads back from
        // x = 5 to about 1. The tower is 25 metres off and 12 up, which keeps the pitch under 26
        // degrees, and looking up is negative.
        Assert.InRange(Feet.X, 0.5f, 1.5f);
        Assert.InRange(Player.View.Xangle, -30, -15);
    }
}
