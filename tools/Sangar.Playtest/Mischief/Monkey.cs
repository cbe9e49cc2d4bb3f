using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Player;
using Sangar.Game.Shell;
using Sangar.Playtest.Playing;

namespace Sangar.Playtest.Mischief;

/// <summary>
/// Tries to break the game. It mashes the devices, leans on the level's edges and changes scene, and in between lets
/// the bot play: that brings it to the late beats, and shows that the level can still be finished.
/// </summary>
sealed class Monkey
{
    /// <summary>Seconds in which the bot must come to a new beat.</summary>
    const float Patience = 150;
    const int MostTries = 3;

    readonly Cage cage;
    readonly Random luck;
    readonly Paws paws;

    /// <summary>
    /// The checkpoint at which each level was last left, so that going back does not undo the bot's work.
    /// </summary>
    readonly Dictionary<string, string> bookmarks = [];

    public Monkey(Cage cage, int seed)
    {
        this.cage = cage;
        luck = new Random(seed);
        paws = new Paws(luck);
    }

    static KTV_FPS_Input? Player => World.First<KTV_FPS_Input>();
    static bool IsInLevel => PlaytestOptions.Levels.Contains(World.SceneName);
    static bool IsInMenu => World.SceneName == MainData.MainMenuSceneName;
    static bool IsInStory => IsInLevel || IsInMenu || World.SceneName == MainData.LoadingSceneName;

    /// <summary>Seconds.</summary>
    static float LongestMash =>
        IsInLevel ? 20
        : IsInStory ? 8
        : 40;

    public void Rampage()
    {
        while (!cage.IsTimeUp)
        {
            Mash(luck.Between(0.1f, LongestMash));
            if (!IsInLevel || luck.OneIn(10))
                ChangeScene();
            if (IsInLevel && luck.OneIn(3))
                Stray(luck.Between(5, 30));
            if (IsInLevel && luck.OneIn(2))
                LeanOnEdges(luck.Between(5, 30));
            if (IsInStory)
                LetBotPlay(luck.OneIn(3) ? luck.Between(1, 15) : float.PositiveInfinity);
            if (IsInLevel && luck.OneIn(2))
                Spoil();
        }
    }

    void Mash(float seconds) => Keep(seconds, () => paws.Mash(cage.Stage));

    void ChangeScene()
    {
        string scene = luck.OneIn(3) ? luck.Pick([.. SangarGame.Scenes.Keys]) : luck.Pick(PlaytestOptions.Levels);
        if (scene == MainData.LoadingSceneName)
            return;
        cage.Tell($"Goes to {scene}");
        if (bookmarks.TryGetValue(scene, out string? record))
            DataFolder.Write(Checkpoint.DataSaveName, record);
        LoadingScene.LoadScene(scene);
        Mash(seconds: 4);
    }

    /// <summary>
    /// Runs to some far spot whatever the objective says: ahead of the story, or back where it has been.
    /// </summary>
    void Stray(float seconds)
    {
        AxisBox level = World.First<Atmosphere>()!.Playground;
        Vector3 anywhere = level.Min + level.Size * new Vector3(luck.NextSingle(), 0.5f, luck.NextSingle());
        if (
            Player is not { } strayer
            || !Walkways.TryFindNearest(anywhere, radius: 40, Walkways.AllAreas, out Vector3 spot)
        )
            return;
        var legs = new Legs(strayer, luck);
        Intent unused = default;
        Run(
            seconds,
            heading: () => strayer.Exists() && legs.Approach(spot, within: 1, ref unused) ? legs.Heading.Yaw() : 0
        );
    }

    /// <summary>Runs at whatever is in the way and scrapes along it, which is how a gap in a fence is found.</summary>
    void LeanOnEdges(float seconds)
    {
        float yaw = luck.Between(0, 360);
        Run(seconds, heading: () => yaw += luck.OneIn(150) ? luck.Between(-80, 80) : 0);
    }

