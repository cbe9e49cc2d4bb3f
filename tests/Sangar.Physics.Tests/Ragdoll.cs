/*
 * Builds a jointed figure out of a Yard's bodies and measures how well its joints hold. The
 * constructor works outwards from the hips, since Limb needs the parent's body to exist before it
 * can hang the next one on it. Limb also notes each joint in sockets, and the two measures read
 * the limbs' current poses against those notes, so they can be asked after any step.
 */
namespace Sangar.Physics.Tests;

/// <summary>A standing figure of eleven capsules.</summary>
sealed class Ragdoll
{
    readonly Yard yard;
    readonly Vector3 feet;
    /// <summary>
    /// Each joint's point as seen from both bodies, with the swing allowed in degrees. There is one
    /// entry fewer than there are limbs, as the hips hang on nothing.
    /// </summary>
    readonly List<(RigidBody Limb, RigidBody Parent, Vector3 OnLimb, Vector3 OnParent, float Swing)> sockets = [];

    public Ragdoll(Yard yard, Vector3 feet)
    {
        (this.yard, this.feet) = (yard, feet);
        RigidBody hips = Limb(null, from: new(0, 0.95f, 0), length: 0.2f, radius: 0.14f, mass: 14, swing: 0);
        RigidBody chest = Limb(hips, from: new(0, 1.15f, 0), length: 0.35f, radius: 0.15f, mass: 22, swing: 25);
        Limb(chest, from: new(0, 1.52f, 0), length: 0.25f, radius: 0.1f, mass: 5, swing: 35);
        foreach (int side in new[] { -1, 1 })
        {
            RigidBody arm = Limb(
                chest,
                from: new(side * 0.23f, 1.45f, 0),
                length: -0.3f,
                radius: 0.05f,
                mass: 2.5f,
                swing: 85
            );
            Limb(arm, from: new(side * 0.23f, 1.15f, 0), length: -0.35f, radius: 0.045f, mass: 2, swing: 70);
            RigidBody thigh = Limb(
                hips,
                from: new(side * 0.1f, 0.92f, 0),
                length: -0.44f,
                radius: 0.08f,
                mass: 8,
                swing: 60
            );
            Limb(thigh, from: new(side * 0.1f, 0.48f, 0), length: -0.46f, radius: 0.06f, mass: 5, swing: 60);
        }
    }

    public List<RigidBody> Limbs { get; } = [];

    /// <summary>
    /// Both notes lead to the same world point while a joint holds, so the distance between them is
    /// its error.
    /// </summary>
    public float WidestGap =>
        sockets.Max(socket =>
            Vector3.Distance(socket.Limb.Pose.ToWorld(socket.OnLimb), socket.Parent.Pose.ToWorld(socket.OnParent))
        );

    /// <summary>
    /// Negative while the angle between the two bodies' long axes is within the allowed swing.
    /// Rounding can lift the dot product of two unit vectors just above 1, where Acos gives NaN,
    /// hence the Min.
    /// </summary>
    public float WorstOverbendDegrees =>
        sockets.Max(socket =>
            float.RadiansToDegrees(MathF.Acos(MathF.Min(1, Vector3.Dot(Up(socket.Limb), Up(socket.Parent)))))
            - socket.Swing
        );

    public void Throw(Vector3 velocity) => Limbs.ForEach(limb => limb.Velocity = velocity);

    static Vector3 Up(RigidBody limb) => Vector3.Transform(Vector3.UnitY, limb.Pose.Rotation);

    /// <param name="length">Upwards from the joint; negative for a limb that hangs.</param>
    RigidBody Limb(RigidBody? parent, Vector3 from, float length, float radius, float mass, float swing)
    {
        Vector3 toMiddle = Vector3.UnitY * (length / 2);
        // The round ends take a radius off each half. The hips are shorter than they are wide, 0.1
        // - 0.14, so they are clamped to 0 and become a ball.
        RigidBody limb = yard.Drop(
            new RoundShape(radius, MathF.Max(0, MathF.Abs(length) / 2 - radius)),
            feet + from + toMiddle,
            mass
        );
        Limbs.Add(limb);
        if (parent is null)
            return limb;
        float radians = float.DegreesToRadians(swing);
        // The joint sits at the limb's end, half a length back from its middle. The quarter turn
        // about z lays the frame's x axis along the limb, so that twist is a turn about its
        // length.
        Pose frame = new(-toMiddle, Yard.About(Vector3.UnitZ, 90));
        yard.World.Add(
            new SwingTwistJoint(limb, parent, frame)
            {
                MostTwist = 0.3f,
                SwingAboutY = radians / 2,
                SwingAboutZ = radians,
            }
        );
        // Taken while the figure still stands as built, so the gap starts at zero.
        sockets.Add((limb, parent, -toMiddle, parent.Pose.ToLocal(feet + from), swing));
        return limb;
    }
}
