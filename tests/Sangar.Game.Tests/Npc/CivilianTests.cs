/*
 * Checks the people who do not fight: a guide that leads the player along a path, a villager with
 * a broom, and the picker that assigns covers. The first two act in the field from OpenField with
 * Player as the one they attend to, while the picker needs only a few bare transforms.
 */
using Sangar.Content.Art.People;
using Sangar.Content.Templates;
using Sangar.Game.Npc;

namespace Sangar.Game.Tests.Npc;

public sealed class CivilianTests : BattlefieldTest
{
    Simple_NPC person = null!;

    [Fact]
    public void A_guide_waits_for_a_player_who_lags_and_reports_every_stop()
    {
        OpenField(() =>
        {
            WayPoint path = Paths.Through("Way", new(0, 0, 6), new(0, 0, 15));
            person = Civilians.Actor(Outfits.Guide, new(0, 0, 2), yaw: 0, Player.Transform, path);
        });
        int stops = 0;
        person.EndofWayPoint.Listen(() => stops++);
        person.WalkOnWaypoint(Loop: false);

        RunSeconds(12);
        Assert.Equal(1, stops);
        // The player is still at the origin, so the guide has passed the stop at 6 and then halted
        // where the gap reached its FollowDistance.
        Assert.Equal(person.FollowDistance, person.Transform.Position.Z, tolerance: 0.1f);

        Player.Transform.Position = new(2, 0, 10);
        RunSeconds(8);
        // Walking again from the last stop must not report that stop a second time.
        person.WalkOnWaypoint(Loop: true);
        RunSeconds(1);
        Assert.Equal(2, stops);
        Assert.Equal(15, person.Transform.Position.Z, tolerance: 1);
    }

    [Fact]
    public void A_villager_takes_up_the_broom_drops_it_for_a_cutscene_and_goes_back_to_work()
    {
        OpenField(() => person = Civilians.Actor(Outfits.Weaver, new(0, 0, 2), yaw: 0, Player.Transform));
        MotionPlayer motion = person.Owner.Require<MotionPlayer>();
        // The second of waiting lets the motion change before the broom is looked at.
        bool SweepsAfter(Action command)
        {
            command();
            RunSeconds(1);
            return person.Owner.Find(CivilianMotions.Broom).IsActive;
        }

        Assert.True(SweepsAfter(() => person.DoActivity((int)Activity.Sweeping)));
        Assert.False(SweepsAfter(() => motion.Play("Cowering")));
        // The cutscene's motion did not end the activity, so a return to Idle brings the broom
        // back. Only DoActivity with Idle puts it away for good.
        Assert.True(SweepsAfter(() => motion.Play("Idle")));
        Assert.False(SweepsAfter(() => person.DoActivity((int)Activity.Idle)));
    }

    [Fact]
    public void The_cover_picker_hands_out_the_nearest_fit_cover_once()
    {
        static Cover At(float z, float yaw = 0) =>
            new(new SceneObject("Cover").Child("Spot", new(0, 0, z), Rotations.Euler(yaw: yaw)).Transform, null);
        // Seen from z = 6, the spots are 3, 3, 8, 5 and 34 away. The first is only 3 from the
        // player, the second is turned round and the last is beyond 20. That leaves 11 and then
        // 14, and the third call finds nothing, since a cover is handed out once.
        Cover[] covers = [At(3), At(9, yaw: 180), At(14), At(11), At(40)];
        CoverManager picker = new SceneObject("Picker").Add(
            new CoverManager
            {
                Player = new SceneObject("Player").Transform,
                AllCovers = covers,
                MaxCoverDistance = 20,
                DistanceDetection = 5,
            }
        );
        RunFrames();

        Assert.All([covers[3], covers[2], null], cover => Assert.Same(cover, picker.GetClosestCover(new(0, 0, 6))));
    }
}
