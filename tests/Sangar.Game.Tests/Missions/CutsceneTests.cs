/*
 * Checks how a Sequencer lays out and plays dialogue, caption, animation and event tracks. A test
 * saves its tracks before it runs a frame, since the sequencer made in the constructor starts by
 * itself, and then compares labels, motion states or raised events at chosen times. The event
 * tests go through SaveEvents, whose events write their own index to the shared raised list, so
 * the list shows both which events came and in what order. xUnit makes a new instance for every
 * test, so the list starts empty.
 */
using Sangar.Game.Missions;
using Sangar.Game.Missions.Tracks;

namespace Sangar.Game.Tests.Missions;

public sealed class CutsceneTests : StageTest
{
    readonly List<int> raised = [];
    readonly Sequencer cutscene;

    public CutsceneTests() => cutscene = new SceneObject("Cutscene").Add(new Sequencer { PlaysOnStart = true });

    [Fact]
    public void Saving_a_dialogue_track_lays_its_lines_out_by_their_length()
    {
        // The expected starts are running sums. The 40 letters get 3.4 seconds and the 11 letters
        // get 1, the null text keeps its Duration of 2, and the clip without SizeSetting keeps
        // 0.5, which ends the track at 6.9. The Start of 9 is overwritten.
        DialogeClip[] clips =
        [
            new()
            {
                text = new string('a', 40),
                SizeSetting = true,
                Start = 9,
            },
            new() { text = new string('a', 11), SizeSetting = true },
            new()
            {
                text = null,
                SizeSetting = true,
                Duration = 2,
            },
            new() { text = "kept", Duration = 0.5f },
        ];

        cutscene.Save(new DialogeTrack { SetTheDialoges = true, Clips = clips });

        Assert.Equal([0, 3.4, 4.4, 6.4], clips.Select(clip => Math.Round(clip.Start, 3)));
        Assert.Equal(6.9f, cutscene.Duration, 0.001f);
    }

    [Fact]
    public void Lines_follow_one_another_with_no_blank_frame_and_leave_no_panel_up()
    {
        // The speaker's panel is placed on screen from a world position, so a camera has to exist.
        // The head at x = 1 lies to the right of the view, hence the later check against half the
        // display width.
        new SceneObject("Camera").Add<ViewCamera>();
        TimeLineDilaloge panels = cutscene.Owner.Add(
            new TimeLineDilaloge { PlayerDialoge = Panel(), characterDialoges = [Panel()] }
        );
        (Label player, Label speaker) = (panels.PlayerDialoge.UiText, panels.characterDialoges[0].UiText);
        // The clips are listed out of time order on purpose: "me" runs from 0 to 1, "who" from 1
        // to 2 and "nobody" from 2 to 3. Person 7 has no entry in characterDialoges, so that clip
        // must pass without an error and without a panel.
        cutscene.Save(
            new DialogeTrack
            {
                Binding = panels,
                Clips =
                [
                    new()
                    {
                        // The clip's colour has no alpha, yet the label is expected to end up as
                        // plain Colour.Red, so the zero must not reach the screen.
                        text = "who",
                        color = Colour.Red with { A = 0 },
                        Start = 1,
                        Duration = 1,
                    },
                    new()
                    {
                        text = "me",
                        Player = true,
                        Duration = 1,
                    },
                    new()
                    {
                        text = "nobody",
                        Person = 7,
                        Start = 2,
                        Duration = 1,
                    },
                ],
            }
        );

        // At 60 frames a second the three clips fill 180 frames. The last 20 show that nothing
        // comes back once the sequencer has stopped.
        for (int frame = 0; frame < 200; frame++)
        {
            RunFrames();
            // Checked after each single frame, so a gap or an overlap of even one frame at the
            // change on frame 60 fails.
            Assert.Equal((frame < 60, frame is >= 60 and < 120), (player.IsLive, speaker.IsLive));
        }

        Assert.Equal(("me", "who", Colour.Red), (player.Text, speaker.Text, speaker.Colour));
        Assert.True(speaker.Widget.ScreenPosition.X > Display.Size.X / 2);
        Assert.False(cutscene.IsPlaying);
    }

