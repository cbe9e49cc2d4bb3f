/*
 * Checks a single soldier in detail: cover, fire, damage, death, running, patrol, escort and how
 * it is drawn around the camera, and ends with a real fight of three against one. Most scenes
 * place a raider through Raider, set its target and state by hand, and then wait with RunUntil for
 * a state or a wound. Body and motion are looked up from the soldier when needed, because it
 * exists only after OpenField has run.
 */
using Sangar.Content;
using Sangar.Content.Art.People;
using Sangar.Content.Templates;
using Sangar.Game.Npc;
using static Sangar.Game.Npc.TargetFinderMember;

namespace Sangar.Game.Tests.Npc;

public sealed class SoldierTests : BattlefieldTest
{
    TargetFinderMember raider = null!;

    MotionPlayer Motion => raider.Owner.Require<MotionPlayer>();

    [Fact]
    public void A_soldier_runs_to_cover_hides_behind_it_and_rises_to_fire()
    {
        OpenField(() =>
        {
            Wall(new(0, 0, 12), size: new(2, 1.1f, 0.5f));
            Combat
                .RaiderWave("Wave", total: 1, atOnce: 1, new Vector3(8, 0, 20))
                .LowCover(new(0, 0, 12.9f), enemy: default)
                .Begin();
        });
        RunSeconds(1);
        raider = LivingRaiders.Single();
        Assert.True(Motion.IsIn("Running"));

        RunUntil(() => raider.CoverState == CoverStates.Covering);
        RunSeconds(0.6f);
        // Drops what was hit on the run, so that the check for no wounds covers only the time
        // behind the wall.
        Wounds.Clear();
        // The wall is 1.1 high, so a head in this range is down behind it, while one above 1.5 can
        // see over it.
        Assert.InRange(raider.Head().Position.Y, 0.8f, 1.15f);
        RunUntil(() => raider.CoverState == CoverStates.Shooting);
        Assert.Empty(Wounds);

        RunSeconds(0.6f);
        Assert.True(raider.Head().Position.Y > 1.5f);
        RunUntil(() => Wounds.Count > 0);
    }

    /// <summary>
    /// Damage grows evenly from 10 at distance 5 to 30 at 25 and is held at those ends: 3 gives 10,
    /// 15 gives 10 + 20 x 10 / 20 = 20, and 35 gives 30.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(15, 20)]
    [InlineData(35, 30)]
    public void Damage_follows_the_distance_and_an_empty_magazine_stops_the_fire(float distance, float damage)
    {
        OpenField(() => raider = Raider(new(0, 0, distance)));
        // No spread makes every shot land, and a magazine of 3 makes the reload come after exactly
        // three wounds.
        NPC_Cover_Distance_Shooter body = BodyOf(raider);
        (body.MinDistanceAttack, body.MaxDistanceAttack, body.MinDamage, body.MaxDamage) = (5, 25, 10, 30);
        (body.MaxSpreadOffset, body.CurrentMagazine) = (0, 3);
        raider.Target = Player;
        raider.SetBehavior("Shoot at Target");

        RunUntil(() => Motion.IsIn("Reloading", layer: 2));
        RunSeconds(1.5f);

        Assert.Equal(3, Wounds.Count);
        Assert.All(Wounds, wound => Assert.Equal(damage, wound, tolerance: 0.1f));
        // A further wound shows that the reload fills the magazine and the fire goes on.
        RunUntil(() => Wounds.Count > 3);
    }

