namespace Sangar.Platform.Network;

/// <summary>
/// The built-in push and analytics services. They answer in a real service's order and on a later frame, but collect
/// nothing, send nothing and never receive a message.
/// </summary>
public sealed class SilentPushServices : IPushServices
{
    readonly HashSet<string> permissions = [];
    bool isInitialised;

    public async Task Initialise()
    {
        await Task.Yield();
        isInitialised = true;
    }

    public bool HasPermission(string permission) => permissions.Contains(permission);

    /// <summary>A desktop has no such prompt, and nothing will be shown, so it is granted without asking.</summary>
    public void RequestPermission(string permission) => MainThread.Post(() => permissions.Add(permission));

    public void StartAnalytics() => RequireInitialised();

    public void AddMessageHandler(Action<IReadOnlyDictionary<string, object>> handler) => RequireInitialised();

    public async Task<string> Register()
    {
        RequireInitialised();
        await Task.Yield();
        return "offline";
    }

    void RequireInitialised()
    {
        if (!isInitialised)
            throw new InvalidOperationException("The online services have not been initialised.");
    }
}
