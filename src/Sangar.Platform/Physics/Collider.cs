using Sangar.Physics;
using Sangar.Physics.Shapes;
using Pose = Sangar.Physics.Pose;

namespace Sangar.Platform.Physics;

/// <summary>
/// A shape that casts see and bodies meet. It is part of the body on its object or nearest ancestor; without one it is
/// scenery, which may still be moved.
/// </summary>
public class Collider : PhysicsPart
{
    [NotCopied]
    Fixture? fixture;

    [NotCopied]
    Body? carrier;

    [NotCopied]
    FittedForm? fitted;

    /// <summary>Without a form the collider is nothing.</summary>
    public Form? Form
    {
        get;
        set => Set(ref field, value);
    } = new Form.Box(Vector3.One);

    /// <summary>A trigger blocks nothing, casts included, and reports bodies and walkers that cross it.</summary>
    public bool IsTrigger
    {
        get;
        set => Set(ref field, value);
    }

    public Grip Grip
    {
        get;
        set => Set(ref field, value);
    } = Grip.Ordinary;

    /// <summary>The navigation area of the ground that this is; none for what no agent may walk on.</summary>
    public string? Area { get; set; } = "Walkable";

    public Body? Body => Owner.GetAbove<Body>();

    private protected override Skeleton? DeferringSkeleton => carrier?.AnimatedSkeleton;

    internal static Collider Of(Fixture fixture) => (Collider)fixture.Owner!;

    /// <summary>Gives news of a contact to the components of this object and of its body's.</summary>
    internal void Announce<T>(T news, Action<Component, T> notice)
    {
        SceneObject? bodysObject = carrier?.Owner;
        PhysicsSpace.Tell(Owner, news, notice);
        if (bodysObject is not null && bodysObject != Owner)
            PhysicsSpace.Tell(bodysObject, news, notice);
    }

    private protected override void Update()
    {
        Vector3 scale = Transform.WorldScale;
        if (fitted?.Fits(Form, scale) != true)
            Refit(scale);
        if (fitted!.Shape is not { } shape)
        {
            Withdraw();
            return;
        }
        carrier = FindBody();
        Pose pose = carrier is null ? ScenePose : PoseOn(carrier);
        Place(shape, pose.ToWorld(fitted.Offset), carrier?.Rigid);
        carrier?.Skeleton?.Include(fixture!, carrier);
    }

    private protected override void Withdraw()
    {
        if (fixture is not null)
            Simulation.Remove(fixture);
        fixture = null;
    }

    private protected void Place(Shape shape, in Pose pose, RigidBody? body)
    {
        if (fixture is not null && (fixture.World is null || fixture.Body != body))
        {
            Simulation.Remove(fixture);
            fixture = null;
        }
        fixture ??= new(shape, pose, body) { Owner = this };
        (fixture.Layer, fixture.IsTrigger) = (Owner.Layer, IsTrigger);
        (fixture.Friction, fixture.Bounce) = (Grip.Friction, Grip.Bounce);
        fixture.Place(shape, pose);
        if (fixture.World is null)
            Simulation.Add(fixture);
    }

    /// <summary>
    /// A form that makes no shape is reported once, and the collider is nothing until it gets another.
    /// </summary>
    void Refit(Vector3 scale)
    {
        try
        {
            fitted = FittedForm.Of(Form, scale);
        }
        catch (ArgumentException refusal)
        {
            fitted = new(Form, scale, Shape: null, Pose.Identity);
            Log.Error(refusal.Message, this);
        }
    }
}
