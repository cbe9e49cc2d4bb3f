namespace Sangar.Game.Services;

/// <summary>Shows full-screen adverts that pay nothing: when asked to, and from the button on its own object.</summary>
public sealed class Advert_InterstitialAd : Component
{
    public bool ShowAdOnStart;

    public static void ShowVideo() =>
        new AdvertChain(
            new AdvertRequest(AdvertKind.Interstitial, AdvertSettings.InterstitialZoneID),
            OnlineServices.Adverts.ShowInterstitial
        ).Start();

    protected override void Start()
    {
        Owner.Get<PushButton>()?.OnClick.Listen(ShowVideo);
        if (ShowAdOnStart)
            ShowVideo();
    }
}
