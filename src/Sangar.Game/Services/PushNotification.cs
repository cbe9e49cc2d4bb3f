namespace Sangar.Game.Services;

/// <summary>Starts analytics and registers for push notifications. The game itself makes no use of either.</summary>
public sealed class PushNotification : Component
{
    const string Permission = "android.permission.POST_NOTIFICATIONS";

    protected override void Start() => MainThread.Start(() => StartUp(OnlineServices.Push));

    static async Task StartUp(IPushServices services)
    {
        await services.Initialise();
        if (!services.HasPermission(Permission))
            services.RequestPermission(Permission);
        services.StartAnalytics();
        try
        {
            services.AddMessageHandler(_ => { });
            await services.Register();
        }
        catch (Exception)
        {
            // Being offline is ordinary, and no reason to trouble the player or the log.
        }
    }
}
