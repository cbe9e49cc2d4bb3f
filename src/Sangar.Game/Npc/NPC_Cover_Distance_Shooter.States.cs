/*
 * Turns the member's MainState, and the lesser state under it, into movement, aim and fire, once a
 * frame in LateFrame. The target's distance is measured first, since the firing code reads it, and
 * then one branch runs for the state. The branches share GoToDestination, which steers and reports
 * arrival, and SetRotation, which decides whether the agent or the target turns the body. Wave
 * controllers write these states too; here only CoverState is changed, as a soldier moves between
 * hiding and shooting.
 */
using static Sangar.Game.Npc.TargetFinderMember;

namespace Sangar.Game.Npc;

// Acting out the blackboard: steering and facing. It runs after the animation, so that the aim overrides the pose.
public sealed partial class NPC_Cover_Distance_Shooter
{
    const int Crouched = 0;
    const int Walking = 1;
    const int Running = 2;

    /// <summary>
    /// Metres from the destination within which the soldier has arrived, and within which its legs stop.
    /// </summary>
    const float ArrivalDistance = 0.1f;
    const float StandingDistance = 0.08f;

    /// <summary>A target nearer than this brings a soldier out of cover at once.</summary>
    const float FlushedOutDistance = 5;

    /// <summary>Metres a second; an agent that wants to go slower than this is standing.</summary>
    const float LeastDesiredSpeed = 1e-6f;

    /// <summary>
    /// The share of a turn to make this frame: a SmoothRotation of 5 and a frame of 0.02 seconds
    /// give 0.1, a tenth of what is left.
    /// </summary>
    float TurnShare => SmoothRotation * Clock.Delta;
    /// <summary>
    /// A straight line, not the length of the path, to whatever destination the agent was last
    /// given.
    /// </summary>
    float Remaining => Vector3.Distance(Transform.Position, Agent.Destination);

    protected override void LateFrame()
    {
        // A dead soldier's limbs belong to physics, and posing the spine would disturb them.
        if (FinderMember.IsDead)
            return;
        AdvanceAlongPath();

        TargetFinderMember? target = FinderMember.Target.Exists() ? FinderMember.Target : null;
        if (target is not null)
        {
            TargetDistance = Vector3.Distance(FinderMember.GetShootPos(), target.GetShootPos());
            // The offset is not normalised, so this is metres ahead of the soldier: 4 for a target
            // 4 metres in front, negative for one behind.
            TargetDot = Vector3.Dot(target.Transform.Position - Transform.Position, Transform.Forward);
        }

        // A state whose target or node is missing matches no case, so the soldier gets no new
        // steering that frame and the agent keeps its last destination and speed.
        switch (FinderMember.MainState)
        {
            case MainStates.NonTarget:
                ActAtEase(target);
                break;
            case MainStates.CoverAttack when target is not null && FinderMember.CurrentCover.Exists():
                FightFromCover(target, FinderMember.CurrentCover);
                break;
            case MainStates.NonCoverAttack when target is not null && FinderMember.CurrentAttackPosNode.Exists():
                GoToDestination(FinderMember.CurrentAttackPosNode.Transform.Position, crouching: false);
                SetRotation(target.GetShootPos());
                TimingShoot();
                break;
            case MainStates.DistanceAttack when target is not null:
                FightAtDistance(target);
                break;
        }
    }

    Transform[] PathPoints => FinderMember.WayPoint.Exists() ? FinderMember.WayPoint.Points : [];

    /// <summary>A scene may hand the soldier a shorter path than the one it was on, hence the remainder.</summary>
    Transform? PathPoint => PathPoints is [_, ..] points ? points[CurrentWayPointIndex % points.Length] : null;

    void AdvanceAlongPath()
    {
        // The index wraps round: on a path of three points, 2 is followed by 0.
        if (PathPoint is { } point && DistanceTo(point) < CurrentWaypointDetection)
            CurrentWayPointIndex = (CurrentWayPointIndex + 1) % PathPoints.Length;
    }

    void ActAtEase(TargetFinderMember? target)
    {
        // Clears what a fighting state may have left set in the animation.
        Motion.Set("Aiming", false);
        Motion.Set("Shoot", false);
        Motion.Set("Covering", false);
        Motion.Set("Moving State", Walking);

        switch (FinderMember.NonTargetState)
        {
            case NonTargetStates.Idle:
                Stop();
                break;
            case NonTargetStates.FollowWaypoint when PathPoint is { } point:
                SetRotation();
                // AdvanceAlongPath has already moved on from a point this near, so the test fails
                // only when the next one is as near.
                if (DistanceTo(point) > CurrentWaypointDetection)
                    GoToDestination(point.Position, crouching: false);
                break;
            case NonTargetStates.FollowTarget when FinderMember.FollowTarget.Exists():
                Follow(FinderMember.FollowTarget);
                break;
            case NonTargetStates.LookAtTarget:
                Stop();
                if (target is not null)
                    Transform.TurnToFace(target.Transform.Position, TurnShare);
                break;
        }
    }

    /// <summary>One who comes to where the leader last was stops too, or would run on the spot.</summary>
    void Follow(Transform leader)
    {
        SetRotation(leader.Position);
        // Between the two distances the last destination stands, which avoids stopping and
        // starting at a single boundary. With 6 as MaxDistanceFollow and 3 as
        // CurrentDistanceFollow, the soldier sets off beyond 6 metres, walks on at 5 and stops at
        // 3.
        if (DistanceTo(leader) > MaxDistanceFollow)
            GoToDestination(leader.Position, crouching: false);
        else if (DistanceTo(leader) <= CurrentDistanceFollow || Remaining < ArrivalDistance)
            Stop();
    }

