namespace Sangar.Content.Sound.Synthesis;

/// <summary>The raw sounds that recipes start from. Each peaks at about 1, so gains in a recipe compare.</summary>
static class Sources
{
    public static Signal Noise(float seconds, int seed)
    {
        Random random = new(seed);
        Signal noise = Signal.Silence(seconds);
        foreach (ref float sample in noise.Samples.AsSpan())
            sample = random.Between(-1, 1);
        return noise;
    }

    /// <summary>A sine whose pitch is a function of time, with optional overtones of the given strengths.</summary>
    public static Signal Tone(float seconds, Func<float, float> hertz, params ReadOnlySpan<float> overtones)
    {
        Signal tone = Signal.Silence(seconds);
        float phase = 0;
        for (int i = 0; i < tone.Samples.Length; i++)
        {
            float sample = MathF.Sin(MathF.Tau * phase);
            for (int overtone = 0; overtone < overtones.Length; overtone++)
                sample += overtones[overtone] * MathF.Sin(MathF.Tau * phase * (overtone + 2));
            tone.Samples[i] = sample;
            phase = Advance(phase, hertz(Signal.TimeOf(i)) / Signal.Rate);
        }
        return tone.Peak();
    }

    /// <summary>
    /// A sawtooth, the buzz of a bow or a horn. Its jump is spread over two samples against aliasing.
    /// </summary>
    public static Signal Saw(float seconds, Func<float, float> hertz)
    {
        Signal saw = Signal.Silence(seconds);
        float phase = 0.5f;
        for (int i = 0; i < saw.Samples.Length; i++)
        {
            float step = hertz(Signal.TimeOf(i)) / Signal.Rate;
            float justAfter = Math.Max(0, 1 - phase / step);
            float justBefore = Math.Max(0, 1 - (1 - phase) / step);
            saw.Samples[i] = 2 * phase - 1 + justAfter * justAfter - justBefore * justBefore;
            phase = Advance(phase, step);
        }
        return saw;
    }

    /// <summary>A dying sine that drops in pitch: the weight of a shot, a drum or a footfall.</summary>
    public static Signal Thump(float from, float to, float decay) =>
        Tone(decay * Signal.AudibleDecays, time => to + (from - to) * MathF.Exp(-3 * time / decay)).Decay(decay);

    /// <summary>A dying puff of noise around one pitch.</summary>
    public static Signal Burst(float hertz, float decay, int seed, float sharpness = 0.8f) =>
        Noise(decay * Signal.AudibleDecays, seed).BandPass(hertz, sharpness).Decay(decay).Peak();

    /// <summary>A hard thing struck: a tick, and modes that lie in no harmonic order.</summary>
    public static Signal Knock(float hertz, float decay, int seed)
    {
        const int Modes = 6;
        Random random = new(seed);
        Signal knock = Signal.Silence(decay * Signal.AudibleDecays);
        float ratio = 1;
        for (int mode = 1; mode <= Modes; mode++, ratio *= random.Between(1.25f, 1.7f))
            knock.Ring(hertz * ratio, decay / MathF.Sqrt(ratio), gain: 1f / mode);
        return knock.Peak().Add(Burst(hertz * 3, decay: 0.002f, seed), gain: 0.7f).Peak();
    }

    /// <summary>Many small knocks, thick at first and then thinning: grit, splinters, shards or coins.</summary>
    public static Signal Scatter(float seconds, int count, float lowest, float highest, float decay, int seed)
    {
        Random random = new(seed);
        Signal scatter = Signal.Silence(seconds + decay * Signal.AudibleDecays);
        for (int i = 0; i < count; i++)
        {
            float lateness = MathF.Pow(random.NextSingle(), 2);
            Signal grain = Knock(random.Between(lowest, highest), decay * random.Between(0.4f, 1), random.Next());
            scatter.Add(grain, gain: random.Between(0.3f, 1) * (1 - 0.85f * lateness), at: lateness * seconds);
        }
        return scatter.Peak();
    }

    public static float Between(this Random random, float least, float most) =>
        least + (most - least) * random.NextSingle();

    static float Advance(float phase, float step) => phase + step >= 1 ? phase + step - 1 : phase + step;
}
