/*
 * Keeps bodies, fixtures, joints and wheels linked to one another and carries them through time.
 * Add and Remove keep the lists on a body in agreement with what is attached to it, and a new or
 * lost joint wakes the bodies at its ends. Step finds pairs, gathers bodies into islands, solves
 * them, lets still ones sleep, then breaks joints and visits triggers. It clears Events first, so
 * they must be read before the next step. A body has to be added before whatever is attached to
 * it.
 */
namespace Sangar.Physics;

/// <summary>
/// Holds bodies, fixtures, joints and wheels, and steps them. The same calls always give the same result.
/// </summary>
public sealed class PhysicsWorld
{
    readonly Solver solver;
    readonly Probe visitor = new();

    public PhysicsWorld()
    {
        BroadPhase = new(this);
        Islands = new(this);
        Queries = new(this);
        solver = new(this);
    }

    public Vector3 Gravity
    {
        get;
        init => field = Require.Finite(value, "Gravity");
    } = new(0, -9.81f, 0);

    public bool AllowsSleep { get; init; } = true;

    public LayerMatrix Layers { get; init; } = new(_ => LayerMatrix.All);

    public WorldQueries Queries { get; }

    public StepEvents Events { get; } = new();

    /// <summary>Straight after a step, the bodies that it moved.</summary>
    public IReadOnlyList<RigidBody> MovedBodies => Islands.Bodies;

    internal BroadPhase BroadPhase { get; }

    internal Islands Islands { get; }

    internal FrozenLoads FrozenLoads { get; } = new();

    /// <summary>The number of the step that is running, or else of the next one.</summary>
    internal long StepNumber { get; private set; } = 1;

    public RigidBody Add(RigidBody body)
    {
        body.World = Admit(body.World, "body");
        // Wake does nothing while World is null, so World has to be set first.
        body.Wake();
        return body;
    }

    public Fixture Add(Fixture fixture)
    {
        RequireAdded(fixture.Body);
        fixture.World = Admit(fixture.World, "fixture");
        fixture.Body?.Fixtures.Add(fixture);
        // Drops the cached mass distribution, so that the next read works it out with this fixture
        // included.
        fixture.Body?.InvalidateMass();
        fixture.Body?.Wake();
        fixture.Follow();
        BroadPhase.Add(fixture);
        return fixture;
    }

    public Joint Add(Joint joint)
    {
        RequireAdded(joint.A);
        RequireAdded(joint.B);
        joint.World = Admit(joint.World, "joint");
        joint.A.Joints.Add(joint);
        joint.B?.Joints.Add(joint);
        Rejoin(joint);
        return joint;
    }

    public RayWheel Add(RayWheel wheel)
    {
        RequireAdded(wheel.Body);
        // A wheel has no World of its own, so the body's list decides; adding it twice changes
        // nothing.
        if (wheel.Body.Wheels.Contains(wheel))
            return wheel;
        wheel.Body.Wheels.Add(wheel);
        wheel.Body.Wake();
        return wheel;
    }

    /// <summary>Its fixtures, joints and wheels go with it.</summary>
    public void Remove(RigidBody body)
    {
        if (body.World != this)
            return;
        // Remove shortens the list itself, so the loop takes the last joint until none is left.
        while (body.Joints.Count > 0)
            Remove(body.Joints[^1]);
        while (body.Fixtures.Count > 0)
            Remove(body.Fixtures[^1]);
        body.Wheels.Clear();
        // Removing a joint may have woken the body. Suspend undoes that, but keeps the velocity
        // for a later Add.
        body.Suspend();
    }

    public void Remove(Fixture fixture)
    {
        if (fixture.World != this)
            return;
        BroadPhase.Remove(fixture);
        fixture.World = null;
        fixture.Body?.Fixtures.Remove(fixture);
        fixture.Body?.InvalidateMass();
    }

    public void Remove(Joint joint)
    {
        if (joint.World != this)
            return;
        joint.World = null;
        joint.A.Joints.Remove(joint);
        joint.B?.Joints.Remove(joint);
        Rejoin(joint);
    }