    /// <param name="heading">The yaw to turn towards, asked in each frame.</param>
    void Run(float seconds, Func<float> heading)
    {
        const float FastestTurn = 8;
        Paws.LetGo(cage.Stage);
        Hands hands = Hands.ForDevices();
        var usher = new Usher();
        Intent intent = new() { Walk = Vector2.UnitY, Runs = true };
        Keep(
            seconds,
            () =>
            {
                usher.Act();
                if (Player is not { Inventory.CurrentWeapon: not null } player)
                    return;
                intent.Crouches ^= luck.OneIn(intent.Crouches ? 150 : 600);
                intent.Turn.X = Math.Clamp(Scalar.Wrap180(heading() - player.Camera.Yangle), -FastestTurn, FastestTurn);
                hands.Carry(intent, player);
            }
        );
    }

    /// <summary>
    /// The bot's map knows no fences, so it is shaken out of a corner a few times before it counts as stuck.
    /// </summary>
    void LetBotPlay(float seconds)
    {
        for (int tries = 1; !BotGetsOn(seconds); tries++)
        {
            string plight = $"in {cage.Beat ?? World.SceneName}. {Referee.Whereabouts()}";
            if (tries == MostTries)
            {
                Log.Error($"The bot is stuck {plight}");
                cage.Restart();
                return;
            }
            cage.Tell($"The bot makes no headway {plight}");
            LeanOnEdges(seconds: 10);
        }
        if (IsInLevel && DataFolder.Exists(Checkpoint.DataSaveName))
            bookmarks[World.SceneName] = DataFolder.Read(Checkpoint.DataSaveName);
    }

    /// <summary>
    /// It often stops in the very frame in which a beat begins or the player dies, for the monkey to spoil it.
    /// </summary>
    bool BotGetsOn(float seconds)
    {
        Paws.LetGo(cage.Stage);
        var bot = new Bot(luck.Next()) { Continues = DataFolder.Exists(Checkpoint.DataSaveName) };
        var usher = new Usher();
        HashSet<string?> reached = [null, cage.Beat];
        (double end, double deadline) = (cage.Seconds + seconds, cage.Seconds + Patience);
        while (cage.Seconds < deadline)
        {
            (bool wasInMenu, int deaths) = (IsInMenu, cage.Deaths);
            bot.Act();
            usher.Act();
            cage.RunFrame();
            bool hasMovedOn = reached.Add(cage.Beat);
            if (hasMovedOn)
                deadline = cage.Seconds + Patience;
            bool isGoodMoment = hasMovedOn || cage.Deaths > deaths;
            if (isGoodMoment && luck.OneIn(2) || IsInMenu && !wasInMenu || cage.Seconds > end || cage.IsTimeUp)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A checkpoint is saved a few frames after its beat begins, so this falls before, on or after the save.
    /// </summary>
    void Spoil()
    {
        Keep(luck.Next(7) * Clock.RealDelta, () => { });
        if (luck.OneIn(4))
            cage.Restart();
        else if (luck.OneIn(3) && Player is { } player)
            StrikeDead(player);
        else if (luck.OneIn(4) && Player is { } spendthrift)
            SpendEveryRound(spendthrift.Inventory);
        else if (luck.OneIn(3))
            paws.UpsetWindow(cage.Stage);
        else
            Devices.Feed.Tap(Key.Escape);
    }

    static void StrikeDead(KTV_FPS_Input player) =>
        player
            .Owner.Require<HitBox>()
            .Hit(player.Transform, player.Health.Health, Force: 0, player.Transform.Position, Quaternion.Identity);

    static void SpendEveryRound(KTV_FPS_Inventory inventory)
    {
        inventory.AmmoInventory[0] = 0;
        foreach (KTV_FPS_Weapon weapon in inventory.Weapons)
            weapon.CurrentMagazine = 0;
    }

    /// <summary>Does a thing before each frame, for a while.</summary>
    void Keep(float seconds, Action act)
    {
        for (double end = cage.Seconds + seconds; cage.Seconds < end && !cage.IsTimeUp; cage.RunFrame())
            act();
    }
}
