/*
 * Renders layered parts into one loop. Play and Drum go through AddPart, which stores a closure
 * and returns the same Tune for chaining. The function ToClip hands to SoundClip runs those
 * closures in order on one shared mix, so a malformed bar throws then, not when the part is added.
 */
using Sangar.Content.Sound.Synthesis;

namespace Sangar.Content.Sound.Composition;

/// <summary>A looping piece in 6/8 time: lines of <see cref="Notation"/>, each repeated to fill its bars.</summary>
sealed class Tune(Mode mode, float tonicHertz, float beatSeconds, int bars)
{
    /// <summary>Room for the last notes and their reverberation, which wrap round to the start.</summary>
    const float TailSeconds = 4;

    /// <summary>Players are never exactly on the beat.</summary>
    const float LoosenessSeconds = 0.007f;

    readonly List<Action<Signal>> parts = [];

    int Beats => bars * Notation.BeatsPerBar;

    float Seconds => Beats * beatSeconds;

    public Tune Play(Func<float, float, Signal> instrument, int octave, float gain, string line, int fromBar = 0) =>
        AddPart(
            line,
            fromBar,
            gain,
            note => instrument(tonicHertz * mode.Ratio(note.Step + octave * Mode.Degrees), note.Length * beatSeconds)
        );

    public Tune Drum(Func<char, Signal> drum, float gain, string line, int fromBar = 0) =>
        AddPart(line, fromBar, gain, note => drum(note.Sign[0]));

    public SoundClip ToClip(string name, float loudness, float wet) =>
        new(
            name,
            Seconds,
            () =>
            {
                Signal mix = Signal.Silence(Seconds + TailSeconds);
                foreach (Action<Signal> part in parts)
                    part(mix);
                // Reverb comes before Wrap so that its tail is folded into the loop's start as
                // well.
                return mix.Reverb(seconds: 2.4f, wet).HighPass(32).Wrap(Seconds).Drive(1.4f).Loudness(loudness).Samples;
            }
        );

    Tune AddPart(string line, int fromBar, float gain, Func<Notation.Note, Signal> sound)
    {
        // Read here, not inside the closure, where each part would see the final count and get the
        // same timing.
        int seed = parts.Count;
        parts.Add(mix => Perform(mix, line, fromBar, gain, sound, new Random(seed)));
        return this;
    }

    void Perform(Signal mix, string line, int fromBar, float gain, Func<Notation.Note, Signal> sound, Random player)
    {
        (List<Notation.Note> notes, int lineBeats) = Notation.Read(line);
        // Equal signs of equal length share one rendered sound.
        Dictionary<Notation.Note, Signal> sounds = notes
            .Select(note => note with { Start = 0 })
            .Distinct()
            .ToDictionary(note => note, sound);
        // An eight-bar line from bar 8 of 32 starts at beats 48, 96 and 144.
        for (int repeat = fromBar * Notation.BeatsPerBar; repeat < Beats; repeat += lineBeats)
        {
            foreach (Notation.Note note in notes.Where(note => repeat + note.Start < Beats))
            {
                // Beats 0 and 3 of a bar get full weight.
                float accent = note.Start % 3 == 0 ? 1 : 0.8f;
                float at = (repeat + note.Start) * beatSeconds + player.Between(0, LoosenessSeconds);
                mix.Add(sounds[note with { Start = 0 }], gain * accent * player.Between(0.88f, 1), at);
            }
        }
    }
}
