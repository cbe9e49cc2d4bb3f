namespace Sangar.Game.Shell;

/// <summary>
/// Makes the button on its object lead to the checkpoint's scene, or dims its text when there is none.
/// </summary>
public sealed class ContinueButton : Component
{
    const float DimmedAlpha = 0.1f;

    protected override void Start()
    {
        if (SavedScene() is { } scene)
            Owner.Require<PushButton>().OnClick.Listen(() => Continue(scene));
        else
            Owner.Require<Label>().Alpha = DimmedAlpha;
    }

    /// <summary>A record that names no level leaves the menu where it is, and remembers nothing of the name.</summary>
    void Continue(string scene)
    {
        if (!World.HasScene(scene) || scene == MainData.LoadingSceneName)
        {
            Log.Error($"The checkpoint names no level to go on in, but \"{scene}\".", this);
            return;
        }
        Clock.Scale = 1;
        LoadingScene.LoadScene(scene);
    }

    string? SavedScene()
    {
        try
        {
            return JsonSaveSystem.DataExist(SaveData.FileName)
                ? JsonSaveSystem.LoadData<SaveData>(SaveData.FileName).CurrentScene
                : null;
        }
        catch (IOException error)
        {
            Log.Error(error, this);
            return null;
        }
    }
}
