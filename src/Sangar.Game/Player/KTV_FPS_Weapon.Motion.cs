namespace Sangar.Game.Player;

// How the model moves in the view: up to the eye to aim, with the player's steps, and behind a turning view.
public sealed partial class KTV_FPS_Weapon
{
    /// <summary>The bob's radians a second.</summary>
    public float MovementAnmationSpeedWalking;
    public float MovementAnmationSpeedRuning;

    /// <summary>The share of the way that the bob closes in each frame.</summary>
    public float MovementAnimationSmoothness;

    /// <summary>The bob's reach in metres.</summary>
    public float XMovement;
    public float YMovement;

    /// <summary>A factor on the bob's reach while running.</summary>
    public float RunnigMovementOffset;

    public Vector3 Aim_HandPosition;
    public Quaternion Aim_HandRotation;
    public Vector3 Normal_HandPostion;
    public Quaternion Normal_HandRotaion;

    /// <summary>Sway gained for each degree that the view turns.</summary>
    public float swayAmount = 0.01f;
    public float maxSwayAmount = 0.5f;
    public float swaySmooth = 50;

    /// <summary>Shapes both the sway's decay and how fast the hand follows it.</summary>
    public Func<float, float> swayCurve = null!;
    public float swaySmoothCounteraction = 1;

    /// <summary>Radians that the hand turns for a unit of sway.</summary>
    public float rotationSwayMultiplier = -1;

    /// <summary>The hand's offset for a unit of sway, in metres times 180/π.</summary>
    public float positionSwayMultiplier = 9;

    float MovementAnimationSinValue;
    Vector3 CurrentMoveAnimationPos;
    Vector3 initialPosition;
    Quaternion initialRotation;
    Vector2 sway;
    Quaternion lastRot;
    Vector3 CurrentHandPosition;
    Quaternion CurrentHandRotation;

    // Nothing reads these.
    public Vector3 CurrentWeaponPosition;
    public Quaternion CurrentWeaponRotation;

    /// <summary>The same angle within -180..180 degrees.</summary>
    public static float FixAngle(float angle) => Scalar.Wrap180(angle);

    void TakeRestPose()
    {
        lastRot = Transform.Rotation;
        (initialPosition, initialRotation) = (SubHand.LocalPosition, SubHand.LocalRotation);
    }

    void MoveModel()
    {
        EaseToPose();
        Bob();
        Sway();
        PlaceHand();
    }

    void EaseToPose()
    {
        (CurrentHandPosition, CurrentHandRotation) = Input.HoldsAimingPose
            ? (Aim_HandPosition, Aim_HandRotation)
            : (Normal_HandPostion, Normal_HandRotaion);
        float fraction = SmoothAim * Clock.Delta;
        Transform.LocalPosition = Vectors.Blend(Transform.LocalPosition, CurrentHandPosition, fraction);
        Transform.LocalRotation = Rotations.Sweep(Transform.LocalRotation, CurrentHandRotation, fraction);
    }

    /// <summary>An arch from side to side: highest in the middle, down at each footfall.</summary>
    void Bob()
    {
        MovementAnimationSinValue +=
            Clock.Delta * (Input.RunInput ? MovementAnmationSpeedRuning : MovementAnmationSpeedWalking);
        float side = MathF.Sin(MovementAnimationSinValue);
        float pace = MathF.Min(1, MathF.Abs(Input.HorizontalInput) + MathF.Abs(Input.VerticalInput));
        float reach = pace * (Input.RunInput ? RunnigMovementOffset : 1);
        Vector3 target = new Vector3(-side * XMovement, (1 - MathF.Abs(side)) * YMovement, 0) * reach;
        CurrentMoveAnimationPos = Vectors.Blend(CurrentMoveAnimationPos, target, MovementAnimationSmoothness);
    }

    void Sway()
    {
        Vector3 turn = (lastRot.Inverse() * Transform.Rotation).ToEuler();
        lastRot = Transform.Rotation;

        float length = sway.Length();
        float decay = swayCurve(Clock.Delta * swaySmoothCounteraction * length * swaySmooth);
        sway = length == 0 || decay >= length ? Vector2.Zero : sway * (1 - decay / length);

        sway += new Vector2(FixAngle(turn.Y), -FixAngle(turn.X)) * swayAmount;
        if (sway.Length() > maxSwayAmount)
            sway = sway.Direction() * maxSwayAmount;
    }

    void PlaceHand()
    {
        float fraction = swayCurve(Clock.Delta * swaySmooth);
        Vector3 offset = new Vector3(sway, 0) * (positionSwayMultiplier * Scalar.RadiansPerDegree);
        Vector3 position = initialPosition + offset + CurrentMoveAnimationPos;
        SubHand.LocalPosition = Vectors.Blend(SubHand.LocalPosition, position, fraction);

        Vector2 degrees = sway * (rotationSwayMultiplier * Scalar.DegreesPerRadian);
        Quaternion rotation = initialRotation * Rotations.Euler(pitch: -degrees.Y, yaw: degrees.X);
        SubHand.LocalRotation = Rotations.Sweep(SubHand.LocalRotation, rotation, fraction);
    }
}
