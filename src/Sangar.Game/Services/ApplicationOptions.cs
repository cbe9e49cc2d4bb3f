namespace Sangar.Game.Services;

/// <summary>The program's dealings with the system around it: the connection, the browser, and quitting.</summary>
public sealed class ApplicationOptions : Component
{
    /// <summary>Fetches the address, and on a later frame runs exactly one of the two actions.</summary>
    public static void CheckInternetConnection(Action? Success, Action? Failed, string Address) =>
        MainThread.Start(async () =>
        {
            WebAnswer answer = await Web.Reach(Address)
                .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
            (answer.Succeeded ? Success : Failed)?.Invoke();
        });

    public void OpenUrl(string url) => Web.OpenInBrowser(url);

    public void ExitGame() => World.Quit();
}
