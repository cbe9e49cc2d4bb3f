/*
 * Builds the whole level in one pass: the ground, the town and the square, then the mission as a
 * chain of beats. The methods from Arrival to TheVulture add those beats in playing order, and put
 * down the crates, cover and gates that belong to them. Nothing is fought while Build runs; the
 * handlers wired here act later, when beats begin, waves end or the lorry arrives. An approach
 * beat usually leads the player to a place, and a fight beat follows there. Along the boulevard z
 * grows ahead of the player, and from the square to the depot x does.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.People;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Art.Vehicles;
using Sangar.Content.Scripting;
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Traffic;
using static Sangar.Content.Texts.CityTexts;

namespace Sangar.Content.Scenes.City;

/// <summary>
/// The last level: up the boulevard and through the bazaar to the Vulture's depot, and out with the money.
/// </summary>
public sealed class CityLevel : Scene
{
    /// <summary>Seconds after which the raiders come out even if the player keeps the lorry from arriving.</summary>
    const float LongestWaitForLorry = 18;

    /// <summary>
    /// These four are null until Build sets them, in this order: the town needs the site, the
    /// square needs both, and the methods below need the mission.
    /// </summary>
    Site site = null!;
    Town town = null!;
    Square square = null!;
    Mission mission = null!;

    protected override void Build()
    {
        site = Dusk.Lay();
        town = new Town(site).Build();
        square = new Square(site, town).Build();
        TownLife.Add(site);
        mission = new Mission(
            new PlayerRig(
                site.At(0, -54, Streets.KerbHeight),
                yaw: 0,
                Sounds.StreetStep,
                Armoury.Rifle,
                Armoury.Shotgun,
                Armoury.Pistol
            ),
            Ambience.City,
            Music.CityCalm,
            Music.CityFight,
            Music.Finale
        );

        // The order of these calls is the order of play, since they all take their beats from the
        // one mission. The lorry is handed on because the ending uses it again.
        Arrival();
        LaneFight();
        BazaarFight();
        CarAI lorry = LorryArrives();
        SquareFight();
        DepotHall();
        Strongroom();
        LastStand();
        TheVulture();
        Beat ending = mission.Next("The ending");
        ending.Plays(Mood.Finale);
        new Ending(site, square, lorry).Direct(ending);

        // Comes last, when everything that the methods above put down is standing. Cover added
        // after this line would be missing from the baked walkways.
        Walkways.Bake(Dusk.Playground);
    }

    void Arrival()
    {
        Simple_NPC roadGuard = Civilians.Actor(
            Outfits.Ally,
            site.At(1.3f, -45.5f, Streets.KerbHeight),
            yaw: 200,
            mission.Player.Transform
        );
        mission
            .Next("The boulevard")
            .Cutscene(
                firstSight: site.At(-6, -20, above: 16),
                scene =>
                {
                    scene.Caption(Place, seconds: 5);
                    scene.Pause(0.8f);
                    scene.TurnViewTo(site.At(-8, -25, above: 3));
                    scene.Pause(2.6f);
                    scene.TurnViewTo(roadGuard.Transform.Position + Vectors.Up * 1.6f);
                    // Stops the player about 3 metres short of the guard, who stands at (1.3,
                    // -45.5), before the talk begins.
                    scene.WalkTo(site.At(0.3f, -48.4f));
                    scene.Pause(1.8f);
                    scene.Animate(roadGuard.Owner, nameof(Activity.Talking));
                    scene.Say(roadGuard.Head(), BehindTheBazaar);
                    scene.Reply(NoTimeToWait);
                    scene.Say(roadGuard.Head(), WeCloseTheRoads);
                    // Ends the talking animation that was begun above, so that the guard does not
                    // go on gesturing after his last words.
                    scene.Animate(roadGuard.Owner, nameof(Activity.Idle));
                }
            );
    }

    void LaneFight()
    {
        // Serves three times: as the marker of the approach, as the base of the area that ends it,
        // and as the point against which the raiders' cover is laid.
        Vector3 entrance = site.At(0, 10);
        Beat approach = mission.Next("Up the boulevard");
        approach.IsCheckpoint();
        approach.Objective(GoToTheBazaar, entrance);
        approach.Talk(Line.OfPlayer(QuietEvening));
        approach.EndsAt(entrance + Vectors.Forward * 2, width: 18, depth: 6);
        mission.AmmoCrate(site.At(1.9f, -42.6f, Streets.KerbHeight), yaw: 50);
        mission.AmmoCrate(site.At(-2.2f, 7), yaw: -20);

        Beat beat = mission.Next("The lane");
        beat.Plays(Mood.Fight);
        beat.FightObjective(BeatTheLookouts, site.At(0, 36));
        beat.Talk(Line.OfPlayer(Spotted));
        WaveControllerType2 raiders = beat.EndsWithWave(total: 6, atOnce: 4, town.LaneHideouts);
        // Adds a marksman to the soldiers that the wave already has, whereas the last stand
        // replaces its whole list. The total stays at 6.
        raiders.NPCs = [.. raiders.NPCs, Soldiers.Marksman.Prepared()];
        new Battlefield(site, raiders, entrance)
            .Sandbags(0.6f, 37)
            .High(Streets.Kiosk, 4.6f, 36, Streets.KioskDepth, stepRight: 1.5f)
            .Posts((-1.5f, 24), (7.5f, 26), (-7.6f, 27));
        Breakables.AlarmedCar(site.At(-3.2f, 30), yaw: 70, VehicleStyle.Taxi);
        Breakables.AlarmedCar(site.At(4.8f, 26), yaw: 0, TownLife.WhiteSaloon);
        // Gives raiders the far side of the two cars above, as seen from the entrance at z 10. The
        // taxi stands nearly crosswise, so 1.8 metres behind its middle is enough; the saloon
        // stands lengthwise and needs 3.
        raiders.LowCover(site.At(-3.4f, 31.8f), entrance).LowCover(site.At(4.8f, 29), entrance);
        Breakables.AlarmedCar(site.At(-4.8f, 19), yaw: 180, TownLife.GreenSaloon);
        Breakables.AlarmedCar(site.At(4.7f, 15), yaw: 0, VehicleStyle.Van);
        site.Put(Streets.Planter, -1.4f, 14.5f, yaw: 5);
        beat.Opens(Gate.Swinging(town.BazaarGate, Town.GateWidth, Town.GateHeight, Palette.Plank));
    }

    void BazaarFight()
    {
        Vector3 entrance = site.At(0, 51);
        Beat approach = mission.Approach("Into the bazaar", EnterTheBazaar, entrance);
        approach.EndsAt(entrance + Vectors.Forward, width: 18, depth: 4);
        mission.AmmoCrate(site.At(-3, 44), yaw: -10);
        mission.AmmoCrate(site.At(3.2f, 49.4f), yaw: 40);

        Beat beat = mission.Next("The bazaar");
        beat.Plays(Mood.Fight);
        beat.FightObjective(ClearTheBazaar, site.At(0, 80));
        beat.Talk(Line.OfPlayer(ShopsAreEmpty));
        WaveControllerType2 raiders = beat.EndsWithWave(total: 6, atOnce: 3, town.BazaarHideouts);
        new Battlefield(site, raiders, entrance)
            .Low(Streets.Planter, 1.6f, 70.5f, Streets.PlanterDepth)
            .Low(Goods.Cart, -2.6f, 77.5f, depth: 2)
            .High(Goods.Supplies, 0.4f, 81, depth: 1.2f, stepRight: 1.4f)
            .Posts((-7.5f, 69), (7.4f, 70), (-1, 66));
        // The sign mirrors both the place and the step: the raiders at the two pillars step out by
        // 1.1 in opposite directions.
        foreach (int side in (int[])[-1, 1])
            raiders.HighCover(site.At(side * (Town.Colonnade + 0.25f), 76), entrance, stepRight: side * 1.1f);
        // These three are put down without the Battlefield, so they are not listed as cover for
        // the raiders. They stand at the player's end of the bazaar.
        site.Put(Streets.Planter, 0.8f, 55.5f, yaw: -4);
        site.Put(Goods.Supplies, -4, 54.6f, yaw: 10);
        site.Put(Goods.Cart, 7.4f, 63.6f, yaw: 4);
        beat.Opens(Gate.Swinging(town.SquareGate, Town.GateWidth, Town.GateHeight, Palette.Turquoise));
    }

    CarAI LorryArrives()
    {
        Vector3 entrance = site.At(0, 95);
        mission.Approach("Into the square", ReachTheSquare, entrance).EndsAt(entrance, width: 16, depth: 4);
        mission.AmmoCrate(site.At(-3, 89), yaw: -10);

        // The checkpoint keeps where the lorry stands, so that it never drives in twice.
        Lanes.Route(site.At(-42, Square.RoadZ), site.At(48, Square.RoadZ));
        // Starts at x -36 and is bound for x 10, both within the route, which runs from -42 to 48
        // along the same z.
        CarAI lorry = Cars.Driving(VehicleStyle.Lorry, site.At(-36, Square.RoadZ), yaw: 90, lampsOn: true);
        lorry.CustomDestination = new SceneObject("Loading bay").Transform;
        lorry.CustomDestination.Position = site.At(10, Square.RoadZ);
        // Keeps the lorry from setting off while the player is still far away; the beat below
        // switches it on.
        lorry.Owner.Switch(false);
        mission.Remember(lorry.Owner);
        var gate = Gate.Sliding(square.WestGate, Square.GateWidth, Square.GateHeight, Palette.Indigo, yaw: 90);

        Beat beat = mission.Next("The lorry");
        beat.Objective(TakeCover, site.At(-2.6f, 97.2f));
        beat.Talk(Line.OfPlayer(OurLorry));
        beat.OnBegin.Wire(mission.Opens(gate), () => lorry.Owner.Switch(true));
        // Two things can end this beat: the lorry's arrival, or this timer if something holds the
        // lorry up.
        beat.Chain((LongestWaitForLorry, beat.End));
        // The gate closes on the lorry's arrival and not at the end of the beat. If the timer
        // wins, the gate is still open for a lorry on its way.
        lorry.OnDestination.Wire(mission.Lasting("Gate shut", gate.Close), beat.End);
        return lorry;
    }

    void SquareFight()
    {
        Vector3 player = site.At(0, 98);
        Beat beat = mission.Next("The square");
        beat.Plays(Mood.Fight);
        beat.FightObjective(StopTheLoaders, site.At(0, 120));
        // All six come at once, from the north, and find their cover between z 115 and 118. The
        // two planters near z 98 are put down apart from the Battlefield, beside the player.
        new Battlefield(site, beat.EndsWithWave(total: 6, atOnce: 6, square.NorthHideouts), player)
            .Low(Streets.Planter, -6.5f, 118, Streets.PlanterDepth)
            .Low(Streets.Planter, 7.5f, 118, Streets.PlanterDepth)
            .Low(Streets.Planter, -13, 115, Streets.PlanterDepth)
            .High(Streets.Kiosk, 13.5f, 115, Streets.KioskDepth, stepRight: 1.5f)
            .Posts((-2.5f, 116), (11.5f, 108), (-14, 109), (3.5f, 115));
        site.Put(Streets.Planter, -2.6f, 98.8f, yaw: 4);
        site.Put(Streets.Planter, 4.4f, 98.6f, yaw: -8);
        mission.AmmoCrate(site.At(4.8f, 95), yaw: 40);
        beat.Opens(DepotGate(square.DepotDoor));
    }

    void DepotHall()
    {
        Vector3 entrance = site.At(26, 107);
        // The player now walks along x, so this area is narrow in width and long in depth, the
        // reverse of those on the boulevard.
        mission.Approach("Into the depot", EnterTheDepot, entrance).EndsAt(entrance, width: 4, depth: 12);
        mission.AmmoCrate(site.At(20.6f, 103.4f), yaw: 90);

        WaveControllerType2 raiders = CollectUnderFire(
            "The hall",
            TakeTheBags,
            [site.At(33, 102.2f), site.At(38, 111.6f), site.At(47.6f, 105.6f)],
            total: 3,
            square.InnerOffices,
            Line.OfPlayer(TheMoney)
        );
        new Battlefield(site, raiders, entrance)
            .Low(Warehouse.Stack, 42.6f, 106.4f, Warehouse.StackDepth)
            .Low(Warehouse.Stack, 41, 111.6f, Warehouse.StackDepth)
            .High(Goods.Supplies, 42, 101.8f, depth: 1.2f, stepRight: 1.4f)
            .High(Goods.Supplies, 47.5f, 109.4f, depth: 1.2f, stepRight: -1.4f)
            .Posts((38.5f, 109), (45, 103.6f));
    }

    void Strongroom()
    {
        Vector3 entrance = square.StrongroomDoor + Vectors.Right * 2.5f;
        Beat approach = mission.Approach("To the strongroom", OpenTheStrongroom, entrance);
        // The door opens only when this approach begins, and the beat before it lasts until the
        // hall's wave is beaten, so nobody reaches the strongroom early.
        approach.OnBegin.Wire(mission.Opens(DepotGate(square.StrongroomDoor)));
        approach.EndsAt(entrance, width: 3, depth: 20);
        mission.AmmoCrate(site.At(50.6f, 103.6f), yaw: 90);

        WaveControllerType2 raiders = CollectUnderFire(
            "The strongroom",
            TakeTheRest,
            [site.At(56.8f, 103.4f), site.At(57, 107), site.At(56.8f, 110.6f)],
            total: 4,
            square.OuterOffices,
            Line.OfPlayer(BehindMe)
        );
        // The bags lie near x 57, but this cover stands between x 30 and 37, back in the hall. The
        // raiders come from the outer offices, and so from behind the player.
        new Battlefield(site, raiders, entrance)
            .Low(Warehouse.Stack, 30.6f, 106, Warehouse.StackDepth)
            .Low(Warehouse.Stack, 36.4f, 104.4f, Warehouse.StackDepth)
            .High(Goods.Supplies, 33.4f, 110, depth: 1.2f, stepRight: 1.4f)
            .Posts((39, 108.6f), (45.5f, 107.6f), (40, 104));
    }

    void LastStand()
    {
        Vector3 door = site.At(19, 107);
        mission.Approach("Back to the square", BackToTheLorry, door).EndsAt(door, width: 4, depth: 14);
        mission.AmmoCrate(site.At(24, 109.8f), yaw: -90);
        mission.AmmoCrate(site.At(20.6f, 110.6f), yaw: 90);
        site.Put(Defences.Sandbags, 16, 104.6f, yaw: 80);
        site.Put(Defences.Sandbags, 16.2f, 109.4f, yaw: 100);

        Beat beat = mission.Next("The last stand");
        beat.Plays(Mood.Fight);
        beat.FightObjective(HoldTheSquare, site.At(-6, 107));
        // He is not in the scene yet, so VulturesVoice makes an empty object 6 metres up for the
        // words to hang on. A call makes a new one, as the lull does again.
        beat.Talk(new Line(VulturesVoice(), NobodyLeaves));
        WaveControllerType2 guards = beat.EndsWithWave(total: 5, atOnce: 5, square.WestHideouts);
        // Replaces the wave's list, so all five are bodyguards.
        guards.NPCs = [Soldiers.Bodyguard.Prepared()];
        new Battlefield(site, guards, door)
            .Low(Streets.Planter, -7.5f, 102, Streets.PlanterDepth)
            .Low(Streets.Planter, -7.5f, 112, Streets.PlanterDepth)
            .High(Streets.Kiosk, -12, 97.5f, Streets.KioskDepth, stepRight: -1.5f)
            .Posts((2, 101), (2, 113), (7, 96), (4, 119));
    }

    void TheVulture()
    {
        Beat lull = mission.Next("The lull");
        lull.IsCheckpoint();
        lull.Objective(HoldTheSquare, site.At(17.6f, 107));
        lull.Talk(new Line(VulturesVoice(), IllDoItMyself));
        lull.Chain((4, lull.End));
        mission.AmmoCrate(site.At(20.4f, 98.6f), yaw: 90);

        Beat beat = mission.Next("The Vulture");
        beat.FightObjective(BeatTheVulture, site.At(-6, 107));
        WaveControllerType2 vulture = beat.Wave(total: 1, atOnce: 1, square.WestHideouts);
        vulture.NPCs = [Soldiers.Vulture.Prepared()];
        vulture.Post(site.At(6, 103), site.At(6, 111), site.At(-3, 101), site.At(-3, 113), site.At(12, 107));
        WaveControllerType2 guards = beat.Wave(total: 1, atOnce: 1, square.NorthHideouts);
        guards.NPCs = [Soldiers.Bodyguard.Prepared()];
        guards.Post(site.At(-2, 117), site.At(3, 120), site.At(-10, 120), site.At(12, 121));

        // A money counter used as a tally of waves. The Vulture and the guard have a wave each,
        // either may fall first, and the beat ends when both have reported. A third wave would
        // need its own call and a MaxMoney of 3.
        MoneyCollecting tally = beat.Root.Add(new MoneyCollecting { MaxMoney = 2 });
        vulture.OnWaveEnd.Wire(tally.CollectMoney);
        guards.OnWaveEnd.Wire(tally.CollectMoney);
        tally.OnMoneyCollected.Wire(beat.End);

        Beat after = mission.Next("Silence");
        after.Plays(Mood.Calm);
        after.Talk(Line.OfPlayer(ItIsOver));
        // End is handed to the fader instead of being called here, so that the ending waits for
        // the fade.
        after.Chain((3.5f, () => mission.Screen.Fader.StartToFade(after.End)));
    }

    /// <summary>Two beats: bags to take while a wave attacks, and then whatever is left of that wave.</summary>
    WaveControllerType2 CollectUnderFire(
        string name,
        Wording objective,
        Vector3[] bags,
        int total,
        Vector3[] hideouts,
        Line remark
    )
    {
        Beat collect = mission.Next(name);
        collect.Plays(Mood.Fight);
        collect.Talk(remark);
        collect.EndsByCollecting(objective, bags);
        // The wave belongs to the first beat but may outlast it, since that beat ends with the
        // last bag. With totals of 3 and 4, the limit of 4 lets all the raiders out together.
        WaveControllerType2 raiders = collect.Wave(total, atOnce: 4, hideouts);

        Beat clear = mission.Next($"{name}: the last guards");
        clear.FightObjective(ClearTheDepot, site.At(38, 107));
        raiders.OnWaveEnd.Wire(clear.End);
        // Covers the case where the raiders fall before the last bag is taken. Their OnWaveEnd has
        // then passed before this beat begins, and without the check the mission would wait for it
        // forever. If the bags come first, IsDone is false here and the event ends the beat.
        clear.OnBegin.Wire(() =>
        {
            if (raiders.IsDone)
                clear.End();
        });
        // Returned so that the caller can give the raiders their cover and posts, which differ
        // between the hall and the strongroom.
        return raiders;
    }

    /// <summary>Where his words are shown while he is still in hiding.</summary>
    Transform VulturesVoice() =>
        new SceneObject("The Vulture's voice") { Transform = { Position = site.At(-21, 105, above: 6) } }.Transform;

    /// <summary>
    /// Used for the depot's door and the strongroom's, which therefore share one size. Both are
    /// passed along x, hence the quarter turn.
    /// </summary>
    static Gate DepotGate(Vector3 foot) =>
        Gate.Sliding(foot, Warehouse.DoorWidth, Warehouse.DoorHeight, Paint.Hex(0x4c8ca0), yaw: 90);
}
