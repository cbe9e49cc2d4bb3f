using System.Runtime.InteropServices;

namespace Sangar.Physics.Dynamics;

/// <summary>
/// Breaks the joints of frozen bodies. Such a body never moves, so the solver sees no strain in its joints; instead
/// whatever pushes it is shared evenly among a few of them.
/// </summary>
sealed class FrozenLoads
{
    /// <summary>A contact may press this much harder than the joints bear, so that they surely break.</summary>
    const float Overload = 1.1f;

    /// <summary>A blow falls on the joints nearest to it, so having more than this makes a body no stronger.</summary>
    const int MostBearing = 8;

    readonly Dictionary<RigidBody, Load> loads = [];
    readonly List<(RigidBody Body, Vector3 Velocity)> struckLoose = [];

    /// <summary>
    /// The greatest force with which a body resists a contact. Past it, a heavy ball keeps the rest of its speed and
    /// goes on through a wall, in place of stopping dead against pieces that have already broken loose.
    /// </summary>
    public static float GivesWayAt(RigidBody? body)
    {
        if (body is not { IsFrozen: true, Joints.Count: > 0 })
            return float.PositiveInfinity;
        float strongest = 0;
        foreach (Joint joint in body.Joints)
            strongest = MathF.Max(strongest, joint.BreakForce);
        return Overload * strongest * Bearing(body);
    }

    public void AddForce(RigidBody body, Vector3 force) => LoadOn(body).Force += force;

    /// <param name="force">The contact's at its peak.</param>
    /// <param name="speed">Of the striker; the body cannot leave faster than that.</param>
    public void AddContact(RigidBody? body, float force, Vector3 impulse, float speed)
    {
        if (body is not { IsFrozen: true, Joints.Count: > 0 })
            return;
        ref Load load = ref LoadOn(body);
        load.Pressure += force;
        load.Recoil += (impulse / body.Mass).Limited(speed);
        load.FastestStriker = MathF.Max(load.FastestStriker, speed);
    }

    public void BreakOverloadedJoints(PhysicsWorld world)
    {
        foreach ((RigidBody body, Load load) in loads)
        {
            (float force, int joints) = (load.Force.Length() + load.Pressure, body.Joints.Count);
            while (body.IsFrozen && Weakest(body.Joints) is { } joint && force / Bearing(body) > joint.BreakForce)
                world.Break(joint, force / Bearing(body));
            if (body.Joints.Count < joints)
                struckLoose.Add((body, load.Recoil.Limited(load.FastestStriker)));
        }
        loads.Clear();
    }

    /// <summary>
    /// A body that was struck loose in the last step, and has been unfrozen since, flies off with the blow.
    /// </summary>
    public void LaunchReleasedBodies()
    {
        foreach ((RigidBody body, Vector3 velocity) in struckLoose)
            body.Velocity += velocity;
        struckLoose.Clear();
    }

    ref Load LoadOn(RigidBody body) => ref CollectionsMarshal.GetValueRefOrAddDefault(loads, body, out _);

    static int Bearing(RigidBody body) => Math.Min(body.Joints.Count, MostBearing);

    static Joint? Weakest(List<Joint> joints)
    {
        Joint? weakest = null;
        foreach (Joint joint in joints)
            if (weakest is null || joint.BreakForce < weakest.BreakForce)
                weakest = joint;
        return weakest;
    }

    struct Load
    {
        public Vector3 Force;

        /// <summary>Contacts add up whatever their directions: a body squeezed from both sides is crushed.</summary>
        public float Pressure;
        public Vector3 Recoil;

        /// <summary>
        /// Limits the sum of the recoils too, or each rank of chunks would throw the next one faster.
        /// </summary>
        public float FastestStriker;
    }
}
