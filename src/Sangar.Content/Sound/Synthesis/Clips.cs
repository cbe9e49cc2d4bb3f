namespace Sangar.Content.Sound.Synthesis;

/// <summary>Turns a recipe into a clip of an exact length and peak level, with no click at either end.</summary>
static class Clips
{
    /// <summary>Below this there is only offset, which wastes headroom.</summary>
    const float LowestHertz = 25;

    const float OverlapSeconds = 0.5f;

    /// <summary>A sound played once. The recipe fills a silence of the clip's length.</summary>
    public static SoundClip OneShot(string name, float seconds, float peak, Func<Signal, Signal> recipe) =>
        new(
            name,
            seconds,
            () =>
                recipe(Signal.Silence(seconds))
                    .HighPass(LowestHertz)
                    .Fade(rise: 0.0002f, fall: seconds / 5)
                    .Peak(peak)
                    .Samples
        );

    /// <summary>
    /// A continuous sound. The recipe fills a silence a little longer than the clip, and the surplus fades into the
    /// beginning. Whatever in it has a pitch or a beat must repeat a whole number of times in the clip's length.
    /// </summary>
    public static SoundClip Loop(string name, float seconds, float peak, Func<Signal, Signal> recipe) =>
        new(
            name,
            seconds,
            () =>
                recipe(Signal.Silence(seconds + OverlapSeconds))
                    .HighPass(LowestHertz)
                    .Fade(rise: OverlapSeconds, fall: OverlapSeconds)
                    .Wrap(seconds)
                    .Peak(peak)
                    .Samples
        );
}
