using Sangar.Content.Screens;
using Sangar.Content.Sound;
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Shell;

namespace Sangar.Content.Scenes;

/// <summary>The scene between any two others: where the player is going, a tip, and how long it will be.</summary>
public sealed class Loading : Scene
{
    /// <summary>
    /// The wait's ten game seconds take two and a half real ones, however the last scene left the clock.
    /// </summary>
    const float TimeScale = 4;

    protected override void Build()
    {
        Widget screen = Kit.Screen("Loading screen");
        screen.Owner.Add<PointerPanel>();
        screen.Owner.Add(new MainMenuTimeSetter { TargetTimeScale = TimeScale });
        AddDestination(screen);
        AddProgress(screen);
        ControlsStrip.Add(screen);
        screen.AddFader().FadeOutSpeed = 1;
        AddBells();
    }

    /// <summary>They ring on while the next scene is built and fades in, and are then cleared away.</summary>
    static void AddBells()
    {
        const float GameSeconds = 14;
        var bells = new SceneObject("Bells");
        bells.Add<KeepAcrossScenes>();
        bells.Add(new Speaker { Clip = Sounds.CaravanBells, PlaysWhenSwitchedOn = true });
        bells.Add(
            new TimeEvents
            {
                Events =
                [
                    new()
                    {
                        Auto = true,
                        Delay = GameSeconds,
                        Event = new(() => bells.Destroy()),
                    },
                ],
            }
        );
    }

    static void AddDestination(Widget screen)
    {
        (Skyline skyline, Wording above, Wording name) = LoadingScene.Destination switch
        {
            MainData.DesertSceneName => (Skyline.Dunes, ScreenTexts.FirstMission, ScreenTexts.Desert),
            MainData.MountainSceneName => (Skyline.Peaks, ScreenTexts.SecondMission, ScreenTexts.Mountain),
            MainData.CitySceneName => (Skyline.Roofs, ScreenTexts.ThirdMission, ScreenTexts.City),
            _ => (Skyline.Dunes, ScreenTexts.MainMenu, ScreenTexts.Title),
        };
        skyline.Add(screen);
        Widget heading = screen
            .Area("Heading", Place.At(Dock.TopRight, width: 640, height: 170, x: -110, y: -70))
            .Entering(x: 40, delay: 0.1f)
            .OrUpright(Place.At(Dock.TopRight, width: 640, height: 170, x: -40, y: -70));
        heading.Text("Mission", Place.Across(Dock.Top, height: 40), size: 26, Theme.Saffron).Says(above);
        heading
            .Text("Place", Place.Across(Dock.Bottom, height: 130), size: 84, Theme.Sand)
            .In(Lettering.Title)
            .Says(name);
    }

    static void AddProgress(Widget screen)
    {
        // An upright window is too narrow for the tip beside the status, so there the tip has two lines above it,
        // and the whole stands over the taller strip of keys.
        Widget foot = screen
            .Area("Progress", Place.At(Dock.Bottom, width: 920, height: 56, y: 112))
            .OrUpright(Place.Across(Dock.Bottom, height: 126, y: 182, left: 40, right: 40));
        Wording tip = ScreenTexts.Tips[Clock.FrameCount % ScreenTexts.Tips.Length];
        Label tipText = foot.Text("Tip", Place.At(Dock.TopRight, width: 720, height: 40), size: 21, Theme.Sand)
            .In(Lettering.Plain)
            .Says(tip);
        tipText.Widget.OrUpright(Place.Across(Dock.Top, height: 70));
        Label status = foot.Text(
            "Status",
            Place.At(Dock.TopLeft, width: 180, height: 40),
            size: 16,
            Theme.Dust,
            TextSide.Left
        );
        status.Says(ScreenTexts.Loading).Widget.OrUpright(Place.At(Dock.TopLeft, width: 180, height: 40, y: -74));
        foot.Image("Groove", Place.Across(Dock.Bottom, height: 6), Shapes.Bar, Theme.Groove);
        ImageBox bar = foot.Image("Bar", Place.Across(Dock.Bottom, height: 6), Shapes.Bar, Theme.Saffron);
        foot.Owner.Add(new LoadingScene { ProgressBar = bar });
    }
}
