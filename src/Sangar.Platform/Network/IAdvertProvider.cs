namespace Sangar.Platform.Network;

/// <summary>
/// Where adverts come from. An advert is requested, then shown by the response id that the request gave. Every callback
/// comes on the main thread, after the call that passed it has returned; those for errors are given the reason.
/// </summary>
public interface IAdvertProvider
{
    /// <param name="onSuccess">Is given the name of the network.</param>
    void Initialise(string key, Action<string> onSuccess);

    /// <summary>The player's data-protection consent.</summary>
    void SetConsent(bool isGiven);

    void Request(AdvertRequest request, Action<string> onResponse, Action<string> onError);

    void ShowRewarded(string responseId, Action onRewarded, Action<string> onError);

    void ShowInterstitial(string responseId, Action<string> onError);

    void ShowBanner(
        string responseId,
        BannerGravity horizontal,
        BannerGravity vertical,
        Action onOpened,
        Action<string> onError
    );

    /// <summary>Displays or hides the standard banner that was shown last, if there is one.</summary>
    void DisplayBanner(bool isDisplayed);

    void DestroyBanner(string responseId);

    /// <param name="host">The component for which the advert's image is loaded.</param>
    void ShowNative(string responseId, Component host, Action<NativeAdvert> onOpened, Action<string> onError);
}
