namespace Sangar.Game.Services;

/// <summary>Fills a panel of the game's own interface with an advert, and a little later offers to close it.</summary>
public sealed class Advert_BannerNative : Component
{
    /// <summary>Real seconds, so that it also passes while the game is paused.</summary>
    public float DelayForCLoseButton = 3;
    public SceneObject Pannel = null!;

    /// <summary>The scene hides it at first; nothing here hides it again.</summary>
    public PushButton CloseAdButton = null!;
    public Label adHeadLine = null!;
    public Label adDescripton = null!;
    public Label adButtonText = null!;
    public ImageBox adImage = null!;

    /// <summary>Shows a new advert each time that the component is switched on, not only the first.</summary>
    public bool FirstShow = true;

    public void ShowBanner() =>
        new AdvertChain(new AdvertRequest(AdvertKind.Native, AdvertSettings.NativeBannerZoneID), Show).Start();

    protected override void SwitchedOn()
    {
        if (FirstShow)
            ShowBanner();
    }

    protected override void Start() => CloseAdButton.OnClick.Listen(() => Pannel.Switch(false));

    void Show(string id, Action<string> onError)
    {
        if (this.Exists())
            OnlineServices.Adverts.ShowNative(id, host: this, Opened, onError);
    }

    void Opened(NativeAdvert advert)
    {
        if (!this.Exists() || !Pannel.Exists())
            return;
        Pannel.Switch(true);
        adHeadLine.Text = advert.Title;
        adButtonText.Text = advert.CallToAction;
        adDescripton.Text = advert.Description;
        adImage.Picture = advert.LandscapeImage;
        advert.Register(NativeAdvert.Part.Image, adImage.Owner);
        advert.Register(NativeAdvert.Part.Headline, adHeadLine.Owner);
        advert.Register(NativeAdvert.Part.CallToAction, adButtonText.Owner);
        advert.Register(NativeAdvert.Part.Body, adDescripton.Owner);
        MainThread.Start(OfferToClose);
    }

    async Task OfferToClose()
    {
        await MainThread.RealSeconds(DelayForCLoseButton);
        if (CloseAdButton.Exists())
            CloseAdButton.Owner.Switch(true);
    }
}
