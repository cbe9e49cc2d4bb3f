/*
 * Copies one frame's camera, air and shadow values into a block that the shaders read. The layout
 * is sequential, so the order and types of the fields are the contract with the shader: adding,
 * moving or resizing one here needs the same change there, or every later field is read from the
 * wrong offset.
 */
using System.Runtime.InteropServices;

namespace Sangar.Desktop.Rendering;

/// <summary>What every shader knows about the frame: the block in <c>common.glsl</c>, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
struct FrameConstants(Viewpoint view, Atmosphere air, SunShadows shadows)
{
    /// <summary>Widths of the cloud sheet in a second.</summary>
    const double Wind = 0.0006;

    public Matrix4x4 ToClip = view.WorldToClip;
    public Matrix4x4 ToShadow = shadows.WorldToStill;
    public Vector4 Eye = view.Eye.AsVector4();
    /// <summary>
    /// Right and up carry the view's spread in their lengths; ViewForward goes without it.
    /// </summary>
    public Vector4 ViewRight = view.Right.AsVector4() * view.Spread.X;
    public Vector4 ViewUp = view.Up.AsVector4() * view.Spread.Y;
    public Vector4 ViewForward = view.Forward.AsVector4();
    public Vector4 TowardsSun = air.TowardsSun.Direction().AsVector4();
    public Vector4 Sunlight = air.Sunlight.AsVector4();
    public Vector4 SkyLight = air.SkyLight.AsVector4();
    public Vector4 GroundLight = air.GroundLight.AsVector4();
    public Vector4 Horizon = air.Horizon.AsVector4();
    public Vector4 LowSky = air.LowSky.AsVector4();
    public Vector4 Zenith = air.Zenith.AsVector4();
    public Vector4 SunGlow = air.SunGlow.AsVector4();
    public Vector4 CloudLit = air.CloudLit.AsVector4();
    public Vector4 CloudShade = air.CloudShade.AsVector4();
    public Vector4 Haze = air.Haze.AsVector4();
    public Vector4 MovingShadowScale = shadows.StillToMoving.Scale.AsVector4();
    public Vector4 MovingShadowOffset = shadows.StillToMoving.Offset.AsVector4();
    public Vector2 ShadowTexel = shadows.StillTexel;
    public float ShadowLift = shadows.Lift;
    public float HazeDensity = air.HazeDensity;
    public float HazeLimit = air.HazeLimit;
    public float CloudCover = air.CloudCover;
    /// <summary>
    /// Only the fraction is kept, and it is taken in double before the cast, so the drift stays
    /// smooth however large the clock grows: 2000 seconds give 1.2 widths, sent as 0.2.
    /// </summary>
    public float CloudDrift = (float)(Clock.Now * Wind % 1);
    public float FineReach = view.FineReach;
    public float Afterglow = air.Afterglow;
}
