/*
 * Exercises casts, bodies, joints, triggers and the walker through what a game component can see:
 * ray distances, positions after some time, and messages. Witness is added to an object to record
 * the impacts, trigger visits and joint breaks it hears, and DistanceAhead gives the distance to
 * the first thing along the forward axis, or null. Expected numbers mostly follow from the sizes
 * and speeds set up in the same test.
 */
namespace Sangar.Game.Tests.Platform;

public sealed class PhysicsTests : StageTest
{
    /// <summary>
    /// A chain of four limbs, each the child of the one above. They start at heights 1.8, 1.4, 1
    /// and 0.6, and each capsule reaches 0.4 down, so the lowest covers 0.6 to 0.2.
    /// </summary>
    static readonly Template Figure = new(
        "Figure",
        root =>
        {
            Body? above = null;
            SceneObject limb = root;
            for (int i = 0; i < 4; i++)
            {
                limb = limb.Child($"Limb {i}", new(0, i == 0 ? 1.8f : -0.4f, 0));
                Body body = limb.Add(new Body { IsKinematic = true, Mass = 5 });
                limb.Add(new Collider { Form = new Form.Capsule(new(0, -0.1f, 0), new(0, -0.3f, 0), 0.1f) });
                // The top limb has nothing above it and so gets no joint.
                if (above is not null)
                    limb.Add(new LimbJoint { OtherBody = above, ConeAxis = new(0, -1, -1) });
                above = body;
            }
        }
    );

    [Fact]
    public void Casts_see_a_collider_as_it_is_now()
    {
        SceneObject parent = new("Parent");
        Collider box = parent.Child("Box", new(0, 0, 5)).Add<Collider>();
        // No frame runs in this test, so every cast must pick up the latest change by itself. The
        // cube's near face is at 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, DistanceAhead());
        parent.Transform.Position = new(0, 0, 2);
        Assert.Equal(6.5f, DistanceAhead());
        parent.Transform.LocalScale = new(2);
        // Scaling the parent by 2 puts the box at 2 + 5 * 2 = 12 with a half size of 1, hence 11.
        // The sphere's radius becomes 2, hence 10.
        Assert.Equal(11, DistanceAhead());
        box.Form = new Form.Sphere(1);
        Assert.Equal(10, DistanceAhead());
        parent.Switch(false);
        Assert.Null(DistanceAhead());
        parent.Switch(true);
        // Adding or removing a body changes what the collider belongs to, but must not change
        // where it is hit.
        parent.Add<Body>();
        Assert.Equal(10, DistanceAhead());
        parent.Require<Body>().RemoveNow();
        Assert.Equal(10, DistanceAhead());
    }

    [Fact]
    public void What_a_body_carries_is_shown_moving_evenly_between_steps()
    {
        // Like a wall's chunk, it is far from its origin.
        Vector3 centre = new(30, 0, 0);
        SceneObject chunk = new("Chunk");
        chunk.Add(new Collider { Form = new Form.Sphere(0.5f, centre) });
        Body body = chunk.Add(
            new Body
            {
                UsesGravity = false,
                Velocity = new(0, 0, 6),
                AngularVelocity = new(0, 9, 0),
            }
        );
        // The mark sits at the centre of mass, which moves in a straight line however fast the
        // chunk spins. Blending the distant origin in a straight line between steps would pull the
        // mark off that line.
        Transform mark = chunk.Child("Mark", centre).Transform;
        RunFrames(3);

        for (int frame = 0; frame < 12; frame++)
        {
            Vector3 before = mark.ShownPosition;
            RunFrames();
            Assert.InRange(Vector3.Distance(mark.ShownPosition, before + body.Velocity * Clock.RealDelta), 0, 0.001f);
        }
        // A kinematic body at rest has nothing left to blend, so shown and real positions must
        // agree.
        body.IsKinematic = true;
        RunFrames(2);
        Assert.Equal(mark.Position, mark.ShownPosition);
    }