    public void Remove(RayWheel wheel)
    {
        if (wheel.Body.World == this && wheel.Body.Wheels.Remove(wheel))
            wheel.Body.Wake();
    }

    public void Step(float seconds)
    {
        // A step of no length leaves even the last events in place, and spares ForceOver a
        // division by zero.
        if (Require.NotNegative(seconds, "A step's length") == 0)
            return;
        Events.Clear();
        FrozenLoads.LaunchReleasedBodies();
        FindPairs(seconds);
        Islands.Gather(seconds);
        solver.Step(Islands, seconds);
        if (AllowsSleep)
            Islands.SendStillOnesToSleep();
        BreakJoints(seconds);
        // The bodies have moved since FindPairs, so the pairs are brought up to date before the
        // triggers are tested.
        BroadPhase.UpdatePairs();
        VisitTriggers();
        StepNumber++;
    }

    internal void Break(Joint joint, float force)
    {
        Remove(joint);
        Events.BrokenJoints.Add((joint, force));
    }

    void FindPairs(float seconds)
    {
        Islands.DropSleepers();
        foreach (RigidBody body in Islands.Bodies)
        foreach (Fixture fixture in body.Fixtures)
            BroadPhase.Cover(fixture, Islands.TravelOf(body, seconds));
        BroadPhase.UpdatePairs();
    }

    void BreakJoints(float seconds)
    {
        // The force is the step's total impulse over its length: 50 newton seconds in 0.02 seconds
        // make 2500 newtons. A joint that carries exactly its BreakForce holds.
        foreach (Joint joint in Islands.Joints)
            if (joint.ForceOver(seconds) > joint.BreakForce)
                Break(joint, joint.ForceOver(seconds));
        FrozenLoads.BreakOverloadedJoints(this);
    }

    /// <summary>
    /// Compares touching before and after to choose Enter, Stay or Exit. Live pairs slide down over
    /// dead ones in the same pass and keep their order: of five pairs with one dead, kept ends at 4
    /// and the last place is cut off.
    /// </summary>
    void VisitTriggers()
    {
        List<Pair> pairs = BroadPhase.TriggerPairs;
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            Pair pair = pairs[i];
            if (pair.A is null)
            {
                BroadPhase.Recycle(pair);
                continue;
            }
            pairs[kept++] = pair;
            bool wasInside = pair.IsTouching;
            // Tests again only if a fixture has changed since the last test. A pair tested in step
            // 7 is skipped while ChangedAt is 7 or less, and keeps its old answer.
            if (Math.Max(pair.A.ChangedAt, pair.B.ChangedAt) > pair.LastStep)
            {
                // B must hold a convex shape, or this cast throws.
                var shape = (ConvexShape)pair.B.Shape;
                visitor.Set(shape.Core, shape.Radius, pair.B.Pose);
                (pair.IsTouching, pair.LastStep) = (visitor.Overlaps(pair.A), StepNumber);
            }
            if (pair.IsTouching)
                Events.Report(wasInside ? TriggerPhase.Stay : TriggerPhase.Enter, pair);
            else if (wasInside)
                Events.Report(TriggerPhase.Exit, pair);
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    /// <summary>
    /// Joined bodies do not collide, so their pairs must be looked at again. Marking A's fixtures
    /// is enough, as any pair between the two bodies has one of them.
    /// </summary>
    void Rejoin(Joint joint)
    {
        joint.A.Wake();
        joint.B?.Wake();
        foreach (Fixture fixture in joint.A.Fixtures)
            BroadPhase.MarkMoved(fixture);
    }

    PhysicsWorld Admit(PhysicsWorld? present, string what) =>
        present is null ? this : throw new InvalidOperationException($"This {what} is in a world already.");

    /// <summary>
    /// Null passes, because it stands for the world.
    /// </summary>
    void RequireAdded(RigidBody? body)
    {
        if (body is not null && body.World != this)
            throw new InvalidOperationException("A body must be added to the world before what is attached to it.");
    }
}
