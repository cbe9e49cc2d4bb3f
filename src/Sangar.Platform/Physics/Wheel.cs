namespace Sangar.Platform.Physics;

/// <summary>A sprung wheel under the body above its object.</summary>
public sealed class Wheel : Component
{
    public float Radius { get; set; } = 0.35f;
    public float SteerDegrees { get; set; }
    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float Rpm { get; private set; }

    /// <summary>Where the visible wheel belongs: sprung, steered and rolled.</summary>
    public (Vector3 Position, Quaternion Rotation) WorldPose => (Transform.Position, Transform.Rotation);

    public void SetSubSteps(float speedThreshold, int stepsBelow, int stepsAbove) { }
}
