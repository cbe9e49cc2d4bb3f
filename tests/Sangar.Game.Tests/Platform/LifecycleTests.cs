/*
 * Checks when a component's steps run, and how objects are switched, copied, kept and destroyed.
 * Many tests use a Probe, which passes the name of each step to its Hear action; NewProbe points
 * that at the heard list, so the list read in order is the record to compare. Other tests write
 * their own words to the same list.
 */
namespace Sangar.Game.Tests.Platform;

public sealed class LifecycleTests : StageTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void No_step_runs_while_authoring_and_each_runs_in_its_turn_afterwards()
    {
        Probe probe = null!;
        Open(() =>
        {
            probe = NewProbe();
            // Not even the created step may have run while the scene is still being furnished.
            Assert.Empty(heard);
        });
        RunFrames(2);
        // Destroy takes effect at the end of the next frame. The probe still exists here and gets
        // a third round of physics, frame and late before off and destroyed.
        probe.Owner.Destroy();
        Assert.True(probe.Exists());
        RunFrames();

        Assert.Equal(
            "created on start frame late physics frame late physics frame late off destroyed",
            string.Join(' ', heard)
        );
        Assert.False(probe.Exists() || probe.Owner.Exists() || probe.Transform.Exists());
    }

    [Fact]
    public void An_object_starts_once_and_not_inside_the_call_that_switches_it_on()
    {
        SceneObject parent = null!;
        Open(() =>
        {
            parent = new SceneObject("Parent");
            NewProbe().Transform.MoveUnder(parent.Transform);
            parent.Switch(false);
        });
        RunFrames();
        Assert.Null(World.First<Probe>());

        parent.Switch(true);
        // Created and on run inside Switch itself, while start waits for the next frame.
        Assert.Equal(["created", "on"], heard);
        RunFrames();
        // A second round of off and on must not bring a second start.
        parent.Switch(false);
        parent.Switch(true);
        RunFrames();
        Assert.Single(heard, "start");
    }

    [Fact]
    public void A_failing_step_is_logged_with_its_path_and_the_frame_goes_on()
    {
        // Only the frame step throws, as "x" is no number. The discard lets the conditional stand
        // as the body of an action.
        new SceneObject("Room")
            .Child("Lamp")
            .Add(new Probe { Hear = step => _ = step == "frame" ? int.Parse("x") : 0 });
        NewProbe();
        RunFrames();

        Assert.Contains("Room/Lamp", Assert.Single(TakeErrors()));
        Assert.Contains("frame", heard);
    }

    [Fact]
    public void A_scene_change_destroys_all_but_what_is_kept()
    {
        SceneObject kept = new("Kept"),
            lost = new("Lost") { Tag = "Lost" };
        kept.KeepAcrossScenes();
        AddScene("Next", () => { });
        World.Open("Next");
        RunFrames();

        Assert.Equal(("Next", true, false), (World.SceneName, kept.Exists(), lost.Exists()));
        // Lookup by tag has to forget the destroyed object as well.
        Assert.Empty(World.AllTagged("Lost"));
    }

    [Fact]
    public void Routines_wait_game_time_and_end_with_their_object()
    {
        var probe = new SceneObject("Timer").Add<Probe>();
        probe.StartRoutine(Ticks());
        // Sixty frames make one second of game time, so the 59th is still too early for the tick.
        RunFrames(59);
        Assert.Empty(heard);
        RunFrames();
        Assert.Single(heard);

        // Three seconds at scale 0 add no game time. Switching the object off then ends the
        // routine for good, and switching it on again does not resume it, so the count stays at
        // one.
        Clock.Scale = 0;
        RunSeconds(3);
        Clock.Scale = 1;
        probe.Owner.Switch(false);
        probe.Owner.Switch(true);
        RunSeconds(3);
        Assert.Single(heard);

        IEnumerator<Wait> Ticks()
        {
            while (true)
            {
                yield return Wait.Seconds(1);
                heard.Add("tick");
            }
        }
    }

    [Fact]
    public void A_copy_points_its_references_and_wired_listeners_at_its_own_parts()
    {
        var outside = new SceneObject("Outside");
        var original = new SceneObject("Switch");
        SceneObject bulb = original.Child("Bulb");
        // One reference lies inside the copied object and one outside. Only the first is to be
        // redirected to the copy's own part.
        var probe = original.Add(new Probe { Others = [bulb, outside] });
        // A wired listener goes along with the copy, and the bulb it captured becomes the copy's
        // bulb. One added with Listen stays behind, so heard remains empty.
        probe.Pressed.Wire(() => bulb.Switch(false));
        probe.Pressed.Listen(() => heard.Add("added"));

        SceneObject copy = original.Copy();
        copy.Require<Probe>().Pressed.Raise();

        Assert.Equal([copy.Find("Bulb"), outside], copy.Require<Probe>().Others);
        Assert.Equal((true, false), (bulb.IsActive, copy.Find("Bulb").IsActive));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_templates_original_is_no_part_of_the_scene()
    {
        var template = new Template("Probe", root => root.Add<Probe>());
        SceneObject copy = template.Spawn(new Vector3(1, 2, 3));

        // A count of one shows that the template's original is not found among the scene's probes.
        Assert.Equal(new Vector3(1, 2, 3), Assert.Single(World.All<Probe>()).Transform.Position);
        Assert.Same(copy, Assert.Single(World.Roots));
    }

    /// <summary>
    /// At a pitch of 90 yaw and roll turn about the same axis, so many pairs describe one rotation;
    /// the expected answer puts it all into yaw.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 0)]
    [InlineData(300, 45, 30)]
    [InlineData(90, 70, 0)]
    public void Euler_angles_come_back_as_given(float pitch, float yaw, float roll)
    {
        Vector3 angles = Rotations.Euler(pitch, yaw, roll).ToEuler();
        // Angles a full turn apart count as equal: -60 for 300 misses by -360, which wraps to 0.
        Assert.All(
            [angles.X - pitch, angles.Y - yaw, angles.Z - roll],
            miss => Assert.Equal(0, Scalar.Wrap180(miss), 0.05)
        );
    }

    [Fact]
    public void A_tap_between_frames_reaches_exactly_one()
    {
        Tap(Key.R);
        // Press and release both fell between frames, yet the key must read as held until a frame
        // has run.
        Assert.True(Devices.WentDown(Key.R) && Devices.IsHeld(Key.R));
        RunFrames();
        Assert.False(Devices.WentDown(Key.R) || Devices.IsHeld(Key.R));
    }

    [Fact]
    public void An_await_comes_back_on_the_main_thread()
    {
        int? thread = null;
        MainThread.Start(async () =>
        {
            await Task.Delay(1);
            thread = Environment.CurrentManagedThreadId;
        });
        // Task.Delay follows the real clock, so running game frames alone might not give it time.
        // The thread stays null until the code after the await has run.
        RunInRealTimeUntil(() => thread is not null);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    Probe NewProbe() => new SceneObject("Probe").Add(new Probe { Hear = heard.Add });

    sealed class Probe : Component
    {
        /// <summary>
        /// Does nothing by default, so a probe made without NewProbe leaves the heard list alone.
        /// </summary>
        public Action<string> Hear = _ => { };
        public List<SceneObject> Others = [];
        public SceneEvent Pressed = new();

        protected override void Created() => Hear("created");

        protected override void SwitchedOn() => Hear("on");

        protected override void Start() => Hear("start");

        protected override void PhysicsStep() => Hear("physics");

        protected override void Frame() => Hear("frame");

        protected override void LateFrame() => Hear("late");

        protected override void SwitchedOff() => Hear("off");

        protected override void Destroyed() => Hear("destroyed");
    }
}
