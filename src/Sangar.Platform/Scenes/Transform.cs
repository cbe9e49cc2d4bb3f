namespace Sangar.Platform.Scenes;

/// <summary>
/// A scene object's place in the hierarchy and in space. The world pose is worked out when asked for.
/// </summary>
public sealed class Transform : SceneItem
{
    List<Transform>? children;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // A stale transform has only stale descendants, so marking can stop at the first one it meets.
    bool isStale = true;
    Matrix4x4 toWorld;
    Quaternion rotation;
    Vector3 scale;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>Raised when the world pose changes; not again until the pose has been read.</summary>
    internal event Action? Moved;

    /// <summary>
    /// Raised when the local position or rotation changes, except through <see cref="Pose"/> on behalf of this same
    /// listener alone, so that a rig can leave alone the joints that nothing else has moved.
    /// </summary>
    internal event Action? Disturbed;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)children ?? [];

    internal override bool IsGone => Owner.IsGone;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, Checked(value), Disturbed);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, Checked(value), Disturbed);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, Checked(value), disturbed: null);
    }

    public Vector3 Position
    {
        get => Fresh.toWorld.Translation;
        set
        {
            // Going through the parent's space rounds, which would turn an unchanged pose into a move.
            if (value != Position)
                LocalPosition = Parent?.PointToLocal(value) ?? value;
        }
    }

    public Quaternion Rotation
    {
        get => Fresh.rotation;
        set
        {
            if (value != Rotation)
                LocalRotation = Parent is null ? value : Parent.Rotation.Inverse() * value;
        }
    }

    /// <summary>The product of the scales above; exact unless a turned child has an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Fresh.scale;
    public ref readonly Matrix4x4 ToWorld => ref Fresh.toWorld;

    public Vector3 Right => Rotation.Turn(Vectors.Right);
    public Vector3 Up => Rotation.Turn(Vectors.Up);
    public Vector3 Forward => Rotation.Turn(Vectors.Forward);

    Transform Fresh => isStale ? Refresh() : this;

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    public Vector3 PointToLocal(Vector3 world) =>
        localRotation.Inverse().Turn((Parent?.PointToLocal(world) ?? world) - localPosition) / localScale;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Sets the local pose on behalf of <paramref name="poser"/>, who is not told of it.</summary>
    internal void Pose(Vector3 position, Quaternion rotation, Action poser)
    {
        Action? others = Disturbed == poser ? null : Disturbed;
        Change(ref localPosition, Checked(position), others);
        Change(ref localRotation, Checked(rotation), others);
    }

    /// <summary>Turns about the transform's own axes.</summary>
    public void Turn(Quaternion turn) => LocalRotation = Quaternion.Normalize(localRotation * turn);

    public void PointAt(Vector3 point) => Rotation = Rotations.Looking(point - Position);

    /// <summary>Becomes the parent's last child, or an object at the top of the scene.</summary>
    public void MoveUnder(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsGone)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Owner.Path} cannot be a child of itself.", nameof(parent));
        (Vector3 position, Quaternion turn, Vector3 size) = (Position, Rotation, WorldScale);
        Link(parent);
        if (keepWorldPose)
        {
            SetPose(position, turn);
            LocalScale = size / (parent?.WorldScale ?? Vector3.One);
        }
        Owner.ParentChanged();
    }

    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Owner.Path;

    internal void Link(Transform? parent)
    {
        Parent?.children!.Remove(this);
        Parent = parent;
        if (parent is not null)
            (parent.children ??= []).Add(this);
        MarkStale();
    }

    /// <summary>
    /// Leaves the parent's children but remembers the parent, so that the last pose can still be read.
    /// </summary>
    internal void Unlink() => Parent?.children!.Remove(this);

    void Change<T>(ref T part, T value, Action? disturbed)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        disturbed?.Invoke();
        MarkStale();
    }

    void MarkStale()
    {
        if (isStale)
            return;
        isStale = true;
        if (children is not null)
            foreach (Transform child in children)
                child.MarkStale();
        Moved?.Invoke();
    }

    Transform Refresh()
    {
        toWorld = Matrix4x4.CreateFromQuaternion(localRotation);
        toWorld.X *= localScale.X;
        toWorld.Y *= localScale.Y;
        toWorld.Z *= localScale.Z;
        toWorld.Translation = localPosition;
        (rotation, scale) = (localRotation, localScale);
        if (Parent?.Fresh is { } parent)
        {
            toWorld *= parent.toWorld;
            rotation = parent.rotation * localRotation;
            scale *= parent.scale;
        }
        isStale = false;
        return this;
    }

    Vector3 Checked(Vector3 value) => value.IsFinite() ? value : throw NotFinite(value);

    /// <summary>The zero quaternion is what an unset field holds, and stands for no rotation.</summary>
    Quaternion Checked(Quaternion value) =>
        value.LengthSquared() switch
        {
            > 0.9999f and < 1.0001f => value,
            0 => Quaternion.Identity,
            _ => value.IsFinite() ? Quaternion.Normalize(value) : throw NotFinite(value),
        };

    ArgumentException NotFinite(object value) => new($"{Owner.Path} was given a pose that is not finite: {value}.");
}
