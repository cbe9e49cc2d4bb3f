namespace Sangar.Desktop.Sound;

/// <summary>How loud a speaker is to the camera, and from where it comes, in OpenAL's axes: -z is ahead.</summary>
public readonly record struct Hearing(float Gain, Vector3 Direction)
{
    /// <summary>Metres within which a sound drifts to the middle, so that it does not leap from ear to ear in passing.</summary>
    const float HeadRadius = 1;

    /// <summary>The share of its range at which a sound begins its last fade to silence.</summary>
    const float FadeFrom = 0.6f;

    /// <summary>Half the width of the stage a metre ahead. A little inside the loudspeakers, so no ear is ever left deaf.</summary>
    const float Width = 0.48f;

    /// <summary>Where between the loudspeakers it is heard: -1 at the left one, 1 at the right.</summary>
    public float Side => Direction.X / Width;

    public static Hearing Of(Speaker speaker, ViewCamera? ears)
    {
        Vector3 offset = ears is null
            ? Vector3.Zero
            : ears.Transform.Rotation.Inverse().Turn(speaker.Transform.Position - ears.Transform.Position);
        float metres = offset.Length();
        float falloff = metres > speaker.MinDistance ? speaker.MinDistance / metres : 1;
        float fade = Scalar.ClampUnit((1 - metres / speaker.MaxDistance) / (1 - FadeFrom));

        // Two loudspeakers cannot tell behind from ahead, so only how far it is to the side counts.
        float side = offset.X / MathF.Max(metres, HeadRadius) * Scalar.ClampUnit(speaker.Spatial);
        return new Hearing(
            speaker.Volume * Scalar.Blend(1, falloff * fade, speaker.Spatial),
            new Vector3(side * Width, 0, -1)
        );
    }
}
