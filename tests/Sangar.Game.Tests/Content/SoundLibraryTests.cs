/*
 * Generates the samples of each clip that a sound library exposes as a static property and
 * measures them. Reflection finds the clips, so a new property is tested without a change here,
 * but it must hold a SoundClip or the cast throws.
 */
using Sangar.Content.Sound;

namespace Sangar.Game.Tests.Content;

public sealed class SoundLibraryTests
{
    [Theory]
    [InlineData(typeof(Sounds))]
    [InlineData(typeof(Ambience))]
    [InlineData(typeof(Music))]
    public void Every_clip_has_its_stated_length_is_audible_and_unclipped_and_loops_without_a_click(Type library)
    {
        IEnumerable<SoundClip> clips = library
            .GetProperties()
            .Select(property => property.GetValue(null))
            .Cast<SoundClip>();

        Assert.All(
            clips,
            clip =>
            {
                float[] samples = clip.Generate();
                // The mean jump between neighbouring samples is the clip's own yardstick: from the
                // last sample back to the first, a loop may jump five times as far.
                float usualStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Average();

                Assert.Equal(clip.Seconds, (float)samples.Length / SoundClip.SampleRate, 0.001f);
                Assert.True(samples.All(float.IsFinite));
                Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.95f);
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 5 * usualStep);
            }
        );
    }
}
