using System.Runtime.InteropServices;

namespace Sangar.Desktop.Tests.Sound;

/// <summary>Has OpenAL write its output to a file in place of a device, and listens to that as it grows.</summary>
sealed class Recording
{
    /// <summary>Bytes: two channels of sixteen bits. The file's header is a whole number of these too.</summary>
    const int FrameSize = 4;
    const int HeaderRoom = 128;

    readonly string path;
    long start;

    /// <summary>OpenAL reads its settings once in a process, so there can be only one recording in it.</summary>
    public Recording(string folder)
    {
        path = Path.Combine(folder, "output.wav");
        string settings = Path.Combine(folder, "openal.conf");
        File.WriteAllText(
            settings,
            $"[general]\ndrivers=wave\nchannels=stereo\nsample-type=int16\n[wave]\nfile={path}\n"
        );
        NativeEnvironment.Set("ALSOFT_CONF", settings);
    }

    /// <summary>Leaves out of what follows all that was heard until now.</summary>
    public void Cue() => start = Math.Max(HeaderRoom, new FileInfo(path).Length / FrameSize * FrameSize);

    /// <summary>The loudest sample in each ear since the cue, where 1 is full scale.</summary>
    public (float Left, float Right) Peaks()
    {
        (int left, int right) = (0, 0);
        foreach ((short Left, short Right) frame in Frames())
            (left, right) = (Math.Max(left, Math.Abs((int)frame.Left)), Math.Max(right, Math.Abs((int)frame.Right)));
        return (left / 32768f, right / 32768f);
    }

    /// <summary>
    /// How often since the cue a wave was cut flat at full scale. The limiter lets a crest just touch full scale, and
    /// a deep one is so round that a few samples there are equal, so only a longer run counts.
    /// </summary>
    public int ClippedSamples()
    {
        const int RoundestCrest = 5;
        (int clipped, int run) = (0, 0);
        foreach ((short left, _) in Frames())
        {
            run = Math.Abs((int)left) >= short.MaxValue ? run + 1 : 0;
            if (run > RoundestCrest)
                clipped++;
        }
        return clipped;
    }

    (short Left, short Right)[] Frames()
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite) { Position = start };
        byte[] bytes = new byte[Math.Max(0, file.Length - start)];
        file.ReadExactly(bytes);
        return [.. MemoryMarshal.Cast<byte, (short, short)>(bytes)];
    }
}
