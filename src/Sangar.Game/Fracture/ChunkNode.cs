using Project.Scripts.Utils;

namespace Project.Scripts.Fractures;

/// <summary>
/// One chunk of a fractured object: it knows its neighbours from its joints, and holds still while frozen.
/// </summary>
public sealed class ChunkNode : Component
{
    public readonly HashSet<ChunkNode> Neighbours = [];

    /// <summary>The same as <see cref="Neighbours"/>, for the search to walk.</summary>
    public ChunkNode[] NeighboursArray = [];

    readonly Dictionary<Joint, ChunkNode> JointToChunk = [];
    readonly Dictionary<ChunkNode, Joint> ChunkToJoint = [];

    Body? rb;
    Vector3 frozenPos;
    Quaternion forzenRot;
    bool frozen;

    /// <summary>The colour of its group in the editor drawing.</summary>
    public Colour Color { get; set; } = Colour.Black;

    public bool HasBrokenLinks { get; private set; }

    /// <summary>Whether the chunk is pinned.</summary>
    public bool IsStatic => Body.IsKinematic;

    Body Body => rb ??= Owner.Require<Body>();

    public void Setup()
    {
        Freeze();
        JointToChunk.Clear();
        ChunkToJoint.Clear();
        foreach (Component component in Owner.Components)
        {
            if (component is not Joint { OtherBody: { } connected } joint)
                continue;
            ChunkNode other = connected.GetOrAddComponent<ChunkNode>();
            JointToChunk[joint] = other;
            ChunkToJoint[other] = joint;
        }
        foreach (ChunkNode other in ChunkToJoint.Keys)
        {
            Neighbours.Add(other);
            // The other may be set up already, and without the link back the search could not reach this chunk.
            if (other.Neighbours.Add(this))
                other.CopyNeighbours();
        }
        CopyNeighbours();
    }

    public void Freeze()
    {
        frozen = true;
        Body.Locks = AxisLocks.All;
        Body.UsesGravity = false;
        Owner.Layer = Layers.Current.Named("FrozenChunks");
        (frozenPos, forzenRot) = (Transform.Position, Transform.Rotation);
    }

    public void Unfreeze()
    {
        frozen = false;
        Body.Locks = AxisLocks.None;
        Body.UsesGravity = true;
        Owner.Layer = Layers.Current.Named("Default");
    }

    public bool Contains(ChunkNode chunkNode) => Neighbours.Contains(chunkNode);

    public void Remove(ChunkNode chunkNode)
    {
        ChunkToJoint.Remove(chunkNode);
        if (Neighbours.Remove(chunkNode))
            CopyNeighbours();
    }

    /// <summary>A link goes with the first of its two joints; the second still holds the bodies together.</summary>
    public void CleanBrokenLinks()
    {
        foreach ((Joint joint, ChunkNode other) in JointToChunk)
        {
            if (joint.Exists())
                continue;
            JointToChunk.Remove(joint);
            ChunkToJoint.Remove(other);
            other.Remove(this);
            Neighbours.Remove(other);
        }
        CopyNeighbours();
        HasBrokenLinks = false;
    }

    protected override void PhysicsStep()
    {
        if (frozen)
            Transform.SetPose(frozenPos, forzenRot);
    }

    protected override void JointBroke(float force) => HasBrokenLinks = true;

    protected override void DrawInEditor(EditorPen pen)
    {
        Vector3 centre = Body.WorldCentreOfMass;
        pen.Colour = IsStatic ? Colour.Red : Color with { A = 0.5f };
        pen.Sphere(centre, radius: IsStatic ? 0.05f : 0.1f);

        pen.Colour = Color;
        foreach (Joint joint in JointToChunk.Keys)
        {
            if (joint.Exists())
                pen.Line(centre, joint.OtherBody!.WorldCentreOfMass);
        }

        if (!pen.IsSelected(Owner))
            return;
        pen.Colour = ChunkGraphManager.Yellow with { A = 0.2f };
        foreach (ChunkNode neighbour in Neighbours)
        {
            if (neighbour.Owner.Get<Model>()?.Mesh is { } mesh)
                pen.Mesh(mesh, neighbour.Transform.Position, neighbour.Transform.Rotation);
        }
    }

    void CopyNeighbours() => NeighboursArray = [.. Neighbours];
}