    [Fact]
    public void A_soldier_flinches_dies_once_falls_and_is_cleared_away()
    {
        OpenField(() => raider = Raider(new(0, 0, 10)));
        int deaths = 0;
        BodyOf(raider).OnDead.Listen(() => deaths++);
        RunFrames(2);

        Shoot(raider, "Left shin", damage: 20);
        Shoot(raider, "Chest", damage: 20);
        Assert.True(Motion.IsIn("Down Hit Reaction", layer: 2));
        // The three hits add up to 66, less than the TotalHealth of 100, so dying here depends on
        // the struck limb counting for more than the bare damage.
        Shoot(raider, "Head", damage: 26);
        Assert.Equal(1, deaths);
        // A hit on the dead must not report a second death.
        Kill(raider);

        RunSeconds(4);
        Assert.Equal(1, deaths);
        Assert.Empty(World.AllTagged(Tags.Target));
        Assert.InRange(raider.Head().Position.Y, 0, 0.4f);
        Assert.All(raider.Owner.AllBelow<Body>(), limb => Assert.True(limb.Velocity.Length() < 0.1f));

        // This shot's push falls due just after the limbs have lost their bodies.
        RunSeconds(BodyOf(raider).TimeForDeletingRagdoll - 4.05f);
        // 4 seconds plus the time just run leave 0.05 seconds, three frames, before the ragdoll is
        // taken apart.
        Kill(raider);
        RunSeconds(1);
        Assert.Empty(raider.Owner.AllBelow<Collider>());
        RunUntil(() => !raider.Exists(), withinSeconds: 30);
    }

    [Fact]
    public void A_soldier_at_arms_length_shoots_the_player_and_not_its_own_hands()
    {
        OpenField(() => raider = Raider(new(0, 0, 1)));
        raider.Target = Player;
        raider.SetBehavior("Shoot at Target");

        RunUntil(() => Wounds.Count == 10);

        // At a distance of 1 the soldier's own limbs are close to the line of fire, so full health
        // after ten shots shows that none struck itself.
        Assert.Equal(100, BodyOf(raider).TotalHealth);
    }

    [Fact]
    public void A_soldier_with_nowhere_to_retreat_to_stands_and_fires()
    {
        OpenField(() => raider = Raider(new(0, 0, 4)));
        (raider.Target, raider.MainState) = (Player, MainStates.DistanceAttack);
        // The field has neither posts nor covers, so the retreat finds no goal. The soldier must
        // fall back to firing from where it is and not wait for a path.
        raider.DistanceAttackState = DistanceAttackStates.GettingAway;

        RunUntil(() => Wounds.Count > 0);

        Assert.Equal(4, raider.Transform.Position.Z, tolerance: 0.01f);
    }

    /// <summary>
    /// The offsets are from the soldier's own place: straight towards the player, sideways, and
    /// slantwise away.
    /// </summary>
    [Theory]
    [InlineData(0, -20)]
    [InlineData(20, 0)]
    [InlineData(-14, 14)]
    public void A_running_soldier_has_a_foot_that_stays_put(float x, float z)
    {
        OpenField(() => raider = Raider(new(0, 0, 10)));
        // With the target this far off, its direction changes by only about one degree during the
        // run, so the soldier keeps facing the same way while its legs go another.
        Player.Transform.Position = new(0, 0, -1000);
        raider.CurrentAttackPosNode = new SceneObject("Node").Child("Far", new(x, 0, 10 + z)).Add<AttackPosNode>();
        (raider.Target, raider.MainState) = (Player, MainStates.NonCoverAttack);
        Transform foot = raider.Owner.Find("Left foot").Transform;
        RunSeconds(1.5f);

        int plantedFrames = 0;
        // Covers one full cycle of the run, so that the share of planted frames can be held
        // against Gait.Run.Planted.
        for (int frame = 0; frame < Gait.Run.Seconds * 60; frame++)
        {
            Vector3 before = foot.Position;
            RunFrames();
            // A foot counts as planted while it moves over the ground at less than 0.4 a second;
            // its height is left out.
            plantedFrames += (foot.Position - before).Flat().Length() / Clock.RealDelta < 0.4f ? 1 : 0;
        }

        Assert.InRange(plantedFrames / (Gait.Run.Seconds * 60), Gait.Run.Planted - 0.08f, Gait.Run.Planted + 0.08f);
    }

