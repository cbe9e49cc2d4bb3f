using Sangar.Content;
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Game.Npc;
using Sangar.Game.Player;
using Sangar.Playtest.Playing;

// There is one stage at a time in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Sangar.Playtest.Tests;

/// <summary>
/// The person-like bot against one raider on open ground, who stays where he is and cannot be killed, behind a screen
/// that the test raises and lowers: he ducks, and shows again.
/// </summary>
public sealed class PersonBotTests : IDisposable
{
    const string SceneName = "Range";
    const float RaiderDistance = 15;

    /// <summary>Shots a rifle lets off within a moment of the trigger's being pulled: a tenth of a second each.</summary>
    const float Moment = 0.25f;

    readonly string folder = Directory.CreateTempSubdirectory("sangar-bot-").FullName;
    readonly Stage stage;
    readonly Bot bot;
    PlayerRig player = null!;
    SceneObject screen = null!;

    public PersonBotTests()
    {
        var scenes = new Dictionary<string, Func<Scene>> { [SceneName] = () => new Range(this) };
        stage = new Stage(SangarGame.Setup(folder) with { Scenes = scenes, Seed = 1 });
        stage.Open(SceneName);
        bot = new Bot(seed: 7, Manner.Person);
    }

    public void Dispose()
    {
        stage.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_raider_who_ducks_and_shows_again_is_shot_at_once_but_the_first_sight_costs_a_reaction()
    {
        Play(seconds: 1);

        float firstSight = SecondsToFirstShot();
        Play(seconds: 1);
        Hide(true);
        Play(seconds: 1);
        float sightAgain = SecondsToFirstShot();

        Assert.InRange(firstSight, Manner.Person.FastestReaction, 2);
        Assert.InRange(sightAgain, 0, Moment);
    }

    /// <summary>Lowers the screen, and plays until the player's weapon has fired.</summary>
    float SecondsToFirstShot()
    {
        Hide(false);
        int rounds = Rounds();
        for (int frame = 0; frame * Clock.RealDelta < 3; frame++)
        {
            Play(seconds: Clock.RealDelta);
            if (Rounds() < rounds)
                return frame * Clock.RealDelta;
        }
        return float.PositiveInfinity;
    }

    int Rounds() => player.Inventory.CurrentWeapon!.CurrentMagazine + player.Inventory.AmmoInventory[0];

    void Hide(bool hides) => screen.Transform.Position = new Vector3(0, hides ? 0 : -3, RaiderDistance - 1.5f);

    void Play(float seconds)
    {
        for (int frame = 0; frame < (int)MathF.Round(seconds / Clock.RealDelta); frame++)
        {
            bot.Act();
            stage.RunFrame();
        }
    }

    sealed class Range(PersonBotTests test) : Scene
    {
        protected override void Build()
        {
            new SceneObject("Ground").Add(new Collider { Form = new Form.Box(new(80, 1, 80), Vectors.Up * -0.5f) });
            test.player = new PlayerRig(Vector3.Zero, yaw: 0, Sounds.SandStep, Armoury.Rifle);
            TargetFinderMember raider = Soldiers.Place(Soldiers.Raiders[0], Vectors.Forward * RaiderDistance, yaw: 180);
            raider.Owner.Require<NPC_Cover_Distance_Shooter>().TotalHealth = float.MaxValue;
            test.screen = new SceneObject("Screen");
            test.screen.Add(new Collider { Form = new Form.Box(new(6, 2.5f, 0.3f), Vectors.Up * 1.25f) });
            test.Hide(true);
            Walkways.Bake(new AxisBox(Vector3.Zero, new(40, 5, 40)));
        }
    }
}
