namespace Sangar.Game.Shell;

/// <summary>
/// Keeps each record as one JSON file in the data folder, named as the record is. A file that cannot be used is an
/// <see cref="IOException"/> to the caller, and stays as it was until the record is saved, which first keeps it aside.
/// </summary>
public static class JsonSaveSystem
{
    public static void SaveData(string Path, object Script)
    {
        try
        {
            DataFolder.Write(Path, Records.ToJson(Script));
        }
        catch (InvalidDataException error)
        {
            throw new IOException($"Could not write \"{Path}\": {error.Message}", error);
        }
    }

    public static T LoadData<T>(string Path) => Loaded(Path, Records.FromJson<T>);

    /// <summary>
    /// For a record whose fields each stand on their own: a field that does not fit takes its value in
    /// <paramref name="fallback"/>, and its key is given to <paramref name="misfit"/>. The others keep the file's, and
    /// the file is kept aside before it is saved over, since it holds something that the record could not.
    /// </summary>
    public static T LoadData<T>(string Path, T fallback, Action<string> misfit) =>
        Loaded(
            Path,
            text =>
                Records.FromJson(
                    text,
                    fallback,
                    key =>
                    {
                        DataFolder.Doubt(Path);
                        misfit(key);
                    }
                )
        );

    static T Loaded<T>(string Path, Func<string, T> parse)
    {
        try
        {
            return parse(DataFolder.Read(Path));
        }
        catch (InvalidDataException error)
        {
            DataFolder.Doubt(Path);
            throw new IOException($"Could not read \"{Path}\": {error.Message}", error);
        }
    }

    public static bool DataExist(string Path) => DataFolder.Exists(Path);

    public static void DeleteData(string Path) => DataFolder.Delete(Path);
}
