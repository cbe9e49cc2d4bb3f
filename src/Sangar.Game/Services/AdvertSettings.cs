namespace Sangar.Game.Services;

/// <summary>What all the advert components share: the key, the zones and the retry budget.</summary>
public static class AdvertSettings
{
    /// <summary>The repeats that a chain may make of a failed request, and again of a failed show.</summary>
    public const int MaxTryingCount = 5;

    public static string ADVERT_KEY => OnlineServices.Settings.AdvertKey;
    public static string StandardBannerZoneID => OnlineServices.Settings.StandardBannerZoneID;
    public static string RewardZoneID => OnlineServices.Settings.RewardZoneID;
    public static string NativeBannerZoneID => OnlineServices.Settings.NativeBannerZoneID;
    public static string InterstitialZoneID => OnlineServices.Settings.InterstitialZoneID;

    /// <summary>Runs the action on the next turn of the main thread's queue.</summary>
    public static void TryAgain(Action action) => MainThread.Post(action);
}
