using Silk.NET.OpenAL;

namespace Sangar.Desktop.Sound;

/// <summary>Has clips made on other threads, so that no frame waits for one, and keeps them on the device.</summary>
sealed class ClipStore(AL al) : IDisposable
{
    readonly Dictionary<SoundClip, Task<short[]>> making = [];
    readonly Dictionary<SoundClip, uint> buffers = [];

    /// <summary>Has clips made ahead of need, one after another, so that the first shot is heard on time.</summary>
    public void Prepare(IEnumerable<SoundClip> clips)
    {
        Task previous = Task.CompletedTask;
        foreach (SoundClip clip in clips)
            previous = making[clip] = previous.ContinueWith(_ => Samples(clip), TaskScheduler.Default);
    }

    /// <summary>None while the clip is still being made.</summary>
    public uint? BufferOf(SoundClip clip)
    {
        if (buffers.TryGetValue(clip, out uint known))
            return known;
        Task<short[]> samples = making.GetValueOrDefault(clip) ?? Begin(clip);
        if (!samples.IsCompleted)
            return null;
        making.Remove(clip);
        uint buffer = buffers[clip] = al.GenBuffer();
        if (samples.Exception is { } failure)
            Log.Error($"The sound \"{clip.Name}\" could not be made: {failure.InnerException}");
        else
            al.BufferData(buffer, BufferFormat.Mono16, samples.Result, SoundClip.SampleRate);
        return buffer;
    }

    public void Dispose() => al.DeleteBuffers([.. buffers.Values]);

    static short[] Samples(SoundClip clip) =>
        Array.ConvertAll(clip.Generate(), sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue));

    Task<short[]> Begin(SoundClip clip) =>
        making[clip] = Task.Factory.StartNew(() => Samples(clip), TaskCreationOptions.LongRunning);
}
