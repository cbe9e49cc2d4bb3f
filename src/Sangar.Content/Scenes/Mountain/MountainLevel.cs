/*
 * Lays out the mountain mission as a chain of beats, each with its objective, its talk and the
 * condition that ends it. Build makes the ground, the buildings, the mission and the squad, then
 * calls one method for each stretch of the way, from south to north. These methods run only once,
 * while the scene is built: what is to happen in play is wired to a beat's begin or end, put in a
 * timed chain or written into a cutscene. They also place the cover and ammunition for their
 * stretch, so the navigation mesh is baked after them.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.People;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Art.Vehicles;
using Sangar.Content.Art.Weapons;
using Sangar.Content.Scripting;
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Game.Missions;
using Sangar.Game.Shell;
using static Sangar.Content.Texts.MountainTexts;

namespace Sangar.Content.Scenes.Mountain;

/// <summary>
/// The second level: up the pass with the road guards, over the bridge and the ridge, and into the fort.
/// </summary>
public sealed class MountainLevel : Scene
{
    /// <summary>
    /// These four are set at the top of Build, before the methods that use them; calling one of
    /// those earlier would meet null.
    /// </summary>
    Site site = null!;
    Outposts outposts = null!;
    Mission mission = null!;
    Squad squad = null!;

    protected override void Build()
    {
        // Each step needs the one before: the outposts stand on the site, the player's start is
        // measured on it, and the squad needs both mission and site.
        site = Slopes.Lay();
        outposts = new Outposts(site).Build();
        mission = new Mission(
            new PlayerRig(site.At(2.5f, -61), yaw: 20, Sounds.SnowStep, Armoury.Rifle, Armoury.Pistol),
            Ambience.MountainWind,
            Music.MountainCalm,
            Music.MountainFight
        );

        // The guards cannot die, so the raiders must prefer the player.
        mission.Player.Member.AdditionalScore = 11;
        squad = new Squad(mission, site);

        // The order of these calls is the order of play, since each adds its beats to the mission
        // in turn.
        AtTheGuardPost();
        UpThePass();
        BridgeFight();
        TakeShotgun();
        Counterattack();
        AlongTheRidge();
        BreachWall();
        FortFight();
        AtTheLorry();

        Slopes.Overgrow(site);
        // Baked last, so that the mesh takes account of the cover, gates and wrecks' surroundings
        // that the beats have put on the site.
        Walkways.Bake(Slopes.Trodden);
    }

    /// <summary>
    /// The beat is given no ending besides its cutscene, which brings the player from the start at
    /// z = -61 to the captain's post. squad.Hold is called now and returns the action that starts
    /// the sentry's round when the beat begins.
    /// </summary>
    void AtTheGuardPost()
    {
        Transform head = squad.Captain.Head();
        Beat beat = mission.Next("The guard post");
        beat.OnBegin.Wire(
            squad.Hold(Paths.Through("Sentry's round", site.At(4, -38), site.At(7.5f, -29), site.At(10, -38)))
        );
        beat.Cutscene(
            firstSight: new(40, 10, -10),
            scene =>
            {
                scene.Caption(Place, seconds: 5);
                scene.Pause(1.5f);
                scene.TurnViewTo(head.Position);
                scene.WalkTo(site.At(0.3f, -51.4f));
                scene.Pause(2.5f);
                scene.Say(head, WhoGoesThere);
                scene.Reply(TheConvoysGuard);
                scene.Animate(squad.Captain.Owner, "Pointing");
                scene.Say(head, IAmMehran);
                scene.Animate(squad.Captain.Owner, "Signalling");
                scene.Say(head, WithYou);
            }
        );
        mission.AmmoCrate(site.At(4.6f, -44), yaw: 20);
    }

    void UpThePass()
    {
        Vector3 bridgehead = site.At(2, 44);
        Transform head = squad.Captain.Head();
        // A child of the player, so the mark moves along, 10 units ahead and 2 to the left, and
        // the captain sent to it keeps leading the way.
        Transform ahead = mission.Player.Owner.Child("Ahead", new(-2, 1.7f, 10)).Transform;
        Beat beat = mission.Next("Up the pass");
        beat.IsCheckpoint();
        beat.Objective(ClimbThePass, bridgehead);
        // The whole squad falls in first and the captain then gets his own errand; FallIn at the
        // beat's end calls him back before the fight.
        beat.OnBegin.Wire(squad.FallIn, squad.SendCaptain(ahead));
        beat.Talk(
            new(head, MyVillageToo),
            Line.OfPlayer(WhoIsTheVulture),
            new(head, NobodyHasSeenHim),
            new(head, OnlyOneBridge)
        );
        beat.OnEnd.Wire(squad.FallIn);
        // The line is 56 wide, from x = -32 to 24, so that nobody walks round it. It lies at z =
        // 35, 9 short of the objective's mark, so the bridge fight begins before the player
        // reaches the bank.
        beat.EndsAt(site.At(-4, 35), width: 56, depth: 4);

        Civilians.Busy(Outfits.Cook, Activity.Stirring, site.At(4.2f, 6.2f), yaw: -130);
        Civilians.Busy(Outfits.Weaver, Activity.Sweeping, site.At(-6.4f, 16), yaw: 140);
        NPC_Animation shepherd = Civilians.Posed(Outfits.Elder, Activity.Idle, site.At(-4.4f, 3), yaw: 140);
        // The shepherd stands at z = 3 and waves when the player comes through z = -10, with 13
        // units still between them.
        Mission
            .Zone(beat.Root, site.At(0, -10), width: 40, depth: 4)
            .OnEnter.Wire(() => shepherd.PlayClip(nameof(Activity.Waving)));
    }

    void BridgeFight()
    {
        // For points on the bridge: site.At would give the height of the gorge's floor beneath it,
        // so the rim's height is used.
        static Vector3 OnBridge(float x, float z) => new(x, Slopes.RimHeight, z);

        (Vector3 nearBank, Vector3 farBank) = (site.At(0, 50), site.At(0, 88));
        Beat beat = mission.Next("The bridge");
        beat.IsCheckpoint();
        beat.Plays(Mood.Fight);
        beat.FightObjective(TakeTheBridge, farBank);
        beat.Talk(new(squad.Radio, TheyHaveSeenUs), new(squad.Radio, TakeTheFootbridge));
        // Of the 6 raiders at most 5 are out together, so the last can come only when one of the
        // others is gone.
        WaveControllerType2 raiders = beat.EndsWithWave(total: 6, atOnce: 5, outposts.TollHideouts);
        // Makes a new list of the wave's own raiders with a marksman added. An entry given twice
        // comes up more often, as FortFight needs.
        raiders.NPCs = [.. raiders.NPCs, Soldiers.Marksman.Prepared()];
        // The last argument is the side the enemy is on: the raiders' cover is set against the
        // near bank, and the squad's, further down, against the far one.
        new Battlefield(site, raiders, nearBank)
            .Sandbags(-6.5f, 82.5f)
            .Sandbags(7.5f, 82.5f)
            .Low(Stonework.Breastwork, 1, 87, depth: 0.5f)
            .Low(Timberwork.Woodpile, 13, 85, depth: 1.1f)
            .Low(Stonework.Breastwork, -18.6f, 85, depth: 0.5f)
            .High(Goods.Supplies, -9.5f, 88.5f, depth: 1.2f, stepRight: -1.4f)
            .Posts((5, 90), (-4, 86));

        // The boldest storm the bridge.
        raiders.Post(OnBridge(x: -1.2f, z: 76), OnBridge(x: 1.3f, z: 68), OnBridge(x: 0.4f, z: 64.6f));
        // Squad.Fights gives the squad's side of this beat, which takes cover and posts just as
        // the raiders' wave does.
        new Battlefield(site, Squad.Fights(beat, raiders), farBank)
            .Low(Stonework.Breastwork, -5.5f, 53.6f, depth: 0.5f)
            .Low(Stonework.Breastwork, 11.5f, 53.6f, depth: 0.5f)
            .Low(Timberwork.Woodpile, -9.8f, 51.5f, depth: 1.1f)
            .Low(Timberwork.Woodpile, 16.5f, 52, depth: 1.1f)
            .Posts((8, 49));
        // Put straight on the site and handed to neither Battlefield. The two on the bridge need
        // OnBridge for their height.
        site.Put(Stonework.Breastwork, 5.6f, 53.6f, yaw: -6);
        site.Put(Stonework.Breastwork, -18.4f, 54, yaw: 20);
        site.Put(Stonework.Breastwork, OnBridge(x: -1, z: 63), yaw: 6, scale: 0.95f);
        site.Put(Goods.RedBarrel, OnBridge(x: 1.6f, z: 72.5f));
        mission.AmmoCrate(site.At(4.4f, 47), yaw: 15);
        mission.AmmoCrate(site.At(-3.6f, 51), yaw: -20);
        // Lies near the footbridge at x = -22, for a player who takes that way over.
        mission.AmmoCrate(site.At(-25.5f, 52.5f), yaw: -30);
    }

    void TakeShotgun()
    {
        // One point serves as the objective's mark and as the weapon's place, so the two cannot
        // drift apart.
        Vector3 table = site.At(8.4f, 94.5f);
        Beat beat = mission.Approach("The shotgun", SearchTheTollHouse, table);
        beat.Talk(new Line(squad.Radio, TheBridgeIsOurs));
        beat.EndsByTaking(Armoury.Shotgun, Firearm.Shotgun.Lying, ShotgunCaption, table);
        mission.AmmoCrate(site.At(11.6f, 93), yaw: 90);
    }

    void Counterattack()
    {
        Beat warning = mission.Next("Load the shotgun");
        warning.Plays(Mood.Fight);
        warning.Objective(TakeCover, site.At(5, 94.5f));
        warning.Talk(new Line(squad.Radio, MoreOfThem));
        // Nothing the player does ends the warning: it ends itself after 4.5 seconds, which is the
        // time there is to load.
        warning.Chain((4.5f, warning.End));
        site.Put(Stonework.Breastwork, 5, 96, yaw: -8);

        Beat beat = mission.Next("The counterattack");
        beat.FightObjective(HoldTheYard, site.At(2, 103));

        WaveControllerType2 raiders = beat.EndsWithWave(total: 7, atOnce: 5, outposts.TollHideouts);

        // These come to close quarters and scorn cover, which is where the shotgun tells.
        raiders.DangerDistance = 6;
        raiders.Post(site.At(2.5f, 102), site.At(-2, 100), site.At(8, 102), site.At(5, 105), site.At(-1, 104));
        // The squad's posts, at z = 84 to 86, lie behind the player's breastwork at z = 96, so
        // raiders coming to z = 100 to 105 meet the player first.
        Squad.Fights(beat, raiders).Post(site.At(-1.5f, 84), site.At(3.5f, 85), site.At(-6, 86), site.At(9, 86));

        // Hangs in the gatehouse that Outposts.TollYard builds. The width is a shared constant,
        // but the height of 4.2 is written in both places and must be changed in both.
        var gate = Gate.Swinging(outposts.TollGate, Outposts.TollGateWidth, height: 4.2f, Palette.Timber);
        gate.IsBarredBy(raiders);
        beat.Opens(gate);
    }

    void AlongTheRidge()
    {
        // Kept as one action because the approach and each dash wire it again: whichever beat the
        // mission is restored to, the squad is back on its round at the bridge.
        Action holdBridge = squad.Hold(
            Paths.Through("Bridge round", site.At(-3, 92), site.At(3.5f, 84), site.At(4, 98))
        );
        // Made before its beats, with the gunship switched off until the cutscene or a dash
        // switches it on.
        var hunt = new Hunt(mission, site, gunFoot: site.At(13, 206.5f));

        Beat approach = mission.Approach("To the ridge", TakeTheRidge, site.At(2, 116));
        approach.Talk(new Line(squad.Radio, WeHoldTheBridge));
        approach.OnBegin.Wire(holdBridge);
        approach.EndsAt(site.At(2, 116), width: 40, depth: 4);

        Beat arrival = mission.Next("The gunship");
        arrival.Plays(Mood.Fight);
        hunt.Begins(arrival, squad.Radio);

        // The sheds are listed from south to north, and so are the dashes. Indices 0 and 3 are the
        // checkpoints, which the player knows as the first and the fourth shed.
        foreach ((int index, Vector3 shed) in outposts.Sheds.Index())
        {
            Beat dash = mission.Next($"Shed {index + 1}");
            dash.Objective(RunForTheShed, shed);
            dash.OnBegin.Wire(holdBridge);
            hunt.Rages(dash);
            // Ends 1.5 units past the middle of the roof, at z = 130.5 for the first shed, so the
            // player is under cover when the next dash begins.
            dash.EndsAt(shed + Vectors.Forward * 1.5f, width: 40, depth: 4);
            if (index is 0 or 3)
                dash.IsCheckpoint();
        }

        Beat gun = mission.Next("The gun");
        // The trigger hangs in the air with the barrels, so the mark is set on the ground under
        // it, while the button stays at the trigger itself.
        gun.Objective(ManTheGun, site.Terrain.Under(hunt.Trigger));
        gun.Button(FireCaption, hunt.Trigger).Wire(gun.End);
        gun.Talk(new Line(squad.Radio, ItIsTurning));
        hunt.Circles(gun);
        // Calls the squad up from the bridge, where holdBridge has kept it, in time for the fort.
        gun.OnEnd.Wire(squad.FallIn);
        hunt.Ends(mission.Next("The gunship falls"), squad.Radio);
    }

    void BreachWall()
    {
        // Fills the gap that Outposts.FortWalls leaves in the rampart, from the same point and
        // width.
        var wall = new WeakWall(outposts.Breach, Outposts.BreachWidth);
        Beat plant = mission.Approach("Plant the charge", MineTheStones, site.Terrain.Under(wall.Charge));
        plant.Talk(new Line(squad.Radio, TheWallIsPatched));
        plant.EndsByPlanting(wall.Charge);
        mission.AmmoCrate(site.At(-0.8f, 109.4f));
        mission.AmmoCrate(site.At(0, 211), yaw: -10);
        site.Put(Stonework.Breastwork, -5, 205.5f, yaw: -6);

        Beat run = mission.Next("Get clear");
        // The mark is behind the breastwork and 18.4 units from the fort's front at z = 222, well
        // outside the blast's reach of 10.
        run.Objective(GetClear, site.At(-5, 203.6f));
        run.EndsWithBlast(wall.Charge, fuseSeconds: 8, reach: 10);
        run.OnEnd.Wire(wall.Blast);

        Beat collapse = mission.Next("The wall falls");
        // Made lasting because the next beat is a checkpoint: when the mission is restored there,
        // the way in must already be open.
        Action breached = mission.Lasting("Wall breached", wall.RemoveStack, wall.GiveWay);
        collapse.Chain(
            (0.2f, () => Effects.StoneBurst.Spawn(outposts.Breach + Vectors.Up * 2)),
            (1, breached),
            (1, collapse.End)
        );
    }

    void FortFight()
    {
        (Vector3 entrance, Vector3 keep) = (site.At(-7, 226), site.At(0, 245));
        Beat approach = mission.Next("Through the breach");
        approach.IsCheckpoint();
        approach.Objective(EnterTheFort, entrance);
        approach.Talk(new Line(squad.Radio, Forward));
        // From x = -14 to 0, which covers the breach between -9.7 and -4.3 with room on both
        // sides, and 4 units inside the wall.
        approach.EndsAt(entrance, width: 14, depth: 4);
        mission.AmmoCrate(site.At(-11.5f, 224.6f), yaw: -70);

        Beat beat = mission.Next("The fort");
        beat.Plays(Mood.Fight);
        beat.FightObjective(ClearTheFort, keep);
        // Four of the 7 are out at a time, from three hideouts, so 3 are held back to follow.
        WaveControllerType2 raiders = beat.EndsWithWave(total: 7, atOnce: 4, outposts.FortHideouts);
        // The yard is wide and its cover low, so mostly the marksmen's shots tell; one of them alone was seldom there.
        raiders.NPCs = [.. raiders.NPCs, Soldiers.Marksman.Prepared(), Soldiers.Marksman.Prepared()];
        new Battlefield(site, raiders, entrance)
            .Sandbags(-6, 242)
            .Sandbags(2.5f, 242)
            .Low(Timberwork.Woodpile, 10, 241, depth: 1.1f)
            .Low(Stonework.Breastwork, -11.5f, 246.5f, depth: 0.5f)
            .High(Goods.Supplies, -1.5f, 247, depth: 1.2f, stepRight: 1.4f)
            .Posts((9, 231), (5, 237), (3, 229), (-9, 239), (-2.5f, 238));
        // The squad's cover is just inside the breach and faces the keep.
        new Battlefield(site, Squad.Fights(beat, raiders), keep)
            .Low(Stonework.Breastwork, -11.5f, 229, depth: 0.5f)
            .Sandbags(-1.5f, 227.5f)
            .Posts((-15.5f, 226), (2, 225));
        site.Put(Stonework.Breastwork, -6.4f, 231, yaw: 8);
    }

    void AtTheLorry()
    {
        Cars.Parked(VehicleStyle.Lorry, site.At(-15, 235), yaw: -85);
        NPC_Animation driver = Civilians.Posed(Outfits.Farmer, Activity.Cowering, site.At(-10.8f, 237), yaw: 100);
        Vector3 face = driver.Transform.Position + Vectors.Up * 1.55f;
        // Shared by the mark, the beat's end and the cutscene's walk, so the scene opens with the
        // player close to where it needs him.
        Vector3 stand = site.At(-7.2f, 236.2f);

        Beat search = mission.Approach("To the lorry", SearchTheLorry, stand);
        // This mark is fixed beside the driver, unlike the moving one in UpThePass, so the captain
        // goes ahead and waits there.
        search.OnBegin.Wire(
            squad.SendCaptain(search.Root.Child("Mark", site.At(-10.6f, 235.2f, above: 1.1f)).Transform)
        );
        search.EndsAt(stand, width: 4, depth: 4);

        mission
            .Next("The money has gone")
            .Cutscene(
                firstSight: face,
                scene =>
                {
                    scene.WalkTo(stand);
                    scene.Pause(1);
                    scene.Reply(ItIsEmpty);
                    scene.Do(() => driver.PlayClip(nameof(Activity.Talking)));
                    scene.Say(driver.Head(), OnlyTheDriver);
                    scene.Do(() => driver.PlayClip(nameof(Activity.Pointing)));
                    scene.Say(driver.Head(), ToTheDepot);
                    scene.Do(() => driver.PlayClip(nameof(Activity.Idle)));
                    // The player's look is turned to the captain and the squad stopped before he
                    // speaks, so that he does not walk off during his line.
                    scene.Do(() => mission.Player.Locks.OverrideLook(squad.Captain.Head()));
                    scene.Do(squad.StandFast);
                    scene.Say(squad.Captain.Head(), TakeMyCar);
                    scene.Reply(ByDusk);
                    scene.Do(() => mission.Screen.GoTo(MainData.CitySceneName));
                    // Holds the cutscene open for 4 seconds after the city has been asked for, in
                    // place of ending it at once.
                    scene.Pause(4);
                }
            );
    }
}
