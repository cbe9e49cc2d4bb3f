/*
 * Checks the adverts from the player's side: what a watched advert pays, when one is refused, and
 * how adverts share the screen and the clock. Most tests click a button and use WatchAdvert to sit
 * through the full-screen advert for a chosen time, then compare the stored ammunition with what
 * the labels show. Others install their own settings or provider in OnlineServices before anything
 * asks for an advert. Rewards are stored in Preferences, so tests that expect an exact total set
 * it to zero first.
 */
using Sangar.Content.Screens;
using Sangar.Content.Templates;
using Sangar.Game.Services;
using Sangar.Game.Shell;
using Sangar.Game.Tests.Screens;

namespace Sangar.Game.Tests.Services;

public sealed class AdvertTests : ScreenTest
{
    const string FullScreen = "Full-screen advert";

    /// <summary>
    /// Read from Preferences on each use, so it shows what has been stored and not what a label
    /// says.
    /// </summary>
    static int Stock => Preferences.GetInt("TotalAmmo");

    [Fact]
    public void Offline_the_menus_button_pays_once_when_its_advert_has_been_watched_and_nothing_before()
    {
        Preferences.Set("TotalAmmo", 0);
        OpenMenu();
        Assert.Equal("اضافه کردن 100گلوله", TextOf("Add ammunition"));

        // Closing after 4.5 s is too early to earn the reward, while 5.2 s is enough in the pause
        // test. The 6 s that follow would expose a late payment or an unwanted dialog.
        WatchAdvert("Add ammunition", seconds: 4.5f);
        RunSeconds(6);
        Assert.Equal((0, false), (Stock, IsShown("Dialog")));

        // Watching for far longer than needed must still pay 100 once, not once per interval.
        WatchAdvert("Add ammunition", seconds: 12);
        Assert.Equal((100, "100"), (Stock, TextOf("Stock/Rounds")));
    }

    [Fact]
    public void An_advert_from_the_pause_panel_fills_the_reserve_and_leaves_the_game_paused()
    {
        PlayerRig player = OpenLevel();
        // Starting from 7 shows that the reward is added to the reserve and does not overwrite it:
        // 7 + 100 = 107, in the inventory, the stored total and the label alike.
        player.Inventory.AmmoInventory[0] = 7;
        Tap(Key.Escape);
        RunSeconds(1);
        Assert.Equal("7", TextOf("Stock/Rounds"));

        WatchAdvert("Add ammunition", seconds: 5.2f);

        Assert.Equal((107, 107, "107"), (player.Inventory.AmmoInventory[0], Stock, TextOf("Stock/Rounds")));
        Assert.Equal((true, 0), (IsShown("Pause"), Clock.Delta));
    }

    [Fact]
    public void An_advert_from_the_fail_page_adds_rounds_and_then_retries()
    {
        Preferences.Set("TotalAmmo", 0);
        // The damage is far beyond any need, so that one hit brings up the fail page.
        OpenLevel().Health.Hit(new SceneObject("Foe").Transform, Damage: 1e6f, default, default, default, null!, 0);
        RunSeconds(3);

        WatchAdvert("Retry with more rounds", seconds: 6);

        RunUntil(() => World.SceneName == "Loading");
        Assert.Equal(100, Stock);
    }

    /// <summary>
    /// One try and five repeats make six. With 6 failed requests no show is tried; with 5 and 5 the
    /// sixth of each succeeds; with 6 failed shows the single good request is not repeated, and the
    /// failure is reported once.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 6, 0, false)]
    [InlineData(5, 5, 6, 6, true)]
    [InlineData(0, 6, 1, 6, false)]
    public void A_request_and_its_show_are_each_repeated_five_times_before_the_chain_fails_once(
        int failedRequests,
        int failedShows,
        int requests,
        int shows,
        bool isShown
    )
    {
        FlakyProvider provider = new(failedRequests, failedShows);
        OnlineServices.Install(new(), provider, OnlineServices.Push);
        int failures = 0;

        Advert_RewardAd.ShowVideo(RewardAction: null, () => failures++);
        RunSeconds(1);

        Assert.Equal(
            [
                "initialise",
                "consent True",
                .. Enumerable.Repeat("request", requests),
                .. Enumerable.Repeat("show", shows),
            ],
            provider.Calls
        );
        Assert.Equal((isShown, isShown ? 0 : 1), (IsShown(FullScreen), failures));
    }

