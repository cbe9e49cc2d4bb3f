/*
 * Checks how the desert level begins, refuses a foreign record and handles the player's death. The
 * first tests write a save record themselves and open the scene on it, then read the log, the beat
 * and the player. The others enter a beat through RestoreInto and wait for HasFailed.
 */
using Sangar.Content.Scenes.Desert;
using Sangar.Game.Missions;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Levels;

public sealed class DesertTests() : LevelTest(MainData.DesertSceneName)
{
    [Fact]
    public void The_new_games_record_fits_the_level_and_begins_at_the_wreck()
    {
        JsonSaveSystem.SaveData(Checkpoint.DataSaveName, DesertLevel.NewGame());
        Stage.Open(MainData.DesertSceneName);
        RunSeconds(1);

        Assert.DoesNotContain(Logged, line => line.Contains("does not fit"));
        Assert.Equal("The wreck", Beat);
        Assert.False(Player.BehaviorOverride.CanMove);
    }

    [Fact]
    public void A_record_of_another_level_is_refused_though_it_names_this_one()
    {
        Stage.Open(MainData.MountainSceneName);
        RunSeconds(1);
        // Opening the mountain has left a record with that level's contents. Only its scene name
        // is changed, so the refusal must come from what it holds and not from the name.
        SaveData mountain = JsonSaveSystem.LoadData<SaveData>(Checkpoint.DataSaveName);
        mountain.CurrentScene = MainData.DesertSceneName;
        JsonSaveSystem.SaveData(Checkpoint.DataSaveName, mountain);

        Stage.Open(MainData.DesertSceneName);
        RunSeconds(1);

        Assert.Single(Logged, line => line.Contains("does not fit"));
        Assert.Equal("The wreck", Beat);
        Assert.InRange(Vector3.Distance(Player.Transform.Position, DesertLevel.NewGame().PlayerPos), 0, 1);
        Assert.Equal(DesertLevel.NewGame().Inventory, Player.Inventory.Inventory);
    }

    [Fact]
    public void A_player_who_stands_still_in_the_open_courtyard_dies()
    {
        RestoreInto("The courtyard", at: new Vector3(3, 0, 35));
        // The wait is the whole test: the death page has to open within 40 seconds without any
        // input.
        RunUntil(() => HasFailed, withinSeconds: 40);
    }

    /// <summary>
    /// At z 144 the hit deals 0 damage, so the charge has to kill; at 125 the hit of 100 does.
    /// </summary>
    [Theory]
    [InlineData(144, 0)]
    [InlineData(125, 100)]
    public void A_player_killed_by_the_charge_or_a_shot_is_not_sent_on_to_the_next_level(float z, float damage)
    {
        RestoreInto("Get clear", at: new Vector3(0, 0, z));
        RunSeconds(8);
        Player.Owner.Require<HitBox>().Hit(Player.Transform, damage, Force: 0, Vector3.Zero, Quaternion.Identity);
        RunUntil(() => HasFailed, withinSeconds: 12);
        // A whole minute is left for a change of level that was already under way to show itself.
        RunSeconds(60);

        Assert.Equal(MainData.DesertSceneName, World.SceneName);
    }
}
