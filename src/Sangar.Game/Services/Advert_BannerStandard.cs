namespace Sangar.Game.Services;

/// <summary>Keeps a small banner at the bottom of the screen while it is switched on.</summary>
public sealed class Advert_BannerStandard : Component
{
    /// <summary>That of the latest answer.</summary>
    string? ResponseId;
    bool ShowingAd;

    public void RequestStandardBanner() =>
        new AdvertChain(
            new AdvertRequest(AdvertKind.StandardBanner, AdvertSettings.StandardBannerZoneID, BannerSize.Size320By50),
            Show
        )
        {
            OnAnswer = id => ResponseId = id,
        }.Start();

    protected override void SwitchedOn() => Display(true);

    protected override void Start() => RequestStandardBanner();

    protected override void SwitchedOff() => Display(false);

    protected override void Destroyed()
    {
        ShowingAd = false;
        if (ResponseId is not null)
            OnlineServices.Adverts.DestroyBanner(ResponseId);
    }

    /// <summary>
    /// An answer that comes after the component has gone is dropped, since nothing could take it down.
    /// </summary>
    void Show(string id, Action<string> onError)
    {
        if (this.Exists())
            OnlineServices.Adverts.ShowBanner(id, BannerGravity.Bottom, BannerGravity.Bottom, Opened, onError);
    }

    void Opened()
    {
        if (this.Exists() && !ShowingAd)
            OnlineServices.Adverts.DisplayBanner(false);
    }

    void Display(bool isDisplayed)
    {
        ShowingAd = isDisplayed;
        OnlineServices.Adverts.DisplayBanner(isDisplayed);
    }
}
