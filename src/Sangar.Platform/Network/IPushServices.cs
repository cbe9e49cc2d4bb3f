namespace Sangar.Platform.Network;

/// <summary>Push notifications, analytics, and the system's permission to notify. The tasks fail by throwing.</summary>
public interface IPushServices
{
    Task Initialise();

    bool HasPermission(string permission);

    /// <summary>Asks the player, and does not wait for the answer.</summary>
    void RequestPermission(string permission);

    void StartAnalytics();

    void AddMessageHandler(Action<IReadOnlyDictionary<string, object>> handler);

    /// <summary>Registers the device for push notifications, and gives its token.</summary>
    Task<string> Register();
}
