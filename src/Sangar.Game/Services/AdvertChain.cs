namespace Sangar.Game.Services;

/// <summary>
/// One attempt to put an advert of any kind on the screen: initialise, request, show, and repeat whichever of the last
/// two fails, once a frame, until the budget is spent. Nothing holds or cancels a chain, not even a change of scene.
/// </summary>
sealed class AdvertChain(AdvertRequest request, AdvertChain.ShowStep show, Action? FailedAction = null)
{
    /// <summary>Asks the provider to show an answer, and passes it the callback for an error.</summary>
    public delegate void ShowStep(string ResponseId, Action<string> onError);

    int CurrentTryingCount = AdvertSettings.MaxTryingCount;

    /// <summary>
    /// Is given the response id once, when the answer arrives, however often the show is then repeated.
    /// </summary>
    public Action<string>? OnAnswer { get; init; }

    public void Start() => Advert_Initilizer.Initilize(Request, FailedAction);

    void Request() => OnlineServices.Adverts.Request(request, Answered, onError: _ => Repeat(Request));

    void Answered(string ResponseId)
    {
        CurrentTryingCount = AdvertSettings.MaxTryingCount;
        Show(ResponseId);
        OnAnswer?.Invoke(ResponseId);
    }

    void Show(string ResponseId) => show(ResponseId, onError: _ => Repeat(() => Show(ResponseId)));

    void Repeat(Action step)
    {
        if (CurrentTryingCount <= 0)
        {
            FailedAction?.Invoke();
            return;
        }
        CurrentTryingCount--;
        AdvertSettings.TryAgain(step);
    }
}
