/*
 * Filters a signal in place and returns it, so that filters chain like the signal's own
 * operations. Each public method only picks a band and turns a fixed pitch into a constant
 * function; Filter does the work. A pitch function receives seconds from the start of the signal
 * being filtered, not from its place in a mix.
 */
namespace Sangar.Content.Sound.Synthesis;

/// <summary>Two-pole filters, of the state-variable form, which stays stable however fast its pitch is swept.</summary>
static class Filters
{
    /// <summary>The sharpness at which a filter has no resonant peak.</summary>
    const float Flat = 0.707f;

    /// <summary>
    /// The pitch function and the tangent are evaluated once per block of this size. A larger block
    /// is cheaper but makes a sweep move in coarser steps.
    /// </summary>
    const int SamplesPerRetune = 32;

    enum Band
    {
        Low,
        Middle,
        High,
    }

    public static Signal LowPass(this Signal signal, float hertz) => signal.LowPass(_ => hertz);

    public static Signal LowPass(this Signal signal, Func<float, float> hertz, float sharpness = Flat) =>
        Filter(signal, Band.Low, hertz, sharpness);

    public static Signal HighPass(this Signal signal, float hertz) => Filter(signal, Band.High, _ => hertz, Flat);

    public static Signal BandPass(this Signal signal, float hertz, float sharpness = Flat) =>
        signal.BandPass(_ => hertz, sharpness);

    public static Signal BandPass(this Signal signal, Func<float, float> hertz, float sharpness = Flat) =>
        Filter(signal, Band.Middle, hertz, sharpness);

    static Signal Filter(Signal signal, Band band, Func<float, float> hertz, float sharpness)
    {
        float[] samples = signal.Samples;
        float damping = 1 / sharpness;
        float middleState = 0;
        float lowState = 0;
        for (int start = 0; start < samples.Length; start += SamplesPerRetune)
        {
            // The tangent below shoots up towards infinity at half the sample rate, so the pitch
            // stops short of it.
            float pitch = Math.Min(hertz(Signal.TimeOf(start)), Signal.Rate * 0.45f);
            float tuning = MathF.Tan(MathF.PI * pitch / Signal.Rate);
            float scale = 1 / (1 + tuning * (tuning + damping));
            foreach (ref float sample in samples.AsSpan(start, Math.Min(SamplesPerRetune, samples.Length - start)))
            {
                // Solves for the high band directly from the sample and both states, so the
                // feedback carries no extra sample of delay. The other two bands follow from it,
                // in this order.
                float high = (sample - (damping + tuning) * middleState - lowState) * scale;
                float middle = tuning * high + middleState;
                float low = tuning * middle + lowState;
                middleState = 2 * middle - middleState;
                lowState = 2 * low - lowState;
                // Multiplying by the damping gives the middle band a gain of 1 at its centre,
                // whatever the sharpness.
                sample = band switch
                {
                    Band.Low => low,
                    Band.Middle => middle * damping,
                    _ => high,
                };
            }
        }
        return signal;
    }
}
