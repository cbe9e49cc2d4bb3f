namespace Sangar.Physics.Dynamics;

/// <summary>
/// Knows the awake bodies, and gathers each step's work from them alone. Bodies that touch or are joined form an
/// island, which wakes and falls asleep as one.
/// </summary>
sealed class Islands(PhysicsWorld world)
{
    readonly NarrowPhase narrowPhase = new();
    int[] leaders = new int[64];
    bool[] isRestless = new bool[64];

    /// <summary>After <see cref="Gather"/>, a body's slot is its place here plus one.</summary>
    public List<RigidBody> Bodies { get; } = [];

    public List<Pair> Contacts { get; } = [];

    public List<Joint> Joints { get; } = [];

    public List<RayWheel> Wheels { get; } = [];

    public void List(RigidBody body)
    {
        if (!body.IsListedAwake)
            Bodies.Add(body);
        body.IsListedAwake = true;
    }

    public void DropSleepers()
    {
        int kept = 0;
        for (int i = 0; i < Bodies.Count; i++)
            if (Bodies[i].IsListedAwake = Bodies[i].IsAwake)
                Bodies[kept++] = Bodies[i];
        Bodies.RemoveRange(kept, Bodies.Count - kept);
    }

    /// <summary>
    /// Finds the contacts and joints of every awake body; those that they wake join the end of the queue.
    /// </summary>
    public void Gather(float seconds)
    {
        Contacts.Clear();
        Joints.Clear();
        Wheels.Clear();
        for (int i = 0; i < Bodies.Count; i++)
        {
            RigidBody body = Bodies[i];
            body.Slot = i + 1;
            foreach (Fixture fixture in body.Fixtures)
                GatherContacts(fixture, seconds);
            foreach (Joint joint in body.Joints)
            {
                if (joint.LastStep == world.StepNumber)
                    continue;
                joint.LastStep = world.StepNumber;
                joint.Other(body)?.Wake();
                Joints.Add(joint);
            }
            foreach (RayWheel wheel in body.Wheels)
                Wheels.Add(wheel);
        }
    }

    public void SendStillOnesToSleep()
    {
        if (Bodies.Count >= leaders.Length)
            (leaders, isRestless) = (new int[2 * Bodies.Count], new bool[2 * Bodies.Count]);
        for (int slot = 0; slot <= Bodies.Count; slot++)
            (leaders[slot], isRestless[slot]) = (slot, false);
        foreach (Pair pair in Contacts)
            Unite(pair.A.Body, pair.B.Body);
        foreach (Joint joint in Joints)
            Unite(joint.A, joint.B);

        foreach (RigidBody body in Bodies)
            isRestless[Leader(body.Slot)] |= !body.Stillness.MaySleep;
        foreach (RigidBody body in Bodies)
            if (!isRestless[Leader(body.Slot)])
                body.Stop();
    }

    /// <summary>How far the body's centre will go in a step if nothing stops it.</summary>
    public Vector3 TravelOf(RigidBody? body, float seconds) =>
        body is { IsAwake: true }
            ? (body.Velocity + Motion.AccelerationOf(body, world.Gravity) * seconds).Limited(Motion.TopSpeed) * seconds
            : default;

    void GatherContacts(Fixture fixture, float seconds)
    {
        for (Pair? pair = fixture.FirstPair; pair is not null; pair = pair.NextOf(fixture))
        {
            if (pair.IsTrigger || pair.LastStep == world.StepNumber)
                continue;
            pair.LastStep = world.StepNumber;
            (RigidBody? a, RigidBody? b) = (pair.A.Body, pair.B.Body);
            float closing =
                (TravelOf(a, seconds) - TravelOf(b, seconds)).Length() + (RimSpeed(a) + RimSpeed(b)) * seconds;
            pair.Update(narrowPhase, BroadPhase.ContactMargin + closing);
            if (pair.PointCount == 0)
            {
                pair.IsTouching = false;
                continue;
            }
            pair.Other(fixture).Body?.Wake();
            Contacts.Add(pair);
        }
    }

    /// <summary>
    /// Half the speed of the furthest point: most of a turning surface moves along itself, not outwards.
    /// </summary>
    static float RimSpeed(RigidBody? body) =>
        body is { IsAwake: true } ? 0.5f * body.AngularVelocity.Length() * body.Distribution.Reach : 0;

    void Unite(RigidBody? a, RigidBody? b)
    {
        if (a is { Slot: > 0 } && b is { Slot: > 0 })
            leaders[Leader(a.Slot)] = Leader(b.Slot);
    }

    int Leader(int slot)
    {
        while (leaders[slot] != slot)
            slot = leaders[slot] = leaders[leaders[slot]];
        return slot;
    }
}
