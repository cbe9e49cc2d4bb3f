namespace Sangar.Game.Shell;

/// <summary>The one way from scene to scene: it waits a while, then opens the scene that was asked for.</summary>
public sealed class LoadingScene : Component
{
    const string TargetName = "Current Scene";
    const float WaitSeconds = 10;

    /// <summary>Fills as the wait passes.</summary>
    public ImageBox? ProgressBar;

    float WaitingTime = WaitSeconds;

    /// <summary>The scene that was last asked for.</summary>
    public static string Destination => Preferences.GetText(TargetName);

    /// <summary>Whether a change of scene can lead there: to any scene that exists, but the loading screen itself.</summary>
    public static bool CanLoad(string name) => World.HasScene(name) && name != MainData.LoadingSceneName;

    public static void LoadScene(string SceneName)
    {
        Preferences.Set(TargetName, SceneName);
        World.Open(MainData.LoadingSceneName);
    }

    protected override void Frame()
    {
        WaitingTime -= Clock.Delta;
        ProgressBar?.Fill = 1 - WaitingTime / WaitSeconds;
        if (WaitingTime <= 0)
            World.Open(Target());
    }

    static string Target()
    {
        string name = Destination;
        if (CanLoad(name))
            return name;
        Log.Error($"There is no scene to load called \"{name}\", so the menu opens.");
        return MainData.MainMenuSceneName;
    }
}
