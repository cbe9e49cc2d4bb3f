namespace Sangar.Game.Shell;

/// <summary>The scene's popups, shown one after another.</summary>
public sealed class KTP_Notification : Component
{
    /// <summary>The layouts, by a message's type.</summary>
    public List<KTP_NotificationUI> Notifications = [];

    /// <summary>The head is the popup on screen.</summary>
    readonly List<KTP_Notification_Message> CurrentNotifications = [];
    bool Showing;

    /// <summary>
    /// Shows the queue. Switching the object off ends it; when the object comes back, the popup that was up is shown
    /// again from its start, and the queue goes on.
    /// </summary>
    Routine? display;

    public static void Notif(KTP_Notification_Message Message)
    {
        if (World.First<KTP_Notification>() is { } manager)
            manager.Notice(Message);
        else
            Log.Error($"The scene has nothing to show the popup \"{Message.Title}\" with.");
    }

    public void Notice(KTP_Notification_Message Message)
    {
        if (Message.Type < 0 || Message.Type >= Notifications.Count)
        {
            Log.Error($"There is no popup layout {Message.Type} for \"{Message.Title}\".", this);
            return;
        }
        CurrentNotifications.Add(Message);
        ShowUnlessShowing();
    }

    protected override void SwitchedOn() => ShowUnlessShowing();

    void ShowUnlessShowing()
    {
        // Showing is no guide here: it is already false while a cancel action runs, though the routine lives on.
        if (CurrentNotifications.Count > 0 && display is not { IsRunning: true })
            display = StartRoutine(ShowQueue());
    }

    IEnumerator<Wait> ShowQueue()
    {
        while (CurrentNotifications is [var message, ..])
        {
            KTP_NotificationUI layout = Notifications[message.Type];
            Show(message, layout);
            yield return layout.CancelButton is null
                ? Wait.Seconds(message.ShowTime == 0 ? layout.ShowTime : message.ShowTime)
                : Wait.Until(() => !Showing);
            layout.UI_obj.Switch(false);
            CurrentNotifications.RemoveAt(0);
            Showing = false;
        }
    }

    void Show(KTP_Notification_Message message, KTP_NotificationUI layout)
    {
        Showing = true;
        layout.UI_obj.Switch(true);
        layout.TitleText?.Text = message.Title;
        layout.DescriptionText?.Text = message.Description;
        layout.IconSprite?.Picture = message.Icon;
        Rebind(layout.OkayButton, message.OnOkay);
        Rebind(layout.CancelButton, () => layout.UI_obj.Switch(false), () => Showing = false, message.OnCancel);
    }

    static void Rebind(PushButton? button, params ReadOnlySpan<Action?> actions)
    {
        button?.OnClick.RemoveAddedListeners();
        foreach (Action? action in actions)
            if (action is not null)
                button?.OnClick.Listen(action);
    }

    /// <summary>One look of a popup.</summary>
    public sealed class KTP_NotificationUI
    {
        /// <summary>Seconds, for a message that gives none.</summary>
        public float ShowTime;
        public SceneObject UI_obj = null!;
        public ImageBox? IconSprite;
        public Label? TitleText;
        public Label? DescriptionText;

        /// <summary>Runs the okay action, and leaves the popup up.</summary>
        public PushButton? OkayButton;

        /// <summary>With one, the popup stays until it is pressed.</summary>
        public PushButton? CancelButton;

        // Nothing reads these.
        public string NotificationName = "";
        public SoundClip? NotifSound;
    }
}
