namespace Sangar.Physics.Dynamics;

/// <summary>
/// Counts how long a body has been going nowhere. It goes by how far the body really came and not by its velocity,
/// because a wedged body can keep a speed, or tremble on the spot, for ever.
/// </summary>
struct Stillness
{
    const float SecondsToSleep = 0.5f;

    /// <summary>Metres a second, as the root mean square over the body's mass.</summary>
    const float StillSpeed = 0.05f;

    /// <summary>Up to this speed a body still counts as still, as long as it stays on its spot.</summary>
    const float TremblingSpeed = 0.25f;

    /// <summary>Metres.</summary>
    const float SpotRadius = 0.005f;

    float seconds;
    Vector3 shift;
    Vector3 swing;

    public readonly bool MaySleep => seconds >= SecondsToSleep;

    public void Watch(RigidBody body, in Motion motion, float stepSeconds)
    {
        (seconds, shift, swing) = (seconds + stepSeconds, shift + motion.Shift, swing + motion.Swing);
        float speed = Distance(body, motion.Shift, motion.Swing) / stepSeconds;
        if (speed > TremblingSpeed || (speed > StillSpeed && Distance(body, shift, swing) > SpotRadius))
            this = default;
    }

    static float Distance(RigidBody body, Vector3 moved, Vector3 turned)
    {
        Vector3 turn = body.Pose.Rotation.TurnBack(turned);
        return MathF.Sqrt(moved.LengthSquared() + Vector3.Dot(turn, body.Distribution.Inertia * turn));
    }
}
