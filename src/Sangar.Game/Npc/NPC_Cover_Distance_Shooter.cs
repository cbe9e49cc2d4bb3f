using Sangar.Game.Player;

namespace Sangar.Game.Npc;

/// <summary>
/// A soldier's body. It acts out what is written on its <see cref="TargetFinderMember"/>: it walks, takes cover and
/// fires, and it is hurt and dies. Distances are in metres and times in seconds.
/// </summary>
[Requires(typeof(MotionPlayer), typeof(Speaker), typeof(PathAgent), typeof(TargetFinderMember))]
public sealed partial class NPC_Cover_Distance_Shooter : Component, HealthControl
{
    /// <summary>The animation layer on which a soldier reloads and flinches.</summary>
    const int ActionLayer = 2;

    // Elements
    public int DefaultBodyLayer = 6;
    public int DeadBodyLayer = 6;
    public Transform? GettingAwayPos;

    /// <summary>Its +z is pointed at what the soldier faces, over whatever the animation did.</summary>
    public Transform Spine = null!;

    /// <summary>A soldier who reaches cover shoots first, and hides after.</summary>
    public bool FirstAttack;

    // Locomotion Settings
    /// <summary>The share of the remaining turn that is made in a second.</summary>
    public float SmoothRotation;
    public float WalkingAnimSmooth;

    /// <summary>Within this of its destination the soldier's steps shorten.</summary>
    public float CloseDistance;
    public float WalkSpeed;
    public float RuningSpeed;
    public float RunnigDistance;

    // Attack Settings
    public LayerSet HitLayer;
    public float MinDistanceWaypointDetection;
    public float MaxDistanceWaypointDetection;
    public float MinDistanceFollow;
    public float MaxDistanceFollow;

    /// <summary>
    /// Spread and damage change from here to <see cref="MaxDistanceAttack"/>. Nearer, fire never pauses.
    /// </summary>
    public float MinDistanceAttack;
    public float MaxDistanceAttack;

    /// <summary>The time spent hidden in cover, and between bursts in the open.</summary>
    public float MinCoverTime;
    public float MaxCoverTime;
    public float MinAttckTime;
    public float MaxAttackTime;

    // GunSetting
    public Transform Aim = null!;
    public SceneObject Flare = null!;
    public SoundClip? ShootClip;
    public float MaxSpreadOffset;

    /// <summary>The spread at close range, as a share (0..1) of <see cref="MaxSpreadOffset"/>.</summary>
    public float SpreadOffset;
    public float FlareDelay;
    public float FireRate;

    /// <summary>The damage at close range; <see cref="MaxDamage"/> is that at long range, and may be less.</summary>
    public float MinDamage;
    public float MaxDamage;
    public int MagazineCapacitiy;
    public int CurrentMagazine;

    // Health Settings
    public float TotalHealth;
    public float TimeForDeletingRagdoll;
    public float TimeforDeleteBodyAfterDeath;
    public SceneEvent OnDead = new();

    bool ShootingInTime;
    int CurrentWayPointIndex;
    int AnimMovingState;
    float CurrentWaypointDetection;
    float CurrentDistanceFollow;
    float TargetDistance;

    // The cover cycle and the rhythm of fire in the open share these two countdowns.
    float TimeForAttackCurrent;
    float TimeForCoverCurrent;
    float FireRateCurrent;
    float CurrentSpread;
    float AnimX;
    float AnimY;

    // Detect Setting, which nothing reads
    public float DetectDistance;
    public float DotDetection;
    public float DestinationDistanceDetection;

    // Nothing reads these either.
    public float YRotaionOffset;
    public float XRotationOffset;
    public bool StrafeAttack;
    public float MinStrafeDistance;
    public float MaxStrafeDistance;
    public float ReloadTiming;
    public Vector3 RuningAwayPos;
    public Vector3 AttackPos;
    public Vector3 StrafePos;
    public Vector3 LastPosForStrafe;
    public Vector3 Destination;
    public TargetFinder? TargetFinder;
    public bool Reloading;
    public float CurrentWonderingTime;
    public float CurrentAttackDistance;
    public float TargetDot;
    public float CurrentWalkSpeed;

    // Found when first needed, because a soldier can be shot in the frame in which it appears, before it starts.
    public TargetFinderMember FinderMember => field ??= Owner.Require<TargetFinderMember>();
    MotionPlayer Motion => field ??= Owner.Require<MotionPlayer>();
    PathAgent Agent => field ??= Owner.Require<PathAgent>();
    Speaker Speaker => field ??= Owner.Require<Speaker>();

    protected override void Start()
    {
        TargetFinder = World.First<TargetFinder>();
        DrawCoverTime();
        DrawAttackTime();
        CurrentAttackDistance = Dice.Between(MinDistanceAttack, MaxDistanceAttack);
        CurrentDistanceFollow = Dice.Between(MinDistanceFollow, MaxDistanceFollow);
        CurrentWaypointDetection = Dice.Between(MinDistanceWaypointDetection, MaxDistanceWaypointDetection);
        FireRateCurrent = FireRate;
        ActiveRagdoll(FinderMember.IsDead); // one killed before it started stays a ragdoll
        Agent.TurnsObject = false;
        Motion.Behaviour<StateMachine>()?.StateEnterEvent.Listen(ShootEvent);
    }

    void DrawCoverTime() => TimeForCoverCurrent = Dice.Between(MinCoverTime, MaxCoverTime);

    void DrawAttackTime() => TimeForAttackCurrent = Dice.Between(MinAttckTime, MaxAttackTime);
}