    [Fact]
    public void With_no_connection_the_button_shows_the_popup_and_the_menu_no_advert()
    {
        using LoopbackServer server = new(LoopbackServer.Refusing);
        OpenMenu(new ServiceSettings { ProbeAddress = server.Address });

        Click("Add ammunition");
        // The probe goes through a real socket, so its failure arrives in real time, which
        // simulated seconds would not wait for.
        RunInRealTimeUntil(() => IsShown("Dialog"));

        Assert.Equal("نمایش تبلیغ با مشکل مواجه شد لطفا اتصال خود را بررسی نمایید", TextOf("Dialog/Card/Title"));
        Assert.False(IsShown("Banner advert") || IsShown("Native advert"));
    }

    [Fact]
    public void Two_adverts_take_turns_hold_the_clock_and_outlive_their_scene()
    {
        int rewards = 0;
        // Both are asked for before a frame runs, so the second has to wait for the first to be
        // closed.
        Advert_RewardAd.ShowVideo(() => rewards++, FailedAction: null);
        Advert_RewardAd.ShowVideo(() => rewards++, FailedAction: null);
        RunFrames(5);
        double heldAt = Clock.Now;

        // Replaces the scene while the first advert is up; its reward must still arrive.
        Open(() => { });
        RunSeconds(6);
        Assert.Equal(1, rewards);
        Tap(Key.Escape);
        RunSeconds(6);
        // The clock has not moved since the first advert, so it was held through the scene change
        // and the handover too.
        Assert.Equal((2, heldAt), (rewards, Clock.Now));

        Tap(Key.Escape);
        RunFrames();
        Assert.True(Clock.Now > heldAt);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("zone", true)]
    public void The_menu_shows_an_interstitial_only_when_it_has_a_zone(string zone, bool isShown)
    {
        OpenMenu(new ServiceSettings { InterstitialZoneID = zone });

        Assert.Equal(isShown, IsShown(FullScreen));
    }

    [Fact]
    public void The_native_advert_offers_to_close_after_three_real_seconds_and_the_timer_brings_the_next()
    {
        OpenMenu();
        RunUntil(() => IsShown("Native advert"), withinSeconds: MainData.ConstantValues.ShowAdDelay + 1);
        // With game time stopped, the close button can appear only if its three seconds are
        // counted in real time.
        Clock.Scale = 0;
        string first = TextOf("Native advert/Headline");
        Assert.False(IsShown("Close native advert"));
        RunSeconds(3.1f);
        Click("Close native advert");
        // A minute with the clock stopped brings no new advert, as the timer for the next one runs
        // on game time.
        RunSeconds(60);
        Assert.False(IsShown("Native advert"));

        Clock.Scale = 1;
        RunSeconds(MainData.ConstantValues.ShowAdDelay + 1);

        Assert.NotEqual(first, TextOf("Native advert/Headline"));
        Assert.Equal(new Vector2(320, 50), Shown("Banner").Placement.Size);
        Click("Native advert/Call to action");
        Assert.True(IsShown(FullScreen));
    }

    [Fact]
    public void A_banner_is_seen_only_while_its_component_is_switched_on()
    {
        Advert_BannerStandard banner = new SceneObject("Adverts").Add<Advert_BannerStandard>();
        RunFrames();
        // Switched off soon after the request, so an advert that arrives late must stay hidden as
        // well.
        banner.IsEnabled = false;
        RunSeconds(1);
        Assert.False(IsShown("Banner advert"));

        banner.IsEnabled = true;
        // No frame runs in between: switching the component on has to show the banner at once.
        Assert.True(IsShown("Banner advert"));

        // Destroying the owner with a request under way must leave no object behind when the
        // response comes.
        banner.RequestStandardBanner();
        banner.Owner.DestroyNow();
        RunSeconds(1);
        Assert.Empty(World.Roots);
    }

    static string TextOf(string path) => Shown(path).Owner.Require<Label>().Text;

    void OpenMenu(ServiceSettings settings)
    {
        // Swaps the settings and keeps the current providers. It has to come before the menu
        // opens, as the menu asks for adverts when it starts.
        OnlineServices.Install(settings, OnlineServices.Adverts, OnlineServices.Push);
        OpenMenu();
    }

    PlayerRig OpenLevel()
    {
        PlayerRig player = null!;
        // The callback assigns the rig while the scene is built, so the variable is filled by the
        // time it is returned.
        Open(() => _ = new PlayScreen(player = NewPlayer(Armoury.EmptyHands)));
        RunSeconds(1);
        return player;
    }

    /// <summary>
    /// The seconds count from the moment the advert is on screen, not from the click, so loading
    /// time does not blur the limits under test. Escape then closes the advert, and it must be gone
    /// at once.
    /// </summary>
    void WatchAdvert(string button, float seconds)
    {
        Click(button);
        RunUntil(() => IsShown(FullScreen));
        RunSeconds(seconds);
        Tap(Key.Escape);
        Assert.False(IsShown(FullScreen));
    }
}
