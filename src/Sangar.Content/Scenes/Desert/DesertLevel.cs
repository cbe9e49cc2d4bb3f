/*
 * Builds the desert level's world and then its script, within one Build call. The ground comes
 * first, the village stands on it, and the mission made after them takes its beats in the order in
 * which the methods below add them. Much of the script only runs later, since walks, attacks and
 * blasts are wired to the begin or end of a beat. Village and script share coordinates, with z
 * growing from the wreck in the south to the gate in the north, and the script asks the village
 * for the places of gates and hideouts.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.People;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Art.Weapons;
using Sangar.Content.Scripting;
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Shell;
using static Sangar.Content.Texts.DesertTexts;

namespace Sangar.Content.Scenes.Desert;

/// <summary>
/// The first level: from the wrecked convoy through a village that the raiders hold, to its north gate.
/// </summary>
public sealed class DesertLevel : Scene
{
    const float StartYaw = -20;

    static readonly Vector3 Start = new(-1, 0, -64);

    /// <summary>
    /// What the checkpoint keeps, as the script below makes it. These follow the script by hand, and the new game's
    /// test says when they no longer do: the level would refuse its own new game as another level's record.
    /// </summary>
    static readonly CheckpointLengths Kept = new(Savables: 26, Triggers: 11, Dialogues: 8, Waves: 2);

    Site site = null!;
    Village village = null!;
    Mission mission = null!;

    /// <summary>What the menu's new game writes.</summary>
    public static SaveData NewGame() => Mission.Unplayed(MainData.DesertSceneName, Start, StartYaw, Kept);

    /// <summary>
    /// Two of the lengths kept above can be counted in the script: two calls of EndsWithWave and
    /// eight of Talk. Adding or dropping one changes what the checkpoint holds, so the lengths must
    /// follow.
    /// </summary>
    protected override void Build()
    {
        site = Dunes.Lay();
        village = new Village(site).Build();
        VillageLife.Add(site);
        mission = new Mission(
            new PlayerRig(Start, StartYaw, Sounds.SandStep),
            Ambience.DesertWind,
            Music.DesertCalm,
            Music.DesertFight
        );

        Simple_NPC guide = Guide();
        AtTheWreck(guide);
        FollowHim(guide);
        TakePistol();
        CourtyardFight();
        TakeRifle();
        AlleyAmbush();
        GateFight();
        BlowGate();

        // The script puts down cover, carts and crates of its own, so plants are strewn after it,
        // and the walkways are baked when nothing more is placed.
        Dunes.Overgrow(site);
        Walkways.Bake(Dunes.Playground);
    }

    Simple_NPC Guide()
    {
        // Starts eleven units ahead of him, leads through the archway at z = -25 and stops at z =
        // 12, inside the zone that ends his beat.
        WayPoint way = Paths.Through(
            "To the smith",
            site.At(-1, -38),
            site.At(0, -26),
            site.At(-0.5f, -8),
            site.At(1, 6),
            site.At(1.5f, 12)
        );
        return Civilians.Actor(Outfits.Guide, site.At(1.8f, -49), yaw: 195, mission.Player.Transform, way);
    }

    void AtTheWreck(Simple_NPC guide)
    {
        Vector3 wreck = Convoy.Lay(site);
        // Taken while the level is built, so the view later turns to where he stood then, 1.6
        // above his feet.
        Vector3 face = guide.Transform.Position + Vectors.Up * 1.6f;
        mission
            .Next("The wreck")
            .Cutscene(
                firstSight: wreck + Vectors.Up * 9,
                scene =>
                {
                    scene.Caption(Place, seconds: 5);
                    scene.Pause(0.8f);
                    scene.TurnViewTo(wreck + Vectors.Up * 1.5f);
                    scene.Pause(3.2f);
                    scene.TurnViewTo(face);
                    scene.Animate(guide.Owner, nameof(Activity.Waving));
                    scene.WalkTo(site.At(1.1f, -52));
                    scene.Pause(1.5f);
                    scene.Say(guide.Head(), Alive);
                    scene.Animate(guide.Owner, nameof(Activity.Idle));
                    scene.Reply(WhereIsTheMoney);
                    scene.Animate(guide.Owner, nameof(Activity.Talking));
                    scene.Say(guide.Head(), TheVulture);
                    scene.Reply(ForTheVillages);
                    // Runs when the scene gets this far, not while it is built. Point 1 is the
                    // second of his way, (0, -26), just before the archway, so he looks where he
                    // is about to walk.
                    scene.Do(() => guide.LookAtTarget(guide.WayPoint!.Points[1]));
                    scene.Animate(guide.Owner, nameof(Activity.Pointing));
                    scene.Say(guide.Head(), InTheCaravanserai);
                }
            );
    }

    void FollowHim(Simple_NPC guide)
    {
        Beat beat = mission.Next("Follow the guide");
        beat.Objective(FollowTheGuide, guide.Transform, above: 2);
        beat.OnBegin.Wire(() => guide.WalkOnWaypoint(Loop: false));
        Transform head = guide.Head();
        beat.Talk(
            new(head, HowToWalk),
            new(head, HowToRun),
            Line.OfPlayer(ManyOfThem),
            new(head, MoreThanYou),
            new(head, HowToCrouch),
            new(head, SeeTheSmith)
        );
        // The street's side walls stand at x = -17 and 17, which is 34 apart, so there is no room
        // to walk round the zone.
        beat.EndsAt(site.At(0, 13), width: 34, depth: 16);
    }

    void TakePistol()
    {
        Vector3 table = site.At(4.6f, 15.2f);
        MotionPlayer smith = Civilians.Busy(Outfits.Smith, Activity.Hammering, site.At(5.6f, 12.8f), yaw: -110);
        Beat beat = mission.Next("The pistol");
        beat.Objective(TakeThePistol, table);
        beat.Talk(new Line(smith.Head(), FathersPistol));
        beat.EndsByTaking(Armoury.Pistol, Firearm.Pistol.Lying, PistolCaption, table, yaw: 80);
        beat.Opens(Gate.Swinging(village.CourtyardArch, Village.ArchWidth, height: 4, Palette.Turquoise));
    }

    void CourtyardFight()
    {
        Vector3 entrance = site.At(0, 27);
        Beat approach = mission.Next("Into the caravanserai");
        approach.IsCheckpoint();
        approach.Objective(EnterTheCaravanserai, entrance);
        approach.Talk(Line.OfPlayer(HowToShoot));
        approach.EndsAt(entrance, width: 12, depth: 5);

        // Not red: the raiders fight in front of it.
        var exit = Gate.Swinging(village.CourtyardExit, Village.ArchWidth, height: 4, Palette.Olive);
        Beat beat = mission.Next("The courtyard");
        beat.Plays(Mood.Fight);
        beat.FightObjective(ClearTheCourtyard, site.At(0, 48));
        WaveControllerType2 raiders = beat.EndsWithWave(total: 6, atOnce: 3, village.CourtyardHideouts);
        // The exit depends on this wave twice: it is barred by the wave itself, and opened by the
        // beat that ends with it.
        exit.IsBarredBy(raiders);
        beat.Opens(exit);

        new Battlefield(site, raiders, entrance)
            .Sandbags(-7, 43)
            .Sandbags(7.5f, 45)
            .Sandbags(-1, 49)
            .High(Goods.Supplies, -11.5f, 48, depth: 1.2f, stepRight: -1.4f)
            .High(Goods.Supplies, 11, 40, depth: 1.2f, stepRight: 1.4f)
            .Posts((-12, 37), (13, 35), (4.5f, 42));
        // Cover put straight on the site is not handed to the battlefield above. Most of it stands
        // near the entrance, for the player's first steps into the fight.
        site.Put(Defences.Sandbags, -0.5f, 30, yaw: 4);
        site.Put(Defences.Sandbags, 7, 32, yaw: -14);
        site.Put(Goods.Supplies, -7, 31.5f, yaw: 12);
        site.Put(Goods.Cart, -10.5f, 40.5f, yaw: 70);
        mission.AmmoCrate(site.At(-3.6f, 27.6f), yaw: -30);
        mission.AmmoCrate(site.At(14.8f, 55), yaw: 90);
    }

    void TakeRifle()
    {
        // The way in is free, while the door at the other end belongs to the beat below, so the
        // player cannot go on to the alleys without the rifle.
        Gate.Swinging(village.StoreDoor, Village.StoreDoorWidth, height: 2.5f, Palette.Plank).OpensForAnyone();
        Vector3 table = site.At(13.2f, 70.6f);
        Beat beat = mission.Approach("The rifle", SearchTheStorehouse, table);
        beat.Talk(Line.OfPlayer(NotHere));
        beat.EndsByTaking(Armoury.Rifle, Firearm.Rifle.Lying, RifleCaption, table, yaw: 90);
        beat.Opens(Gate.Swinging(village.StoreExit, Village.StoreDoorWidth, height: 2.5f, Palette.Plank));
        mission.AmmoCrate(site.At(9.4f, 74.1f));
    }

    void AlleyAmbush()
    {
        Vector3 entrance = site.At(11, 80);
        // North of two houses that hide them from a player coming in at z = 80. The house at
        // (13.5, 98), for example, ends near z = 101, and the first spot is at 103.
        Vector3[] behindHouses = [site.At(13, 103), site.At(-2, 102.5f), site.At(-4.5f, 102.5f)];
        // A second group of three, from both guardrooms, so that the way back is not shut on a newcomer.
        Vector3[] fromGuardrooms = [.. village.AlleyHideouts.Where((_, spot) => spot % 2 == 0)];
        // Both groups are settled now, so the village must already be built. With six hideouts,
        // the even indices 0, 2 and 4 make up the second group.
        var ambush = new Ambush("Ambush", facing: entrance, [behindHouses, fromGuardrooms]);
        new Battlefield(site, ambush.Control, entrance)
            .Sandbags(5, 96)
            .Sandbags(-8, 91)
            .High(Goods.Supplies, 19.6f, 93, depth: 1.2f, stepRight: 1.4f)
            .High(Goods.Supplies, 2.5f, 104, depth: 1.2f, stepRight: -1.4f)
            .Low(Goods.Cart, -9.5f, 101, depth: 2);
        site.Put(Defences.Sandbags, 10.4f, 85, yaw: -8);
        site.Put(Goods.Supplies, 3, 88, yaw: 20);
        // About its centre this spans x from -19 to 21 and z from 77 to 113, just inside the
        // alleys' walls at -20, 22, 75 and 114.
        ambush.PostZone(site.At(1, 95), size: new(40, 24, 36), spacing: 6);
        mission.AmmoCrate(site.At(-5, 80), yaw: 180);

        Beat approach = mission.Next("Into the alleys");
        approach.IsCheckpoint();
        approach.Objective(CrossTheAlleys, entrance);
        approach.Talk(Line.OfPlayer(HowToSwap));
        approach.EndsAt(entrance, width: 14, depth: 4);

        Beat beat = mission.Next("The ambush");
        beat.Plays(Mood.Fight);
        beat.FightObjective(BreakTheAmbush, site.At(4, 100));
        beat.Talk(Line.OfPlayer(Surrounded));
        // The ambush is no wave of the beat, so the two are tied by hand: the beat's begin springs
        // it, and its last death ends the beat. Without the second wire the beat would go on and
        // the alleys' exit stay shut.
        beat.OnBegin.Wire(ambush.Begin);
        ambush.OnAllDead.Wire(beat.End);
        beat.Opens(Gate.Swinging(village.AlleyExit, Village.ArchWidth, height: 4, Palette.Indigo));
    }

    void GateFight()
    {
        Vector3 entrance = site.At(3, 119);
        Beat approach = mission.Approach("To the gate", ReachTheGate, entrance);
        approach.EndsAt(entrance, width: 12, depth: 5);
        mission.AmmoCrate(site.At(0.2f, 112.2f));

        Beat beat = mission.Next("The gate yard");
        beat.Plays(Mood.Fight);
        beat.FightObjective(BeatTheGuards, site.At(0, 140));
        new Battlefield(site, beat.EndsWithWave(total: 6, atOnce: 3, village.GateHideouts), entrance)
            .Sandbags(-4, 138)
            .Sandbags(6, 139)
            .Sandbags(-10.5f, 134)
            .Sandbags(12, 133)
            .High(Goods.Supplies, 1, 133.5f, depth: 1.2f, stepRight: 1.4f)
            .Posts((-12, 125), (13, 127), (-6, 130));
        site.Put(Defences.Sandbags, 2.5f, 122.5f, yaw: -3);
        site.Put(Defences.Sandbags, -5.5f, 124, yaw: 16);
        site.Put(Goods.Supplies, 9, 123.5f, yaw: -10);
        mission.AmmoCrate(site.At(6.4f, 119.4f), yaw: 30);
        mission.AmmoCrate(site.At(-13, 121), yaw: -60);
    }

    void BlowGate()
    {
        var gate = Gate.Swinging(village.NorthGate, Village.GateWidth, height: 5.4f, Palette.Timber);
        // 1.3 up and 0.15 south of the gate's middle, on the side the player comes from. Planting,
        // blast and rubble share this point.
        Vector3 charge = village.NorthGate + new Vector3(0, 1.3f, -0.15f);
        Beat plant = mission.Next("Plant the charge");
        plant.IsCheckpoint();
        plant.Objective(BlowTheGate, village.NorthGate - Vectors.Forward);
        plant.Talk(Line.OfPlayer(Barred));
        plant.EndsByPlanting(charge);

        Beat run = mission.Next("Get clear");
        run.Objective(GetClear, site.At(0, 128));
        // The goal at z = 128 is about 20 from the charge, well beyond its reach of 13.
        run.EndsWithBlast(charge, fuseSeconds: 9, reach: 13);
        run.OnEnd.Wire(() => gate.Root.Switch(false));
        foreach (float x in (float[])[-1.6f, -0.8f, 0, 0.8f, 1.6f])
        {
            // The stones fan out and fly south, back into the yard: x = -1.6 gives a sideways
            // speed of -4.8. Each pass has its own rubble variable, so each handler switches on
            // its own stone, made now and started when the run ends.
            var velocity = new Vector3(x * 3, Dice.Between(3, 7), -Dice.Between(4, 9));
            SceneObject rubble = Breakables.Boulder(charge + new Vector3(x, 1, -1), velocity, radius: 0.3f);
            run.OnEnd.Wire(() => rubble.Switch(true));
        }

        Beat after = mission.Next("Through the gate");
        after.Plays(Mood.Calm);
        after.Objective(FollowTheTracks, village.NorthGate);
        after.Talk(Line.OfPlayer(ToThePass));
        // Gives back an action instead of spawning at once, so that each effect appears when the
        // chain calls it.
        Action Burst(Template effect, float x) => () => effect.Spawn(village.NorthGate + Vectors.Right * x);
        after.Chain(
            (0.3f, Burst(Effects.Explosion, x: 1.5f)),
            (0.3f, Burst(Effects.Fire, x: -1.2f)),
            (0.2f, Burst(Effects.Fire, x: 1)),
            (0.2f, Burst(Effects.SmokeColumn, x: 0)),
            (5, () => mission.Screen.GoTo(MainData.MountainSceneName))
        );
        // With the gate gone its 4.4 wide opening is free, so a fence eight wide crosses it. The
        // level is left through the chain's last link, not on foot.
        site.Fence(new Outline((-4, 148.4f), (4, 148.4f)));
    }
}
