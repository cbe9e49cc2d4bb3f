using Sangar.Game.Shell;

namespace Sangar.Game.Services;

/// <summary>
/// Fetches the constants that can be changed without a new build. Whatever goes wrong, the game goes on.
/// </summary>
public sealed class RemoteConfig : Component
{
    const string Separator = "(KTV_JsonData)";
    const string Marker = "(Constant_Values)";
    const string ConstantsFileName = "Changable Data";

    public string DataAddress = "";

    Routine? loading;

    public bool IsLoading => loading?.IsRunning == true;

    /// <summary>
    /// Writes the present constants into the data folder, as the text to publish at the address. Scenes are code, so
    /// there is no folder of assets to write into.
    /// </summary>
    [EditorCommand("CreateRemoteConfigFile")]
    public void CreateRemoteConfigFile() =>
        DataFolder.Write(
            "Remote Config.json",
            Separator + Marker + Records.ToJson(MainData.ConstantValues) + Separator
        );

    protected override void Start() => loading = StartRoutine(LoadDataFromInternet());

    IEnumerator<Wait> LoadDataFromInternet()
    {
        Task<WebAnswer> request = Web.Get(DataAddress);
        yield return Wait.Until(() => request.IsCompleted);
        if (!request.Result.Succeeded)
            yield break;
        foreach (string piece in request.Result.Text.Split(Separator))
            if (piece.StartsWith(Marker, StringComparison.Ordinal))
                Accept(piece.Replace(Marker, ""));
    }

    /// <summary>Meant: a constant that the text leaves out becomes zero.</summary>
    static void Accept(string json)
    {
        try
        {
            ChanbgableDataStruct constants = Records.FromJson<ChanbgableDataStruct>(json);

            // The name chooses the file that is written, and a download must not choose the player's saves.
            if (constants.SaveName != ConstantsFileName)
                constants.SaveName = "";
            MainData.ConstantValues = constants;
            constants.Save();
            Log.Info("Remote Config Loaded Successfully");
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // A bad piece is passed over in silence, and the next is tried.
        }
    }
}
