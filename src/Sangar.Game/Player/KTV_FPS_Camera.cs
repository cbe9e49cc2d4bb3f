namespace Sangar.Game.Player;

/// <summary>The player's view: it turns, crouches, bobs and zooms, at the speeds of the weapon in hand.</summary>
public sealed class KTV_FPS_Camera : Component
{
    /// <summary>The pivot that carries the view's rotation and height. The camera hangs under it.</summary>
    public Transform LookTransform = null!;
    public ViewCamera Camera = null!;
    public float CrouchCameraHeight;
    public float StandCameraHeight;
    public float CrouchCameraSmoothness;

    /// <summary>The bob's reach in metres.</summary>
    public float YCameraMovementOffset;
    public float XCameraMovementOffset;

    /// <summary>The bob's radians a second.</summary>
    public float YCameraMovementSpeed;
    public float XCameraMovementSpeed;

    /// <summary>A factor on the bob's speeds while running.</summary>
    public float CameraMovementRunOffset;

    /// <summary>The lowest and highest pitch in degrees; negative is up.</summary>
    public Vector2 YRotationClamp;

    /// <summary>The field of view that the camera is easing towards.</summary>
    public float CurrentFOV;

    KTV_FPS_Input Input = null!;
    float YCameraMovment;
    float XCameraMovment;

    /// <summary>Zero at first, so that the first frame takes its rotation whole.</summary>
    Quaternion SmoothedRotation;

    /// <summary>Pitch in degrees.</summary>
    public float Xangle { get; private set; }

    /// <summary>Yaw in degrees.</summary>
    public float Yangle { get; private set; }

    protected override void Start()
    {
        TakeAngles(LookTransform.Rotation);
        Input = Owner.Require<KTV_FPS_Input>();
    }

    protected override void Frame()
    {
        KTV_FPS_Weapon weapon = Input.Weapon;
        Steer(weapon.RotationSpeed);
        Quaternion wanted = Rotations.Euler(Xangle, Yangle);
        SmoothedRotation = Rotations.Blend(SmoothedRotation, wanted, weapon.RotationSmoothness * Clock.Delta);
        LookTransform.Rotation = SmoothedRotation;
        EaseHeight();
        Bob();
        EaseFieldOfView(weapon);
    }

    void Steer(float speed)
    {
        if (Input.BehaviorOverride.CanLook)
        {
            Yangle += Input.LooK_X_Input * speed;
            Xangle = Math.Clamp(Xangle - Input.LooK_Y_Input * speed, YRotationClamp.X, YRotationClamp.Y);
        }
        else if (Input.BehaviorOverride.LookTarget is var target && target.Exists())
            TakeAngles(Rotations.Looking(target.Position - Camera.Transform.Position));
    }

    void TakeAngles(Quaternion rotation)
    {
        // No view looks further down than 90 degrees, so a pitch well beyond that is one that looks up.
        const float LookingUpAbove = 100;
        Vector3 angles = rotation.ToEuler();
        (Xangle, Yangle) = (angles.X > LookingUpAbove ? angles.X - 360 : angles.X, angles.Y);
    }

    void EaseHeight()
    {
        Vector3 eye = Vectors.Up * (Input.CrouchInput ? CrouchCameraHeight : StandCameraHeight);
        LookTransform.LocalPosition = Vectors.Blend(
            LookTransform.LocalPosition,
            eye,
            CrouchCameraSmoothness * Clock.Delta
        );
    }

    void Bob()
    {
        float time = (Input.RunInput ? CameraMovementRunOffset : 1) * Clock.Delta;
        XCameraMovment += XCameraMovementSpeed * Input.HorizontalInput * time;
        YCameraMovment += YCameraMovementSpeed * Input.VerticalInput * time;
        Camera.Transform.LocalPosition = new Vector3(
            XCameraMovementOffset * (0.5f + 0.5f * MathF.Sin(XCameraMovment)),
            YCameraMovementOffset * (0.5f + 0.5f * MathF.Sin(YCameraMovment)),
            0
        );
    }

    void EaseFieldOfView(KTV_FPS_Weapon weapon)
    {
        Camera.FieldOfView = Scalar.Blend(Camera.FieldOfView, CurrentFOV, weapon.SmoothAim * Clock.Delta);
        CurrentFOV = Input.HoldsAimingPose ? weapon.AimFOV : weapon.NormalFOV;
    }
}
