using static Sangar.Content.Art.People.Anatomy;

namespace Sangar.Content.Art.People;

/// <summary>
/// Poses a person by saying where hands and feet go, in the space of the ground under them. Work from the hips
/// outwards: a limb is solved from where the body stands so far.
/// </summary>
static class Posing
{
    /// <summary>Places the hips, and turns the spine back so that it stays level and faces forward.</summary>
    public static Pose WithHips(this Pose pose, float height, float x = 0, float z = 0, float yaw = 0) =>
        pose.Move(Hips, x, height - HipHeight, z).Turn(Hips, yaw: yaw).Facing(Spine, Quaternion.Identity);

    /// <summary>Gives a joint a rotation over the ground, whatever its parents'.</summary>
    public static Pose Facing(this Pose pose, string joint, Quaternion rotation) =>
        pose.Turn(joint, pose.PlaceOf(Joints[joint].Parent).Rotation.Inverse() * rotation);

    public static Pose Gazing(this Pose pose, float pitch = 0, float yaw = 0, float roll = 0) =>
        pose.Facing(Head, Rotations.Euler(pitch, yaw, roll));

    /// <param name="lift">Metres from the ground to the sole.</param>
    /// <param name="tilt">Degrees by which the heel is raised; below 0, the toes.</param>
    public static Pose WithFoot(this Pose pose, int side, float x, float z, float yaw, float lift = 0, float tilt = 0)
    {
        float lever = tilt > 0 ? 0.13f : 0.05f;
        float height = AnkleHeight + lift + lever * MathF.Abs(MathF.Sin(tilt * Scalar.RadiansPerDegree));
        Vector3 knee = Rotations.Euler(pitch: -20, yaw).Turn(Vectors.Forward);
        return pose.Reaching(Foot(side), new(x, height, z), knee, bendsForward: true)
            .Facing(Foot(side), Rotations.Euler(tilt, yaw));
    }

    /// <summary>Puts the fist round a point. Unturned, it points along +z with the thumb up.</summary>
    /// <param name="elbow">The way that the elbow sticks out; unless given, down and outwards.</param>
    public static Pose WithFist(this Pose pose, int side, Vector3 point, Quaternion turn, Vector3? elbow = null)
    {
        Vector3 wrist = point - turn.Turn(Vectors.Forward) * PalmReach;
        return pose.Reaching(Hand(side), wrist, elbow ?? new(side * 0.6f, -1, -0.4f), bendsForward: false)
            .Facing(Hand(side), turn * Rotations.Euler(pitch: -90));
    }

    /// <summary>An arm that hangs loose, swung forward by some degrees.</summary>
    public static Pose WithLooseArm(this Pose pose, int side, float swing = 0) =>
        pose.Turn(Arm(side), pitch: 4 - swing, roll: side * 8)
            .Turn(Forearm(side), pitch: -16 - Math.Max(swing, 0) * 0.7f, roll: side * -4)
            .Turn(Hand(side), Quaternion.Identity);

    /// <summary>A wave from -1 to 1 that goes round a whole number of times in a clip.</summary>
    public static float Wave(float phase, int times = 1, float lag = 0) => MathF.Sin((phase * times - lag) * MathF.Tau);

    static (Vector3 Position, Quaternion Rotation) PlaceOf(this Pose pose, string? joint)
    {
        if (joint is null)
            return (Vector3.Zero, Quaternion.Identity);
        (Vector3 position, Quaternion rotation) = pose.PlaceOf(Joints[joint].Parent);
        return (position + rotation.Turn(Joints[joint].Offset + pose.ShiftOf(joint)), rotation * pose.TurnOf(joint));
    }

    /// <summary>Bends the two bones above a joint so that it comes to a point, or as near as they reach.</summary>
    static Pose Reaching(this Pose pose, string end, Vector3 point, Vector3 bulge, bool bendsForward)
    {
        string lower = Joints[end].Parent!;
        string upper = Joints[lower].Parent!;
        (float upperLength, float lowerLength) = (Joints[lower].Offset.Length(), Joints[end].Offset.Length());
        Vector3 root = pose.PlaceOf(upper).Position;
        Vector3 along = (point - root).Direction();
        Vector3 aside = (bulge - along * Vector3.Dot(bulge, along)).Direction();

        float span = Math.Min(Vector3.Distance(root, point), (upperLength + lowerLength) * 0.999f);
        float toBend = (span * span + upperLength * upperLength - lowerLength * lowerLength) / (2 * span);
        Vector3 bend = along * toBend + aside * MathF.Sqrt(Math.Max(upperLength * upperLength - toBend * toBend, 0));
        Vector3 hinge = Vector3.Cross(aside, along) * (bendsForward ? 1 : -1);
        return pose.Facing(upper, Hanging(bend, hinge)).Facing(lower, Hanging(along * span - bend, hinge));
    }

    /// <summary>The rotation that lays a bone's -y along a direction and its x along the hinge.</summary>
    static Quaternion Hanging(Vector3 direction, Vector3 hinge)
    {
        Vector3 up = -direction.Direction();
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, Vector3.Cross(up, hinge), up));
    }
}
