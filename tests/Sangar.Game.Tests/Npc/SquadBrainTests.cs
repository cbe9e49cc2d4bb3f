/*
 * Springs ambushes on an open field and checks how the raiders choose their places, share cover
 * and follow one another in groups. Spring builds the ambush, lets the test add walls and nodes,
 * begins it and gives the raiders half a second to settle. The ambush field is set before furnish
 * runs, so furnishing code may use it, and tests go on reading it afterwards.
 */
using Sangar.Content.Templates;
using Sangar.Game.Npc;
using static Sangar.Game.Npc.TargetFinderMember;

namespace Sangar.Game.Tests.Npc;

public sealed class SquadBrainTests : BattlefieldTest
{
    Ambush ambush = null!;

    /// <summary>
    /// Each array in groups holds the positions of one group, in order of arrival.
    /// </summary>
    void Spring(Action? furnish, params Vector3[][] groups)
    {
        OpenField(() =>
        {
            ambush = new Ambush("Ambush", facing: Vector3.Zero, groups);
            furnish?.Invoke();
        });
        // Frames pass before Begin, so the empty check shows that nobody appears until the ambush
        // is begun.
        RunFrames();
        Assert.Empty(LivingRaiders);
        ambush.Begin();
        RunSeconds(0.5f);
    }

    /// <summary>
    /// With no nodes or cover on the field, distance alone decides: 3 is too near, 15 is within the
    /// band and 35 is too far.
    /// </summary>
    [Theory]
    [InlineData(3, DistanceAttackStates.GettingAway)]
    [InlineData(15, DistanceAttackStates.Shooting)]
    [InlineData(35, DistanceAttackStates.GoingToPlayer)]
    public void Without_nodes_a_soldier_keeps_to_the_fighting_band(float distance, DistanceAttackStates expected)
    {
        Spring(furnish: null, [new Vector3(0, 0, distance)]);

        TargetFinderMember raider = LivingRaiders.Single();
        Assert.Equal((MainStates.DistanceAttack, expected), (raider.MainState, raider.DistanceAttackState));
        Assert.Equal((Player, 1), (raider.Target, Player.CurrentEngagingTarget));
    }

    [Fact]
    public void Only_hidden_cover_is_taken_by_one_soldier_at_a_time_and_death_frees_it()
    {
        Spring(
            () =>
            {
                // The wall shields only the cover node at x 0. The one at x 6 stands open, so the
                // second soldier has to make do with something else.
                Wall(new(0, 0, 12), size: new(2, 1.1f, 0.5f));
                ambush
                    .Control.LowCover(new(0, 0, 12.9f), enemy: default)
                    .LowCover(new(6, 0, 15), enemy: default)
                    .Post(new Vector3(-6, 0, 15));
            },
            [new Vector3(6, 0, 16), new Vector3(5, 0, 18)]
        );
        RunSeconds(1);
        TargetFinderMember hidden = Assert.Single(LivingRaiders, raider => raider.MainState == MainStates.CoverAttack);
        TargetFinderMember other = Assert.Single(
            LivingRaiders,
            raider => raider.MainState == MainStates.NonCoverAttack
        );
        CoverNode cover = hidden.CurrentCover!;
        Assert.Equal(0, cover.Transform.Position.X);

        // The survivor must move into the very node that the dead soldier held, and the player's
        // count of engaging soldiers must drop back to 1.
        Kill(hidden);
        RunSeconds(0.5f);
        Assert.Equal((cover, 1), (other.CurrentCover, Player.CurrentEngagingTarget));

        // Losing the node has to clear both sides, the soldier's CurrentCover and the node's
        // Occupied.
        cover.Owner.Switch(false);
        RunSeconds(0.5f);
        Assert.Equal((null, false), (other.CurrentCover, cover.Occupied));
    }

    [Fact]
    public void A_soldier_who_may_not_take_cover_still_reserves_one_and_is_judged_from_it()
    {
        Spring(
            () =>
            {
                Wall(new(0, 0, 12), size: new(2, 1.1f, 0.5f));
                ambush.Control.LowCover(new(0, 0, 12.9f), enemy: default);
                // Set before Begin, so the soldier has the setting from the first decision.
                ambush.Control.Waves[0].Enemys[0].Require<TargetFinderMember>().FindCover = false;
            },
            [new Vector3(6, 0, 16)]
        );
        RunSeconds(1);

        TargetFinderMember raider = LivingRaiders.Single();
        CoverNode cover = World.First<CoverNode>()!;
        Assert.Equal((MainStates.DistanceAttack, true), (raider.MainState, cover.Occupied));
        Assert.Equal(cover.GetShootPos(), raider.GetScanningPos());
    }

    [Fact]
    public void A_zone_puts_nodes_on_the_ground_only_and_shows_them_when_the_player_comes()
    {
        AttackPosNodePlacer zone = null!;
        Spring(
            () =>
            {
                // The block stands on the corner of the zone, which spans x -5 to 5 and z 7 to 13.
                Wall(new(5, 0, 13), size: Vector3.One);
                zone = ambush.PostZone(new(0, 1, 10), size: new(10, 4, 6), spacing: 2);
            },
            [new Vector3(0, 0, 30)]
        );
        Assert.Empty(World.All<AttackPosNode>());

        Player.Transform.Position = new(0, 0, 10);
        RunSeconds(0.2f);
        // Spacing 2 gives 10 / 2 + 1 = 6 columns and 6 / 2 + 1 = 4 rows, less the one node that
        // the block displaces.
        Assert.Equal(6 * 4 - 1, World.All<AttackPosNode>().Count());
        Assert.All(
            World.All<AttackPosNode>(),
            node => Assert.Equal(Combat.StandingHeight, node.Transform.Position.Y, 0.01f)
        );

        zone.Delete();
        RunSeconds(0.5f);
        Assert.Empty(zone.Transform.Children);
    }

    [Fact]
    public void The_next_group_comes_when_one_is_left_and_only_the_last_death_ends_the_ambush()
    {
        Spring(furnish: null, [new(-4, 0, 15), new(0, 0, 15), new(4, 0, 15)], [new(-4, 0, 20), new(4, 0, 20)]);
        (int firstGroupEvents, int ends) = (0, 0);
        ambush.Control.Waves[0].OnEndWave.Listen(() => firstGroupEvents++);
        ambush.OnAllDead.Listen(() => ends++);

        // Three stand at first. The second death leaves one, which brings in the group of two, so
        // the count goes 2, 3, 2, 1, 0.
        foreach (int left in new[] { 2, 3, 2, 1, 0 })
        {
            // Checked before every kill, so an ending raised between the groups would fail here.
            Assert.Equal(0, ends);
            Kill(LivingRaiders[0]);
            RunFrames(3);
            Assert.Equal(left, LivingRaiders.Count);
        }

        Assert.Equal((2, 1), (firstGroupEvents, ends));
        Assert.Null(World.First<TargetFinder>());
    }
}
