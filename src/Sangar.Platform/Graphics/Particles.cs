namespace Sangar.Platform.Graphics;

/// <summary>
/// An effect that begins when its object is switched on. Each particle is a formula of its number and the effect's
/// age, so nothing is stored or stepped, and an effect that is not drawn costs nothing.
/// </summary>
public sealed class Particles : Component
{
    static readonly ParticleStyle Plain = new();

    public ParticleStyle Style = Plain;

    double startedAt;

    /// <summary>Where a particle is and how it looks now; false when it is not alive.</summary>
    public bool TryGet(int index, out Vector3 position, out float radius, out Colour colour)
    {
        float life = Style.Seconds * (Style.IsStream ? 1 : 0.8f + 0.2f * Chance(index, 0).X);
        double lives = (Clock.Now - startedAt) / life + (Style.IsStream ? (double)index / Style.Count : 0);
        float progress = (float)(lives % 1);
        float age = progress * life;
        int birth = index + (int)lives * Style.Count;

        Vector3 luck = Chance(birth, 1);
        Vector3 velocity =
            (Vectors.Forward + Chance(birth, 2) * Style.Spread).Direction() * Style.Speed * (0.7f + 0.3f * luck.X);
        float flight = Style.Drag > 0 ? (1 - MathF.Exp(-Style.Drag * age)) / Style.Drag : age;
        Vector3 travel = Chance(birth, 3) * Style.Scatter + velocity * flight;
        position = Transform.Position + Transform.Rotation.Turn(travel) + Style.Acceleration * (age * age / 2);
        radius = Scalar.Blend(Style.StartRadius, Style.EndRadius, MathF.Sqrt(progress)) * (1 + 0.3f * luck.Y);
        colour = Colour.Blend(Style.StartColour, Style.EndColour, progress);
        if (Style.IsStream)
            colour = colour with { A = colour.A * Scalar.SmoothStep(0, 0.1f, progress) };
        return Style.IsStream || lives < 1;
    }

    protected override void SwitchedOn() => startedAt = Clock.Now;

    /// <summary>
    /// Three numbers within -1..1, fixed by the particle, the purpose and the moment that the effect began.
    /// </summary>
    Vector3 Chance(int particle, int purpose)
    {
        uint bits = (uint)(particle * 4 + purpose) * 0x9E3779B1 + (uint)(long)(startedAt * 6000);
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        bits ^= bits >> 16;
        return new Vector3(bits & 1023, bits >> 10 & 1023, bits >> 20 & 1023) / 511.5f - Vector3.One;
    }
}
