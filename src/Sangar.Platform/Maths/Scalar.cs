namespace Sangar.Platform.Maths;

/// <summary>Small operations on numbers and angles.</summary>
public static class Scalar
{
    public const float RadiansPerDegree = MathF.PI / 180;
    public const float DegreesPerRadian = 180 / MathF.PI;

    public static float ClampUnit(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates without overshooting: the fraction is clamped to 0..1.</summary>
    public static float Blend(float from, float to, float fraction) => from + (to - from) * ClampUnit(fraction);

    public static float Approach(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    /// <summary>Rises from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, easing at both ends.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        float t = ClampUnit((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    /// <summary>The same angle within 0..360 degrees.</summary>
    public static float Wrap360(float degrees)
    {
        float wrapped = degrees - 360 * MathF.Floor(degrees / 360);
        return wrapped < 360 ? wrapped : 0;
    }

    /// <summary>The same angle within -180..180 degrees.</summary>
    public static float Wrap180(float degrees) => Wrap360(degrees + 180) - 180;
}
