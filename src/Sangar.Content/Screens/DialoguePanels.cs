/*
 * Builds the panels for spoken lines in two kinds, one fixed at the bottom for the player and one
 * that is put over a speaker's head. ForPlayer and ForSpeakers pass their panel through
 * Conversation, which adds a button and a time bar and returns the segment that drives them.
 * ForCutscene instead makes its own set of panels, with neither button nor bar, and gathers them
 * in one timeline component. All panels start hidden.
 */
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Missions.Tracks;

namespace Sangar.Content.Screens;

/// <summary>
/// The panels that lines are spoken on: the player's at the bottom of the window, others' over their heads.
/// </summary>
static class DialoguePanels
{
    const float Inset = 20;
    /// <summary>
    /// The button begins at 16 and is 44 wide, so it ends at 60; text that starts at 80 stays 20
    /// clear of it.
    /// </summary>
    const float ButtonRoom = 80;
    const float PlayerWidth = 580;
    const float PlayerHeight = 96;

    /// <summary>Over the weapon panel's height, where an upright window is too narrow for the two side by side.</summary>
    const float UprightRise = 90;

    public static DialogeSegment ForPlayer(Widget layer) => Conversation(PlayerPanel(layer, y: 36));

    /// <param name="keepsClearOf">
    /// The layers of what the speaker's head must not hide: the objective markers and the crosshair.
    /// </param>
    public static DialogeSegment ForSpeakers(Widget layer, Widget[] keepsClearOf)
    {
        Widget panel = SpeakerPanel(layer);
        panel.KeepsClearOf = keepsClearOf;
        return Conversation(panel);
    }

    /// <summary>
    /// Makes one panel for each head, in the order given, so characterDialoges has the same order
    /// as heads. With no heads the list is empty and only the player's panel exists.
    /// </summary>
    public static TimeLineDilaloge ForCutscene(Widget layer, IEnumerable<Transform> heads) =>
        layer
            .Owner.Child("Cutscene dialogue")
            .Add(
                new TimeLineDilaloge
                {
                    PlayerDialoge = Instance(PlayerPanel(layer, y: 92), head: null),
                    characterDialoges = [.. heads.Select(head => Instance(SpeakerPanel(layer), head))],
                }
            );

    /// <summary>
    /// Callers choose the height above the bottom edge: 36 in conversation and 92 in a cutscene. An
    /// upright window adds 90, which makes 126 and 182.
    /// </summary>
    static Widget PlayerPanel(Widget layer, float y)
    {
        Widget panel = layer
            .Panel("Player's line", Place.At(Dock.Bottom, PlayerWidth, PlayerHeight, y: y), Theme.Card)
            .OrUpright(Place.At(Dock.Bottom, PlayerWidth, PlayerHeight, y: y + UprightRise))
            .Hidden();
        Widget tab = panel
            .Image(
                "Tab",
                Place.At(Dock.TopRight, width: 56, height: 26, x: -Inset, y: 15),
                Shapes.Plate,
                Theme.Turquoise
            )
            .Widget;
        tab.Text("Name", Widget.Filling(), size: 16, Theme.Night, TextSide.Centre).Says(ScreenTexts.You);
        return panel;
    }

    static Widget SpeakerPanel(Widget layer)
    {
        Widget panel = layer
            .Panel("Speaker's line", Place.At(Dock.Centre, width: 460, height: 92), Theme.Card)
            .Hidden();

        // The pivot, which is put on the speaker's head, lies well below the panel.
        panel.Pivot = new Vector2(0.5f, -0.5f);
        panel.ScreenMargin = 100;
        // Hangs 11 below the panel and is 12 high, so it overlaps the edge by 1 and leaves no gap.
        // The pivot is half the panel's height below that edge, 46, so the tip ends 35 above the
        // point on the head.
        panel.Image("Tail", Place.At(Dock.Bottom, width: 24, height: 12, y: -11), Shapes.Tail, Theme.Card);
        return panel;
    }

    static DialogeSegment Conversation(Widget panel)
    {
        PushButton next = panel.RoundButton(
            "Next",
            Place.Square(Dock.Left, size: 44, x: 16, y: 2),
            Icons.Onward,
            Key.O
        );
        // Only a picture of the key; the binding is the Key.O given to the button above, and the
        // two must be changed together.
        next.Widget.KeyCap("O", Place.Square(Dock.TopRight, size: 22, x: 8, y: 10));
        return panel.Owner.Add(
            new DialogeSegment
            {
                NextButton = next,
                DialogeText = Line(panel, left: ButtonRoom, TextSide.Right),
                Bar = panel.Image(
                    "Time left",
                    Place.Across(Dock.Bottom, height: 3, y: 6, left: Inset, right: Inset),
                    Picture.Solid,
                    Theme.Saffron
                ),
            }
        );
    }

    /// <summary>
    /// A null head means the player: the name becomes "Player" and there is no position to follow.
    /// Otherwise the name is that of the object that owns the head. There is no button here, so the
    /// line starts at the plain inset.
    /// </summary>
    static TimeLineDilaloge.DialogeInstance Instance(Widget panel, Transform? head) =>
        new()
        {
            Name = head?.Owner.Name ?? "Player",
            Dialoge_obj = panel.Owner,
            UiText = Line(panel, left: Inset, TextSide.Centre),
            Position = head,
        };

    /// <summary>
    /// The height comes from the panel, less 20, so the panel must have its size before this is
    /// called: 96 gives 76, and 92 gives 72.
    /// </summary>
    static Label Line(Widget panel, float left, TextSide alignment) =>
        panel
            .Text(
                "Line",
                Place.Across(Dock.Centre, panel.Size.Y - 20, y: 2, left, right: Inset),
                size: 20,
                Theme.Sand,
                alignment
            )
            .In(Lettering.Plain);
}
