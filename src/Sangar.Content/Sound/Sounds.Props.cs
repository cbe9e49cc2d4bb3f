/*
 * Synthesises the sounds of devices, doors, pick-ups and signals. Most properties pass OneShot or
 * Loop a function that layers sources onto the signal it is given; the car alarm builds its
 * SoundClip directly. Within a chain the order matters, because Drive and Reverb act on what has
 * been added before them. Gains set the balance between layers, and peak sets the level of the
 * finished clip. Noise sources take fixed seeds, so a clip comes out the same each time, and
 * different seeds keep its layers from repeating one another's noise.
 */
using Sangar.Content.Sound.Synthesis;
using static Sangar.Content.Sound.Synthesis.Clips;
using static Sangar.Content.Sound.Synthesis.Sources;

namespace Sangar.Content.Sound;

// Machines, doors, and the signals that tell the player that something has happened.
public static partial class Sounds
{
    /// <summary>One beep and the silence after it: looped, it counts the seconds.</summary>
    public static SoundClip BombBeep { get; } =
        OneShot(
            "Bomb beep",
            seconds: 1,
            peak: 0.35f,
            sound => sound.Add(Tone(seconds: 0.11f, _ => 2090, overtones: [0, 0.2f]).Fade(rise: 0.004f, fall: 0.02f))
        );

    /// <summary>
    /// Two one-second sirens back to back. The first sweeps from 750 up to 1600 Hz three times; the
    /// second switches between 1180 and 880 Hz every eighth of a second. Both fade at their ends,
    /// so the loop joins at silence without the help of Loop.
    /// </summary>
    public static SoundClip CarAlarmLoop { get; } =
        new(
            "Car alarm",
            seconds: 2,
            () =>
                Signal
                    .Silence(2)
                    .Add(Siren(time => 750 + 850 * (time * 3 % 1)))
                    .Add(Siren(time => time * 4 % 1 < 0.5f ? 1180 : 880), at: 1)
                    .Peak(0.35f)
                    .Samples
        );

    /// <summary>
    /// The noise pulses at the saw's 46 Hz and the tone lies an octave below at 23, so the three
    /// layers stay in step; change these rates together. Layers take their length from
    /// sound.Seconds, which leaves it to Loop to decide.
    /// </summary>
    public static SoundClip EngineLoop { get; } =
        Loop(
            "Engine",
            seconds: 2,
            peak: 0.35f,
            sound =>
                sound
                    .Add(Saw(sound.Seconds, _ => 46).LowPass(_ => 340, sharpness: 1.6f))
                    .Add(Tone(sound.Seconds, _ => 23, overtones: [0, 0.8f, 0, 0.5f]), gain: 0.4f)
                    .Add(
                        Noise(sound.Seconds, seed: 60).Shape(Pulses(hertz: 46, fall: 4)).BandPass(600).LowPass(1800),
                        gain: 1.5f
                    )
                    .Drive(1.5f)
        );

    /// <summary>
    /// Both pulsed layers beat 12 times a second, one blade stroke every 83 ms. Halfway between
    /// strokes the noise has dropped to exp(-3), about 0.05, and the tone to exp(-2), about 0.14,
    /// so the low note outlasts the chop. The other two layers run on steadily.
    /// </summary>
    public static SoundClip RotorLoop { get; } =
        Loop(
            "Rotor",
            seconds: 2,
            peak: 0.65f,
            sound =>
                sound
                    .Add(Noise(sound.Seconds, seed: 61).Shape(Pulses(hertz: 12, fall: 6)).LowPass(750).Peak())
                    .Add(Tone(sound.Seconds, _ => 72).Shape(Pulses(hertz: 12, fall: 4)), gain: 0.6f)
                    .Add(Noise(sound.Seconds, seed: 62).BandPass(1700).Peak(), gain: 0.1f)
                    .Add(Tone(sound.Seconds, _ => 2860, overtones: 0.4f), gain: 0.012f)
                    .Drive(1.8f)
        );

    /// <summary>A latch, and a wooden door creaking on its hinge.</summary>
    public static SoundClip Door { get; } =
        OneShot(
            "Door",
            seconds: 1,
            peak: 0.4f,
            sound =>
                sound
                    .Add(Knock(hertz: 1250, decay: 0.012f, seed: 63), gain: 0.7f)
                    .Add(Knock(hertz: 150, decay: 0.04f, seed: 64), at: 0.03f)
                    .Add(
                        Saw(seconds: 0.7f, time => 55 + 170 * time + 14 * MathF.Sin(23 * time))
                            .BandPass(time => 780 + 420 * time, sharpness: 9)
                            .Fade(rise: 0.15f, fall: 0.3f)
                            .Peak(),
                        gain: 0.5f,
                        at: 0.12f
                    )
                    .Reverb(seconds: 0.5f, wet: 0.3f)
        );