    [Fact]
    public void A_falling_body_moves_its_object_and_both_sides_hear_the_landing()
    {
        Witness ground = LayGround(side: 200).Add<Witness>();
        SceneObject crate = new("Crate");
        crate.Transform.Position = new(0, 3, 0);
        // The collider hangs 1 below the crate, so its underside is 1.5 below and the crate comes
        // to rest at 1.5.
        Collider part = crate.Child("Part", new(0, -1, 0)).Add<Collider>();
        Body body = crate.Add(new Body { Mass = 2 });
        Witness own = crate.Add<Witness>();
        RunSeconds(2);

        Assert.Equal(1.5f, crate.Transform.Position.Y, 0.01f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // A fall of 1.5 ends at about 5.42, and stopping a mass of 2 takes an impulse of about
        // 10.8. Exactly one impact is expected, heard by the crate although the collider is on its
        // child.
        Assert.Equal(2 * MathF.Sqrt(2 * 9.81f * 1.5f), Assert.Single(own.Impacts).Impulse.Y, 0.6f);
        Assert.Same(part, Assert.Single(ground.Impacts).Other);
    }

    [Fact]
    public void Animated_limbs_are_hit_where_they_are_and_fall_as_one_when_let_go()
    {
        LayGround(side: 200);
        SceneObject figure = Figure.Spawn(new Vector3(0, 0, 5));
        // A height of 0.4 is the middle of the lowest limb.
        Vector3 shin = new(0, 0.4f, 0);
        RunFrames(3);
        Assert.NotNull(DistanceAhead(shin));
        figure.Transform.Position = new(20, 0, 5);
        RunFrames(3);
        Assert.Null(DistanceAhead(shin));
        figure.Transform.Position = new(40, 0, 5);
        RunFrames(3);
        Assert.NotNull(DistanceAhead(shin with { X = 40 }));

        // The limbs are let go straight after the move, with no frame between, so they must fall
        // from the new place and not from x 40.
        figure.Transform.SetPose(new(60, 0, 5), Rotations.Euler(pitch: 10, yaw: 70));
        List<Body> limbs = figure.AllBelow<Body>();
        limbs.ForEach(limb => limb.IsKinematic = false);
        RunSeconds(5);
        Assert.All(limbs, limb => Assert.True(Vector3.Distance(limb.WorldCentreOfMass, new(60, 0, 5)) < 2.5f));
        Assert.All(limbs, limb => Assert.InRange(limb.WorldCentreOfMass.Y, 0.09f, 0.4f));
        // The joints keep every limb 0.4 from its parent limb. The first is left out because its
        // parent is the figure itself.
        Assert.All(limbs[1..], limb => Assert.Equal(0.4f, limb.Transform.LocalPosition.Length(), 0.01f));
    }

    [Fact]
    public void A_walker_crosses_a_trigger_once_even_if_it_crouches_inside()
    {
        LayGround(side: 200);
        SceneObject gate = new("Gate");
        gate.Transform.Position = new(0, 1, 3);
        gate.Add(new Collider { Form = new Form.Box(new(2)), IsTrigger = true });
        Witness witness = gate.Add<Witness>();
        Walker walker = new SceneObject("Walker").Add<Walker>();
        // The hit box passes through the gate too, but must add no visit of its own and must not
        // block the walker.
        walker.Owner.Child("Own hit box", new(0, 1, 0.5f)).Add<Collider>();
        for (int frame = 0; frame < 120; frame++)
        {
            // The gate spans z 2 to 4, and at 0.05 a frame the walker crouches from about 2.8 to
            // 3.2, well inside. Changing height must not count as leaving and entering again.
            walker.Height = frame is > 55 and < 65 ? 1 : 1.8f;
            walker.Move(new(0, -0.01f, 0.05f));
            RunFrames();
        }
        Assert.Equal(["entered Walker", "left Walker"], witness.Visits);
        Assert.True(walker.IsGrounded);
        // 0.05 a frame at 60 frames a second is 3.
        Assert.Equal(3, walker.Velocity.Z, 0.01f);
    }

    [Fact]
    public void A_weld_that_breaks_is_announced_and_removed()
    {
        Body chunk = new SceneObject("Chunk").Add(new Body { Locks = AxisLocks.All });
        Body anchor = new SceneObject("Anchor").Add(new Body { IsKinematic = true });
        WeldJoint weld = chunk.Owner.Add(new WeldJoint { OtherBody = anchor, BreakForce = 100 });
        Witness witness = chunk.Owner.Add<Witness>();
        // Switching the anchor off and on must not break the weld; the only break expected is the
        // one from the 150 push, which exceeds the limit of 100.
        anchor.Owner.Switch(false);
        RunFrames(2);
        anchor.Owner.Switch(true);
        chunk.AddForce(new(150, 0, 0));
        RunFrames(2);
        Assert.Equal([150], witness.Breaks);
        Assert.False(weld.Exists());
    }

    [Fact]
    public void A_bad_value_or_mesh_is_refused_and_the_rest_goes_on()
    {
        LayGround(side: 200);
        // A hull without points cannot be built. The error must name the object and be logged
        // once, not on every step.
        new SceneObject("Empty").Add(new Collider { Form = new Form.Hull(new Mesh([], [], [])) });
        Body body = new SceneObject("Crate").Add<Collider>().Owner.Add<Body>();
        body.Transform.Position = new(0, 2, 0);
        // The bad value is refused on assignment, so the crate still falls normally and rests at
        // half its height.
        Assert.Throws<ArgumentException>(() => body.Velocity = new(float.NaN));
        RunSeconds(2);
        Assert.Contains("on Empty: A hull needs at least one point", Assert.Single(TakeErrors()));
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.01f);
    }

    static float? DistanceAhead(Vector3 from = default) =>
        Casts.Ray(from, Vectors.Forward, 100, LayerSet.All, out CastHit hit) ? hit.Distance : null;

    /// <summary>
    /// Entries are kept in the order heard, so comparing a whole list also shows that nothing came
    /// twice.
    /// </summary>
    sealed class Witness : Component
    {
        public List<Impact> Impacts { get; } = [];
        public List<string> Visits { get; } = [];
        public List<float> Breaks { get; } = [];

        protected override void Collided(Impact impact) => Impacts.Add(impact);

        protected override void TriggerEntered(Collider other) => Visits.Add($"entered {other.Owner.Name}");

        protected override void TriggerLeft(Collider other) => Visits.Add($"left {other.Owner.Name}");

        protected override void JointBroke(float force) => Breaks.Add(force);
    }
}
