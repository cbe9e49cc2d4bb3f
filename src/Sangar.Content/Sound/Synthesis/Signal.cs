namespace Sangar.Content.Sound.Synthesis;

/// <summary>
/// A sound being made. Each operation changes it in place and returns it, so a recipe reads as a chain.
/// </summary>
sealed class Signal(float[] samples)
{
    public const int Rate = SoundClip.SampleRate;

    /// <summary>After this many decay times a sound is 60 dB down, and is not worth computing.</summary>
    public const float AudibleDecays = 7;

    public float[] Samples { get; } = samples;

    public float Seconds => TimeOf(Samples.Length);

    public static int CountOf(float seconds) => (int)Math.Round((double)seconds * Rate);

    public static float TimeOf(int index) => (float)index / Rate;

    public static Signal Silence(float seconds) => new(new float[CountOf(seconds)]);

    /// <summary>Mixes in another sound, starting at a time; what does not fit is dropped.</summary>
    public Signal Add(Signal other, float gain = 1, float at = 0)
    {
        int start = CountOf(at);
        int count = Math.Min(other.Samples.Length, Samples.Length - start);
        for (int i = 0; i < count; i++)
            Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Mixes in a dying sine: one mode of a struck string, skin, plate or pot.</summary>
    public Signal Ring(float hertz, float decay, float gain = 1)
    {
        if (hertz >= Rate / 2f)
            return this;
        Complex turn = Complex.FromPolarCoordinates(Math.Exp(-1.0 / (decay * Rate)), Math.Tau * hertz / Rate);
        Complex phasor = gain;
        int count = Math.Min(Samples.Length, CountOf(decay * AudibleDecays));
        for (int i = 0; i < count; i++, phasor *= turn)
            Samples[i] += (float)phasor.Imaginary;
        return this;
    }

    /// <summary>Multiplies by a gain that varies with the time in seconds.</summary>
    public Signal Shape(Func<float, float> gain)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= gain(TimeOf(i));
        return this;
    }

    public Signal Gain(float gain)
    {
        foreach (ref float sample in Samples.AsSpan())
            sample *= gain;
        return this;
    }

    /// <summary>Falls to about a third in each stretch of the given length.</summary>
    public Signal Decay(float seconds) => Shape(time => MathF.Exp(-time / seconds));

    public Signal Fade(float rise = 0, float fall = 0)
    {
        int rising = Math.Min(CountOf(rise), Samples.Length);
        for (int i = 0; i < rising; i++)
            Samples[i] *= Ease((float)i / rising);
        int falling = Math.Min(CountOf(fall), Samples.Length);
        for (int i = 0; i < falling; i++)
            Samples[^(i + 1)] *= Ease((float)i / falling);
        return this;
    }

    /// <summary>Scales the sound so that its largest sample has the given size.</summary>
    public Signal Peak(float level = 1)
    {
        float peak = 0;
        foreach (float sample in Samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak > 0 ? Gain(level / peak) : this;
    }

    /// <summary>
    /// Scales the sound to a root-mean-square level, which follows the ear better than the peak does.
    /// </summary>
    public Signal Loudness(float level) => Gain(level / MathF.Sqrt(Samples.Average(sample => sample * sample)));

    /// <summary>Rounds off the peaks: about 1 glues a mix together, 3 and more makes it roar.</summary>
    public Signal Drive(float amount)
    {
        foreach (ref float sample in Peak(amount).Samples.AsSpan())
            sample = MathF.Tanh(sample);
        return Peak();
    }

    /// <summary>A copy cut or padded to the given length.</summary>
    public Signal Fit(float seconds) => Silence(seconds).Add(this);

    /// <summary>A loop of the given length, in which what rang on past the end sounds over the beginning.</summary>
    public Signal Wrap(float seconds)
    {
        Signal loop = Silence(seconds);
        for (int i = 0; i < Samples.Length; i++)
            loop.Samples[i % loop.Samples.Length] += Samples[i];
        return loop;
    }

    static float Ease(float part) => part * part * (3 - 2 * part);
}
