namespace Sangar.Game.Shell;

/// <summary>Makes the button on its object replace the checkpoint with the starting one, and go there.</summary>
public sealed class NewGameButton : Component
{
    public SaveData NewGameData = new();

    protected override void Start() => Owner.Require<PushButton>().OnClick.Listen(Begin);

    void Begin()
    {
        try
        {
            JsonSaveSystem.SaveData(SaveData.FileName, NewGameData);
        }
        catch (IOException error)
        {
            // A game that cannot be saved can still be played.
            Log.Error(error, this);
        }
        LoadingScene.LoadScene(NewGameData.CurrentScene);
    }
}
