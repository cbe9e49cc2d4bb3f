namespace Sangar.Game.Shell;

/// <summary>
/// Makes the button on its object lead to the checkpoint's scene, or dims its text when there is none to go on in.
/// </summary>
public sealed class ContinueButton : Component
{
    const float DimmedAlpha = 0.1f;

    protected override void Start()
    {
        if (SavedScene() is { } scene && IsLevel(scene))
            Owner.Require<PushButton>().OnClick.Listen(() => Continue(scene));
        else
            Owner.Require<Label>().Alpha = DimmedAlpha;
    }

    static void Continue(string scene)
    {
        Clock.Scale = 1;
        LoadingScene.LoadScene(scene);
    }

    /// <summary>A record that names no level leaves the menu where it is, and remembers nothing of the name.</summary>
    bool IsLevel(string scene)
    {
        if (LoadingScene.CanLoad(scene))
            return true;
        Log.Error($"The checkpoint names no level to go on in, but \"{scene}\".", this);
        return false;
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
