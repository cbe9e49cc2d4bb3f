namespace Sangar.Physics.Dynamics;

/// <summary>
/// Moves the awake bodies through one step. Contacts are found once, then solved in a few sub-steps of one soft pass
/// and one rigid pass each, which holds stacks and chains better than many passes over one long step.
/// </summary>
sealed class Solver(PhysicsWorld world)
{
    public const int SubSteps = 4;

    /// <summary>Lower lets stacks sag; at 40 a tall one begins to sway by itself.</summary>
    const float ContactHertz = 30;

    const float ContactDampingRatio = 10;

    /// <summary>
    /// A chunk has a score of welds, whose stiffness adds up: any firmer and a welded slab shakes itself apart.
    /// </summary>
    const float WeldHertz = 30;

    const float WeldDampingRatio = 5;
    const float LimbHertz = 50;
    const float LimbDampingRatio = 2;

    readonly ContactSolver contacts = new();
    Motion[] motions = new Motion[64];

    public void Step(Islands islands, float seconds)
    {
        float subStep = seconds / SubSteps;
        Springs soft = new(
            Contacts: Softness.Spring(ContactHertz, ContactDampingRatio, subStep),
            AgainstImmovable: Softness.Spring(ContactHertz, ContactDampingRatio, subStep, stiffening: 2),
            Welds: Softness.Spring(WeldHertz, WeldDampingRatio, subStep),
            Limbs: Softness.Spring(LimbHertz, LimbDampingRatio, subStep)
        );
        Springs rigid = new(Softness.Rigid, Softness.Rigid, Softness.Rigid, Softness.Rigid);

        Span<Motion> moving = Prepare(islands, subStep);
        for (int i = 0; i < SubSteps; i++)
        {
            foreach (ref Motion motion in moving)
                motion.Accelerate();
            WarmStart(islands);
            foreach (RayWheel wheel in islands.Wheels)
                wheel.Roll(ref motions[wheel.Body.Slot], subStep);
            Solve(islands, subStep, soft);
            foreach (ref Motion motion in moving)
                motion.Travel(subStep);
            Solve(islands, subStep, rigid);
            contacts.Tally();
            foreach (Joint joint in islands.Joints)
                joint.Tally();
        }
        contacts.Bounce(motions);

        foreach (RigidBody body in islands.Bodies)
        {
            body.Stillness.Watch(body, motions[body.Slot], seconds);
            Advance(body, motions[body.Slot]);
        }
        contacts.Finish(islands.Contacts, world, subStep);
    }

    Span<Motion> Prepare(Islands islands, float subStep)
    {
        if (islands.Bodies.Count >= motions.Length)
            motions = new Motion[2 * islands.Bodies.Count];
        motions[0] = Motion.Immovable;
        foreach (RigidBody body in islands.Bodies)
            motions[body.Slot] = Motion.Of(body, world.Gravity, subStep);
        contacts.Prepare(islands.Contacts, motions, subStep);
        foreach (Joint joint in islands.Joints)
            joint.Prepare(motions);
        foreach (RayWheel wheel in islands.Wheels)
            wheel.FindGround(world);
        return motions.AsSpan(1, islands.Bodies.Count);
    }

    void WarmStart(Islands islands)
    {
        foreach (Joint joint in islands.Joints)
            joint.WarmStart(motions);
        contacts.WarmStart(motions);
    }

    void Solve(Islands islands, float subStep, in Springs springs)
    {
        foreach (Joint joint in islands.Joints)
            joint.Solve(motions, subStep, joint is WeldJoint ? springs.Welds : springs.Limbs);
        contacts.Solve(motions, subStep, springs.Contacts, springs.AgainstImmovable);

        // A light limb caught between the ground and a heavy trunk needs a second pass not to be pulled off.
        for (int i = islands.Joints.Count - 1; i >= 0; i--)
            (islands.Joints[i] as SwingTwistJoint)?.Solve(motions, subStep, springs.Limbs);
    }

    void Advance(RigidBody body, in Motion motion)
    {
        Quaternion rotation = Quaternion.Normalize(motion.Turn * body.Pose.Rotation);
        Vector3 position = body.CentreOfMass + motion.Shift - rotation.Turn(body.LocalCentreOfMass);
        position += HeldBack(body, new(position, rotation));
        body.Advance(new(position, rotation), motion.Velocity, motion.Spin);
        foreach (Fixture fixture in body.Fixtures)
        {
            fixture.Follow();
            world.BroadPhase.Cover(fixture);
        }
    }

    /// <summary>
    /// A body that was struck during the step has no contacts ahead of it. If its middle would pass into the level,
    /// this is the shift that leaves it just outside, where the next step's contacts stop it.
    /// </summary>
    Vector3 HeldBack(RigidBody body, in Pose reached)
    {
        foreach (Fixture fixture in body.Fixtures)
        {
            if (fixture is not { IsTrigger: false, Shape: ConvexShape shape })
                continue;
            Vector3 from = fixture.Pose.ToWorld(shape.Centroid);
            Vector3 to = reached.ToWorld(fixture.LocalPose.ToWorld(shape.Centroid));
            float clearance = shape.InnerRadius / 2;
            if (
                Vector3.Distance(from, to) > clearance
                && world.Queries.CastAtLevel(from, to, fixture.Layer, out Hit hit)
            )
                return hit.Point + hit.Normal * clearance - to;
        }
        return default;
    }

    readonly record struct Springs(Softness Contacts, Softness AgainstImmovable, Softness Welds, Softness Limbs);
}
