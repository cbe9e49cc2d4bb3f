/*
 * Checks the objective list and the world button that the player can be offered. The list test
 * changes objectives by index and compares entries, stripe colours and active targets after each
 * change. The button test moves an object around the camera and presses its key to learn whether
 * the button is on offer.
 */
using Sangar.Game.Player;

namespace Sangar.Game.Tests.Player;

public sealed class ObjectiveTests : PlayerTest
{
    /// <summary>
    /// The list fills the label and colours the child named Stripe, so that name has to match the
    /// lookup in AssertShown.
    /// </summary>
    static readonly Template Entry = new(
        "Entry",
        root =>
        {
            root.Add<ImageBox>();
            root.Child("Stripe").Add<ImageBox>();
            root.Child("Text").Add<Label>();
        }
    );

    [Fact]
    public void Objectives_come_and_go_with_their_targets_and_none_is_listed_twice()
    {
        var list = new ObjectiveController { DescriptionUIObject = Entry, FirstObjective = true };
        Play(
            [],
            () =>
            {
                list.InstantiatePos = new SceneObject("Objectives").Add(list).Transform;
                list.Objetives = [Objective("پاسگاه", Colour.Red), Objective("دروازه", Colour.Green)];
            }
        );
        // Runs a frame first so that entries can come and go. It then checks the order of the
        // texts, and that a target is active exactly when its objective is among those given.
        // Without arguments it expects an empty list.
        void AssertShown(params ObjectiveController.Objetive[] shown)
        {
            RunFrames();
            Assert.Equal(shown.Select(one => one.Description), list.Owner.AllBelow<Label>().Select(text => text.Text));
            Assert.Equal(
                shown.Select(one => one.Color),
                shown.Select(one => one.CurrentUIObject!.Find("Stripe").Require<ImageBox>().Colour)
            );
            Assert.All(list.Objetives, one => Assert.Equal(shown.Contains(one), one.ObjectiveTargets[0].IsActive));
        }
        // Nothing has been set yet, so this entry comes from FirstObjective alone.
        AssertShown(list.Objetives[0]);

        list.SetNewObjectve(1);
        list.SetNewObjectve(1);
        AssertShown(list.Objetives);
        Assert.Equal(Colour.Green, list.Objetives[1].ObjectiveTargets[0].Require<TargetMarker>().Colour);

        list.CleanAndSetNewObjective(1);
        AssertShown(list.Objetives[1]);
        list.ClearAllObjective();
        AssertShown();
        // Clearing removes the entries but leaves the index at the last objective chosen.
        Assert.Equal(1, list.CurrentObjective);
    }

    [Fact]
    public void A_world_button_is_offered_only_ahead_and_near_and_goes_with_its_object()
    {
        var button = new Virtual_Button { ShowDistance = 3 };
        int clicks = 0;
        button.OnClick.Wire(() => clicks++);
        Play(
            [],
            () =>
            {
                // The tag marks the object under which the button looks for its place on the
                // screen.
                new SceneObject("Screen") { Tag = Virtual_Button.ParentTag }.Add<Overlay>();
                button.Button = new SceneObject("Pattern").Add(new PushButton { Key = Key.E }).Owner;
                new SceneObject("Lever").Add(button).Owner.Switch(false);
            }
        );

        // Switched off again while it waits to be made, it must still come in the end.
        foreach (bool isOn in (bool[])[true, false, true])
        {
            button.Owner.Switch(isOn);
            RunFrames();
        }
        RunSeconds(0.5f);

        // The counts are running totals. At 4 the button is beyond ShowDistance, at -2 it is near
        // but behind the camera, and only at 2 does the key reach it.
        foreach ((float ahead, int expected) in ((float, int)[])[(4, 0), (-2, 0), (2, 1)])
        {
            button.Transform.Position = Player.View.Camera.Transform.Position + Vectors.Forward * ahead;
            RunFrames();
            Tap(Key.E);
            Assert.Equal(expected, clicks);
        }
        // The object is straight ahead of the camera, so its button must stand in the middle of
        // the window.
        Assert.Equal(Display.Size / 2, button.Button.Require<Widget>().ScreenPosition);

        button.Owner.Destroy();
        RunFrames(2);
        Assert.False(button.Button.Exists());
    }

    static ObjectiveController.Objetive Objective(string text, Colour colour) =>
        new()
        {
            Description = text,
            Color = colour,
            ObjectiveTargets = [new SceneObject("Target").Add<TargetMarker>().Owner],
        };
}
