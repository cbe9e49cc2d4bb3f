namespace Sangar.Game.Player;

/// <summary>Walks, runs and crouches the player, or has the agent walk the player where a scene says.</summary>
public sealed class KTV_FPS_Movement : Component
{
    public float StandHeight;
    public float CrouchHeight;

    /// <summary>Metres a frame at the fastest of a fall.</summary>
    public float Gravity;
    public float GravitySmoothness;
    public float WalkingSpeed;
    public float SprintSpeed;

    /// <summary>Added to every frame's move.</summary>
    public Vector3 Offset;
    public Walker CharacterController = null!;
    public SoundClip? FootStepClip;

    /// <summary>Seconds between footsteps.</summary>
    public float WalkingSoundSpeed;
    public float SprintSoundSpeed;

    KTV_FPS_Input Input = null!;
    PathAgent Agent = null!;
    float CurrentGravity;
    float CurrentFootStepSoundTiming;

    // Nothing reads this.
    public float CrouchSmoothness;

    protected override void Start()
    {
        Input = Owner.Require<KTV_FPS_Input>();
        Agent = Owner.Require<PathAgent>();
    }

    protected override void Frame()
    {
        if (Input.BehaviorOverride.CanMove)
            Walk();
        else if (Input.BehaviorOverride.Destination is var destination && destination.Exists())
            BeLedTo(destination.Position);
    }

    void Walk()
    {
        Agent.IsEnabled = false;
        float fall = CharacterController.IsGrounded ? 0 : Gravity;
        CurrentGravity = Scalar.Blend(CurrentGravity, fall, GravitySmoothness * Clock.Delta);
        CharacterController.Height = Input.IsCrouching ? CrouchHeight : StandHeight;

        float speed = Input.IsRunning ? SprintSpeed : WalkingSpeed;
        Quaternion heading = Rotations.Euler(yaw: Input.Camera.LookTransform.Rotation.ToEuler().Y);
        Vector3 step = heading.Turn(new Vector3(Input.HorizontalInput, 0, Input.VerticalInput) * speed * Clock.Delta);

        // The fall is so much a frame, and would go on behind the pause panel.
        if (Clock.Delta > 0)
            CharacterController.Move(Offset + step - Vectors.Up * CurrentGravity);
        if (step != Vector3.Zero)
            SoundFootsteps();
    }

    void SoundFootsteps()
    {
        CurrentFootStepSoundTiming -= Clock.Delta;
        if (CurrentFootStepSoundTiming > 0)
            return;
        CurrentFootStepSoundTiming = Input.IsRunning ? SprintSoundSpeed : WalkingSoundSpeed;
        Input.MovmentAudioSource.PlayOnce(FootStepClip);
    }

    void BeLedTo(Vector3 destination)
    {
        Agent.TurnsObject = false;
        Agent.IsEnabled = true;
        Agent.Speed = WalkingSpeed;
        Agent.Destination = destination;
    }
}
