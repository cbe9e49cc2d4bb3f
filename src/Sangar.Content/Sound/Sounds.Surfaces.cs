/*
 * Synthesises footsteps, bullet impacts and breakages for each material. Steps go through
 * Footstep, which adds a common heel thump to the surface's own layers; the others call OneShot
 * themselves. A sound is typically a short Burst, Knock or Thump for the contact, then a Scatter
 * of small grains for debris. Where Drive stands in the chain decides which layers it roughens:
 * those added after it stay clean. Gains matter relative to one another, as peak sets the final
 * level.
 */
using Sangar.Content.Sound.Synthesis;
using static Sangar.Content.Sound.Synthesis.Clips;
using static Sangar.Content.Sound.Synthesis.Sources;

namespace Sangar.Content.Sound;

// What each material sounds like when it is trodden on, shot and broken.
public static partial class Sounds
{
    /// <summary>
    /// The slow rise takes the edge off the contact. Fifty grains of about 1 ms over 0.16 seconds
    /// come some 3 ms apart, so they are heard as grit and not as a hiss.
    /// </summary>
    public static SoundClip SandStep { get; } =
        Footstep(
            "Sand step",
            sound =>
                sound
                    .Add(Burst(hertz: 900, decay: 0.035f, seed: 1).LowPass(3500).Fade(rise: 0.012f))
                    .Add(Scrape(seconds: 0.14f, from: 1900, to: 1100, seed: 1), gain: 0.2f, at: 0.06f)
                    .Add(
                        Scatter(seconds: 0.16f, count: 50, lowest: 1500, highest: 4000, decay: 0.001f, seed: 1),
                        gain: 0.2f
                    )
        );

    /// <summary>
    /// No burst here: 130 grains in 0.22 seconds fall under 2 ms apart and each decays over 2 ms,
    /// so they merge into a crunch. The gain of 2 lifts them over the heel's thump, not the clip's
    /// level.
    /// </summary>
    public static SoundClip SnowStep { get; } =
        Footstep(
            "Snow step",
            sound =>
                sound
                    .Add(
                        Scatter(seconds: 0.22f, count: 130, lowest: 500, highest: 1900, decay: 0.002f, seed: 1)
                            .Fade(rise: 0.04f),
                        gain: 2
                    )
                    .Add(Scrape(seconds: 0.16f, from: 600, to: 1000, seed: 1), gain: 0.3f, at: 0.03f)
        );

    /// <summary>
    /// The burst at 65 ms is the sole following the heel, with its own seed so that it is not the
    /// same noise again. The reverberation covers these layers but not the thump, which Footstep
    /// adds later.
    /// </summary>
    public static SoundClip StreetStep { get; } =
        Footstep(
            "Street step",
            sound =>
                sound
                    .Add(Knock(hertz: 330, decay: 0.008f, seed: 1))
                    .Add(Burst(hertz: 1700, decay: 0.009f, seed: 1), gain: 0.5f)
                    .Add(Burst(hertz: 1100, decay: 0.014f, seed: 11), gain: 0.4f, at: 0.065f)
                    .Reverb(seconds: 0.35f, wet: 0.3f)
        );

    /// <summary>
    /// The high burst rises over 30 ms, so the spray of sand comes after the thud.
    /// </summary>
    public static SoundClip SandImpact { get; } =
        OneShot(
            "Sand impact",
            seconds: 0.4f,
            peak: 0.4f,
            sound =>
                sound
                    .Add(Thump(from: 220, to: 90, decay: 0.02f), gain: 0.7f)
                    .Add(Burst(hertz: 800, decay: 0.025f, seed: 30))
                    .Add(Burst(hertz: 3600, decay: 0.07f, seed: 31).Fade(rise: 0.03f), gain: 0.3f)
        );

    /// <summary>
    /// Drive hardens the hit, and the chips are added after it so that they stay thin and separate.
    /// </summary>
    public static SoundClip StoneImpact { get; } =
        OneShot(
            "Stone impact",
            seconds: 0.45f,
            peak: 0.48f,
            sound =>
                sound
                    .Add(Burst(hertz: 2400, decay: 0.012f, seed: 32))
                    .Add(Knock(hertz: 620, decay: 0.009f, seed: 33), gain: 0.8f)
                    .Drive(2)
                    .Add(
                        Scatter(seconds: 0.3f, count: 18, lowest: 1400, highest: 3800, decay: 0.004f, seed: 34),
                        gain: 0.25f,
                        at: 0.04f
                    )
        );

    /// <summary>
    /// Unlike in StoneImpact, Drive comes last, so the splinters are roughened together with the
    /// knock.
    /// </summary>
    public static SoundClip WoodImpact { get; } =
        OneShot(
            "Wood impact",
            seconds: 0.3f,
            peak: 0.5f,
            sound =>
                sound
                    .Add(Knock(hertz: 240, decay: 0.028f, seed: 35))
                    .Add(Burst(hertz: 1400, decay: 0.01f, seed: 36), gain: 0.7f)
                    .Add(
                        Scatter(seconds: 0.1f, count: 8, lowest: 900, highest: 2200, decay: 0.005f, seed: 37),
                        gain: 0.3f
                    )
                    .Drive(1.5f)
        );

