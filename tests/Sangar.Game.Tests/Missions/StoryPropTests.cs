/*
 * Checks four separate story props: a chain of delayed events, a bomb with a fuse, a money counter
 * and a helicopter that attacks in bursts. A test builds its prop, runs the clock past the moments
 * that matter, and compares counters or lists filled by the prop's own events. Where a prop picks
 * a time from a range, both ends are set equal so that the result can be foreseen.
 */
using Sangar.Game.Missions;
using Sangar.Game.Player;

namespace Sangar.Game.Tests.Missions;

public sealed class StoryPropTests : StageTest
{
    [Fact]
    public void Delays_add_up_along_a_chain_which_stops_at_a_step_that_is_not_automatic()
    {
        List<long> frames = [];
        TimeEvents.TimeEventObject Step(bool auto, float delay) =>
            new()
            {
                Auto = auto,
                Delay = delay,
                Event = new(() => frames.Add(Clock.FrameCount)),
            };
        TimeEvents chain = new SceneObject("Chain").Add(
            new TimeEvents { Events = [Step(true, 1), Step(true, 2), Step(false, 0.5f), Step(true, 0)] }
        );

        RunFrames(300);
        chain.StatDelayEvent(2);
        RunFrames(300);

        // At 60 frames a second the first step waits 60 frames from frame 1, and the second 120
        // more. The third is not automatic, so the chain rests until it is called at frame 300 and
        // fires 30 frames later. The last, with no delay, still takes the next frame.
        Assert.Equal([61, 181, 330, 331], frames);
    }

    /// <summary>
    /// A distance equal to PlayerLeastDistance is already out of reach; only a smaller one kills.
    /// </summary>
    [Theory]
    [InlineData(5f, "boom")]
    [InlineData(4.9f, "boom dead")]
    public void A_bomb_explodes_after_its_fuse_and_kills_only_within_its_reach(float distance, string expected)
    {
        List<string> raised = [];
        var player = new SceneObject("Player");
        Bomb bomb = player
            .Child("Bomb", new Vector3(distance, 0, 0))
            .Add(
                new Bomb
                {
                    totalTime = 2,
                    PlayerLeastDistance = 5,
                    Player = player,
                    ExplosionTemplate = new Template("Explosion", _ => { }),
                    OnExplosion = new(() => raised.Add("boom")),
                    OnPlayerDead = new(() => raised.Add("dead")),
                }
            );

        RunSeconds(1.9f);
        Assert.Empty(raised);
        RunSeconds(0.2f);

        // The joined text also fixes the order: the explosion is reported before the death.
        Assert.Equal(expected, string.Join(' ', raised));
        Assert.False(bomb.Exists());
        // The bomb was a child of the player, but its explosion must stand at the root of the
        // scene, where the bomb was. Single also fails if there were two.
        Assert.Equal(distance, World.Roots.Single(root => root.Name == "Explosion").Transform.Position.X);
    }

    [Fact]
    public void Money_is_reported_by_the_one_pick_up_that_completes_it()
    {
        List<int> reportedAt = [];
        MoneyCollecting money = new SceneObject("Money").Add(new MoneyCollecting { MaxMoney = 3 });
        // Keeps the amount at the moment of the report, so a list of just 3 shows that it came
        // neither early nor again for the fourth and fifth bag.
        money.OnMoneyCollected.Wire(() => reportedAt.Add(money.CurrentMoney));

        for (int bag = 0; bag < 5; bag++)
            money.CollectMoney();

        Assert.Equal([3], reportedAt);
    }

    [Fact]
    public void A_helicopter_hovers_after_the_player_and_once_told_fires_bursts_that_cover_stops()
    {
        int shots = 0;
        int hits = 0;
        // Shots are counted by their sound and hits by the player's hit box, so a shot that is
        // stopped on its way raises only the first count.
        Stage.SoundFired += (_, _) => shots++;
        var player = new SceneObject("Player");
        player.Add<Walker>();
        player.Add<HitBox>().OnHit.Wire(() => hits++);
        Helicopter helicopter = HelicopterAfter(player);

        RunSeconds(5);
        Assert.Equal(0, shots);
        Assert.True(Vector3.Distance(helicopter.Offset, helicopter.Transform.Position) < 0.1f);
        Assert.True(Vector3.Dot(helicopter.Transform.Forward, -helicopter.Offset.Direction()) > 0.99f);

        // From here it idles for 2 seconds and then fires for 1. With 0.22 between shots, a burst
        // holds four (4 x 0.22 = 0.88, and a fifth would come at 1.1).
        helicopter.SetShooting(true);
        RunSeconds(2.1f);
        Assert.Equal(0, shots);
        RunSeconds(2);
        Assert.Equal((4, 4), (shots, hits));

        // The sphere lies halfway between helicopter and player, on the line of fire. The second
        // burst is still heard, which makes 8 shots, but the hits stay at 4.
        new SceneObject("Roof").Child("Slab", helicopter.Offset / 2).Add(new Collider { Form = new Form.Sphere(2) });
        RunSeconds(3);
        Assert.Equal((8, 4), (shots, hits));
    }

    static Helicopter HelicopterAfter(SceneObject player)
    {
        var body = new SceneObject("Helicopter");
        // Starts about 41 away from the offset where it should hover, so that reaching it proves
        // the following.
        body.Transform.Position = new Vector3(30, 30, 30);
        body.Add<Speaker>();
        return body.Add(
            new Helicopter
            {
                Target = player.Transform,
                TopRotor = body.Child("Top rotor").Transform,
                BackRotor = body.Child("Back rotor").Transform,
                Offset = new Vector3(0, 10, 10),
                SmoothFollow = 3,
                SmoothLook = 3,
                MinIdleTime = 2,
                MaxIdleTime = 2,
                MinAttackTime = 1,
                MaxAttackTime = 1,
                MaxPlayerSpeed = 5,
                FireClip = new SoundClip("Shot", seconds: 1, () => []),
                FireRate = 0.22f,
            }
        );
    }
}
