namespace Sangar.Game.Slicing;

/// <summary>
/// A free camera for trying things out: the mouse turns it, and W, A, S and D push its parent's body.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>The mouse is ignored this long, because capturing the cursor makes it jump.</summary>
    const float SettlingSeconds = 0.5f;

    const float PitchLimitDegrees = 80;

    public float acceleration = 100;

    /// <summary>Horizontal; falling is not limited.</summary>
    public float maxSpeed = 5;

    /// <summary>Degrees to a unit of the mouse axes.</summary>
    public float mouseSensitivity = 5;

    double startTime;
    double elapsedTime;

    protected override void Start() => startTime = Clock.Now;

    protected override void Frame()
    {
        if (elapsedTime <= SettlingSeconds)
        {
            elapsedTime = Clock.Now - startTime;
            return;
        }
        Transform.Parent!.Turn(Rotations.About(Vectors.Up, Devices.Axis("Mouse X") * mouseSensitivity));
        float pitch = Scalar.Wrap180(Transform.Rotation.ToEuler().X) - Devices.Axis("Mouse Y") * mouseSensitivity;
        Transform.LocalRotation = Rotations.Euler(Math.Clamp(pitch, -PitchLimitDegrees, PitchLimitDegrees));
    }

    protected override void PhysicsStep()
    {
        Body body = Transform.Parent!.Owner.Require<Body>();
        PushWhileHeld(body, Key.W, body.Transform.Forward);
        PushWhileHeld(body, Key.A, -body.Transform.Right);
        PushWhileHeld(body, Key.S, -body.Transform.Forward);
        PushWhileHeld(body, Key.D, body.Transform.Right);

        Vector3 horizontal = body.Velocity.Flat();
        if (horizontal.Length() > maxSpeed)
            body.Velocity = (horizontal.Direction() * maxSpeed) with { Y = body.Velocity.Y };
    }

    void PushWhileHeld(Body body, Key key, Vector3 direction)
    {
        if (Devices.IsHeld(key))
            body.AddAcceleration(direction * acceleration);
    }
}