    [Fact]
    public void A_caption_is_shown_for_its_clip_and_an_animation_state_is_played_when_its_clip_ends()
    {
        Label caption = new SceneObject("Caption").Add<Label>();
        SceneObject actor = new("Actor");
        MotionPlayer motion = actor.Add(
            new MotionPlayer { Graph = new(new MotionLayer(new("Idle"), new("Kneel"), new("Wave"))) }
        );
        actor.Add(new NPC_Animation { FirstStateName = "Kneel" });
        TextTimeLineClip title = new()
        {
            Text = "کویر",
            Duration = 2,
            SetPosAndSize = true,
            Width_Height = new(300, 40),
        };
        cutscene.Save(new TextTimelineTrack { Binding = caption, Clips = [title] });
        cutscene.Save(
            new TimelineAnimationTrack
            {
                Binding = actor.Add<TimelineAnimationController>(),
                Clips = [new() { StateName = "Wave", Duration = 2 }],
            }
        );

        // Both clips last 2 seconds, so 1.9 is just before their end and 2.1 just after. The
        // caption is blanked at that point but keeps the size it was given, while Wave begins only
        // then.
        RunSeconds(1.9f);
        Assert.Equal(("کویر", 1, true), (caption.Text, caption.Alpha, motion.IsIn("Kneel")));
        RunSeconds(0.2f);
        Assert.Equal(("", title.Width_Height, true), (caption.Text, caption.Widget.Size, motion.IsIn("Wave")));
    }

    [Fact]
    public void Pausing_inside_an_event_clip_raises_its_end_and_going_on_raises_its_start_again()
    {
        // The second clip's indices, -1 and 4, fall on either side of the four events (0 to 3), so
        // it must raise nothing and not throw.
        SaveEvents(Clip(start: 0, duration: 2, first: 0, last: 1), Clip(start: 0, duration: 1, first: -1, last: 4));
        RunSeconds(1);

        // The pause comes at 1 second, inside the first clip, and counts as leaving it, so event 1
        // follows 0. Five idle seconds add nothing. Play enters the clip again, and 1.1 seconds
        // more carry it past its end at 2.
        cutscene.Pause();
        RunSeconds(5);
        Assert.Equal([0, 1], raised);
        cutscene.Play();
        RunSeconds(1.1f);

        Assert.Equal([0, 1, 0, 1], raised);
    }

    [Fact]
    public void A_clip_shorter_than_a_frame_still_raises_its_events_each_time_that_the_timeline_is_played()
    {
        // At 60 frames a second 0.505 falls between frame 30 (0.5) and frame 31 (about 0.517), so
        // no frame lands on this clip of no length. Its events must be found by the span that a
        // frame crosses.
        SaveEvents(Clip(start: 0.505f, duration: 0, first: 0, last: 1));

        RunSeconds(1);
        cutscene.Play();
        RunSeconds(1);

        Assert.Equal([0, 1, 0, 1], raised);
    }

    [Fact]
    public void An_event_that_switches_the_cutscene_off_ends_it_there()
    {
        TimeLineEventInvoker invoker = SaveEvents(
            Clip(start: 0, duration: 1, first: 0, last: 1),
            Clip(start: 1, duration: 1, first: 2, last: 3)
        );
        // Event 1 is raised at 1 second, just where the second clip would begin. Events 2 and 3
        // must stay silent because the sequencer's own object has been switched off.
        invoker.Events[1].Wire(() => cutscene.Owner.Switch(false));

        RunSeconds(3);

        Assert.Equal([0, 1], raised);
    }

    [Fact]
    public void Leaving_the_scene_during_a_cutscene_does_not_raise_its_ending()
    {
        SaveEvents(Clip(start: 0, duration: 5, first: 0, last: 1));
        RunSeconds(1);

        // Opening another scene takes this one down in the middle of a clip. Unlike a pause, that
        // must not raise the end event.
        Open(() => { });

        Assert.Equal([0], raised);
    }

    static TimeLineDilaloge.DialogeInstance Panel()
    {
        Label text = new SceneObject("Panel").Add<Label>();
        return new()
        {
            UiText = text,
            Dialoge_obj = text.Owner,
            Position = new SceneObject("Speaker").Child("Head", new Vector3(1, 0, 5)).Transform,
        };
    }

    /// <summary>
    /// Both ends are set to raise an event; a caller silences one by passing an index outside 0 to
    /// 3.
    /// </summary>
    static EventInvokeClip Clip(float start, float duration, int first, int last) =>
        new()
        {
            Start = start,
            Duration = duration,
            StartInvoke = true,
            Startindex = first,
            EndInvoke = true,
            Endindex = last,
        };

    /// <summary>
    /// The invoker sits on the sequencer's own object and is returned so that a test can wire more
    /// actions to its events.
    /// </summary>
    TimeLineEventInvoker SaveEvents(params EventInvokeClip[] clips)
    {
        TimeLineEventInvoker invoker = cutscene.Owner.Add(
            new TimeLineEventInvoker
            {
                Events = [.. Enumerable.Range(0, 4).Select(i => new SceneEvent(() => raised.Add(i)))],
            }
        );
        cutscene.Save(new EventIvnoke { Binding = invoker, Clips = clips });
        return invoker;
    }
}
