using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Sangar.Platform.Storage;

/// <summary>
/// The player's text files. Every failure is an <see cref="IOException"/> that says which file and why. Others may
/// write into the folder too, so nothing here follows a link that it finds, waits on a pipe, or reads without end.
/// </summary>
public static class DataFolder
{
    /// <summary>Far above any record: the longest that the game writes is some tens of kilobytes.</summary>
    public const int MostBytes = 4 << 20;

    /// <summary>Text that is not UTF-8 is refused rather than mended, which would change it without a word.</summary>
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Many editors begin a file with it; the encoding's own preamble is empty, since none is written.</summary>
    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Files of this run that could not be read whole, by their paths. Each is kept aside before it is written over.
    /// </summary>
    static readonly HashSet<string> unread = [];

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Reads a plain file of the folder, and nothing else that may stand under its name.</summary>
    public static string Read(string name) =>
        Attempt("read", name, path => Unmarked(path, ReadPlainFile(path)), onFailure: Mark);

    /// <summary>
    /// Says that a file which was read could not be used whole, so that it is kept aside before it is written over.
    /// </summary>
    public static void Doubt(string name) => Mark(PathOf(name));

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
                KeepUnreadAside(name, path);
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
    public static string KeepAside(string name) => Attempt("keep aside", name, MoveAside);

    /// <summary>A new run may find the files mended, or others in their place.</summary>
    internal static void Forget() => unread.Clear();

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

    /// <summary>What the player had is moved, not copied: a link or a pipe is kept as it is, and nothing is read.</summary>
    static void KeepUnreadAside(string name, string path)
    {
        if (!unread.Contains(path))
            return;
        if (!Path.Exists(path))
        {
            unread.Remove(path);
            return;
        }
        string aside;
        try
        {
            aside = MoveAside(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"it could not be read, nor kept aside, so it is not written over: {error.Message}");
        }
        Log.Warning($"\"{name}\" could not be read whole, and is kept as \"{aside}\" before it is written anew.");
    }

    /// <summary>Moves the file to a name of its own beside it, overwriting nothing.</summary>
    static string MoveAside(string path)
    {
        string aside = UnusedPathBeside(path, "unread");
        File.Move(path, aside, overwrite: false);
        unread.Remove(path);
        return aside;
    }

    static void Mark(string path) => unread.Add(path);

    static string Unmarked(string path, string text)
    {
        unread.Remove(path);
        return text;
    }

    static string ReadPlainFile(string path)
    {
        if (OperatingSystem.IsLinux())
            return ReadOpenFile(path);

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
        return TextOf(file.SafeFileHandle, found.Length);
    }

    /// <summary>Opens the name once and reads what was opened, so nothing can be swapped in between.</summary>
    static string ReadOpenFile(string path)
    {
        (SafeFileHandle file, long length) = LinuxPlainFile.Open(path, MostBytes);
        using (file)
            return TextOf(file, length);
    }

    /// <summary>One byte more than the file said it held is asked for, to tell a file that grows.</summary>
    static string TextOf(SafeFileHandle file, long length)
    {
        byte[] bytes = new byte[length + 1];
        int count = 0;
        for (int read; count < bytes.Length && (read = RandomAccess.Read(file, bytes.AsSpan(count), count)) > 0; )
            count += read;
        if (count == bytes.Length)
            throw new IOException("it grew while it was read.");
        ReadOnlySpan<byte> text = bytes.AsSpan(0, count);
        try
        {
            return Utf8.GetString(text.StartsWith(ByteOrderMark) ? text[ByteOrderMark.Length..] : text);
        }
        catch (DecoderFallbackException)
        {
            throw new IOException("it is not UTF-8 text.");
        }
    }

    static string Attempt(string verb, string name, Func<string, string> work, Action<string>? onFailure = null)
    {
        string path = PathOf(name);
        try
        {
            return work(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (error is not FileNotFoundException)
                onFailure?.Invoke(path);
            throw new IOException($"Could not {verb} \"{name}\": {error.Message}", error);
        }
    }
}
