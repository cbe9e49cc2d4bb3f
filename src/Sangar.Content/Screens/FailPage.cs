/*
 * Builds the page shown after a failed attempt: a dark red shade, a title for the cause, and a
 * group of options with buttons to retry or leave. Add makes the parts, with shade, cause and
 * options each hidden separately, and hands them to a DeathPage that can bring them in one by one.
 * The caller supplies what happens on opening and on retrying.
 */
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Missions.Tracks;
using Sangar.Game.Player;
using Sangar.Game.Services;
using Sangar.Game.Shell;

namespace Sangar.Content.Screens;

/// <summary>The page that ends a failed attempt, and offers another.</summary>
static class FailPage
{
    /// <summary>
    /// Also divides the fade speed below: 1.8 / 0.2 = 9, so that a fade counted in slowed time
    /// still runs at 1.8 for each real second.
    /// </summary>
    const float SlowMotion = 0.2f;

    public static DeathPage Add(Widget pages, Action opened, Action retry)
    {
        ImageBox shade = pages
            .Image("Fail page", Widget.Filling(), Picture.Solid, Colour.Hex(0x1c0604, alpha: 0.82f))
            .Hidden();
        shade.Owner.Add<PointerPanel>();
        shade.Owner.Add(new TimeLineEventInvoker { FirstInvoke = true, Events = [new SceneEvent(opened)] });

        Label cause = shade
            .Widget.Text(
                "Cause",
                Place.At(Dock.Centre, width: 1000, height: 110, y: 80),
                size: 64,
                Theme.Sand,
                TextSide.Centre
            )
            .In(Lettering.Title)
            .Hidden();
        cause.Text = ScreenTexts.MissionFailed.Farsi;

        // The component sits on the parent of the shade, because the shade itself starts hidden
        // and has to be shown from outside.
        return pages.Owner.Add(
            new DeathPage
            {
                TargetTimeScale = SlowMotion,
                FadeSpeed = 1.8f / SlowMotion,
                Pannel = shade,
                CauseOfDeath = cause,
                Options = AddOptions(shade.Widget, retry).Owner,
            }
        );
    }

    static Widget AddOptions(Widget page, Action retry)
    {
        Widget options = page.Area("Options", Widget.Filling()).Entering().Hidden();
        options.Image("Skull", Place.Square(Dock.Centre, size: 72, y: 180), Icons.Skull, Theme.Blood);
        options.Rule(Place.At(Dock.Centre, width: 520, height: 14, y: 14), Theme.Blood);
        options
            .Text("Hint", Place.At(Dock.Centre, width: 600, height: 34, y: -20), size: 18, Theme.Dust, TextSide.Centre)
            .In(Lettering.Plain)
            .Says(ScreenTexts.RetryHint);
        Widget buttons = options.Column(Dock.Centre, x: 0, y: -60).Entering(y: -20);
        buttons.Button("Retry", ScreenTexts.Retry, Icons.Again, isMain: true).OnClick.Wire(retry);
        // The reward runs two actions, and their order matters: the rounds are added first, so
        // that they are already counted when the retry begins. The retry is the same action as
        // that of the plain button.
        buttons
            .Button("Retry with more rounds", AdvertTexts.RetryWithRounds, Icons.Rounds)
            .Owner.Add<Advert_RewardAd>()
            .RewardEvent.Wire(() => Ammo_Saver.AddAmmo(MainData.ConstantValues.AmmoAddition), retry);
        buttons
            .Button("Menu", ScreenTexts.MainMenu, Icons.Home)
            .Owner.Add(new LoadSceneButton { SceneName = MainData.MainMenuSceneName });
        return options;
    }
}
