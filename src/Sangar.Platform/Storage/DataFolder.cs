using System.Text;

namespace Sangar.Platform.Storage;

/// <summary>
/// The player's text files. Every failure is an <see cref="IOException"/> that says which file and why.
/// </summary>
public static class DataFolder
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static string Read(string name) => Attempt("read", name, path => File.ReadAllText(path, Utf8));

    /// <summary>
    /// Writes beside the file, flushes, then renames: a save that is cut off leaves the old text whole.
    /// </summary>
    public static void Write(string name, string text) =>
        Attempt(
            "write",
            name,
            path =>
            {
                Directory.CreateDirectory(Stage.Current.Setup.DataFolder);
                string draft = path + ".new";
                using (FileStream file = File.Create(draft))
                {
                    file.Write(Utf8.GetBytes(text));
                    file.Flush(flushToDisk: true);
                }
                File.Move(draft, path, overwrite: true);
                return path;
            }
        );

    public static void Delete(string name) =>
        Attempt(
            "delete",
            name,
            path =>
            {
                if (File.Exists(path))
                    File.Delete(path);
                return path;
            }
        );

    static string PathOf(string name) =>
        string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.AsSpan().ContainsAny("/\\:\0")
            ? throw new IOException($"\"{name}\" is not a plain file name.")
            : Path.Combine(Stage.Current.Setup.DataFolder, name);

    static string Attempt(string verb, string name, Func<string, string> work)
    {
        string path = PathOf(name);
        try
        {
            return work(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not {verb} \"{name}\": {error.Message}", error);
        }
    }
}
