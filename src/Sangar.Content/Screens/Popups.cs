/*
 * Builds a scene's two popup layouts under the given widget and hands them to one KTP_Notification
 * on that widget's object. Both layouts start hidden, and their texts are left empty for whoever
 * shows them. The toast has a show time, while the dialog has a button to cancel it instead. What
 * is added to the same widget later, such as the play screen's curtain, lies over both.
 */
using Sangar.Content.Texts;
using Sangar.Game.Shell;

namespace Sangar.Content.Screens;

/// <summary>A scene's popup manager and its layouts.</summary>
public static class Popups
{
    /// <summary>A line at the top of the window that goes by itself.</summary>
    public const int Toast = 0;

    /// <summary>A card that waits to be dismissed, so it also works while the clock stands.</summary>
    public const int Dialog = 1;

    const float ToastWidth = 380;
    const float ToastHeight = 52;

    /// <summary>In an upright window, below the objective in the top right corner in place of beside it.</summary>
    const float UprightDrop = 104;

    /// <summary>
    /// The order of the array matches the constants: Toast, 0, comes first and Dialog, 1, second.
    /// Change them together.
    /// </summary>
    public static void Add(Widget screen) =>
        screen.Owner.Add(new KTP_Notification { Notifications = [ToastLayout(screen), DialogLayout(screen)] });

    static KTP_Notification.KTP_NotificationUI ToastLayout(Widget screen)
    {
        Widget toast = screen
            .Panel("Toast", Place.At(Dock.Top, ToastWidth, ToastHeight, y: -Theme.Margin), Theme.Card)
            .OrUpright(Place.At(Dock.Top, ToastWidth, ToastHeight, y: -UprightDrop))
            .Entering(y: 30)
            .Hidden();
        toast.Image("Line", Place.Across(Dock.Bottom, height: 2), Shapes.FadeFromMiddle, Theme.Saffron);
        // The icon takes up 16 + 24 = 40 at the right, so the title keeps 46 clear there, and as
        // much at the left to stay centred on the plate.
        return new()
        {
            NotificationName = nameof(Toast),
            ShowTime = 3,
            UI_obj = toast.Owner,
            IconSprite = toast.Image("Icon", Place.Square(Dock.Right, size: 24, x: -16), picture: null, Theme.Saffron),
            TitleText = toast.Text(
                "Title",
                Place.Across(Dock.Centre, height: 48, left: 46, right: 46),
                size: 19,
                Theme.Sand,
                TextSide.Centre
            ),
        };
    }

    static KTP_Notification.KTP_NotificationUI DialogLayout(Widget screen)
    {
        // The shade is the layout's root, so hiding it hides the card too. It fills the window,
        // and its pointer panel covers what lies behind the card.
        Widget shade = screen.Image("Dialog", Widget.Filling(), Picture.Solid, Theme.Glass).Widget.Entering().Hidden();
        shade.Owner.Add<PointerPanel>();
        Widget card = shade.Panel("Card", Place.At(Dock.Centre, width: 520, height: 290), Theme.Night).Entering(y: -20);
        card.Image("Notice", Place.Square(Dock.Top, size: 44, y: -26), Icons.Notice, Theme.Saffron);
        // The column has no height and hangs 82 above the card's foot, so the button of 56 ends 26
        // above it. Its top is 208 below the card's top, just clear of the description, which ends
        // at 198.
        PushButton dismiss = card.Column(Dock.Bottom, x: 0, y: 82)
            .Button("Dismiss", ScreenTexts.Okay, Icons.Tick, isMain: true);
        dismiss.Key = Key.Escape;
        return new()
        {
            NotificationName = nameof(Dialog),
            UI_obj = shade.Owner,
            TitleText = card.Text(
                "Title",
                Place.At(Dock.Top, width: 420, height: 80, y: -84),
                size: 22,
                Theme.Sand,
                TextSide.Centre
            ),
            DescriptionText = card.Text(
                "Description",
                Place.At(Dock.Top, width: 460, height: 34, y: -164),
                size: 17,
                Theme.Dust,
                TextSide.Centre
            ),
            CancelButton = dismiss,
        };
    }
}
