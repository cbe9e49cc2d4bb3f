/*
 * Plays small state graphs on an object with an Arm and a Leg and reads back where the joints
 * stand. At makes a still pose with one joint moved along X, Animated builds the object with its
 * player, and X reads the joint, so the number read tells which state is showing.
 */
using Sangar.Game.Player;

namespace Sangar.Game.Tests.Platform;

public sealed class AnimationTests : StageTest
{
    static MotionClip At(float x, string joint = "Arm") => MotionClip.Still(Pose.Rest.Move(joint, x));

    /// <summary>
    /// The children bear the joint names used in the poses, and X finds them by the same names.
    /// </summary>
    static MotionPlayer Animated(params MotionLayer[] layers)
    {
        var root = new SceneObject("Thing");
        root.Child("Arm");
        root.Child("Leg");
        return root.Add(new MotionPlayer { Graph = new MotionGraph(layers) });
    }

    static float X(MotionPlayer player, string joint = "Arm") => player.Owner.Find(joint).Transform.LocalPosition.X;

    [Fact]
    public void A_looping_state_raises_its_event_each_time_round_and_leaves_only_at_the_end_of_a_loop()
    {
        var idle = new MotionState("Idle");
        // Loops end at 0.5, 1 and 1.5 seconds, so the first 1.3 seconds contain three events.
        MotionClip shell = new MotionClip(seconds: 0.5f, loops: true).Event(0.25f, "Reload");
        // Both conditions must hold, so switching Reload off is not enough until the loop has
        // finished.
        MotionState loading = new MotionState("Loading", shell).To(idle, When.Finished, When.Off("Reload"));
        MotionPlayer player = Animated(new MotionLayer(idle.To(loading, When.On("Reload")), loading));
        List<string> heard = [];
        player.Owner.Add<AnimationEvents>().Event.Listen(heard.Add);

        player.Set("Reload", true);
        RunSeconds(1.3f);
        player.Set("Reload", false);
        RunSeconds(0.1f);
        // About 1.4 seconds in, Reload is off but the third loop is still running.
        Assert.True(player.IsIn("Loading"));

        RunSeconds(1);
        Assert.True(player.IsIn("Idle"));
        Assert.Equal(["Reload", "Reload", "Reload"], heard);
    }

    [Fact]
    public void A_player_that_its_own_exit_event_switches_off_and_on_starts_afresh_and_its_copy_hears_nothing()
    {
        var first = new MotionState("First", At(1));
        var after = new MotionState("After", At(3));
        var away = new MotionState("Away", new MotionClip(seconds: 0.2f)) { Behaviour = () => new StateMachine() };
        first.To(away.To(after, When.Finished), When.Triggered("Change"));
        MotionPlayer player = Animated(new MotionLayer(first, away, after));
        MotionPlayer copy = player.Owner.Copy().Require<MotionPlayer>();
        int exits = 0;
        // The copy was made before this listener was added. If the two shared a behaviour, the
        // copy's exit would be counted too and exits would be 2.
        player
            .Behaviour<StateMachine>()!
            .StateExitEvent.Listen(() =>
            {
                exits++;
                player.Owner.Switch(false);
                player.Owner.Switch(true);
            });

        player.Trigger("Change");
        copy.Trigger("Change");
        RunSeconds(1);

        // The restarted player is back in First, at 1, while the copy went on through Away to
        // After, at 3.
        Assert.Equal((1, 1f, 3f), (exits, X(player), X(copy)));
    }

    [Fact]
    public void A_held_joint_that_something_else_moves_is_back_in_pose_next_frame_in_a_player_and_its_copy()
    {
        MotionPlayer player = Animated(new MotionLayer(new MotionState("Held", At(1))));
        RunFrames();
        MotionPlayer copy = player.Owner.Copy().Require<MotionPlayer>();
        RunFrames();

        foreach (MotionPlayer each in new[] { player, copy })
        {
            // The held pose does not change, so a player that wrote joints only on a change of
            // pose would leave the arm at 7.
            each.Owner.Find("Arm").Transform.LocalPosition = new Vector3(7, 0, 0);
            RunFrames();
            Assert.Equal(1, X(each));
        }
    }

    [Fact]
    public void Upper_layers_replace_or_add_to_only_the_joints_that_they_name()
    {
        MotionPlayer player = Animated(
            new MotionLayer(new MotionState("Base", MotionClip.Still(Pose.Rest.Move("Arm", 1).Move("Leg", 2)))),
            new MotionLayer(
                new MotionState("None"),
                new MotionState("Replace", At(5)),
                new MotionState("Add", At(5)) { IsAdditive = true }
            )
        );

        // The arm is 5 when replaced and 1 + 5 = 6 when added to. An unknown name leaves Add
        // playing, and None uncovers the base's 1. The leg stays at 2, as no upper state names it.
        foreach ((string state, float arm) in new[] { ("Replace", 5f), ("Add", 6f), ("Unknown", 6f), ("None", 1f) })
        {
            player.Play(state);
            RunSeconds(0.5f);
            Assert.Equal((arm, 2f), (X(player), X(player, "Leg")));
        }
    }

    [Fact]
    public void Fades_that_cut_into_each_other_never_jump()
    {
        MotionState Slow(float x) => new($"{x}", At(x)) { FadeSeconds = 0.5f };
        MotionPlayer player = Animated(new MotionLayer(Slow(0), Slow(1), Slow(2)));

        foreach (string state in new[] { "2", "0", "1", "2", "0" })
        {
            player.Play(state);
            // Fifteen frames are half of a 0.5 second fade, so the next Play cuts in midway. An
            // even fade from 0 to 2 moves about 2 / 30 = 0.067 a frame, within the 0.11 allowed.
            for (int frame = 0; frame < 15; frame++)
            {
                float before = X(player);
                RunFrames();
                Assert.InRange(X(player) - before, -0.11f, 0.11f);
            }
        }
        RunSeconds(0.5f);
        Assert.Equal(0, X(player));
    }
}
