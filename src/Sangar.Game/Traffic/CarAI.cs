namespace Sangar.Game.Traffic;

/// <summary>
/// A car that drives along the corners of navigation paths on four wheels: to a destination, or on patrol from one
/// random place to the next. It cannot reverse, so it only takes paths that start ahead of it.
/// </summary>
[Requires(typeof(Body))]
public sealed partial class CarAI : Component
{
    /// <summary>Metres from the nose within which a corner counts as passed.</summary>
    const float CornerReach = 2;
    const int FewCorners = 3;
    const int KeptCorners = 30;
    const float SharpTurnDegrees = 15;
    const float SharpTurnRpm = 100;

    /// <summary>Newton metres at each wheel.</summary>
    public const float FullTorque = 400;

    /// <summary>The share of its speed cap up to which the car coasts, and from which it brakes.</summary>
    const float Overspeed = 1.25f;

    // Car Wheels (Wheel Collider)
    public Wheel frontLeft = null!;
    public Wheel frontRight = null!;
    public Wheel backLeft = null!;
    public Wheel backRight = null!;

    // Car Wheels (Transform)
    public Transform wheelFL = null!;
    public Transform wheelFR = null!;
    public Transform wheelBL = null!;
    public Transform wheelBR = null!;

    // Car Front (Transform)
    public Transform carFront = null!;

    // General Parameters
    /// <summary>
    /// The areas that it may drive on; random places are sought on the first. "AllAreas" first means all.
    /// </summary>
    public List<string>? NavMeshLayers;

    /// <summary>Degrees, for a corner straight to the side.</summary>
    public int MaxSteeringAngle = 45;
    public int MaxRPM = 150;
    public float DistanceToBrake;
    public float DistanceToArrival;

    /// <summary>Braking leaves the motor as it was, so this must be well over the motor's torque.</summary>
    public int BrakeTorque;
    public SceneEvent OnDestination = new();

    // Debug
    public bool ShowGizmos;
    public bool Debugger;

    // Destination Parameters
    public bool Patrol = true;
    public Transform? CustomDestination;

    /// <summary>Cleared to stop the car, and set to let it drive on.</summary>
    public bool move;

    Vector3 PostionToFollow;
    int currentWayPoint;
    readonly float AIFOV = 60;
    bool allowMovement;
    int NavMeshLayerBite;
    readonly List<Vector3> waypoints = [];
    float LocalMaxSpeed;
    readonly float MovementTorque = 1;
    bool IsArrived;

    // Counted, and read by nothing.
    int Fails;

    protected override void Created()
    {
        currentWayPoint = 0;
        allowMovement = true;
        move = true;
    }

    protected override void Start()
    {
        Owner.Require<Body>().CentreOfMass = Vector3.Zero;
        CalculateNavMashLayerBite();
    }

    protected override void PhysicsStep()
    {
        ShowWheel(frontLeft, wheelFL);
        ShowWheel(frontRight, wheelFR);
        ShowWheel(backLeft, wheelBL);
        ShowWheel(backRight, wheelBR);
        Steer();
        FollowWaypoints();
        DriveOrBrake();
        ForgetOldestWaypoint();
    }

    protected override void DrawInEditor(EditorPen pen)
    {
        const float ViewRayLength = 10;
        if (!ShowGizmos)
            return;
        for (int i = 0; i < waypoints.Count; i++)
        {
            pen.Colour =
                i == currentWayPoint ? Colour.Blue
                : i > currentWayPoint ? Colour.Red
                : Colour.Green;
            pen.WireSphere(waypoints[i], CornerReach);
        }
        pen.Colour = Colour.White;
        foreach (float yaw in (ReadOnlySpan<float>)[-AIFOV, AIFOV])
            pen.Line(
                carFront.Position,
                carFront.Position + Rotations.Euler(yaw: yaw).Turn(Transform.Forward) * ViewRayLength
            );
    }

    static void ShowWheel(Wheel wheel, Transform shown)
    {
        wheel.SetSubSteps(speedThreshold: 5, stepsBelow: 12, stepsAbove: 15);
        (Vector3 position, Quaternion rotation) = wheel.WorldPose;
        shown.SetPose(position, rotation);
    }

    void Steer()
    {
        float degrees = Transform.PointToLocal(PostionToFollow).Direction().X * MaxSteeringAngle;
        frontLeft.SteerDegrees = frontRight.SteerDegrees = degrees;
        // The angle is signed on purpose: only right turns slow the car.
        LocalMaxSpeed = degrees > SharpTurnDegrees ? SharpTurnRpm : MaxRPM;
    }

    void FollowWaypoints()
    {
        allowMovement = currentWayPoint < waypoints.Count;
        if (allowMovement)
        {
            PostionToFollow = waypoints[currentWayPoint];
            if (Vector3.Distance(carFront.Position, PostionToFollow) < CornerReach)
                currentWayPoint++;
        }
        if (currentWayPoint >= waypoints.Count - FewCorners)
            CreatePath();
    }

    void DriveOrBrake()
    {
        allowMovement &= move;
        bool isFarFromDestination = true;
        if (CustomDestination.Exists())
        {
            float distance = Vector3.Distance(Transform.Position, CustomDestination.Position);
            isFarFromDestination = distance > DistanceToBrake;
            if (distance < DistanceToArrival && !IsArrived)
            {
                IsArrived = true;
                OnDestination.Raise();
            }
        }
        if (allowMovement && isFarFromDestination)
            HoldSpeed();
        else
            SetBrakes(BrakeTorque);
    }

    void HoldSpeed()
    {
        SetBrakes(0);
        int rpm = (int)((frontLeft.Rpm + frontRight.Rpm + backLeft.Rpm + backRight.Rpm) / 4);
        if (rpm < LocalMaxSpeed)
            SetMotors(MovementTorque * FullTorque);
        else if (rpm < Overspeed * LocalMaxSpeed)
            SetMotors(0);
        else
            SetBrakes(BrakeTorque);
    }

    void SetMotors(float torque) =>
        frontLeft.MotorTorque = frontRight.MotorTorque = backLeft.MotorTorque = backRight.MotorTorque = torque;

    void SetBrakes(float torque) =>
        frontLeft.BrakeTorque = frontRight.BrakeTorque = backLeft.BrakeTorque = backRight.BrakeTorque = torque;

    void ForgetOldestWaypoint()
    {
        if (currentWayPoint < 2 || waypoints.Count <= KeptCorners)
            return;
        waypoints.RemoveAt(0);
        currentWayPoint--;
    }
}