    /// <summary>
    /// After GettingCover the soldier alternates between Covering and Shooting. Each of those draws
    /// the other's time just before handing over.
    /// </summary>
    void FightFromCover(TargetFinderMember target, CoverNode cover)
    {
        switch (FinderMember.CoverState)
        {
            case CoverStates.GettingCover:
                TimingShoot();
                SetRotation(target.GetShootPos());
                // FirstAttack decides both the goal and what follows: when set, the soldier runs
                // to the node and then steps out to shoot; otherwise it runs to the shooting spot
                // and then draws back to hide.
                if (GoToDestination(FirstAttack ? cover.Transform.Position : cover.GetShootPos(), crouching: false))
                    FinderMember.CoverState = FirstAttack ? CoverStates.Shooting : CoverStates.Covering;
                break;
            case CoverStates.Covering:
                Hide(target, cover);
                break;
            case CoverStates.Shooting:
                ShootFromCover(target, cover);
                break;
        }
    }

    void Hide(TargetFinderMember target, CoverNode cover)
    {
        Motion.Set("Aiming", false);
        Motion.Set("Covering", true);
        Shoot(false);
        // Only the Y angle is taken from the node; X and Z stay the soldier's own.
        Vector3 angles = Transform.Rotation.ToEuler() with { Y = cover.Transform.Rotation.ToEuler().Y };
        Transform.Rotation = Rotations.Blend(Transform.Rotation, Rotations.Euler(angles), TurnShare);
        // Until the soldier arrives, the hiding time does not run and a near target does not flush
        // it out.
        if (!GoToDestination(cover.Transform.Position, cover.CourchCover))
            return;

        TimeForCoverCurrent -= Clock.Delta;
        if (TimeForCoverCurrent <= 0 || DistanceTo(target.Transform) < FlushedOutDistance)
        {
            DrawAttackTime();
            FinderMember.CoverState = CoverStates.Shooting;
        }
    }

    void ShootFromCover(TargetFinderMember target, CoverNode cover)
    {
        Motion.Set("Aiming", true);
        Motion.Set("Covering", false);
        Shoot(true);
        SetRotation(target.GetShootPos());
        // The soldier already fires on the way out, but its attack time runs only at the shooting
        // spot.
        if (!GoToDestination(cover.GetShootPos(), crouching: false))
            return;

        TimeForAttackCurrent -= Clock.Delta;
        if (TimeForAttackCurrent <= 0)
        {
            DrawCoverTime();
            FinderMember.CoverState = CoverStates.Covering;
        }
    }

    void FightAtDistance(TargetFinderMember target)
    {
        // Facing and firing go on in each of the states below, which differ only in where the legs
        // go.
        SetRotation(target.GetShootPos());
        TimingShoot();
        switch (FinderMember.DistanceAttackState)
        {
            case DistanceAttackStates.GoingToPlayer:
                GoToDestination(target.GetShootPos(), crouching: false);
                break;
            case DistanceAttackStates.GettingAway when GettingAwayPos.Exists():
                GoToDestination(GettingAwayPos.Position, crouching: false);
                break;
            case DistanceAttackStates.Shooting:
                Stop();
                break;
        }
    }

    void Stop()
    {
        // AnimX and AnimY keep their values, so the next walk blends on from them. The destination
        // stays as well; GoToDestination restores the speed.
        Motion.Set("X", 0);
        Motion.Set("Y", 0);
        Agent.Speed = 0;
    }

    /// <summary>Steers for one frame; true when the soldier has arrived.</summary>
    bool GoToDestination(Vector3 destination, bool crouching)
    {
        // Set first, because Remaining measures to it.
        Agent.Destination = destination;
        Vector3 heading = Agent.DesiredVelocity.Direction(LeastDesiredSpeed);
        float remaining = Remaining;
        (AnimMovingState, Agent.Speed) = remaining > RunnigDistance ? (Running, RuningSpeed) : (Walking, WalkSpeed);

        // Slows the legs near the goal: with a CloseDistance of 1, half a metre left halves the
        // heading. Arrival is reported at 0.1, a little before the legs stop at 0.08.
        if (remaining <= CloseDistance)
            heading *= remaining > StandingDistance ? remaining / CloseDistance : 0;
        // Splits the world heading along the body's own axes, so a soldier who faces its target
        // while moving to its right tends to X 1 and Y 0, a sidestep.
        AnimX = Scalar.Blend(AnimX, Vector3.Dot(heading, Transform.Right), WalkingAnimSmooth * Clock.Delta);
        AnimY = Scalar.Blend(AnimY, Vector3.Dot(heading, Transform.Forward), WalkingAnimSmooth * Clock.Delta);

        // Crouching changes only the animation; the agent's speed still follows the distance.
        Motion.Set("Moving State", crouching ? Crouched : AnimMovingState);
        Motion.Set("Y", AnimY);
        Motion.Set("X", AnimX);
        return remaining < ArrivalDistance;
    }

    /// <summary>Lets the agent turn the body along its way.</summary>
    void SetRotation() => Agent.TurnsObject = true;

    /// <summary>
    /// Turns the body towards the point by yaw alone and by degrees, while the spine aims at it
    /// fully, up or down included. The agent's own turning is switched off, or it would pull the
    /// body back along its way.
    /// </summary>
    void SetRotation(Vector3 Target)
    {
        Agent.TurnsObject = false;
        Vector3 spinePosition = Spine.Position;
        Quaternion facing = Rotations.Euler(yaw: (Target - Transform.Position).Yaw());
        Transform.Rotation = Rotations.Sweep(Transform.Rotation, facing, TurnShare);
        // Comes after the body's turn, which would otherwise carry the spine off its aim.
        Spine.Rotation = Rotations.Looking(Target - spinePosition);
    }

    float DistanceTo(Transform other) => Vector3.Distance(Transform.Position, other.Position);
}
