/*
 * Loads welds and ragdoll joints until they should hold or break, and checks which they did. The
 * bodies come from a Yard, whose Run steps the world and lets a test look after each step, when
 * broken joints can be read from the world's events. Two tests share a row of frozen crates held
 * by a pair of welds; the last one throws a whole Ragdoll.
 */
namespace Sangar.Physics.Tests;

public sealed class JointTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData(9, false)]
    [InlineData(11, true)]
    public void A_weld_breaks_only_under_more_than_its_break_force(float mass, bool breaks)
    {
        RigidBody beam = yard.Crate(new(0, 5, 0));
        beam.IsKinematic = true;
        RigidBody load = yard.Crate(new(0, 4, 0), mass);
        // The load hangs by the weld alone: at 9.81 of gravity 9 kg pull with 88, under the limit,
        // and 11 kg with 108, over it.
        yard.World.Add(new WeldJoint(load, beam) { BreakForce = 100 });
        int broken = 0;
        // Adding up after each step also shows that a break is reported in one step only, since a
        // joint listed twice would make the sum 2.
        yard.Run(1, () => broken += yard.World.Events.BrokenJoints.Count);
        Assert.Equal(breaks ? 1 : 0, broken);
        Assert.Equal(breaks, load.Pose.Position.Y < 3.99f);
    }

    [Theory]
    [InlineData(150, false)]
    [InlineData(250, true)]
    public void A_force_on_a_frozen_body_is_shared_by_its_joints(float force, bool breaks)
    {
        RigidBody middle = FrozenRow();
        middle.AddForce(new(0, 0, force));
        yard.Run(Yard.StepSeconds);
        // The two welds halve the force: 150 puts 75 on each, and 250 puts 125 on each, so both go
        // in the same step. The crate itself is frozen and stays put either way.
        Assert.Equal(breaks ? 2 : 0, yard.World.Events.BrokenJoints.Count);
        Assert.Equal(Pose.Identity, middle.Pose);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(50, true)]
    public void A_frozen_body_stops_a_light_ball_but_a_heavy_one_breaks_it_loose_and_flies_on(float mass, bool breaks)
    {
        RigidBody middle = FrozenRow();
        RigidBody ball = yard.Drop(new RoundShape(0.2f), new(0, 0, -2), mass);
        (ball.UsesGravity, ball.Velocity) = (false, new(0, 0, 10));
        // Losing its joints does not free the crate; this callback does, once none is attached.
        // The ball has 1.3 m to go at 10 m/s, so it hits after 0.13 s and has the rest of the half
        // second to fly on.
        yard.Run(0.5f, () => middle.CanMove |= middle.AttachedJoints.Count == 0);
        Assert.Equal(breaks, middle.CanMove);
        Assert.Equal(breaks, ball.Velocity.Z > 8);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_ragdoll_thrown_down_stairs_stays_in_one_piece_and_sleeps(int seed)
    {
        Random random = new(seed);
        yard.Floor();
        yard.Stairs(steps: 14, rise: 0.2f, tread: 0.3f);
        // The flight is 14 * 0.2 = 2.8 high and 4.2 long, so the feet start just above the top
        // step, and the throw towards -z leads down.
        Ragdoll doll = new(yard, feet: new(0, 2.9f, 4));
        doll.Throw(new Vector3(0, 1, -4) + Yard.Scatter(random));
        // The seed picks the limb as well as the random numbers, so each case jerks a different
        // one.
        doll.Limbs[seed].AddForce(Yard.Scatter(random) * 2000);

        // Joints may stretch to 8 cm in the tumble, but must have closed to 1.5 cm at rest.
        yard.Run(8, () => Assert.InRange(doll.WidestGap, 0, 0.08f));
        Assert.InRange(doll.WidestGap, 0, 0.015f);
        Assert.InRange(doll.WorstOverbendDegrees, -180, 3);
        Assert.All(doll.Limbs, limb => Assert.InRange(limb.CentreOfMass.Y, 0.03f, 2));
        Assert.DoesNotContain(doll.Limbs, limb => limb.IsAwake);
    }

    /// <summary>Three frozen crates welded side by side; returns the middle one.</summary>
    RigidBody FrozenRow()
    {
        RigidBody[] row = [yard.Crate(-Vector3.UnitX), yard.Crate(Vector3.Zero), yard.Crate(Vector3.UnitX)];
        foreach (RigidBody crate in row)
            crate.CanMove = crate.CanTurn = false;
        yard.World.Add(new WeldJoint(row[0], row[1]) { BreakForce = 100 });
        yard.World.Add(new WeldJoint(row[1], row[2]) { BreakForce = 100 });
        return row[1];
    }
}
