using System.Text.Json.Nodes;
using Sangar.Content.Screens;
using Sangar.Game.Missions;
using Sangar.Game.Services;
using Sangar.Game.Shell;
using Sangar.Game.Tests.Screens;
using Sangar.Game.Tests.Services;

namespace Sangar.Desktop.Tests.Services;

/// <summary>
/// The menu's ammunition button in the game's own window, told apart by the window's pixels. Where to click and where
/// to look comes from the same screens laid out on the stage here.
/// </summary>
[Collection(nameof(VirtualDesktop))]
public sealed class AdvertWindowTests : ScreenTest
{
    const string Button = "Add ammunition";
    const string Advert = "Full-screen advert";

    /// <summary>Longer than a rewarded advert's countdown, in real seconds.</summary>
    static readonly TimeSpan Countdown = TimeSpan.FromSeconds(6);

    string DataFolder => Path.Combine(Folder, "Game");

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void Offline_the_menus_button_shows_its_advert_in_the_window_and_pays_only_when_it_is_watched_to_its_end(
        bool watchesToEnd,
        int stock
    )
    {
        Vector2 button = OpenMenuAt(Button);
        Click(Button);
        RunUntil(() => IsShown(Advert));
        RunSeconds(1);
        Sign advert = new("the advert's card", Shown("Card").Placement.PointAt(new(0.98f, 0.04f)), Theme.Sand);
        Sign rewarded = new("its full bar", Shown("Progress").Placement.PointAt(new(0.99f, 0.5f)), Theme.Turquoise);
        Vector2 close = Shown("Close advert").Placement.Centre;

        using var game = new GameProcess(DataFolderWithNoRounds());
        string window = WaitForMenu(game);
        VirtualDesktop.Click(button);
        WaitToSee(window, advert);
        if (watchesToEnd)
            WaitToSee(window, rewarded);
        else
            Thread.Sleep(TimeSpan.FromSeconds(1));
        VirtualDesktop.Click(close);
        WaitToSee(window, advert with { IsShown = false });
        if (!watchesToEnd)
            Thread.Sleep(Countdown);

        Assert.Equal(stock, StockAfterQuitting(game));
    }

    [Fact]
    public void With_no_connection_the_menus_button_shows_the_popup_in_the_window_and_pays_nothing()
    {
        using LoopbackServer server = new(LoopbackServer.Refusing);
        string services = Path.Combine(Folder, "services.json");
        File.WriteAllText(services, $$"""{ "ProbeAddress": "{{server.Address}}" }""");
        OnlineServices.Install(ServiceSettings.Load(services), OnlineServices.Adverts, OnlineServices.Push);
        Vector2 button = OpenMenuAt(Button);
        Click(Button);
        RunInRealTimeUntil(() => IsShown("Dialog"));
        RunSeconds(1);
        Sign popup = new("the popup's card", Shown("Dialog/Card").Placement.PointAt(new(0.04f, 0.5f)), Theme.Night);
        Vector2 dismiss = Shown("Dismiss").Placement.Centre;

        using var game = new GameProcess(DataFolderWithNoRounds(), $"--services \"{services}\"");
        string window = WaitForMenu(game);
        VirtualDesktop.Click(button);
        WaitToSee(window, popup);
        VirtualDesktop.Click(dismiss);
        WaitToSee(window, popup with { IsShown = false });

        Assert.Equal(0, StockAfterQuitting(game));
    }

    /// <summary>A point of the window, and the colour that it has while something is on the screen.</summary>
    readonly record struct Sign(string What, Vector2 Point, Colour Colour, bool IsShown = true)
    {
        /// <summary>In each channel, out of 255.</summary>
        const int Tolerance = 6;

        public bool IsSeenIn(string window) =>
            WindowPicture.ColourAt(window, Point) is { } seen
            && IsShown == (Near(seen.R, Colour.R) && Near(seen.G, Colour.G) && Near(seen.B, Colour.B));

        static bool Near(float seen, float meant) => MathF.Abs(seen - meant) * 255 <= Tolerance;
    }

    static void WaitToSee(string window, Sign sign) =>
        VirtualDesktop.WaitUntil(
            () => sign.IsSeenIn(window),
            $"{sign.What} to be {(sign.IsShown ? "" : "no longer ")}seen"
        );

    Vector2 OpenMenuAt(string button)
    {
        OpenMenu();
        return Shown(button).Placement.Centre;
    }

    string DataFolderWithNoRounds()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "Preferences"), $$"""{ "{{Ammo_Saver.AmmoSaveName}}": 0 }""");
        return DataFolder;
    }

    static string WaitForMenu(GameProcess game)
    {
        game.WaitForScene(MainData.MainMenuSceneName);
        VirtualDesktop.WaitForGamesFocus();
        return VirtualDesktop.Do("getactivewindow");
    }

    /// <summary>The stock as the game leaves it in the data folder.</summary>
    int StockAfterQuitting(GameProcess game)
    {
        VirtualDesktop.Do("key alt+F4");
        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Errors);
        JsonNode preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, "Preferences")))!;
        return preferences[Ammo_Saver.AmmoSaveName]!.GetValue<int>();
    }
}
