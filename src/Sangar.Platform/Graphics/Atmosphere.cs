namespace Sangar.Platform.Graphics;

/// <summary>
/// A scene's sun, sky and haze. Lights are linear and may exceed 1; the defaults are a desert afternoon.
/// </summary>
public sealed class Atmosphere : Component
{
    public Vector3 TowardsSun = Vector3.Normalize(new(-0.74f, 0.46f, 0.44f));
    public Vector3 Sunlight = new(1.62f, 1.22f, 0.80f);

    /// <summary>What lights the shade, from above and from below.</summary>
    public Vector3 SkyLight = new(0.22f, 0.30f, 0.48f);
    public Vector3 GroundLight = new(0.50f, 0.33f, 0.21f);

    public Vector3 Horizon = new(0.95f, 0.70f, 0.46f);
    public Vector3 LowSky = new(0.24f, 0.40f, 0.58f);
    public Vector3 Zenith = new(0.05f, 0.16f, 0.42f);
    public Vector3 SunGlow = new(1.9f, 1.15f, 0.48f);

    /// <summary>
    /// How far up the sky, on the sun's side, the warmth of the horizon climbs: 0 keeps it to the glow round the sun,
    /// 1 takes it most of the way to the zenith, as after sunrise and before sunset.
    /// </summary>
    public float Afterglow;

    public Vector3 CloudLit = new(1.5f, 1.2f, 0.9f);
    public Vector3 CloudShade = new(0.62f, 0.55f, 0.58f);

    /// <summary>0 is a clear sky, 1 an overcast one.</summary>
    public float CloudCover = 0.4f;

    public Vector3 Haze = new(0.66f, 0.55f, 0.50f);

    /// <summary>Per metre, up to the share of the far distance that <see cref="HazeLimit"/> gives.</summary>
    public float HazeDensity = 0.0027f;
    public float HazeLimit = 0.62f;

    /// <summary>Where the player can go: the part of the scene that gets sharp shadows and baked occlusion.</summary>
    public AxisBox Playground = new(Vector3.Zero, new Vector3(40, 15, 40));
}
