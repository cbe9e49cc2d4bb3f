namespace Sangar.Game.Shell;

/// <summary>A popup set up in a scene, for scene events to post.</summary>
public sealed class KTP_NotificationWizard : Component
{
    public int Type;
    public Picture? Icon;
    public float Time;
    public string Title = "";
    public string Description = "";
    public SceneEvent OnOkay = new();
    public SceneEvent OnCancel = new();

    public void Notice() =>
        KTP_Notification.Notif(
            new KTP_Notification_Message(Type, Time, Title, Description, Icon, OnOkay.Raise, OnCancel.Raise)
        );
}