    /// <summary>
    /// The quiet tone is the ricochet's whine: it starts at 3600 Hz and drops by 4200 a second, to
    /// 1920 at its end. A longer tone needs a gentler slope, as the pitch would reach zero at about
    /// 0.86 seconds.
    /// </summary>
    public static SoundClip MetalImpact { get; } =
        OneShot(
            "Metal impact",
            seconds: 0.6f,
            peak: 0.45f,
            sound =>
                sound
                    .Add(Knock(hertz: 1270, decay: 0.09f, seed: 38))
                    .Add(Knock(hertz: 410, decay: 0.04f, seed: 39), gain: 0.7f)
                    .Add(Burst(hertz: 4200, decay: 0.008f, seed: 40))
                    .Add(Tone(seconds: 0.4f, time => 3600 - 4200 * time).Decay(0.08f), gain: 0.12f, at: 0.02f)
        );

    /// <summary>
    /// Low and short, with no debris; the 5 ms burst gives the slap, and Drive binds the three
    /// layers.
    /// </summary>
    public static SoundClip BodyImpact { get; } =
        OneShot(
            "Body impact",
            seconds: 0.25f,
            peak: 0.55f,
            sound =>
                sound
                    .Add(Thump(from: 230, to: 75, decay: 0.03f))
                    .Add(Burst(hertz: 550, decay: 0.022f, seed: 41), gain: 0.8f)
                    .Add(Burst(hertz: 2200, decay: 0.005f, seed: 42), gain: 0.5f)
                    .Drive(2)
        );

    /// <summary>
    /// Seventy shards in 0.9 seconds come about 13 ms apart and ring for 50, so several overlap in
    /// a shimmer. The clip runs 0.4 seconds longer to let the last ones die away.
    /// </summary>
    public static SoundClip GlassBreak { get; } =
        OneShot(
            "Glass break",
            seconds: 1.3f,
            peak: 0.55f,
            sound =>
                sound
                    .Add(Burst(hertz: 5200, decay: 0.05f, seed: 43))
                    .Add(Knock(hertz: 1150, decay: 0.03f, seed: 44), gain: 0.7f)
                    .Add(Scatter(seconds: 0.9f, count: 70, lowest: 2300, highest: 7000, decay: 0.05f, seed: 45))
        );

    /// <summary>
    /// Two scatters: 45 grains packed into 0.14 seconds make the crack and are driven, then 12 low,
    /// slower ones from 0.1 seconds are the pieces landing, added after Drive to stay clean.
    /// </summary>
    public static SoundClip WoodBreak { get; } =
        OneShot(
            "Wood break",
            seconds: 0.9f,
            peak: 0.62f,
            sound =>
                sound
                    .Add(Thump(from: 190, to: 80, decay: 0.04f), gain: 0.6f)
                    .Add(Scatter(seconds: 0.14f, count: 45, lowest: 600, highest: 2600, decay: 0.006f, seed: 46))
                    .Drive(2)
                    .Add(
                        Scatter(seconds: 0.55f, count: 12, lowest: 170, highest: 520, decay: 0.03f, seed: 47),
                        gain: 0.6f,
                        at: 0.1f
                    )
        );

    /// <summary>
    /// The shards decay in 18 ms, about the gap between them, so they clatter where those of
    /// GlassBreak ring.
    /// </summary>
    public static SoundClip PotteryBreak { get; } =
        OneShot(
            "Pottery break",
            seconds: 0.9f,
            peak: 0.58f,
            sound =>
                sound
                    .Add(Knock(hertz: 430, decay: 0.03f, seed: 48))
                    .Add(Burst(hertz: 2300, decay: 0.025f, seed: 49), gain: 0.8f)
                    .Add(
                        Scatter(seconds: 0.6f, count: 34, lowest: 900, highest: 3100, decay: 0.018f, seed: 50),
                        gain: 0.8f,
                        at: 0.02f
                    )
        );

    /// <summary>
    /// The loudest peak among these materials. The rubble is pitched low, from 180 to 1500 Hz, and
    /// stops at 1.1 seconds, which leaves 0.3 for it to settle. Drive comes last and thickens blast
    /// and rubble alike.
    /// </summary>
    public static SoundClip StoneBreak { get; } =
        OneShot(
            "Stone break",
            seconds: 1.4f,
            peak: 0.68f,
            sound =>
                sound
                    .Add(Blast(closingSeconds: 0.04f, floorHertz: 380, decay: 0.2f, seed: 51))
                    .Add(Thump(from: 140, to: 55, decay: 0.07f), gain: 0.5f)
                    .Add(
                        Scatter(seconds: 1.1f, count: 70, lowest: 180, highest: 1500, decay: 0.011f, seed: 52),
                        gain: 0.6f
                    )
                    .Drive(1.8f)
        );

    /// <summary>What the surface adds to the thud of a heel.</summary>
    static SoundClip Footstep(string name, Func<Signal, Signal> surface) =>
        OneShot(
            name,
            seconds: 0.3f,
            peak: 0.2f,
            sound => surface(sound).Add(Thump(from: 138, to: 65, decay: 0.022f), gain: 0.5f)
        );
}
