namespace Sangar.Game.Player;

/// <summary>
/// The player's hub. It turns keys and mouse, or the touch controls, into this frame's commands; the player's other
/// components read those, never a device, and reach each other through it.
/// </summary>
public sealed class KTV_FPS_Input : Component
{
    public enum ControlType
    {
        Mobile,
        PC,
    }

    public ControlType Control_Type;
    public CursorHold MouseSetting;

    public bool AimInput;
    public bool ShootInput;
    public bool ReloadInput;
    public bool ChangeWeaponInput;
    public bool RunInput;
    public bool CrouchInput;
    public float HorizontalInput;

    /// <summary>Within -1..1, and 1 more while running on touch.</summary>
    public float VerticalInput;
    public float LooK_X_Input;
    public float LooK_Y_Input;

    /// <summary>Holds the aiming pose and field of view, for lining up sights.</summary>
    public bool DebugAim;
    public bool IsAiming;
    public bool IsShooting;
    public bool IsReloading;
    public bool IsChangingWeapon;
    public bool IsRunning;
    public bool IsCrouching;

    public KTV_FPS_BehaviorOverride BehaviorOverride = null!;
    public KTV_FPS_Health Health = null!;
    public KTV_FPS_Camera Camera = null!;
    public KTV_FPS_Movement Movement = null!;
    public KTV_FPS_Inventory Inventory = null!;
    public KTV_FPS_Crosshair Crosshair = null!;
    public Speaker GunAudioSource = null!;
    public Speaker MovmentAudioSource = null!;
    public MB_InputManager? MobileInput;

    // Nothing reads these.
    public float YCameraMovment;
    public float XCameraMovment;
    public bool CutsceneMode;

    /// <summary>The inventory always shows a weapon from its start step on, if only the empty hands.</summary>
    internal KTV_FPS_Weapon Weapon => Inventory.CurrentWeapon!;

    internal bool HoldsAimingPose => IsAiming || DebugAim;

    protected override void Start()
    {
        Devices.Cursor = MouseSetting;
        MobileInput = World.First<MB_InputManager>();
    }

    protected override void Frame()
    {
        if (Control_Type == ControlType.PC)
            ReadKeysAndMouse();
        else
            ReadTouch(MobileInput ?? throw new InvalidOperationException("The scene has no touch controls."));
        if (!Weapon.UnArmed)
            ReadWeaponState(Weapon.Animator);
        (IsAiming, IsRunning, IsCrouching) = (AimInput, RunInput, CrouchInput);
    }

    void ReadKeysAndMouse()
    {
        ShootInput =
            BehaviorOverride.CanShoot
            && (Weapon.ClickShoot ? Devices.WentDown(Key.MouseLeft) : Devices.IsHeld(Key.MouseLeft));
        AimInput = Devices.IsHeld(Key.MouseRight);
        ReloadInput = Devices.WentDown(Key.R);
        ChangeWeaponInput = Devices.WentDown(Key.I);
        RunInput = Devices.IsHeld(Key.LeftShift);
        CrouchInput = Devices.IsHeld(Key.LeftControl);
        HorizontalInput = Devices.Axis("Horizontal");
        VerticalInput = Devices.Axis("Vertical");
        LooK_X_Input = Devices.Axis("Mouse X");
        LooK_Y_Input = Devices.Axis("Mouse Y");
    }

    void ReadTouch(MB_InputManager touch)
    {
        ShootInput = BehaviorOverride.CanShoot && (touch.GetButton("Shoot") || touch.GetButton("Shoot1"));
        AimInput = touch.GetToggles("Aim");
        CrouchInput = touch.GetToggles("Crouch");
        ReloadInput = touch.GetButton("Reload");
        ChangeWeaponInput = touch.GetButton("ChangeWeapon");
        RunInput = touch.GetButton("Run");

        // The run button carries the player forward by itself, which frees a thumb.
        Vector2 walk = touch.GetJoystick("Walk");
        (HorizontalInput, VerticalInput) = (walk.X, walk.Y + (IsRunning ? 1 : 0));
        Vector2 look = touch.GetTouchPad("Look");
        (LooK_X_Input, LooK_Y_Input) = (look.X, look.Y);
    }

    void ReadWeaponState(MotionPlayer animator)
    {
        IsReloading = animator.IsIn("Reloading");
        IsChangingWeapon = animator.IsIn("Get Weapon") || animator.IsIn("Changing Weapon");
        IsShooting = animator.IsIn("Shooting");
    }
}
