/*
 * Wraps the built-in advert provider so that a test can count attempts and make the first few
 * fail. Initialise, SetConsent, Request and ShowRewarded are noted in Calls in the order they
 * arrive, while the other calls pass straight through. The two constructor numbers are live
 * counters that each attempt lowers.
 */
using Sangar.Content.Adverts;

namespace Sangar.Game.Tests.Services;

/// <summary>
/// The built-in provider, made to fail so many requests and rewarded shows first. It notes the calls.
/// </summary>
sealed class FlakyProvider(int failedRequests = 0, int failedShows = 0) : IAdvertProvider
{
    readonly HouseAdvertProvider real = new();

    public List<string> Calls { get; } = [];

    public void Initialise(string key, Action<string> onSuccess)
    {
        Calls.Add("initialise");
        real.Initialise(key, onSuccess);
    }

    /// <summary>
    /// Noted only; the real provider is not told.
    /// </summary>
    public void SetConsent(bool isGiven) => Calls.Add($"consent {isGiven}");

    public void Request(AdvertRequest request, Action<string> onResponse, Action<string> onError)
    {
        Calls.Add("request");
        // The counter is compared before it is lowered: starting from 5, attempts see 5, 4, 3, 2,
        // 1 and fail, and the sixth sees 0 and passes unchanged. The real provider reports the
        // failure itself, through onError.
        real.Request(failedRequests-- > 0 ? request with { Zone = "" } : request, onResponse, onError);
    }

    public void ShowRewarded(string responseId, Action onRewarded, Action<string> onError)
    {
        Calls.Add("show");
        real.ShowRewarded(failedShows-- > 0 ? "" : responseId, onRewarded, onError);
    }

    public void ShowInterstitial(string responseId, Action<string> onError) =>
        real.ShowInterstitial(responseId, onError);

    public void ShowBanner(
        string responseId,
        BannerGravity horizontal,
        BannerGravity vertical,
        Action onOpened,
        Action<string> onError
    ) => real.ShowBanner(responseId, horizontal, vertical, onOpened, onError);

    public void DisplayBanner(bool isDisplayed) => real.DisplayBanner(isDisplayed);

    public void DestroyBanner(string responseId) => real.DestroyBanner(responseId);

    public void ShowNative(string responseId, Component host, Action<NativeAdvert> onOpened, Action<string> onError) =>
        real.ShowNative(responseId, host, onOpened, onError);
}
