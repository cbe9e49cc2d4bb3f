namespace Sangar.Desktop.Rendering;

/// <summary>The sums of light that are done before the shaders.</summary>
static class Lighting
{
    public static Vector4 AsVector(this Colour colour) => new(colour.R, colour.G, colour.B, colour.A);

    /// <summary>As <c>linear</c> in <c>common.glsl</c>.</summary>
    public static Vector3 Linear(Vector3 colour) => colour * colour * (new Vector3(0.75f) + 0.25f * colour);

    /// <summary>As <c>tone</c> in <c>common.glsl</c>.</summary>
    public static Vector3 Tone(Vector3 light) =>
        Vector3.SquareRoot(
            light
                * (2.51f * light + new Vector3(0.03f))
                / (light * (2.43f * light + new Vector3(0.59f)) + new Vector3(0.14f))
        );

    public static float HazeAt(this Atmosphere air, float metres) =>
        air.HazeLimit * (1 - MathF.Exp(-metres * air.HazeDensity));
}
