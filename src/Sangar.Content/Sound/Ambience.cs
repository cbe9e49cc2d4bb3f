/*
 * Synthesises three background loops, once each, when the class is first used. Each is a stack of
 * layers, mostly winds made from filtered noise. All the winds follow the same Gust curve, so the
 * layers of a loop swell together. In the city, the reverb comes after the horns and before the
 * other layers, so that it echoes the horns alone.
 */
using Sangar.Content.Sound.Synthesis;
using static Sangar.Content.Sound.Synthesis.Clips;
using static Sangar.Content.Sound.Synthesis.Sources;

namespace Sangar.Content.Sound;

/// <summary>The quiet bed of sound under each level, as seamless loops.</summary>
public static class Ambience
{
    /// <summary>
    /// Gust adapts to another length, but Chirps does not: its 1.5 bursts a second must come to a
    /// whole number, here 27.
    /// </summary>
    const float LoopSeconds = 18;

    /// <summary>A warm, low wind that lifts hissing sand in its gusts.</summary>
    public static SoundClip DesertWind { get; } =
        Loop(
            "Desert wind",
            LoopSeconds,
            peak: 0.2f,
            sound =>
                sound
                    .Add(Wind(lull: 170, gust: 520, sharpness: 1, seed: 1))
                    .Add(Wind(lull: 2600, gust: 4200, sharpness: 0.8f, seed: 2).Shape(Gust), gain: 0.12f)
        );

    /// <summary>A cold wind that whistles among rocks.</summary>
    public static SoundClip MountainWind { get; } =
        Loop(
            "Mountain wind",
            LoopSeconds,
            peak: 0.22f,
            sound =>
                sound
                    .Add(Wind(lull: 110, gust: 330, sharpness: 1, seed: 3))
                    .Add(Wind(lull: 430, gust: 760, sharpness: 22, seed: 4), gain: 0.55f)
                    .Add(Wind(lull: 820, gust: 1290, sharpness: 30, seed: 5).Shape(Gust), gain: 0.25f)
        );

    /// <summary>Far traffic and its horns, and the first crickets of the evening.</summary>
    public static SoundClip City { get; } =
        Loop(
            "City",
            LoopSeconds,
            peak: 0.18f,
            sound =>
                sound
                    .Add(Horn(hertz: 410, seconds: 0.5f), gain: 0.12f, at: 3)
                    .Add(Horn(hertz: 345, seconds: 0.16f), gain: 0.09f, at: 11)
                    .Add(Horn(hertz: 345, seconds: 0.35f), gain: 0.09f, at: 11.25f)
                    .Reverb(seconds: 2, wet: 2)
                    .Add(Noise(sound.Seconds, seed: 6).LowPass(150).Peak(), gain: 0.7f)
                    .Add(Wind(lull: 420, gust: 850, sharpness: 0.9f, seed: 7), gain: 0.35f)
                    .Add(Tone(sound.Seconds, _ => 4300).Shape(Chirps), gain: 0.02f)
        );

    /// <summary>
    /// Gust moves both pitch and loudness: at strength 0.5, a wind from 170 to 520 centres on 345.
    /// The added 0.35 keeps lulls from falling silent. Peak comes last, so a caller's gain acts on
    /// an even level.
    /// </summary>
    static Signal Wind(float lull, float gust, float sharpness, int seed) =>
        Noise(LoopSeconds + 1, seed)
            .BandPass(time => float.Lerp(lull, gust, Gust(time)), sharpness)
            .LowPass(gust * 3)
            .Shape(time => 0.35f + Gust(time))
            .Peak();

    /// <summary>The wind's strength, from 0 to 1, the same at both ends of the loop.</summary>
    static float Gust(float time)
    {
        // The multiples of the turn must stay whole, or the ends would not meet; both give 0.23.
        // The three swings add up to 0.5, which keeps the result within 0 and 1.
        float turn = MathF.Tau * time / LoopSeconds;
        return 0.5f - 0.27f * MathF.Cos(2 * turn) + 0.15f * MathF.Sin(3 * turn) + 0.08f * MathF.Sin(7 * turn);
    }

    static Signal Horn(float hertz, float seconds) =>
        Saw(seconds, _ => hertz).Add(Saw(seconds, _ => hertz * 1.26f)).LowPass(1100).Fade(rise: 0.02f, fall: 0.05f);

    /// <summary>
    /// A burst fills the first quarter of each 2/3 second, so it lasts 1/6 second and holds 24 / 6
    /// = 4 pulses. The squared sine is zero at both ends of the burst, so it starts and stops
    /// without a click.
    /// </summary>
    static float Chirps(float time) => time * 1.5f % 1 < 0.25f ? MathF.Pow(MathF.Sin(MathF.PI * 24 * time), 2) : 0;
}
