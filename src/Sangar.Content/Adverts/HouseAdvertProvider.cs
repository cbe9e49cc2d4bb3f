/*
 * Answers requests with an id and later trades that id for a view. Request records the kind and
 * the advert in the answers table, and the Show methods go through Redeem, which takes the entry
 * out and hands the advert to the right display code. Rewarded adverts, interstitials and taps on
 * banners or native views all end in ShowFullScreen, whose queue keeps one such advert on the
 * screen at a time. Initialise must have succeeded before Request gives out ids.
 */
namespace Sangar.Content.Adverts;

/// <summary>
/// The built-in advert provider. It shows the house adverts in turn, in the game's own window, and needs no network.
/// It takes any key and any zone that is not empty.
/// </summary>
public sealed class HouseAdvertProvider : IAdvertProvider
{
    /// <summary>
    /// Keyed by response id. Answer adds an entry; Redeem and DestroyBanner take it out.
    /// </summary>
    readonly Dictionary<string, (AdvertKind Kind, HouseAdvert Advert)> answers = [];

    /// <summary>The head is on the screen. They take turns, so that one viewing never pays twice.</summary>
    readonly Queue<(HouseAdvert Advert, Action? OnRewarded)> fullScreen = [];
    (string Id, SceneObject Root)? banner;
    bool isInitialised;
    /// <summary>
    /// Serves as both the number in the next id and the place in the rotation, shared by all kinds.
    /// </summary>
    int answersGiven;

    /// <summary>
    /// An empty key is ignored: the flag keeps its value and onSuccess is not called.
    /// </summary>
    public void Initialise(string key, Action<string> onSuccess) =>
        MainThread.Post(() =>
        {
            if (key == "")
                return;
            isInitialised = true;
            onSuccess("House adverts");
        });

    /// <summary>Nothing is collected either way.</summary>
    public void SetConsent(bool isGiven) { }

    /// <summary>
    /// The checks are made when the posted action runs, not when Request is called.
    /// </summary>
    public void Request(AdvertRequest request, Action<string> onResponse, Action<string> onError) =>
        MainThread.Post(() =>
        {
            if (!isInitialised)
                onError("The provider has not been initialised.");
            else if (request.Zone == "")
                onError("The zone is empty.");
            else
                onResponse(Answer(request.Kind));
        });

    public void ShowRewarded(string responseId, Action onRewarded, Action<string> onError) =>
        Redeem(responseId, AdvertKind.Rewarded, onError, advert => ShowFullScreen(advert, onRewarded));

    public void ShowInterstitial(string responseId, Action<string> onError) =>
        Redeem(responseId, AdvertKind.Interstitial, onError, advert => ShowFullScreen(advert));

    public void ShowBanner(
        string responseId,
        BannerGravity horizontal,
        BannerGravity vertical,
        Action onOpened,
        Action<string> onError
    ) =>
        Redeem(
            responseId,
            AdvertKind.StandardBanner,
            onError,
            advert =>
            {
                // There is room for one banner, so the one before it must go before its root is
                // overwritten.
                banner?.Root.DestroyNow();
                // A tap needs no id of its own, so the same banner can open its advert again and
                // again, without a reward.
                banner = (responseId, AdvertViews.Banner(advert, onClick: () => ShowFullScreen(advert)));
                onOpened();
            }
        );

    public void DisplayBanner(bool isDisplayed) => banner?.Root.Switch(isDisplayed);

    public void DestroyBanner(string responseId)
    {
        // Forgetting the answer also means that a banner not yet shown under this id can no longer
        // be redeemed.
        answers.Remove(responseId);
        // With no banner the left side is null and differs from the id, so this also covers that
        // case. A banner shown under another id stays.
        if (banner?.Id != responseId)
            return;
        banner.Value.Root.DestroyNow();
        banner = null;
    }

    public void ShowNative(string responseId, Component host, Action<NativeAdvert> onOpened, Action<string> onError) =>
        Redeem(
            responseId,
            AdvertKind.Native,
            onError,
            advert =>
                onOpened(
                    new NativeAdvert(
                        advert.Name,
                        advert.Pitch,
                        CallToAction: "بیشتر ببین",
                        advert.Poster,
                        (_, view) => OpenOnTap(view, advert)
                    )
                )
        );

    string Answer(AdvertKind kind)
    {
        string id = FormattableString.Invariant($"house-{answersGiven}");
        // The increment comes after the id is formed: with three adverts, house-4 gets index 4 % 3
        // = 1.
        answers[id] = (kind, HouseAdvert.All[answersGiven++ % HouseAdvert.All.Count]);
        return id;
    }

    /// <summary>An answer can be shown once, and only as the kind that it was requested as.</summary>
    void Redeem(string responseId, AdvertKind kind, Action<string> onError, Action<HouseAdvert> show) =>
        MainThread.Post(() =>
        {
            // The entry is removed before its kind is compared, so a rewarded id passed to
            // ShowInterstitial ends in onError and is used up as well.
            if (answers.Remove(responseId, out var answer) && answer.Kind == kind)
                show(answer.Advert);
            else
                onError($"There is no {kind} advert \"{responseId}\" to show.");
        });

    void OpenOnTap(SceneObject view, HouseAdvert advert)
    {
        PushButton button = view.Get<PushButton>() ?? view.Add<PushButton>();
        // A view may be used for one advert after another; without this, a tap would also open the
        // earlier ones.
        button.OnClick.RemoveAddedListeners();
        button.OnClick.Listen(() => ShowFullScreen(advert));
    }

    void ShowFullScreen(HouseAdvert advert, Action? onRewarded = null)
    {
        fullScreen.Enqueue((advert, onRewarded));
        // A count of 1 means that nothing was showing. Otherwise the advert waits until ShowNext
        // reaches it.
        if (fullScreen.Count == 1)
            ShowHead();
    }

    void ShowHead()
    {
        // Only peeks: the head stays queued while it is visible, and that is how ShowFullScreen
        // knows that the screen is taken.
        if (fullScreen.TryPeek(out var head))
            AdvertViews.FullScreen(head.Advert, head.OnRewarded, onClosed: ShowNext);
    }

    void ShowNext()
    {
        // Runs when the head has been closed. It must leave the queue before ShowHead, or the same
        // advert would open again.
        fullScreen.Dequeue();
        ShowHead();
    }
}