    /// <summary>
    /// The pulses rattle the low scrape 17 times a second, and with a fall of 1 the gain drops no
    /// lower than about 0.37, so the slide does not break up. The closing knock at 0.82 lands just
    /// before the scrapes end at 0.9.
    /// </summary>
    public static SoundClip SlidingDoor { get; } =
        OneShot(
            "Sliding door",
            seconds: 1.3f,
            peak: 0.42f,
            sound =>
                sound
                    .Add(Knock(hertz: 520, decay: 0.03f, seed: 65), gain: 0.6f)
                    .Add(Scrape(seconds: 0.9f, from: 220, to: 380, seed: 66).Shape(Pulses(hertz: 17, fall: 1)))
                    .Add(Scrape(seconds: 0.9f, from: 1500, to: 2100, seed: 67), gain: 0.2f)
                    .Add(Knock(hertz: 135, decay: 0.06f, seed: 68), at: 0.82f)
                    .Reverb(seconds: 0.7f, wet: 0.4f)
        );

    /// <summary>Gear being taken up: a weapon or a box of rounds.</summary>
    public static SoundClip PickUp { get; } =
        OneShot(
            "Pick-up",
            seconds: 0.45f,
            peak: 0.42f,
            sound =>
                sound
                    .Add(Scrape(seconds: 0.14f, from: 700, to: 1900, seed: 70), gain: 0.4f)
                    .Add(
                        Scatter(seconds: 0.14f, count: 9, lowest: 1500, highest: 3200, decay: 0.014f, seed: 71),
                        gain: 0.6f,
                        at: 0.04f
                    )
                    .Add(Knock(hertz: 640, decay: 0.02f, seed: 72), at: 0.17f)
        );

    /// <summary>
    /// The second bell is a fifth above the first, 1760 to 1175 Hz, and follows 0.09 seconds later.
    /// </summary>
    public static SoundClip Money { get; } =
        OneShot(
            "Money",
            seconds: 0.9f,
            peak: 0.42f,
            sound =>
                sound
                    .Add(Scatter(seconds: 0.28f, count: 16, lowest: 3000, highest: 5200, decay: 0.06f, seed: 73))
                    .Add(Bell(hertz: 1175), gain: 0.4f, at: 0.04f)
                    .Add(Bell(hertz: 1760), gain: 0.5f, at: 0.13f)
        );

    /// <summary>Three rising notes, for a checkpoint or a new objective.</summary>
    public static SoundClip Chime { get; } =
        OneShot(
            "Chime",
            seconds: 1.8f,
            peak: 0.36f,
            sound =>
                sound
                    .Add(Bell(hertz: 587), gain: 0.8f)
                    .Add(Bell(hertz: 880), gain: 0.8f, at: 0.11f)
                    .Add(Bell(hertz: 1175), at: 0.22f)
                    .Reverb(seconds: 1.6f, wet: 0.6f)
        );

    /// <summary>A caravan's bells, going away.</summary>
    public static SoundClip CaravanBells { get; } =
        OneShot(
            "Caravan bells",
            seconds: 5.5f,
            peak: 0.25f,
            sound =>
            {
                // The pitches repeat every four steps, so the ninth and last stroke is 294 Hz
                // again.
                float[] hertz = [294, 440, 392, 440];
                // The gain falls from 1 to 0.2 at step 8. More strokes need a gentler slope, since
                // it would reach zero at step 10. The last bell starts at 3.36 and lasts 1.6
                // seconds, which leaves about half a second of the clip for the reverberation.
                for (int step = 0; step < 9; step++)
                    sound.Add(Bell(hertz[step % hertz.Length]), gain: 1 - step * 0.1f, at: step * 0.42f);
                // The loop ignores what Add returns and relies on it changing sound in place.
                return sound.Reverb(seconds: 1.6f, wet: 0.6f);
            }
        );

    public static SoundClip ButtonClick { get; } =
        OneShot(
            "Button click",
            seconds: 0.1f,
            peak: 0.3f,
            sound => sound.Add(Knock(hertz: 880, decay: 0.011f, seed: 74)).Ring(hertz: 294, decay: 0.014f, gain: 0.5f)
        );

    /// <summary>
    /// Three partials, the higher ones quieter and shorter, so the strike is bright and the hum is
    /// plain. The top one, at 4.2 times the pitch, is off the harmonic series, which makes it sound
    /// like metal. Money, Chime and CaravanBells share this bell.
    /// </summary>
    static Signal Bell(float hertz) =>
        Signal
            .Silence(1.6f)
            .Ring(hertz, decay: 0.22f)
            .Ring(hertz * 2, decay: 0.14f, gain: 0.35f)
            .Ring(hertz * 4.2f, decay: 0.04f, gain: 0.2f);

    /// <summary>
    /// The length of one second is what CarAlarmLoop counts on when it places its second siren at
    /// 1. The short fades prevent a click where the two meet.
    /// </summary>
    static Signal Siren(Func<float, float> hertz) =>
        Tone(seconds: 1, hertz, overtones: [0.25f, 0.4f, 0.1f, 0.15f]).Fade(rise: 0.004f, fall: 0.004f);

    /// <summary>A gain that jumps to 1 at a steady rate and falls away in between.</summary>
    static Func<float, float> Pulses(float hertz, float fall) => time => MathF.Exp(-fall * (time * hertz % 1));
}
