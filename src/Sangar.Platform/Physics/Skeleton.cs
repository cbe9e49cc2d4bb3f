using Sangar.Physics;
using Sangar.Physics.Geometry;

namespace Sangar.Platform.Physics;

/// <summary>
/// The limbs of one ragdoll while animation moves them. They stay within a known reach of the topmost limb, so their
/// poses need not even be worked out until a question, a loose body or a trigger comes that near.
/// </summary>
sealed class Skeleton(Body root, PhysicsSpace space)
{
    /// <summary>Metres, for bones between the limbs, which let the distance from one to the next vary.</summary>
    const float Slack = 0.3f;

    readonly List<PhysicsPart> deferred = [];
    readonly Dictionary<Body, float> chainLengths = new() { [root] = 0 };
    float reach;
    int layers;

    /// <summary>Where the root was when the first move was put off; the limbs' fixtures are still around it.</summary>
    Vector3 leftAt;

    /// <summary>Adds a limb to the skeleton of the limb above it, which it is joined to.</summary>
    public static void Enlist(Body limb, PhysicsSpace space)
    {
        if (ParentOf(limb) is not { } parent)
            return;
        if (parent.Skeleton is null)
            Enlist(parent, space);
        if (parent.Skeleton is null)
            parent.Join(new(parent, space));
        Skeleton skeleton = parent.Skeleton!;
        float length = Vector3.Distance(limb.Transform.Position, parent.Transform.Position);
        skeleton.chainLengths[limb] = skeleton.chainLengths[parent] + length;
        limb.Join(skeleton);
    }

    public void Include(Fixture fixture, Body limb)
    {
        layers |= 1 << fixture.Layer;
        space.LimbLayers |= layers;
        Aabb bounds = fixture.Shape.Bounds;
        float extent = fixture.LocalPose.ToWorld(bounds.Centre).Length() + bounds.Size.Length() / 2;
        reach = MathF.Max(reach, chainLengths[limb] + extent + Slack);
    }

    public void Defer(PhysicsPart part)
    {
        if (deferred.Count == 0)
        {
            leftAt = root.Rigid.Pose.Position;
            space.Lagging.Add(this);
        }
        deferred.Add(part);
    }

    /// <summary>Whether a limb could be, or could seem to be, within the radius of the line.</summary>
    public bool IsNear(Vector3 from, Vector3 to, float radius) =>
        Reaches(root.Transform.Position, from, to, radius) || Reaches(leftAt, from, to, radius);

    public bool MattersToStep(WorldQueries queries) =>
        !root.IsLive
        || !root.IsKinematic
        || queries.AnythingReactsIn(Around(root.Transform.Position), layers)
        || queries.AnythingReactsIn(Around(leftAt), layers);

    public void CatchUp()
    {
        foreach (PhysicsPart part in deferred)
            part.CatchUp();
        deferred.Clear();
    }

    static Body? ParentOf(Body limb) =>
        limb.Owner.Get<LimbJoint>()?.OtherBody is { } parent
        && parent != limb
        && limb.Transform.IsWithin(parent.Transform)
            ? parent
            : null;

    Aabb Around(Vector3 centre) => new Aabb(centre, centre).Grown(reach);

    bool Reaches(Vector3 centre, Vector3 from, Vector3 to, float radius)
    {
        (Vector3 along, Vector3 offset) = (to - from, centre - from);
        float share = Math.Clamp(Vector3.Dot(offset, along) / (along.LengthSquared() + 1e-12f), 0, 1);
        return (offset - along * share).LengthSquared() <= (reach + radius) * (reach + radius);
    }
}
