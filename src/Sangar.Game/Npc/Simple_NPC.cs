namespace Sangar.Game.Npc;

/// <summary>
/// A civilian or guide who stands, turns, walks, leads the player or works, as the scene tells them to.
/// </summary>
[Requires(typeof(PathAgent))]
public sealed class Simple_NPC : Component
{
    public enum NPC_State
    {
        Idle,
        LookAtTarget,
        WalkOnWayPoint,
        GoToTarget,
        DoingActivity,
    }

    public float SmoothRotation;
    public Transform? Player;
    public Transform? Target;
    public WayPoint? WayPoint;

    /// <summary>A guide waits for a player who is farther behind than this.</summary>
    public float FollowDistance;
    public float WalkSpeed;
    public float PointDistanceDetect;
    public NPC_State State;
    public SceneEvent OnStart = new();

    /// <summary>
    /// Raised at every stop of a guide: at the path's end, and each time that it waits for the player.
    /// </summary>
    public SceneEvent EndofWayPoint = new();

    int CurrentWaypointIndex;

    // Nothing reads these.
    public MotionClip[] Activitys = [];
    public bool WayPointloop;

    // Found when first needed, because another's start step may give a command before this one has started.
    PathAgent Agent => field ??= Owner.Require<PathAgent>();
    MotionPlayer Motion => field ??= Owner.Require<MotionPlayer>();

    public void SetIdle()
    {
        Halt();
        State = NPC_State.Idle;
    }

    public void LookAtTarget(Transform target)
    {
        SetIdle();
        (Target, State) = (target, NPC_State.LookAtTarget);
    }

    public void WalkOnWaypoint(bool Loop)
    {
        SetIdle();
        (WayPointloop, State) = (Loop, NPC_State.WalkOnWayPoint);
    }

    public void GoToTarget(Transform target)
    {
        SetIdle();
        (Target, State) = (target, NPC_State.GoToTarget);
    }

    public void DoActivity(int i)
    {
        SetIdle();
        Motion.Set("Activity", i);
    }

    protected override void Start() => OnStart.Raise();

    protected override void Frame()
    {
        switch (State)
        {
            case NPC_State.GoToTarget when Target.Exists():
                if (DistanceTo(Target) > PointDistanceDetect)
                    WalkTo(Target);
                else
                    Halt();
                break;
            case NPC_State.WalkOnWayPoint when WayPoint.Exists() && Player.Exists():
                Lead(Player, WayPoint.Points);
                break;
            case NPC_State.LookAtTarget when Target.Exists():
                Transform.TurnToFace(Target.Position, SmoothRotation * Clock.Delta);
                break;
        }
    }

    void Lead(Transform follower, Transform[] points)
    {
        if (DistanceTo(follower) > FollowDistance || CurrentWaypointIndex >= points.Length)
        {
            if (Agent.Speed != 0)
                EndofWayPoint.Raise();
            Halt();
            return;
        }

        WalkTo(points[CurrentWaypointIndex]);
        if (DistanceTo(points[CurrentWaypointIndex]) < PointDistanceDetect)
            CurrentWaypointIndex++;
    }

    void WalkTo(Transform place)
    {
        Agent.Destination = place.Position;
        Agent.Speed = WalkSpeed;
        Motion.Set("Walking", true);
    }

    void Halt()
    {
        Agent.Speed = 0;
        Motion.Set("Walking", false);
    }

    float DistanceTo(Transform other) => Vector3.Distance(Transform.Position, other.Position);
}
