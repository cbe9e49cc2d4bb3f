namespace Sangar.Game.Services;

/// <summary>Shows adverts that pay for being watched: when asked to, and from the button on its own object.</summary>
public sealed class Advert_RewardAd : Component
{
    /// <summary>Raised for each reward of an advert that its own button started.</summary>
    public SceneEvent RewardEvent = new();

    /// <summary>An advert that the player closes early runs neither action.</summary>
    public static void ShowVideo(Action? RewardAction, Action? FailedAction) =>
        new AdvertChain(
            new AdvertRequest(AdvertKind.Rewarded, AdvertSettings.RewardZoneID),
            (id, onError) => OnlineServices.Adverts.ShowRewarded(id, () => RewardAction?.Invoke(), onError),
            FailedAction
        ).Start();

    protected override void Start() =>
        Owner.Get<PushButton>()?.OnClick.Listen(() => ShowVideo(Rewarded, FailedAction: null));

    void Rewarded()
    {
        if (this.Exists())
            RewardEvent.Raise();
    }
}
