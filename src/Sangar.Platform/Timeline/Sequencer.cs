namespace Sangar.Platform.Timeline;

/// <summary>Plays a timeline, in game time: tracks of clips that together make a cutscene.</summary>
public sealed class Sequencer : Component
{
    /// <summary>Seconds of slack, so that rounding never makes a clip begin or end a frame late.</summary>
    const double Slack = 1e-5;

    /// <summary>Plays when it starts: with its scene, or when its object is first switched on.</summary>
    public bool PlaysOnStart;

    readonly List<Track> tracks = [];

    /// <summary>None while stopped.</summary>
    [NotCopied]
    Cue[]? cues;

    [NotCopied]
    double time;

    [NotCopied]
    bool isPlaying;

    public IReadOnlyList<Track> Tracks => tracks;
    public bool IsPlaying => isPlaying;

    /// <summary>The end of the last clip of the tracks saved so far, in seconds.</summary>
    public float Duration => tracks.SelectMany(track => track.AllClips).Max(clip => (float?)clip.End) ?? 0;

    /// <summary>Saves a finished track into the timeline. Tracks take their steps in this order.</summary>
    public T Save<T>(T track)
        where T : Track
    {
        track.BeforeSave();
        if (!tracks.Contains(track))
            tracks.Add(track);
        return track;
    }

    /// <summary>Goes on after a pause, or else plays from the beginning.</summary>
    public void Play()
    {
        cues ??= [.. tracks.SelectMany(track => track.AllClips, (track, clip) => new Cue(this, track, clip))];
        isPlaying = true;
    }

    public void Pause()
    {
        isPlaying = false;
        PauseAll(cues);
    }

    public void Stop()
    {
        Cue[]? stopped = cues;
        (cues, time, isPlaying) = (null, 0, false);
        PauseAll(stopped);
    }

    protected override void Start()
    {
        if (PlaysOnStart)
            Play();
    }

    /// <summary>Leaving the scene in the middle of a cutscene must not set off what follows the cutscene.</summary>
    protected override void SwitchedOff()
    {
        if (!Stage.Current.IsClosingScene)
            Stop();
    }

    // Any step may pause, stop or replay this timeline, so each one is preceded by a look at whether it still plays.
    private protected override void Sequence()
    {
        if (cues is not { } playing)
            return;
        double now = time + Slack;
        bool isFinished = true;

        // Clips end before others begin, so that one that follows another directly leaves no blank frame.
        foreach (Cue cue in playing)
            if (!cue.IsOver(now))
                isFinished = false;
            else if (StillPlays(playing))
                cue.Pause();
        foreach (Cue cue in playing)
            if (StillPlays(playing) && cue.IsDue(now))
                cue.Step();

        if (!StillPlays(playing))
            return;
        time += Clock.Delta;
        if (isFinished)
            Stop();
    }

    bool StillPlays(Cue[] playing) => isPlaying && cues == playing;

    static void PauseAll(Cue[]? paused)
    {
        foreach (Cue cue in paused ?? [])
            cue.Pause();
    }
}
