using Sangar.Content.Texts;
using Sangar.Game.Services;
using Sangar.Game.Shell;

namespace Sangar.Content.Screens;

/// <summary>
/// The panel that stops the clock, with the settings beside its buttons, and the button that opens it.
/// </summary>
public sealed class PausePanel
{
    const float SideHeight = 414;

    /// <param name="overTheWorld">
    /// Layers hidden while the panel is up: a line or a marker that stands still over the world would show through it.
    /// </param>
    public PausePanel(Widget hud, Widget[] overTheWorld, Widget pages, Action leave)
    {
        void ShowOverTheWorld(bool isShown)
        {
            foreach (Widget layer in overTheWorld)
                layer.Opacity = isShown ? 1 : 0;
        }

        Page = pages
            .Image("Pause", Widget.Filling(), Picture.Solid, Theme.Night with { A = 0.62f })
            .Widget.Entering()
            .Hidden();
        Page.Owner.Add<PointerPanel>();
        Page.Owner.Add(new MainMenuTimeSetter { TargetTimeScale = 0 });
        // Side by side in a wide window; in an upright one the buttons go above the settings.
        SettingsPage
            .Add(Page, Dock.Centre, x: -190, y: 30)
            .Entering(x: -30)
            .OrUpright(SettingsPage.At(Dock.Centre, x: 0, y: -170));
        ControlsStrip.Add(Page);

        Widget side = Page.Area("Side", Place.At(Dock.Centre, Kit.ButtonWidth, SideHeight, x: 320, y: 30))
            .Entering(x: 30)
            .OrUpright(Place.At(Dock.Centre, Kit.ButtonWidth, SideHeight, x: 0, y: 260));
        side.Text("Heading", Place.Across(Dock.Top, height: 90), size: 54, Theme.Sand, TextSide.Centre)
            .In(Lettering.Title)
            .Says(ScreenTexts.Paused);
        side.Rule(Place.Across(Dock.Top, height: 14, y: -96), Theme.Saffron);
        Widget buttons = side.Column(Dock.Top, x: 0, y: -136);
        PushButton resume = buttons.Button("Resume", ScreenTexts.Resume, Icons.Play, isMain: true);
        resume.Key = Key.Escape;
        resume.OnClick.Wire(() => Page.Owner.Switch(false));
        resume.OnClick.Wire(() => ShowOverTheWorld(true));
        AddAmmoButton ammunition = buttons.AmmoButton();
        buttons.Button("Menu", ScreenTexts.MainMenu, Icons.Home).OnClick.Wire(leave);

        PushButton pause = hud.RoundButton(
            "Pause button",
            Place.Square(Dock.TopLeft, Devices.UsesTouch ? 56 : 40, Theme.Margin, -Theme.Margin),
            Icons.Pause,
            Key.Escape
        );
        pause.Widget.KeyCap("Esc", Place.At(Dock.Right, width: 38, height: 24, x: 46));
        pause.OnClick.Wire(() => Page.Owner.Switch(true));
        pause.OnClick.Wire(() => ShowOverTheWorld(false));

        // Adding nothing stores the stock as it is now, and shows it on the button.
        pause.OnClick.Wire(() => ammunition.AddAmmo(0));
    }

    public Widget Page { get; }
}
