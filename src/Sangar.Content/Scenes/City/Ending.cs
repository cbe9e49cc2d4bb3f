/*
 * Stages the closing scene as one beat. Direct creates the cast hidden, wires what happens when
 * the beat begins, and scripts the talk and the lorry's departure. It then hands over to
 * Celebrate, which runs the fireworks and captions and returns to the main menu. Everybody made by
 * Person hangs under cast, while crowd lists only those whom Gather adds.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.People;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Scripting;
using Sangar.Content.Templates;
using Sangar.Content.Texts;
using Sangar.Game.Shell;
using Sangar.Game.Traffic;
using static Sangar.Content.Texts.CityTexts;

namespace Sangar.Content.Scenes.City;

/// <summary>
/// The game's last scene: friends in the square, the lorry sent on its way, and fireworks over the dome.
/// </summary>
sealed class Ending(Site site, Square square, CarAI lorry)
{
    const float SecondsBetweenRockets = 0.7f;

    static readonly Template[] Rockets =
    [
        .. ((int[])[0xffc040, 0xff5060, 0x50f0a0, 0x60c0ff]).Select(Effects.Firework),
    ];

    readonly SceneObject cast = new("Well-wishers");
    /// <summary>
    /// Leaves out the captain and the guide, whom the script animates one by one. Nothing empties
    /// it, so Direct should run once for each Ending.
    /// </summary>
    readonly List<SceneObject> crowd = [];

    /// <summary>
    /// The beat must begin while the screen is dark, since the player and the cast are put in place at a stroke.
    /// </summary>
    public void Direct(Beat beat)
    {
        Mission mission = beat.Mission;
        MotionPlayer captain = Person(Outfits.Captain, -1.3f, 116.6f, yaw: 155);
        MotionPlayer guide = Person(Outfits.Guide, 1.2f, 116.8f, yaw: 200);
        Gather();
        cast.Switch(false);

        // Wired to the beginning, not done in Direct, so that the raiders, the cast and the player
        // all change at the moment the beat starts.
        beat.OnBegin.Wire(CarryOffTheFallen, () => cast.Switch(true), () => CutTo(mission, x: 0, z: 113.4f));

        var gate = Gate.Sliding(square.EastGate, Square.GateWidth, Square.GateHeight, Palette.Indigo, yaw: 90);
        // The lorry's destination is a Transform, so a bare object marks the point: x 46, which is
        // 23.2 m beyond the east gate at 22.8.
        Transform road = new SceneObject("The road to the villages")
        {
            Transform = { Position = site.At(46, Square.RoadZ) },
        }.Transform;
        Fader title = mission.Screen.TitleCard(TheEnd);
        beat.Cutscene(
            firstSight: site.At(0, 117, above: 1.7f),
            scene =>
            {
                scene.Caption(Later, seconds: 3);
                scene.Pause(1.5f);
                Speak(scene, captain, AllThere);
                Speak(scene, guide, YouKeptYourWord);
                scene.Reply(PistolGoesHome);
                scene.Do(gate.Open);
                scene.Animate(captain.Owner, nameof(Activity.Waving));
                scene.Do(() => lorry.CustomDestination = road);
                scene.Say(captain.Head(), DriveOn);

                crowd.ForEach(person => scene.Animate(person, nameof(Activity.Waving)));
                scene.TurnViewTo(site.At(18, Square.RoadZ, above: 2.4f));
                scene.Pause(3);
                Celebrate(scene, mission, title);
            }
        );
    }

    void Celebrate(Cutscene scene, Mission mission, Fader title)
    {
        // The jump is the fader's callback, not a step of its own, which ties it to the fade. It
        // takes the player from z 113.4 to 93.4, 20 m further from the dome.
        scene.Do(() => mission.Screen.Fader.StartToFade(() => CutTo(mission, x: 1, z: 93.4f)));
        scene.TurnViewTo(site.At(0, 140, above: 15));
        Fireworks(scene, count: 1);
        scene.Caption(MoneyArrived, seconds: 4.6f);
        Fireworks(scene, count: 7);
        scene.Do(title.StartToFade);
        scene.Caption(Thanks, seconds: 6);
        Fireworks(scene, count: 5);
        scene.Do(() => mission.Screen.GoTo(MainData.MainMenuSceneName));

        // The curtain falls before the cutscene can hand the player back.
        scene.Pause(5);
    }

    void CutTo(Mission mission, float x, float z) => mission.Player.Transform.Position = site.At(x, z);

    /// <summary>
    /// Destroys every object tagged as a raider, without asking whether it has fallen.
    /// </summary>
    static void CarryOffTheFallen()
    {
        foreach (SceneObject raider in World.AllTagged(Tags.Raider))
            raider.Destroy();
    }

    /// <summary>
    /// Ends on Idle, since otherwise Talking would remain the last motion asked for once the line
    /// is over.
    /// </summary>
    static void Speak(Cutscene scene, MotionPlayer speaker, Wording words)
    {
        scene.Animate(speaker.Owner, nameof(Activity.Talking));
        scene.Say(speaker.Head(), words);
        scene.Animate(speaker.Owner, nameof(Activity.Idle));
    }

    void Gather()
    {
        (Outfit Outfit, float X, float Z)[] people =
        [
            (Outfits.Shopper, -4, 120.4f),
            (Outfits.Student, -2.9f, 120.9f),
            (Outfits.Ally, -5.6f, 120.6f),
            (Outfits.Teacher, 3.8f, 119.6f),
            (Outfits.Clerk, 5, 120.4f),
            (Outfits.Ally, 10.4f, 120.8f),
        ];
        // The yaw is worked out from the place, so a person who is moved in the list still faces
        // (0, 114), just in front of the player.
        foreach ((Outfit outfit, float x, float z) in people)
            crowd.Add(Person(outfit, x, z, yaw: (site.At(0, 114) - site.At(x, z)).Yaw()).Owner);
    }

    MotionPlayer Person(Outfit outfit, float x, float z, float yaw)
    {
        MotionPlayer person = Civilians.Busy(outfit, Activity.Idle, site.At(x, z), yaw);
        person.Transform.MoveUnder(cast.Transform);
        return person;
    }

    void Fireworks(Cutscene scene, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Template rocket = Rockets[i % Rockets.Length];
            // The sign is -1 for even i and 1 for odd, so bursts alternate between west and east,
            // 18 to 44 m from the middle. Both locals belong to one turn of the loop, so each
            // deferred Spawn keeps its own rocket and place.
            Vector3 burst = site.At((i % 2 * 2 - 1) * Dice.Between(18, 44), 150, above: Dice.Between(24, 40));
            scene.Do(() => rocket.Spawn(burst));
            scene.Pause(SecondsBetweenRockets);
        }
    }
}
