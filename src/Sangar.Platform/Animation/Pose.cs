using System.Collections.Immutable;

namespace Sangar.Platform.Animation;

/// <summary>
/// A key pose: how far some joints, named as their objects are, stand from where they were built. All others are at
/// rest. A pose never changes, so one can be the starting point of several.
/// </summary>
/// <example><c>Pose tilted = Pose.Rest.Turn("Gun", roll: 25).Move("Magazine", y: -0.1f);</c></example>
public sealed class Pose
{
    readonly ImmutableDictionary<string, JointPose> joints;

    Pose(ImmutableDictionary<string, JointPose> joints) => this.joints = joints;

    public static Pose Rest { get; } = new(ImmutableDictionary<string, JointPose>.Empty);

    internal IEnumerable<string> Joints => joints.Keys;

    internal JointPose this[string joint] => joints.GetValueOrDefault(joint, JointPose.Rest);

    /// <summary>Sets the joint's turn from rest, in degrees about its own axes.</summary>
    public Pose Turn(string joint, float pitch = 0, float yaw = 0, float roll = 0) =>
        Turn(joint, Rotations.Euler(pitch, yaw, roll));

    public Pose Turn(string joint, Quaternion turn) => With(joint, this[joint] with { Turn = turn });

    /// <summary>Sets the joint's shift from rest, in metres in its parent's space.</summary>
    public Pose Move(string joint, float x = 0, float y = 0, float z = 0) => Move(joint, new Vector3(x, y, z));

    public Pose Move(string joint, Vector3 shift) => With(joint, this[joint] with { Shift = shift });

    /// <summary>
    /// Switches on an object that is off in every pose that does not show it, such as a tool in the hand.
    /// </summary>
    public Pose Show(string joint) => With(joint, this[joint] with { Shown = 1 });

    public Quaternion TurnOf(string joint) => this[joint].Turn;

    public Vector3 ShiftOf(string joint) => this[joint].Shift;

    Pose With(string joint, JointPose pose) => new(joints.SetItem(joint, pose));
}
