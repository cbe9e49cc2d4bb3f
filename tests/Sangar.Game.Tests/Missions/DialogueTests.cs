/*
 * Checks conversations between a guide and the player: typing, timing, the key that moves on, the
 * panel that follows the guide's head, and what happens when two conversations compete. The
 * constructor builds a camera, a head in front of it and two hidden panels, which the
 * conversations of a test share. Conversation gives the even lines to the guide and the odd ones
 * to the player, and its events write to raised, so the list holds the order of starts, lines and
 * the end.
 */
using Sangar.Game.Missions;

namespace Sangar.Game.Tests.Missions;

public sealed class DialogueTests : StageTest
{
    readonly List<string> raised = [];
    readonly DialogeSegment speakerPanel;
    readonly DialogeSegment playerPanel;
    readonly Transform head;

    public DialogueTests()
    {
        new SceneObject("Camera").Add<ViewCamera>();
        head = new SceneObject("Guide").Child("Head", new Vector3(1, 0, 5)).Transform;
        SceneObject screen = new SceneObject("Screen").Add<Overlay>().Owner;
        (speakerPanel, playerPanel) = (Panel(screen), Panel(screen));
        speakerPanel.Owner.Switch(false);
        playerPanel.Owner.Switch(false);
    }

    [Fact]
    public void A_line_is_typed_counts_down_and_gives_way_by_itself_or_at_a_key()
    {
        DlialogeManager talk = Conversation("سلام", "بیا");
        talk.OneTimeDialoge = true;

        RunFrames(2);
        // Start is raised once for the conversation and once more for its first line, before that
        // line's own event. The second line therefore adds only one start.
        Assert.Equal(["start", "start", "سلام"], raised);
        // Two frames have typed two of the four letters, one a frame.
        Assert.Equal(("سل", true, false), (speakerPanel.DialogeText.Text, speakerPanel.IsLive, playerPanel.IsLive));
        // A bar at half after about 3.5 seconds puts the length of the line near 7. The next 3.7
        // seconds pass that mark, so the second line comes up with no key pressed.
        RunSeconds(3.5f);
        Assert.Equal(0.5f, speakerPanel.Bar.Fill, 0.02f);
        RunSeconds(3.7f);
        Assert.Equal(("بیا", false, true), (playerPanel.DialogeText.Text, speakerPanel.IsLive, playerPanel.IsLive));

        Tap(Key.O);

        Assert.Equal(["start", "start", "سلام", "start", "بیا", "end"], raised);
        Assert.Equal((true, false), (talk.IsDone, playerPanel.IsLive));
    }

    [Fact]
    public void The_speakers_panel_follows_the_head_and_hides_behind_the_camera_while_its_time_runs_on()
    {
        Conversation("سلام");
        RunFrames(2);
        Vector2 onScreen = ViewCamera.Main!.WorldToScreen(head.Position).AsVector2();
        Assert.True(Vector2.Distance(onScreen, speakerPanel.Widget.ScreenPosition) < 0.01f);

        // The camera looks along positive Z from the origin, so negating (1, 0, 5) puts the head
        // behind it. The line must still run out in its 7 seconds although its panel is hidden.
        head.Position = -head.Position;
        RunFrames();

        Assert.False(speakerPanel.IsLive);
        RunUntil(() => raised.Contains("end"), withinSeconds: 7.2f);
    }

    [Fact]
    public void A_new_conversation_freezes_the_old_one_and_takes_over_the_buttons()
    {
        DlialogeManager old = Conversation("یک", "دو");
        DlialogeManager fresh = Conversation("سه", "چهار");
        // Switched off before any frame has run, so that only the old conversation starts.
        fresh.Owner.Switch(false);
        RunSeconds(5);

        fresh.Owner.Switch(true);
        // Without the freeze the old one would have had 10 seconds by now and be on its second
        // line. The new one has had only 5, so its index of 1 can come only from the key.
        RunSeconds(5);
        Tap(Key.O);

        Assert.Equal((0, 1), (old.CurrentdialogeIndex, fresh.CurrentdialogeIndex));
    }

    [Fact]
    public void An_empty_line_does_not_show_what_was_said_before_it()
    {
        Conversation("یک", "دو", "");
        // The third line is the guide's again, on the panel that last showed the first line, so
        // old text would be seen here.
        RunSeconds(15);

        Assert.Equal((true, ""), (speakerPanel.IsLive, speakerPanel.DialogeText.Text));
    }

    /// <summary>
    /// Panels made here have the same key on their button, so one tap can reach whichever of them
    /// is in use.
    /// </summary>
    internal static DialogeSegment Panel(SceneObject screen)
    {
        SceneObject panel = screen.Child("Panel");
        return panel.Add(
            new DialogeSegment
            {
                NextButton = panel.Child("Next").Add(new PushButton { Key = Key.O }),
                DialogeText = panel.Child("Text").Add<Label>(),
                Bar = panel.Child("Bar").Add<ImageBox>(),
            }
        );
    }

    /// <summary>The guide and the player speak in turn.</summary>
    DlialogeManager Conversation(params string[] lines)
    {
        DlialogeManager talk = new()
        {
            Characters = [new() { CharacterHeadTransform = head }],
            DialogeSegments =
            [
                .. lines.Select(
                    (line, i) =>
                        new DlialogeManager.DialogeIndex
                        {
                            Dialoge = line,
                            PlayerDialoge = i % 2 == 1,
                            DialogeEvent = new(() => raised.Add(line)),
                        }
                ),
            ],
            OnStartDialoge = new(() => raised.Add("start")),
            OnEndDialoge = new(() => raised.Add("end")),
        };
        talk.CatchDialoges();
        return new SceneObject("Conversation").Add(talk);
    }
}
