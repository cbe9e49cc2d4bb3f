namespace Sangar.Platform.Audio;

/// <summary>
/// Plays sounds from its object's place. It keeps only the state; the host reads it and makes the noise.
/// </summary>
public sealed class Speaker : Component
{
    public SoundClip? Clip;
    public bool Loops;
    public bool PlaysWhenSwitchedOn;

    /// <summary>0 is heard the same everywhere; 1 is panned and fades with distance.</summary>
    public float Spatial;

    /// <summary>Metres within which it is at full volume, and beyond which it is silent.</summary>
    public float MinDistance = 1;
    public float MaxDistance = 100;

    [NotCopied]
    double? startedAt;

    public float Volume
    {
        get;
        set => field = Scalar.ClampUnit(value);
    } = 1;

    public bool IsPlaying =>
        Clip is not null && startedAt is { } start && (Loops || Clock.RealNow < start + Clip.Seconds);

    /// <summary>Counts the calls of <see cref="Play"/>, so that the host can tell a restart.</summary>
    public int Plays { get; private set; }

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (!IsLive)
            return;
        startedAt = Clock.RealNow;
        Plays++;
    }

    public void Stop() => startedAt = null;

    /// <summary>Plays a sound to its end, over anything else. An absent clip is silence.</summary>
    public void PlayOnce(SoundClip? clip)
    {
        if (clip is not null && IsLive)
            Owner.Stage!.Fire(this, clip);
    }

    protected override void SwitchedOn()
    {
        if (PlaysWhenSwitchedOn)
            Play();
    }

    protected override void SwitchedOff() => Stop();
}