    [Fact]
    public void A_patrol_goes_round_and_an_escort_keeps_up_and_stands()
    {
        TargetFinderMember ally = null!;
        Vector3[] round = [new(5, 0, 5), new(5, 0, 12), new(12, 0, 12)];
        OpenField(() =>
        {
            raider = Raider(new(12, 0, 5));
            raider.WayPoint = Paths.Through("Round", round);
            raider.SetBehavior("Follow WayPoint");
            ally = Soldiers.Place(Soldiers.Ally, new(-20, 0, 0), yaw: 0).Following(Player.Transform);
        });

        // Going through the points twice in order shows that the patrol starts again after the
        // last one.
        foreach (Vector3 point in round.Concat(round))
            RunUntil(() => Vector3.Distance(raider.Transform.Position, point) < 1.3f);

        Assert.InRange(ally.Transform.Position.Length(), 2.5f, 5.5f);
        // Exactly zero, so the escort stands still and does not tread on the spot.
        Assert.Equal(0, ally.Owner.Require<MotionPlayer>().Value("Y"));
    }

    [Fact]
    public void An_ally_is_left_out_of_the_picture_while_the_camera_is_inside_and_shown_again_once_it_leaves()
    {
        TargetFinderMember ally = null!;
        Transform eye = null!;
        OpenField(() =>
        {
            ally = Soldiers.Place(Soldiers.Ally, new(4, 0, 0), yaw: 0);
            eye = new SceneObject("Camera").Add<ViewCamera>().Transform;
        });
        // Takes in inactive models too, so that the muzzle flash, which is off at this time, is
        // part of the last check.
        Model[] models = [.. ally.Owner.AllBelow<Model>(includeInactive: true)];
        Model switchedOff = models.First(model => model.IsLive);
        // A model that was off beforehand must stay off when the others are hidden and shown
        // again. The list of live ones is made after this, so it leaves that model out.
        switchedOff.IsEnabled = false;
        Model[] live = [.. models.Where(model => model.IsLive)];

        foreach (
            (Vector3 at, bool isHidden) in (ReadOnlySpan<(Vector3, bool)>)
                [
                    (new(4, 5, -3), false),
                    (ally.Head().Position, true),
                    (ally.Transform.Position + new Vector3(0, 1.1f, 0), true),
                    (ally.Transform.Position + new Vector3(0.75f, 1.6f, 0), false),
                ]
        )
        {
            eye.Position = at;
            RunFrames(2);
            // Still live, so that the shadows keep them.
            Assert.All(live, model => Assert.True(model.IsLive && model.ShowsOnlyShadow == isHidden));
            Assert.False(switchedOff.IsLive);
        }

        // A muzzle flash that comes on while the camera is inside is hidden with the rest from the start.
        Model flare = BodyOf(ally).Flare.Require<Model>();
        eye.Position = ally.Head().Position;
        RunFrames(1);
        flare.Owner.Switch(true);
        // No frame runs after the switch, so the flash has to be hidden already when it comes on.
        Assert.True(flare.IsLive && flare.ShowsOnlyShadow);
        eye.Position = new(4, 5, -3);
        RunFrames(1);
        Assert.False(flare.ShowsOnlyShadow);
        Assert.All(models, model => Assert.False(model.ShowsOnlyShadow));
    }

    [Fact]
    public void Three_raiders_kill_a_player_who_stands_in_the_open()
    {
        PlayerRig rig = null!;
        OpenField(() =>
        {
            Player.Owner.DestroyNow();
            rig = NewPlayer();
            Vector3[] posts = [new(-3, 0, 14), new(0, 0, 14), new(3, 0, 14)];
            Combat.RaiderWave("Wave", total: 3, atOnce: 3, new Vector3(0, 0, 22)).Post(posts).Begin();
        });

        // Sets both bounds for the fight: the player survives the first 4 seconds, then falls
        // within 20 more.
        RunSeconds(4);
        Assert.True(rig.Health.CurrentHealth > 0);
        RunUntil(() => rig.Health.CurrentHealth <= 0, withinSeconds: 20);
    }
}
