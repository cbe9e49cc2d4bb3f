using Sangar.Physics;

namespace Sangar.Platform.Physics;

/// <summary>
/// A sprung wheel under the body above its object, whose origin is the hub when the car stands at rest.
/// </summary>
public sealed class Wheel : PhysicsPart
{
    [NotCopied]
    RayWheel? wheel;

    (float SpeedThreshold, int Below, int Above) subSteps;

    public float Radius
    {
        get;
        set => Set(ref field, value);
    } = 0.35f;

    public float SteerDegrees
    {
        get;
        set => Set(ref field, value);
    }

    public float MotorTorque
    {
        get;
        set => Set(ref field, value);
    }

    public float BrakeTorque
    {
        get;
        set => Set(ref field, value);
    }

    public float Rpm => wheel?.Rpm ?? 0;

    /// <summary>Where the visible wheel belongs: sprung, steered and rolled.</summary>
    public (Vector3 Position, Quaternion Rotation) WorldPose
    {
        get
        {
            CatchUp();
            (Vector3 position, Quaternion rotation) = wheel?.Pose ?? ScenePose;
            return (position, rotation);
        }
    }

    /// <summary>How often in a step the tyre is worked out, below and above a speed in metres a second.</summary>
    public void SetSubSteps(float speedThreshold, int stepsBelow, int stepsAbove) =>
        Set(ref subSteps, (speedThreshold, stepsBelow, stepsAbove));

    private protected override void Update()
    {
        float scale = MathF.Abs(Transform.WorldScale.Y);
        Body? car = FindBody();
        if (wheel?.Body != car?.Rigid)
            Withdraw();
        if (car is null)
            return;
        wheel = Simulation.Add(wheel ?? new RayWheel(car.Rigid));
        (wheel.Mount, wheel.Radius, wheel.Layer) = (PoseOn(car), Radius * scale, Owner.Layer);
        (wheel.BrakeTorque, wheel.MotorTorque) = (BrakeTorque, MotorTorque);
        wheel.Steering = SteerDegrees * Scalar.RadiansPerDegree;
        wheel.SubSteps = car.Velocity.Length() < subSteps.SpeedThreshold ? subSteps.Below : subSteps.Above;
    }

    private protected override void Withdraw()
    {
        if (wheel is not null)
            Simulation.Remove(wheel);
        wheel = null;
    }
}
