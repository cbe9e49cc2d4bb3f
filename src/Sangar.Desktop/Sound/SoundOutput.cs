using Sangar.Content.Sound;
using Silk.NET.OpenAL;

namespace Sangar.Desktop.Sound;

/// <summary>Makes the noise that the stage's speakers stand for. It only reads the scene.</summary>
public sealed class SoundOutput : IDisposable
{
    /// <summary>Beyond this many sounds at once, one more that is only played once would not be missed.</summary>
    const int MostVoices = 64;

    /// <summary>Real seconds after which a sound that is played once is better not heard than heard late.</summary>
    const double Patience = 0.3;

    readonly Stage stage;
    readonly SoundDevice device;
    readonly ClipStore clips;
    readonly List<Voice> voices = [];
    bool isPaused;

    SoundOutput(Stage stage, SoundDevice device)
    {
        (this.stage, this.device) = (stage, device);
        clips = new ClipStore(device.Al);
        clips.Prepare(Sounds.All());
        stage.SoundFired += PlayOnce;
    }

    /// <summary>How many OpenAL sources are held.</summary>
    public int Sources => voices.Count;

    AL Al => device.Al;

    /// <summary>None when the machine has no sound device: the game then plays silently.</summary>
    public static SoundOutput? Open(Stage stage) => SoundDevice.Open() is { } device ? new(stage, device) : null;

    /// <summary>Follows the speakers. Call it after each run of game frames.</summary>
    public void Update()
    {
        foreach (Speaker speaker in World.All<Speaker>())
            if (speaker.IsPlaying && !HasVoice(speaker))
                Add(speaker, speaker.Clip!, speaker.Plays);
        ViewCamera? ears = ViewCamera.Main;
        for (int i = voices.Count - 1; i >= 0; i--)
            if (IsOver(voices[i]))
            {
                Al.DeleteSource(voices[i].Source);
                voices.RemoveAt(i);
            }
            else
                voices[i] = Follow(voices[i], ears);
    }

    /// <summary>Holds every sound where it is, for as long as the game itself stands still.</summary>
    public void SetPaused(bool pauses)
    {
        if (isPaused == pauses)
            return;
        isPaused = pauses;
        foreach (Voice voice in voices)
            if (pauses)
                Al.SourcePause(voice.Source);
            else if (StateOf(voice) == SourceState.Paused)
                Al.SourcePlay(voice.Source);
    }

    public void Dispose()
    {
        stage.SoundFired -= PlayOnce;
        foreach (Voice voice in voices)
            Al.DeleteSource(voice.Source);
        clips.Dispose();
        device.Dispose();
    }

    void PlayOnce(Speaker speaker, SoundClip clip)
    {
        if (voices.Count < MostVoices && Hearing.Of(speaker, ViewCamera.Main).Gain > 0)
            Add(speaker, clip, play: null);
    }

    void Add(Speaker speaker, SoundClip clip, int? play) =>
        voices.Add(Follow(new Voice(Al.GenSource(), speaker, clip, play, Clock.RealNow), ViewCamera.Main));

    bool HasVoice(Speaker speaker)
    {
        foreach (Voice voice in voices)
            if (voice.Speaker == speaker && voice.IsSpeakersOwn)
                return true;
        return false;
    }

    bool IsOver(in Voice voice) =>
        voice.Play is not null ? !voice.IsSpeakersOwn
        : voice.HasBegun ? StateOf(voice) == SourceState.Stopped
        : Clock.RealNow > voice.AskedAt + Patience;

    /// <summary>A sound that outlasts its speaker goes on from where that was last heard.</summary>
    Voice Follow(Voice voice, ViewCamera? ears)
    {
        if (voice.Speaker.Exists())
        {
            (float gain, Vector3 direction) = Hearing.Of(voice.Speaker, ears);
            Al.SetSourceProperty(voice.Source, SourceFloat.Gain, gain);
            Al.SetSourceProperty(voice.Source, SourceVector3.Position, direction);
            Al.SetSourceProperty(voice.Source, SourceBoolean.Looping, voice.Play is not null && voice.Speaker.Loops);
        }
        if (voice.HasBegun || clips.BufferOf(voice.Clip) is not { } buffer)
            return voice;
        Al.SetSourceProperty(voice.Source, SourceInteger.Buffer, buffer);
        Al.SourcePlay(voice.Source);
        return voice with { HasBegun = true };
    }

    SourceState StateOf(in Voice voice)
    {
        Al.GetSourceProperty(voice.Source, GetSourceInteger.SourceState, out int state);
        return (SourceState)state;
    }

    /// <param name="Play">Which of its speaker's plays it is; none for a sound that is played once.</param>
    readonly record struct Voice(uint Source, Speaker Speaker, SoundClip Clip, int? Play, double AskedAt)
    {
        public bool HasBegun { get; init; }

        /// <summary>It is what its speaker is playing now.</summary>
        public bool IsSpeakersOwn => Speaker.IsPlaying && Speaker.Plays == Play && Speaker.Clip == Clip;
    }
}
