namespace Sangar.Content.Sound.Synthesis;

/// <summary>Puts a sound in a space, with delay lines that feed one another and lose their treble as they go.</summary>
static class Reverberation
{
    /// <summary>On each pass.</summary>
    const float TrebleKept = 0.55f;

    // Primes, so that no two lines' echoes keep falling together.
    static ReadOnlySpan<int> LineLengths => [1087, 1361, 1693, 2003, 2447, 2903, 3371, 3929];

    /// <summary>Adds a tail that takes the given time to die away. The sound must have room for it.</summary>
    public static Signal Reverb(this Signal signal, float seconds, float wet)
    {
        float[] tail = new float[signal.Samples.Length];
        Circulate(signal.Samples, tail, seconds);
        return signal.Add(new Signal(tail).HighPass(140), wet);
    }

    static void Circulate(float[] input, float[] tail, float seconds)
    {
        DelayLine[] lines = [.. LineLengths.ToArray().Select(length => new DelayLine(length, seconds))];
        for (int i = 0; i < input.Length; i++)
        {
            float sum = 0;
            foreach (DelayLine line in lines)
                sum += line.Read();

            // Taking twice the mean from every line mixes them without gaining or losing energy.
            float reflection = 2 * sum / lines.Length;
            float sign = 1;
            foreach (DelayLine line in lines)
            {
                tail[i] += sign * line.Output / lines.Length;
                line.Write(input[i] + line.Output - reflection);
                sign = -sign;
            }
        }
    }

    sealed class DelayLine(int length, float decaySeconds)
    {
        readonly float[] samples = new float[length];
        readonly float kept = MathF.Exp(-Signal.AudibleDecays * Signal.TimeOf(length) / decaySeconds);
        int position;

        public float Output { get; private set; }

        public float Read() => Output += (samples[position] * kept - Output) * TrebleKept;

        public void Write(float sample)
        {
            samples[position] = sample;
            position = position + 1 == samples.Length ? 0 : position + 1;
        }
    }
}
