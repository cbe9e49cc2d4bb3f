using Sangar.Content.Scenes.Desert;
using Sangar.Content.Screens;
using Sangar.Content.Sound;
using Sangar.Content.Texts;
using Sangar.Game.Services;
using Sangar.Game.Shell;

namespace Sangar.Content.Scenes;

/// <summary>The first scene: the title and its buttons, over an outpost in the desert.</summary>
public sealed class MainMenu : Scene
{
    /// <summary>From the window's right edge to the title and the buttons.</summary>
    const float Inset = 96;

    // An upright window has no room beside the buttons, so there the title, the buttons and the settings stand one
    // below another, down from its top edge.
    const float UprightTitleTop = -30;
    const float TitleHeight = 280;
    const float UprightButtonsTop = -330;
    const float UprightSettingsTop = -680;

    protected override void Build()
    {
        MenuBackdrop.Build();
        Jukebox.Add(Music.Menu);

        Widget screen = Kit.Screen("Menu screen");
        screen.Owner.Add<PointerPanel>();
        screen.Owner.Add<MainMenuTimeSetter>();
        screen.Owner.Add<ResoloutionSetter>();
        Colour shade = Theme.Night with { A = 0.86f };
        screen
            .Image("Shade", Place.Upright(Dock.Right, width: 700), Shapes.FadeFromRight, shade)
            .Widget.OrUpright(Widget.Filling());
        AddTitle(screen);

        Widget buttons = screen
            .Column(Dock.Right, x: -Inset, y: 14)
            .Entering(x: 40, delay: 0.35f)
            .OrUpright(Place.At(Dock.Top, Kit.ButtonWidth, height: 0, y: UprightButtonsTop));
        buttons
            .Button("New game", ScreenTexts.NewGame, Icons.Play, isMain: true)
            .Owner.Add(new NewGameButton { NewGameData = DesertLevel.NewGame() });
        buttons.Button("Continue", ScreenTexts.Continue, Icons.Flag).Owner.Add<ContinueButton>();
        buttons.AmmoButton();
        AddSettings(screen, buttons.Button("Open settings", ScreenTexts.Settings, Icons.Gear));
        PushButton quit = buttons.Button("Quit", ScreenTexts.Quit, Icons.Power);

        AddServices(screen);
        Popups.Add(screen);
        Fader fader = screen.AddFader();
        ApplicationOptions application = screen.Owner.Add<ApplicationOptions>();
        quit.OnClick.Wire(() => fader.StartToFade(application.ExitGame));
    }

    static void AddTitle(Widget screen)
    {
        Widget title = screen
            .Area("Title", Place.At(Dock.Right, Kit.ButtonWidth, TitleHeight, x: -Inset, y: 180))
            .Entering(x: 40, delay: 0.2f)
            .OrUpright(Place.At(Dock.Top, Kit.ButtonWidth, TitleHeight, y: UprightTitleTop));
        title.Image("Emblem", Place.Square(Dock.Top, size: 68, y: 8), Shapes.Emblem, Theme.Saffron);
        title
            .Text("Name", Place.Across(Dock.Top, height: 150, y: -74), size: 104, Theme.Sand, TextSide.Centre)
            .In(Lettering.Title)
            .Shadowed()
            .Says(ScreenTexts.Title);
        title.Rule(Place.Across(Dock.Bottom, height: 14, y: 38), Theme.Saffron);
        title
            .Text("Motto", Place.Across(Dock.Bottom, height: 34), size: 19, Theme.Dust, TextSide.Centre)
            .In(Lettering.Plain)
            .Says(ScreenTexts.Motto);
    }

    /// <summary>Only here do adverts come unasked, so that none interrupts a fight.</summary>
    static void AddServices(Widget screen)
    {
        var services = new SceneObject("Online services");
        services.Add<Advert_Initilizer>();
        services.Add<PushNotification>();
        services.Add(new RemoteConfig { DataAddress = OnlineServices.Settings.RemoteConfigAddress });

        // It shows nothing unless the settings give it a zone.
        services.Add(new Advert_InterstitialAd { ShowAdOnStart = true });
        Advert_BannerStandard banner = services.Add<Advert_BannerStandard>();

        // The card waits for the timer, so that the menu's first impression is the game's own.
        Advert_BannerNative card = screen.NativeAdvertCard();
        card.FirstShow = false;
        services.Add<TimeEvent>().Event.Wire(card.ShowBanner, banner.RequestStandardBanner);
    }

    static void AddSettings(Widget screen, PushButton open)
    {
        Widget page = SettingsPage
            .Add(screen, Dock.Right, x: -(Inset + Kit.ButtonWidth + 64), y: -40)
            .Entering(x: 30)
            .OrUpright(SettingsPage.At(Dock.Top, x: 0, y: UprightSettingsTop))
            .Hidden();
        open.OnClick.Wire(() => page.Owner.Switch(!page.Owner.IsActive));
        page.RoundButton("Close", Place.Square(Dock.TopLeft, size: 40, x: 20, y: -18), Icons.Cross, Key.Escape)
            .OnClick.Wire(() => page.Owner.Switch(false));
    }
}
