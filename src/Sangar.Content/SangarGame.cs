using System.Runtime.CompilerServices;
using Sangar.Content.Adverts;
using Sangar.Content.Art.People;
using Sangar.Content.Scenes;
using Sangar.Content.Scenes.City;
using Sangar.Content.Scenes.Desert;
using Sangar.Content.Scenes.Mountain;
using Sangar.Content.Scenes.Workshop;
using Sangar.Content.Templates;
using Sangar.Game;
using Sangar.Game.Services;
using Sangar.Game.Shell;

namespace Sangar.Content;

/// <summary>The game as a whole: what a host needs to put it on a stage.</summary>
public static class SangarGame
{
    public const string FirstScene = "MainMenu";

    public static IReadOnlyDictionary<string, Func<Scene>> Scenes { get; } =
        new Dictionary<string, Func<Scene>>
        {
            [MainData.MainMenuSceneName] = () => new MainMenu(),
            [MainData.LoadingSceneName] = () => new Loading(),
            ["Workshop"] = () => new WorkshopScene(),
            [MainData.DesertSceneName] = () => new DesertLevel(),
            [MainData.MountainSceneName] = () => new MountainLevel(),
            [MainData.CitySceneName] = () => new CityLevel(),
        };

    /// <summary>
    /// Begins to make, on another thread, what is the same in every run and that the first scene would otherwise stop
    /// for: the soldiers' motions, a tenth of a second's work. It depends on no scene and no chance, so it makes no
    /// difference to the game when it is made.
    /// </summary>
    public static void PrepareAhead() =>
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(SoldierMotions).TypeHandle));

    public static StageSetup Setup(string dataFolder, ServiceSettings? services = null) =>
        new()
        {
            DataFolder = dataFolder,
            Scenes = Scenes,
            Layers = Layer.Table(),
            Areas = ["Walkable", Lanes.RoadArea, Lanes.WaypointArea],
            StartOrder = StartOrder.Groups,
            FirstInFrame = StartOrder.FirstInFrame,
            ResetGame = () =>
            {
                StaticState.Reset();
                OnlineServices.Install(services ?? new(), new HouseAdvertProvider(), new SilentPushServices());
            },
        };
}
