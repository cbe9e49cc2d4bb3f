/*
 * Synthesizes the sounds of weapons and explosions from seeded noise and decaying tones. Each clip
 * hands OneShot a recipe that mixes layers in place into a silence of the clip's length, where
 * whatever runs past the end is dropped. OneShot then filters out the lowest rumble, fades both
 * ends and scales to the peak, so gains inside a recipe only balance its layers and the peak alone
 * sets the clip's level. The guns share Gunshot and differ in its pitches, decay and seed, while
 * the handling sounds are timed sequences of scrapes, knocks and thumps. All finds the clips by
 * reflection over the public properties, so a new one needs no registration.
 */
using Sangar.Content.Sound.Synthesis;
using static Sangar.Content.Sound.Synthesis.Clips;
using static Sangar.Content.Sound.Synthesis.Sources;

namespace Sangar.Content.Sound;

/// <summary>
/// The game's sound effects. Their levels are balanced against one another, so a source can play them at volume 1.
/// This file holds the weapons; the others hold steps and impacts, and props and signals.
/// </summary>
public static partial class Sounds
{
    /// <summary>
    /// With these numbers Gunshot's thump falls from 272 Hz (85 * 3.2) to 85, and its blast closes
    /// towards 650 Hz. The knock comes after Gunshot's Drive and Reverb, so it stays undistorted
    /// and dry on top of the shot. Gunshot also uses the seed plus 100, 200 and 300, so seeds below
    /// 100 keep the noises of different clips apart.
    /// </summary>
    public static SoundClip Pistol { get; } =
        OneShot(
            "Pistol",
            seconds: 0.8f,
            peak: 0.7f,
            sound =>
                Gunshot(sound, weightHertz: 85, barkHertz: 1300, decay: 0.03f, seed: 1)
                    .Add(Knock(hertz: 2300, decay: 0.012f, seed: 2), gain: 0.14f, at: 0.07f)
        );

    /// <summary>
    /// Lower and slightly longer than the pistol: the thump settles at 66 Hz, and the knock follows
    /// sooner, at 0.05 s.
    /// </summary>
    public static SoundClip Rifle { get; } =
        OneShot(
            "Rifle",
            seconds: 0.8f,
            peak: 0.66f,
            sound =>
                Gunshot(sound, weightHertz: 66, barkHertz: 850, decay: 0.036f, seed: 3)
                    .Add(Knock(hertz: 1500, decay: 0.01f, seed: 4), gain: 0.16f, at: 0.05f)
        );

    /// <summary>
    /// The long decay needs the longer clip. Gunshot's late burst decays over 0.375 s (0.075 * 5)
    /// and would last about 2.6 s, so Add cuts it at 1.4 s and OneShot's closing fade, the last
    /// 0.28 s, hides the cut.
    /// </summary>
    public static SoundClip Shotgun { get; } =
        OneShot(
            "Shotgun",
            seconds: 1.4f,
            peak: 0.85f,
            sound => Gunshot(sound, weightHertz: 48, barkHertz: 520, decay: 0.075f, seed: 5)
        );

    /// <summary>Thinner than the player's rifle, so that the two can be told apart in a fight.</summary>
    public static SoundClip SoldierRifle { get; } =
        OneShot(
            "Soldier rifle",
            seconds: 0.8f,
            peak: 0.6f,
            sound =>
                Gunshot(sound, weightHertz: 115, barkHertz: 1050, decay: 0.026f, seed: 6)
                    .LowPass(5000)
                    .Reverb(seconds: 0.9f, wet: 0.5f)
        );

    /// <summary>
    /// The low pass follows the whole of Gunshot, so it dulls the crack and the reverberation
    /// alike. OneShot scales to the peak afterwards, so the filter costs no level.
    /// </summary>
    public static SoundClip HelicopterGun { get; } =
        OneShot(
            "Helicopter gun",
            seconds: 0.7f,
            peak: 0.7f,
            sound => Gunshot(sound, weightHertz: 55, barkHertz: 420, decay: 0.034f, seed: 7).LowPass(4200)
        );

    /// <summary>
    /// A click, a slide falling in pitch, then a duller knock just before the slide ends at 0.16 s.
    /// The last knock is over by about 0.234 s, ahead of the closing fade that starts at 0.24 s;
    /// later or longer layers would be faded with it.
    /// </summary>
    public static SoundClip MagazineOut { get; } =
        OneShot(
            "Magazine out",
            seconds: 0.3f,
            peak: 0.35f,
            sound =>
                sound
                    .Add(Knock(hertz: 1900, decay: 0.008f, seed: 10))
                    .Add(Scrape(seconds: 0.13f, from: 2600, to: 1300, seed: 11), gain: 0.4f, at: 0.03f)
                    .Add(Knock(hertz: 760, decay: 0.012f, seed: 12), gain: 0.5f, at: 0.15f)
        );

