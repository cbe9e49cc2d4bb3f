namespace Sangar.Game.Shell;

/// <summary>What one popup says and does.</summary>
public sealed class KTP_Notification_Message
{
    /// <summary>The index of its layout in the scene's manager.</summary>
    public int Type;
    public Picture? Icon;
    public string Title = "";
    public string Description = "";

    /// <summary>Seconds that a popup without a cancel button stays; exactly 0 means its layout's.</summary>
    public float ShowTime;
    public Action? OnOkay;
    public Action? OnCancel;

    public KTP_Notification_Message() { }

    public KTP_Notification_Message(
        int type,
        float showTime,
        string title,
        string description,
        Picture? sprite,
        Action? onOkay,
        Action? onCancell
    )
    {
        (Type, ShowTime, Title, Description) = (type, showTime, title, description);
        (Icon, OnOkay, OnCancel) = (sprite, onOkay, onCancell);
    }
}
