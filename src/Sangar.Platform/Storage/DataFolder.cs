using System.Security.Cryptography;
using System.Text;

namespace Sangar.Platform.Storage;

/// <summary>
/// The player's text files. Every failure is an <see cref="IOException"/> that says which file and why. Others may
/// write into the folder too, so nothing here follows a link that it finds, waits on a pipe, or reads without end.
/// </summary>
public static class DataFolder
{
    /// <summary>Far above any record: the longest that the game writes is some tens of kilobytes.</summary>
    public const int MostBytes = 4 << 20;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Reads a plain file of the folder, and nothing else that may stand under its name.</summary>
    public static string Read(string name) => Attempt("read", name, ReadPlainFile);

    /// <summary>
    /// Writes a draft beside the file, flushes, then renames: a save that is cut off leaves the old text whole. The
    /// draft is made anew under a name that nobody can foresee, so nothing that was put in its way is written through.
    /// </summary>
    public static void Write(string name, string text) =>
        Attempt(
            "write",
            name,
            path =>
            {
                Directory.CreateDirectory(Stage.Current.Setup.DataFolder);
                string draft = UnusedPathBeside(path, "new");
                var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                try
                {
                    using (file)
                    {
                        file.Write(Utf8.GetBytes(text));
                        file.Flush(flushToDisk: true);
                    }
                    File.Move(draft, path, overwrite: true);
                }
                catch
                {
                    File.Delete(draft);
                    throw;
                }
                return path;
            }
        );

    /// <summary>
    /// Moves a file that could not be read out of the way of the next write, under a name of its own.
    /// </summary>
    /// <returns>The path that it is kept at, for the player to be told.</returns>
    public static string KeepAside(string name) =>
        Attempt(
            "keep aside",
            name,
            path =>
            {
                string aside = UnusedPathBeside(path, "unread");
                File.Move(path, aside, overwrite: false);
                return aside;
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

    /// <summary>Random, so that nobody can have put anything there before it is made.</summary>
    static string UnusedPathBeside(string path, string ending) =>
        $"{path}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(8))}.{ending}";

    static string ReadPlainFile(string path)
    {
        // A pipe, a socket and a device each report no length, so a file that has one and is no link is plain; an
        // empty file holds no record either. Should another file be put here before it is opened, the cap still holds.
        var found = new FileInfo(path);
        if (found.LinkTarget is not null)
            throw new IOException("it is a link, and only plain files are read.");
        if (found.Length == 0)
            throw new IOException("it is empty, or not a plain file.");
        if (found.Length > MostBytes)
            throw new IOException($"it is longer than {MostBytes} bytes, which no record is.");

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        byte[] bytes = new byte[found.Length + 1];
        int count = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (count == bytes.Length)
            throw new IOException("it grew while it was read.");
        ReadOnlySpan<byte> text = bytes.AsSpan(0, count);
        return Utf8.GetString(text.StartsWith(Utf8.Preamble) ? text[Utf8.Preamble.Length..] : text);
    }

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