    /// <summary>
    /// The scrape rises where the one in MagazineOut falls. The thump and the first knock start
    /// together at 0.06 s so that they are heard as one impact; move both or neither.
    /// </summary>
    public static SoundClip MagazineIn { get; } =
        OneShot(
            "Magazine in",
            seconds: 0.3f,
            peak: 0.45f,
            sound =>
                sound
                    .Add(Scrape(seconds: 0.07f, from: 1200, to: 2400, seed: 13), gain: 0.35f)
                    .Add(Thump(from: 260, to: 140, decay: 0.018f), gain: 0.6f, at: 0.06f)
                    .Add(Knock(hertz: 950, decay: 0.014f, seed: 14), at: 0.06f)
                    .Add(Knock(hertz: 2500, decay: 0.009f, seed: 15), gain: 0.6f, at: 0.085f)
        );

    /// <summary>A slide, bolt or pump, drawn back and let go.</summary>
    public static SoundClip Slide { get; } =
        OneShot(
            "Slide",
            seconds: 0.4f,
            peak: 0.45f,
            sound =>
                sound
                    .Add(Scrape(seconds: 0.08f, from: 1500, to: 3400, seed: 16), gain: 0.4f)
                    .Add(Knock(hertz: 1700, decay: 0.012f, seed: 17), gain: 0.7f, at: 0.07f)
                    .Add(Scrape(seconds: 0.05f, from: 3200, to: 1700, seed: 18), gain: 0.4f, at: 0.15f)
                    .Add(Knock(hertz: 1150, decay: 0.022f, seed: 19), at: 0.19f)
                    .Add(Thump(from: 300, to: 160, decay: 0.015f), gain: 0.5f, at: 0.19f)
        );

    /// <summary>
    /// The first knock overlaps the scrape's last 0.01 s, which leaves no gap between slide and
    /// stop.
    /// </summary>
    public static SoundClip ShellIn { get; } =
        OneShot(
            "Shell in",
            seconds: 0.25f,
            peak: 0.38f,
            sound =>
                sound
                    .Add(Scrape(seconds: 0.07f, from: 900, to: 1700, seed: 20), gain: 0.4f)
                    .Add(Knock(hertz: 520, decay: 0.016f, seed: 21), at: 0.06f)
                    .Add(Knock(hertz: 2100, decay: 0.007f, seed: 22), gain: 0.5f, at: 0.095f)
        );

    /// <summary>
    /// The order of steps matters. Drive distorts only the blast and the thump and brings them back
    /// to a peak of 1, against which the debris gain of 0.16 is measured. The debris joins
    /// afterwards, so its grains stay distinct, and the reverberation comes last to put everything
    /// in one space. The blast lasts 3.5 s (0.5 * 7), exactly the clip's length.
    /// </summary>
    public static SoundClip Explosion { get; } =
        OneShot(
            "Explosion",
            seconds: 3.5f,
            peak: 0.9f,
            sound =>
                sound
                    .Add(Blast(closingSeconds: 0.16f, floorHertz: 170, decay: 0.5f, seed: 23))
                    .Add(Thump(from: 110, to: 34, decay: 0.32f), gain: 0.7f)
                    .Drive(3.5f)
                    .Add(
                        Scatter(seconds: 2, count: 110, lowest: 300, highest: 2200, decay: 0.012f, seed: 24),
                        gain: 0.16f,
                        at: 0.35f
                    )
                    .Reverb(seconds: 2.6f, wet: 0.5f)
        );

    /// <summary>Every effect, for a host that makes them ahead of need.</summary>
    public static IEnumerable<SoundClip> All() =>
        typeof(Sounds).GetProperties().Select(property => property.GetValue(null)).OfType<SoundClip>();

    /// <summary>The crack of the bullet, the bark and weight of the muzzle, and the land's answer.</summary>
    static Signal Gunshot(Signal sound, float weightHertz, float barkHertz, float decay, int seed) =>
        sound
            .Add(Burst(hertz: 4500, decay: 0.004f, seed), gain: 0.9f)
            .Add(Burst(barkHertz, decay, seed + 100, sharpness: 1.1f))
            .Add(Blast(closingSeconds: decay, floorHertz: barkHertz / 2, decay * 1.4f, seed + 200), gain: 0.7f)
            .Add(Thump(from: weightHertz * 3.2f, to: weightHertz, decay * 1.2f), gain: 0.75f)
            .Drive(3.5f)
            .Add(Burst(barkHertz / 2, decay * 5, seed + 300).LowPass(2200).Fade(rise: 0.05f), gain: 0.16f, at: 0.04f)
            .Reverb(seconds: sound.Seconds * 1.2f, wet: 0.3f);

    /// <summary>Noise that starts bright and closes down to a rumble.</summary>
    static Signal Blast(float closingSeconds, float floorHertz, float decay, int seed) =>
        Noise(decay * Signal.AudibleDecays, seed)
            .LowPass(time => floorHertz + 7000 * MathF.Exp(-time / closingSeconds))
            .Decay(decay)
            .Peak();

    /// <summary>One surface sliding on another.</summary>
    static Signal Scrape(float seconds, float from, float to, int seed) =>
        Noise(seconds, seed)
            .BandPass(time => float.Lerp(from, to, time / seconds), sharpness: 3)
            .Fade(rise: seconds / 3, fall: seconds / 3)
            .Peak();
}
