using Sangar.Content.Sound.Synthesis;
using static Sangar.Content.Sound.Synthesis.Sources;

namespace Sangar.Content.Sound.Composition;

/// <summary>The ensemble. A pitched instrument makes one note of a pitch and length; a drum makes one stroke.</summary>
static class Instruments
{
    /// <summary>Between the strokes with which a plucked instrument holds a long note.</summary>
    const float TremoloSeconds = 0.075f;

    const float LongNoteSeconds = 0.55f;

    /// <summary>A small lute, thin and nasal, plucked near the bridge with a fingernail.</summary>
    public static Signal Setar(float hertz, float seconds) =>
        Tremolo(Pluck(hertz, decay: 0.34f, place: 0.09f, brightness: 0.75f), seconds);

    /// <summary>
    /// A hammered dulcimer. The strings of each note are never quite in tune, which makes it shimmer.
    /// </summary>
    public static Signal Santur(float hertz, float seconds) =>
        Tremolo(
            Pluck(hertz * 0.9988f, decay: 0.5f, place: 0.13f, brightness: 0.7f)
                .Add(Pluck(hertz * 1.0014f, decay: 0.42f, place: 0.11f, brightness: 0.7f))
                .Peak(),
            seconds
        );

    /// <summary>A large, round-toned lute, damped at the end of each note.</summary>
    public static Signal Barbat(float hertz, float seconds) =>
        Pluck(hertz, decay: 0.45f, place: 0.2f, brightness: 0.45f).Fit(seconds + 0.2f).Fade(fall: 0.2f);

    /// <summary>A reed flute, half tone and half breath.</summary>
    public static Signal Ney(float hertz, float seconds)
    {
        float length = seconds + 0.1f;
        return Tone(length, Sung(hertz, vibrato: 0.009f), overtones: [0.32f, 0.24f, 0.06f])
            .Add(Noise(length, seed: 1).BandPass(hertz * 2, sharpness: 9).Peak(), gain: 0.22f)
            .Add(Noise(length, seed: 2).BandPass(2300, sharpness: 1.5f).LowPass(5000).Peak(), gain: 0.1f)
            .Shape(time => 0.32f + 0.14f * MathF.Sin(MathF.PI * time / length))
            .Fade(rise: 0.07f, fall: 0.16f);
    }

    /// <summary>A spike fiddle, with the voice-like ring of its skin belly.</summary>
    public static Signal Kamancheh(float hertz, float seconds)
    {
        Signal bowed = Saw(seconds + 0.06f, Sung(hertz, vibrato: 0.011f));
        Signal belly = bowed.Fit(bowed.Seconds).BandPass(1150, sharpness: 2.5f);
        return bowed.Add(belly, gain: 1.8f).LowPass(3400).Peak(0.8f).Fade(rise: 0.035f, fall: 0.09f);
    }

    /// <summary>Low strings that swell and overlap, to hold a drone or a harmony.</summary>
    public static Signal Strings(float hertz, float seconds)
    {
        const float Swell = 0.7f; // seconds
        float length = seconds + Swell;
        return Saw(length, _ => hertz)
            .Add(Saw(length, _ => hertz * 1.004f), gain: 0.5f)
            .Add(Saw(length, _ => hertz * 1.995f), gain: 0.4f)
            .LowPass(hertz * 5)
            .Peak(0.7f)
            .Fade(rise: Swell, fall: Swell);
    }

    /// <summary>Low strings bowed short and hard, to drive a fight.</summary>
    public static Signal Stab(float hertz, float seconds) =>
        Saw(seconds, _ => hertz)
            .Add(Saw(seconds, _ => hertz * 2.008f), gain: 0.6f)
            .LowPass(time => 300 + 1900 * MathF.Exp(-time / 0.06f), sharpness: 1.2f)
            .Decay(0.25f)
            .Peak()
            .Fade(rise: 0.005f, fall: 0.04f);

    /// <summary>A goblet drum: <c>D</c> in the middle, <c>T</c> on the rim, and anything else a light finger.</summary>
    public static Signal Tombak(char stroke) =>
        stroke switch
        {
            'D' => Thump(from: 150, to: 88, decay: 0.11f).Add(Knock(hertz: 210, decay: 0.03f, seed: 1), gain: 0.4f),
            'T' => Knock(hertz: 560, decay: 0.028f, seed: 2)
                .Add(Burst(hertz: 2900, decay: 0.009f, seed: 3), gain: 0.5f)
                .Gain(0.7f),
            _ => Knock(hertz: 470, decay: 0.018f, seed: 4).Gain(0.3f),
        };

    /// <summary>
    /// A frame drum hung with rings: <c>D</c> in the middle, <c>T</c> a slap, and anything else a shake.
    /// </summary>
    public static Signal Daf(char stroke)
    {
        Signal rings = Scatter(seconds: 0.13f, count: 36, lowest: 3800, highest: 7500, decay: 0.014f, seed: stroke);
        Signal sound = Signal.Silence(1).Add(rings, gain: 0.26f);
        return stroke switch
        {
            'D' => sound
                .Add(Thump(from: 115, to: 66, decay: 0.14f))
                .Add(Burst(hertz: 320, decay: 0.03f, seed: 5), gain: 0.4f),
            'T' => sound
                .Add(Burst(hertz: 1300, decay: 0.028f, seed: 6), gain: 0.7f)
                .Ring(hertz: 235, decay: 0.04f, gain: 0.4f),
            _ => sound,
        };
    }

    /// <summary>A war drum: <c>D</c> with the whole arm, anything else more lightly.</summary>
    public static Signal Dohol(char stroke) =>
        Thump(from: 125, to: 49, decay: 0.17f)
            .Add(Burst(hertz: 240, decay: 0.06f, seed: 7), gain: 0.6f)
            .Drive(1.8f)
            .Gain(stroke == 'D' ? 1 : 0.5f);

    /// <summary>A string plucked at a place along its length. Brighter strings keep their overtones longer.</summary>
    static Signal Pluck(float hertz, float decay, float place, float brightness)
    {
        const int Partials = 18;
        const float Stiffness = 0.00006f; // a real string's overtones are a little sharp
        Signal note = Signal.Silence(decay * 5);
        for (int partial = 1; partial <= Partials; partial++)
            note.Ring(
                hertz * partial * (1 + Stiffness * partial * partial),
                decay / MathF.Pow(partial, 1.2f - brightness),
                gain: MathF.Sin(MathF.PI * partial * place) / MathF.Pow(partial, 1.8f - brightness)
            );
        return note.Peak().Add(Burst(hertz: 2600, decay: 0.003f, seed: 8), gain: 0.2f).Fade(fall: decay);
    }

    static Signal Tremolo(Signal stroke, float seconds)
    {
        if (seconds < LongNoteSeconds)
            return stroke;
        Random hand = new(1);
        Signal note = stroke.Fit(seconds + stroke.Seconds);
        for (float at = 2 * TremoloSeconds; at < seconds * 0.8f; at += TremoloSeconds * hand.Between(0.92f, 1.08f))
            note.Add(stroke, gain: hand.Between(0.18f, 0.32f), at);
        return note;
    }

    /// <summary>A pitch that is scooped into from below, and gains vibrato as it is held.</summary>
    static Func<float, float> Sung(float hertz, float vibrato) =>
        time =>
        {
            float scoop = Math.Max(0, 1 - time / 0.07f) * 0.025f;
            float waver = Math.Min(1, time / 0.6f) * vibrato * MathF.Sin(MathF.Tau * 5.4f * time);
            return hertz * (1 - scoop + waver);
        };
}
