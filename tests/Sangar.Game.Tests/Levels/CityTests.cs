/*
 * Plays beats of the city level from restored checkpoints. RestoreInto opens the level at a named
 * beat with the player at a given place, and the tests then run time and watch Beat move on. They
 * cover the lorry's drive, with a clear road and with the player in its way, and the hall's two
 * conditions.
 */
using Sangar.Game.Missions;
using Sangar.Game.Shell;
using Sangar.Game.Traffic;

namespace Sangar.Game.Tests.Levels;

public sealed class CityTests() : LevelTest(MainData.CitySceneName)
{
    /// <summary>
    /// Single makes this fail if no car, or more than one, has a destination of its own.
    /// </summary>
    static Transform Lorry => World.All<CarAI>().Single(car => car.CustomDestination is not null).Transform;

    [Fact]
    public void The_lorrys_arrival_starts_the_fight_and_a_restore_finds_it_where_it_stopped()
    {
        RestoreInto("The lorry", at: new Vector3(0, 0, 95));
        RunSeconds(1);
        RunUntil(() => Beat == "The square", withinSeconds: 13);
        RunSeconds(3);
        // Read before the level is opened again, because Lorry then finds the car of the new
        // world.
        Vector3 bay = Lorry.Position;

        World.First<Checkpoint>()!.SaveCheckpoint();
        Stage.Open(MainData.CitySceneName);
        RunSeconds(3);

        Assert.InRange(bay.X, 0, 10);
        Assert.Equal(0, Vector3.Distance(bay, Lorry.Position), tolerance: 0.5);
    }

    [Fact]
    public void A_player_who_blocks_the_lorry_does_not_hold_up_the_level()
    {
        RestoreInto("The lorry", at: new Vector3(-12, 0, 125));
        RunSeconds(1);
        RunUntil(() => Beat == "The square", withinSeconds: 20);

        Assert.True(Lorry.Position.X < Player.Transform.Position.X);
    }

    [Fact]
    public void The_hall_is_not_done_while_its_guards_live_though_every_bag_is_taken()
    {
        RestoreInto("The hall", at: new Vector3(26, 0, 107));
        RunSeconds(0.2f);
        // The positions are copied first, as the world changes while the loop runs frames.
        foreach (Vector3 bag in World.All<TargetMarker>().Select(marker => marker.Transform.Position).ToArray())
        {
            // Checked before each bag is taken, so the beat may not end early; only after the last
            // bag does it pass to the guards.
            Assert.Equal("The hall", Beat);
            Player.Transform.Position = bag with { Y = 0 };
            RunSeconds(0.2f);
        }
        RunSeconds(1);

        Assert.Equal("The hall: the last guards", Beat);
    }
}
