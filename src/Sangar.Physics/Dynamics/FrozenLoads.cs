namespace Sangar.Physics.Dynamics;

/// <summary>
/// Breaks the joints of bodies whose axes are all locked. Such a body never moves, so the solver sees no strain in
/// its joints; instead whatever pushes it is shared evenly among them.
/// </summary>
internal sealed class FrozenLoads
{
    /// <summary>A contact may press this much harder than the joints bear, so that they surely break.</summary>
    const float Overload = 1.25f;

    readonly List<RigidBody> loaded = [];

    /// <summary>
    /// The greatest force with which a body resists a contact. Past it, a heavy ball keeps the rest of its speed and
    /// goes on through a wall, in place of stopping dead against pieces that have already broken loose.
    /// </summary>
    public static float GivesWayAt(RigidBody? body)
    {
        if (body is not { IsFrozen: true, Joints.Count: > 0 })
            return float.PositiveInfinity;
        float strength = 0;
        foreach (Joint joint in body.Joints)
            strength += joint.BreakForce;
        return Overload * strength;
    }

    public void Add(RigidBody body, Vector3 force)
    {
        if (body.Force == Vector3.Zero)
            loaded.Add(body);
        body.Force += force;
    }

    public void BreakOverloadedJoints(PhysicsWorld world)
    {
        foreach (RigidBody body in loaded)
        {
            if (!body.IsFrozen)
                continue;
            float load = body.Force.Length();
            body.Force = default;
            while (Weakest(body.Joints) is { } joint && load / body.Joints.Count > joint.BreakForce)
                world.Break(joint, load / body.Joints.Count);
        }
        loaded.Clear();
    }

    static Joint? Weakest(List<Joint> joints)
    {
        Joint? weakest = null;
        foreach (Joint joint in joints)
            if (weakest is null || joint.BreakForce < weakest.BreakForce)
                weakest = joint;
        return weakest;
    }
}
