/*
 * Checks that a door eases between its shut and open poses, when it reports each, and how a
 * trigger holds it open. Door builds one that is shut at the origin with its open pose at x = 2,
 * turned by openYaw, and writes its reports to raised. Kick without an argument turns the door's
 * state round, while Kick(true) and Kick(false) ask for one state.
 */
using Sangar.Game.Missions;

namespace Sangar.Game.Tests.Missions;

public sealed class DoorTests : StageTest
{
    readonly List<string> raised = [];

    /// <summary>
    /// The open pose always has both a shift and a turn. The type decides which of them is carried
    /// out, so x or yaw stays 0 for the part that must not move.
    /// </summary>
    [Theory]
    [InlineData(DoorBehavior.ChangeType.Position, 2, 0)]
    [InlineData(DoorBehavior.ChangeType.Rotation, 0, 90)]
    [InlineData(DoorBehavior.ChangeType.Both, 2, 90)]
    public void A_door_eases_open_and_reports_closing_only_when_it_is_shut(DoorBehavior.ChangeType type, int x, int yaw)
    {
        DoorBehavior door = Door(type, openYaw: 90);

        // No frame runs before the next two checks: Kick itself reports the opening and takes the
        // first step, a twelfth of the way (2 / 12 is about 0.167).
        door.Kick();
        Assert.Equal(["open"], raised);
        Assert.Equal(x / 12f, door.Transform.LocalPosition.X, 0.001f);
        RunSeconds(2);
        Assert.Equal(new Vector3(x, 0, 0), door.Transform.LocalPosition);
        Assert.Equal(Rotations.Euler(yaw: yaw), door.Transform.LocalRotation);

        door.Kick();
        RunFrames(10);
        Assert.Equal(["open"], raised);
        RunSeconds(2);
        Assert.Equal(["open", "close"], raised);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (door.Transform.Position, door.Transform.Rotation));
    }

    [Fact]
    public void A_door_that_turns_back_across_the_seam_of_the_compass_closes_as_soon_as_any_other()
    {
        // A yaw of -90 is also 270, so going back to 0 is a quarter turn one way and three
        // quarters the other. Only the short way is done in time.
        DoorBehavior door = Door(DoorBehavior.ChangeType.Rotation, openYaw: -90);
        door.Kick(true);
        RunSeconds(2);

        door.Kick(false);

        RunUntil(() => raised.Contains("close"), withinSeconds: 1);
    }

    [Fact]
    public void Overlapping_moves_follow_the_newest_command_and_each_reports_its_end()
    {
        DoorBehavior door = Door(DoorBehavior.ChangeType.Position, openYaw: 0);
        door.Kick();
        RunFrames(10);

        door.Kick();
        RunSeconds(2);

        // The second command does not cancel the first move. Both run to their end, and as the
        // door is shut by then, both report a closing.
        Assert.Equal(["open", "close", "close"], raised);
        Assert.Equal(Vector3.Zero, door.Transform.Position);
    }

    [Fact]
    public void A_trigger_holds_its_doors_open_until_the_last_one_has_left()
    {
        DoorBehavior door = Door(DoorBehavior.ChangeType.Position, openYaw: 0);
        var doorway = new SceneObject("Doorway");
        doorway.Add(new Collider { Form = new Form.Box(new Vector3(4)), IsTrigger = true });
        doorway.Add<DoorTrigger>();
        // The door has to be below the trigger's object for the trigger to work it.
        door.Transform.MoveUnder(doorway.Transform);
        Walker[] people = [new SceneObject("First").Add<Walker>(), new SceneObject("Second").Add<Walker>()];
        people[1].Transform.Position = Vectors.Forward;
        RunSeconds(1);
        // Both walkers start inside the box, and each entry reports an opening, even with the door
        // already open.
        Assert.Equal(["open", "open"], raised);

        people[0].Transform.Position = new Vector3(20, 0, 0);
        RunSeconds(1);
        Assert.True(door.Open);

        people[1].Transform.Position = new Vector3(-20, 0, 0);
        RunSeconds(1);
        Assert.Equal(["open", "open", "close"], raised);
    }

    DoorBehavior Door(DoorBehavior.ChangeType type, float openYaw)
    {
        DoorBehavior door = new SceneObject("Door").Add(new DoorBehavior { Type = type });
        // The open pose is recorded from where the door stands, so it must be set before
        // SetOpenData, and the door is moved back to its shut place only afterwards.
        door.Transform.SetPose(new Vector3(2, 0, 0), Rotations.Euler(yaw: openYaw));
        door.SetOpenData();
        door.Transform.Position = Vector3.Zero;
        door.OnOpen.Wire(() => raised.Add("open"));
        door.OnClose.Wire(() => raised.Add("close"));
        RunFrames();
        return door;
    }
}
