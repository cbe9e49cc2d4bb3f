/*
 * Checks the popup queue: how long a popup stays, what its buttons do, and what happens when the
 * queue is switched off or given an unknown layout. The constructor builds two layouts, one that
 * closes by time and one with buttons, and a popup's Type picks between them by position. Tests
 * post through the static Notif, a wizard or a purchase, then compare Shown with the title that is
 * due.
 */
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Shell;

public sealed class PopupTests : StageTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so only plain data is made here; the
    /// scene objects follow in the constructor body.
    /// </summary>
    readonly KTP_Notification.KTP_NotificationUI timed = Layout();
    readonly KTP_Notification.KTP_NotificationUI asking = Layout();

    public PopupTests()
    {
        foreach (KTP_Notification.KTP_NotificationUI layout in new[] { timed, asking })
        {
            layout.UI_obj = new SceneObject("Popup");
            layout.TitleText = layout.UI_obj.Add<Label>();
            layout.UI_obj.Switch(false);
        }
        asking.OkayButton = asking.UI_obj.Child("Okay").Add<PushButton>();
        asking.CancelButton = asking.UI_obj.Child("Cancel").Add<PushButton>();
        new SceneObject("Popups").Add(new KTP_Notification { Notifications = [timed, asking] });
    }

    /// <summary>
    /// Titles are joined, so two popups on show at once would read "FirstSecond" and fail.
    /// </summary>
    string Shown => string.Concat(World.All<Label>().Select(title => title.Text));

    [Fact]
    public void Timed_popups_follow_one_another_each_for_its_own_time_or_its_layouts()
    {
        KTP_Notification.Notif(new() { Title = "First", ShowTime = 1 });
        KTP_Notification.Notif(new() { Title = "Second" });

        // The sums are 0.9, 1.1, 3.9 and 4.1 s: First ends after its own 1 s, and Second, which
        // sets no time, after the layout's 3 s more.
        foreach (
            (float seconds, string title) in new[] { (0.9f, "First"), (0.2f, "Second"), (2.8f, "Second"), (0.2f, "") }
        )
        {
            RunSeconds(seconds);
            Assert.Equal(title, Shown);
        }
    }

    [Fact]
    public void A_popup_posted_by_a_cancel_action_waits_its_turn_and_has_no_stale_okay_action()
    {
        int okays = 0;
        KTP_NotificationWizard wizard = new SceneObject("Wizard").Add(
            new KTP_NotificationWizard { Type = 1, Title = "First" }
        );
        wizard.OnOkay.Wire(() => okays++);
        wizard.OnCancel.Wire(() => KTP_Notification.Notif(new() { Type = 1, Title = "Second" }));
        wizard.Notice();

        asking.OkayButton!.Click();
        // Longer than the layout's 3 s: a popup with buttons stays until it is cancelled, and okay
        // alone does not close it.
        RunSeconds(5);
        Assert.Equal(("First", 1), (Shown, okays));

        asking.CancelButton!.Click();
        // The cancel action has already posted Second, but it must not appear before a later
        // frame.
        Assert.Equal("", Shown);
        RunFrames(3);
        // Second has no okay action, so the count stays at 1 only if First's action was dropped.
        asking.OkayButton.Click();
        Assert.Equal(("Second", 1), (Shown, okays));

        asking.CancelButton.Click();
        RunFrames(3);
        Assert.Equal("", Shown);
    }

    [Fact]
    public void A_queue_stopped_by_switching_the_popups_off_goes_on_when_they_are_switched_on()
    {
        SceneObject popups = World.First<KTP_Notification>()!.Owner;
        KTP_Notification.Notif(new() { Title = "First", ShowTime = 1 });
        KTP_Notification.Notif(new() { Title = "Second", ShowTime = 1 });
        RunSeconds(0.5f);
        popups.Switch(false);
        RunSeconds(2);

        popups.Switch(true);
        // First is shown for its full second again, not just the half that was left: at 0.9 s it
        // is still there, at 1.1 s Second has followed, and by 2.1 s both are gone.
        foreach ((float seconds, string title) in new[] { (0.9f, "First"), (0.2f, "Second"), (1, "") })
        {
            RunSeconds(seconds);
            Assert.Equal(title, Shown);
        }
    }

    [Fact]
    public void A_popup_of_an_unknown_layout_is_logged_and_blocks_nothing()
    {
        KTP_Notification.Notif(new() { Type = 2 });
        KTP_Notification.Notif(new() { Title = "Next" });

        Assert.Single(TakeErrors());
        // No frame has run since the posts, so a popup that finds the queue free shows at once.
        Assert.Equal("Next", Shown);
    }

    /// <summary>
    /// The stock is 1,000,000 coins and 1000 scrap. Spending exactly that succeeds; one coin more
    /// fails and leaves the scrap untouched.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, true, 0, "خرید با موفقیت انجام شد")]
    [InlineData(1_000_001, false, 1000, "موجودی کافی نیست")]
    public void A_purchase_needs_enough_of_both(int coins, bool succeeds, int scrapLeft, string notice)
    {
        // Stays null if neither callback runs, which matches neither row.
        bool? heard = null;

        Assert.Equal(succeeds, MainData.Purchase(coins, scrapamount: 1000, () => heard = true, () => heard = false));
        Assert.Equal((succeeds, scrapLeft, notice), (heard, MainData.SavableData.TotalScrap, Shown));
    }

    static KTP_Notification.KTP_NotificationUI Layout() => new() { ShowTime = 3 };
}
