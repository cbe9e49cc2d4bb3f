/*
 * Checks how a wave keeps up its numbers, ends, and hands out covers and posts. OpenWave builds a
 * wave with two posts inside OpenField, counts its endings in ends, and lets the caller furnish
 * the scene before Begin. The short runs of 0.3 seconds give the wave time to notice a change
 * before the test looks.
 */
using Sangar.Content.Templates;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Tests.Npc;
using static Sangar.Game.Npc.TargetFinderMember;

namespace Sangar.Game.Tests.Missions;

public sealed class WaveDirectorTests : BattlefieldTest
{
    WaveControllerType2 wave = null!;
    int ends;

    void OpenWave(int total, int atOnce, Action? furnish = null)
    {
        OpenField(() =>
        {
            wave = Combat.RaiderWave("Wave", total, atOnce, new Vector3(0, 0, 22)).Post(new(-5, 0, 14), new(5, 0, 16));
            wave.OnWaveEnd.Wire(() => ends++);
            // Runs before Begin, so that what a test changes is in force from the wave's first
            // moment, and before the walkways are baked, so that added walls count.
            furnish?.Invoke();
            wave.Begin();
        });
        RunSeconds(0.3f);
    }

    [Fact]
    public void The_dead_are_replaced_until_none_remain_and_then_the_way_opens()
    {
        OpenWave(total: 5, atOnce: 2, () => wave.EndCollider = Wall(new(20, 0, 0), Vector3.One).Require<Collider>());

        // With five in total and two at once, the fallen are replaced as long as there is a
        // reserve: 5, 4, 3 and 2 left still show two alive, and the last stands alone.
        foreach (int alive in new[] { 2, 2, 2, 2, 1 })
        {
            Assert.Equal((alive, alive, 0), (LivingRaiders.Count, Player.CurrentEngagingTarget, ends));
            // There are two posts and each living raider holds one, so a death must give its post
            // back.
            Assert.Equal(2 - alive, wave.AvailableAttackNodes.Count);
            Kill(LivingRaiders[0]);
            RunSeconds(0.3f);
        }

        Assert.Equal((1, true, true), (ends, wave.IsDone, wave.EndCollider!.IsTrigger));
    }

    [Fact]
    public void A_member_destroyed_without_dying_leaves_the_wave()
    {
        OpenWave(total: 1, atOnce: 1);

        // No death is reported here, so the wave has to notice the loss by itself and still free
        // the post and the player's count of attackers.
        LivingRaiders[0].Owner.Destroy();
        RunSeconds(0.3f);

        Assert.Equal((1, 0, 2), (ends, Player.CurrentEngagingTarget, wave.AvailableAttackNodes.Count));
    }

    [Fact]
    public void A_wave_that_is_already_done_does_nothing()
    {
        OpenWave(total: 2, atOnce: 2, () => wave.IsDone = true);

        Assert.Equal((0, 0), (LivingRaiders.Count, ends));
    }

    [Fact]
    public void A_wave_that_empties_together_with_its_enemy_ends_twice()
    {
        OpenWave(total: 0, atOnce: 0, () => wave.EnemyWave = Combat.AlliedWave("Allies", against: wave));

        // Only this wave's OnWaveEnd is counted, so both endings come from it and none from the
        // allies.
        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_soldier_leaves_a_cover_that_has_been_flanked()
    {
        OpenWave(
            total: 1,
            atOnce: 1,
            () =>
            {
                Wall(new(0, 0, 17), size: new(2, 1.1f, 0.5f));
                // The cover at z = 17.9 is behind the wall at 17 as seen from the origin. Once the
                // player stands at z = 22 the wall no longer lies between them.
                wave.LowCover(new(0, 0, 17.9f), enemy: default);
            }
        );
        TargetFinderMember raider = LivingRaiders.Single();
        RunUntil(() => raider.CoverState == CoverStates.Covering);

        Player.Transform.Position = new(-3, 0, 22);
        RunSeconds(0.3f);

        Assert.Equal((MainStates.NonCoverAttack, null), (raider.MainState, raider.CurrentCover));
    }

    [Fact]
    public void Allies_outlast_a_wave_and_then_follow_the_player_again()
    {
        (WaveControllerType2 allies, TargetFinderMember ally) = (null!, null!);
        OpenField(() =>
        {
            ally = Soldiers.Place(Soldiers.Ally, new(-3, 0, 0), yaw: 0).Following(Player.Transform);
            wave = Combat.RaiderWave("Wave", total: 2, atOnce: 1, new Vector3(0, 0, 22)).Post(new Vector3(-12, 0, 14));
            allies = Combat.AlliedWave("Allies", against: wave).Post(new Vector3(-12, 0, 2));
            allies.Begin();
            wave.Begin();
        });
        RunSeconds(1);
        // The same 1000 damage that fells a raider must leave the ally standing, or nobody could
        // finish the wave.
        Kill(ally);

        RunUntil(() => wave.IsDone, withinSeconds: 90);
        RunSeconds(4);

        Assert.Equal((true, false), (allies.IsDone, ally.IsDead));
        // The ally's post is about 12 from the player at the origin, so being within 5.5 shows
        // that it has come back.
        Assert.InRange(ally.Transform.Position.Length(), 0, 5.5f);
    }
}
