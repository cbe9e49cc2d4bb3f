using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Sangar.Platform.Storage;

/// <summary>
/// Opens a stored file once, in a way that can neither wait on a pipe nor follow a link, and then asks the open file,
/// not its name, what it is. Looking at the name first and opening it after leaves a moment in which another process
/// can put a pipe there, and the open would then wait in the kernel for a writer that never comes.
/// </summary>
/// <remarks>These are calls into the system's C library, not a native library that the game carries.</remarks>
static class LinuxPlainFile
{
    const int ReadOnly = 0;
    const int NoWait = 0x800;
    const int ClosedOnExec = 0x80000;
    const int LoopOfLinks = 40;

    /// <summary>Its place in the flags differs between the kernel's own layouts.</summary>
    static readonly int NoFollowing = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le => 0x8000,
        _ => 0x20000,
    };

    // The extended status of a file has one layout on every architecture, unlike the older one.
    const int EmptyPath = 0x1000;
    const uint WantsType = 0x1;
    const uint WantsSize = 0x200;
    const int StatusBytes = 256;
    const int ModeOffset = 28;
    const int SizeOffset = 40;
    const int TypeBits = 0xF000;
    const int PlainType = 0x8000;

    /// <summary>The file, open for reading, with its length in bytes, which is at most <paramref name="mostBytes"/>.</summary>
    public static (SafeFileHandle File, long Length) Open(string path, long mostBytes)
    {
        int descriptor = OpenFile(path, ReadOnly | NoWait | NoFollowing | ClosedOnExec);
        if (descriptor < 0)
            throw Failure(Marshal.GetLastPInvokeError());
        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            (int mode, long length) = StatusOf(file);
            if ((mode & TypeBits) != PlainType)
                throw new IOException("it is not a plain file, and only plain files are read.");
            if (length == 0)
                throw new IOException("it is empty.");
            if (length > mostBytes)
                throw new IOException($"it is longer than {mostBytes} bytes, which no record is.");
            return (file, length);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    static (int Mode, long Length) StatusOf(SafeFileHandle file)
    {
        Span<byte> status = stackalloc byte[StatusBytes];
        if (FileStatus(file, "", EmptyPath, WantsType | WantsSize, ref MemoryMarshal.GetReference(status)) != 0)
            throw Failure(Marshal.GetLastPInvokeError());
        return (
            BitConverter.ToUInt16(status[ModeOffset..]),
            (long)Math.Min(BitConverter.ToUInt64(status[SizeOffset..]), long.MaxValue)
        );
    }

    static IOException Failure(int error) =>
        error == LoopOfLinks
            ? new IOException("it is a link, and only plain files are read.")
            : new IOException($"{Marshal.GetPInvokeErrorMessage(error)}.");

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenFile(string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int FileStatus(SafeFileHandle file, string path, int flags, uint mask, ref byte status);
}
