namespace Sangar.Game.Services;

/// <summary>Sees that the advert provider is initialised before anything is asked of it.</summary>
public sealed class Advert_Initilizer : Component
{
    static bool Initilized;

#pragma warning disable CS0169 // Nothing reads this.
    int curtryingcount;
#pragma warning restore CS0169

    /// <summary>
    /// Succeeds at once when the provider is ready. Otherwise it probes the connection first, then succeeds without
    /// waiting for the provider's answer: a request that comes too early fails, and its chain repeats it.
    /// </summary>
    public static void Initilize(Action? successaction, Action? failedaction)
    {
        if (Initilized)
            successaction?.Invoke();
        else
            ApplicationOptions.CheckInternetConnection(Connected, failedaction, OnlineServices.Settings.ProbeAddress);

        void Connected()
        {
            OnlineServices.Adverts.Initialise(AdvertSettings.ADVERT_KEY, onSuccess: _ => Initilized = true);
            OnlineServices.Adverts.SetConsent(true);
            successaction?.Invoke();
        }
    }

    /// <summary>For a provider that is new.</summary>
    internal static void Forget() => Initilized = false;

    protected override void Start() => Initilize(successaction: null, failedaction: null);
}
