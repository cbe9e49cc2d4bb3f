namespace Sangar.Game.Services;

/// <summary>The settings and providers that this run of the game goes online with.</summary>
public static class OnlineServices
{
    public static ServiceSettings Settings { get; private set; } = new();
    public static IAdvertProvider Adverts { get; private set; } = null!;
    public static IPushServices Push { get; private set; } = null!;

    /// <summary>Called once, as the stage is set up.</summary>
    public static void Install(ServiceSettings settings, IAdvertProvider adverts, IPushServices push)
    {
        (Settings, Adverts, Push) = (settings, adverts, push);
        Advert_Initilizer.Forget();
    }
}
