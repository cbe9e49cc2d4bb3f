namespace Sangar.Platform.Audio;

/// <summary>A mono sound, made by code when it is first heard. A run without sound never makes it.</summary>
public sealed class SoundClip(string name, float seconds, Func<float[]> generate) : IAsset
{
    public const int SampleRate = 44100;

    public string Name => name;
    public float Seconds => seconds;

    /// <summary>Samples within -1..1. May be called on any thread.</summary>
    public float[] Generate() => generate();
}
