namespace Sangar.Game.Shell;

/// <summary>
/// Plays a scene's music on the speakers of its object and those below, cross-fading from track to track.
/// </summary>
public sealed class BackgroundMusicController : Component
{
    public List<SoundClip> MusicClips = [];

    /// <summary>Volume a second of game time.</summary>
    public float FadeSpeed;
    public float TargetVolume = 1;

    /// <summary>Start the track <see cref="DebugMsuicIndex"/> when the scene starts.</summary>
    public bool FirstStart;
    public bool IsPlaying;
    public int DebugMsuicIndex;
    public int CurrentMusicIndex;

    List<Speaker> AudioSources = [];

    /// <summary>The new track needs an idle speaker; with none, the old one only fades out.</summary>
    public void StartMsuic(int musicindex)
    {
        if (musicindex < 0 || musicindex >= MusicClips.Count)
        {
            Log.Error($"There is no music track {musicindex}.", this);
            return;
        }
        Speaker? idle = AudioSources.Find(source => !source.IsPlaying);
        IsPlaying = true;
        CurrentMusicIndex = musicindex;
        FadeAllOut();
        if (idle is not null)
            StartRoutine(FadeIn(idle, MusicClips[musicindex]));
    }

    [EditorCommand("Stop")]
    public void StopMusic()
    {
        IsPlaying = false;
        FadeAllOut();
    }

    public void SetVolume(float volume)
    {
        TargetVolume = volume;
        foreach (Speaker source in AudioSources)
            source.Volume = volume;
    }

    [EditorCommand("Start")]
    public void test() => StartMsuic(DebugMsuicIndex);

    protected override void Start()
    {
        AudioSources = Owner.AllBelow<Speaker>();
        foreach (Speaker source in AudioSources)
        {
            source.Stop();
            source.Loops = true;
            source.Volume = 0;
            source.PlaysWhenSwitchedOn = false;
        }
        if (FirstStart)
            StartMsuic(DebugMsuicIndex);

        // This comes last, so the first track is heard at once, without a fade.
        SetVolume(SettingsUI.SettingData.MusicSound);
    }

    void FadeAllOut()
    {
        StopAllRoutines();
        foreach (Speaker source in AudioSources)
            if (source.IsPlaying)
                StartRoutine(FadeOut(source));
    }

    IEnumerator<Wait> FadeIn(Speaker source, SoundClip clip)
    {
        source.Volume = 0;
        source.Clip = clip;
        source.Play();
        while (source.Volume < TargetVolume)
        {
            source.Volume += FadeSpeed * Clock.Delta;
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator<Wait> FadeOut(Speaker source)
    {
        while (source.Volume > 0)
        {
            source.Volume -= FadeSpeed * Clock.Delta;
            yield return Wait.EndOfFrame;
        }
        source.Stop();
    }
}
