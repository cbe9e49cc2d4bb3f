namespace Sangar.Platform.Graphics;

/// <summary>Where the scene is seen and heard from. Of several, the one switched on last is the main one.</summary>
public sealed class ViewCamera : Component
{
    /// <summary>How fast a kick springs back, in radians a second.</summary>
    const float KickStiffness = 22;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    /// <summary>
    /// Layers drawn over the world, so that a weapon never pokes into a wall. Other cameras leave them out.
    /// </summary>
    public LayerSet HandLayers;

    Vector3 kick;
    Vector3 kickSpeed;

    public static ViewCamera? Main
    {
        get
        {
            ViewCamera? main = null;
            foreach (ViewCamera camera in World.All<ViewCamera>())
                if (camera.IsLive)
                    main = camera;
            return main;
        }
    }

    /// <summary>The rotation that the world is drawn with. A kick shakes the picture, not the aim.</summary>
    public Quaternion ViewRotation => Transform.Rotation * Rotations.Euler(kick);

    /// <summary>Pixels from the bottom left as x and y, and metres in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 local = ViewRotation.Inverse().Turn(point - Transform.Position);
        float depth = MathF.Abs(local.Z) < 1e-4f ? 1e-4f : local.Z;
        float pixels = Display.Size.Y / 2 / (MathF.Tan(FieldOfView / 2 * Scalar.RadiansPerDegree) * depth);
        return new Vector3(Display.Size / 2 + new Vector2(local.X, local.Y) * pixels, local.Z);
    }

    /// <summary>Jolts the picture by about these degrees of pitch, yaw and roll.</summary>
    internal void Kick(Vector3 degrees) => kickSpeed += degrees * (KickStiffness * MathF.E);

    protected override void LateFrame()
    {
        // The exact step of a critically damped spring, which stays stable at any time scale.
        float decay = MathF.Exp(-KickStiffness * Clock.Delta);
        Vector3 drift = (kickSpeed + kick * KickStiffness) * Clock.Delta;
        (kick, kickSpeed) = ((kick + drift) * decay, (kickSpeed - drift * KickStiffness) * decay);
    }
}
