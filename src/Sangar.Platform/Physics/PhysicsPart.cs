using Sangar.Physics;
using Pose = Sangar.Physics.Pose;

namespace Sangar.Platform.Physics;

/// <summary>
/// A component with a counterpart in the simulation. Changes are only noted when they happen; the counterpart catches
/// up before the next question or step, so a thing that is moved ten times in between costs one update.
/// </summary>
public abstract class PhysicsPart : Component
{
    [NotCopied]
    bool isChanged;

    [NotCopied]
    bool isDeferred;

    private protected PhysicsSpace Space => Owner.Stage!.Physics;

    private protected PhysicsWorld Simulation => Space.World;

    private protected Pose ScenePose => new(Transform.Position, Transform.Rotation);

    private protected virtual bool HeedsMoves => true;

    /// <summary>The skeleton that may put off this part's moves until something comes near.</summary>
    private protected virtual Skeleton? DeferringSkeleton => null;

    internal void NoteChange()
    {
        if (isChanged || !IsLive)
            return;
        isChanged = true;
        Space.Changed.Add(this);
    }

    /// <summary>A value that the simulation refuses is logged, and the counterpart stays as it was.</summary>
    internal void CatchUp()
    {
        if (!isChanged && !isDeferred)
            return;
        isChanged = isDeferred = false;
        try
        {
            if (IsLive)
                Update();
        }
        catch (ArgumentException refusal)
        {
            Log.Error(refusal.Message, this);
        }
    }

    internal override void LayerChanged() => NoteChange();

    internal override void ParentChanged() => NoteChange();

    /// <summary>
    /// Makes the counterpart agree with the component. It must read the transform, to hear of the next move.
    /// </summary>
    private protected abstract void Update();

    private protected abstract void Withdraw();

    private protected override void JoinedScene()
    {
        if (HeedsMoves)
            Transform.Moved += NoteMove;
        NoteChange();
    }

    private protected override void LeftScene()
    {
        if (HeedsMoves)
            Transform.Moved -= NoteMove;
        Withdraw();
    }

    private protected void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        NoteChange();
    }

    /// <summary>The nearest body that is switched on, at this object or above it, brought up to date.</summary>
    private protected Body? FindBody()
    {
        for (Transform? level = Transform; level is not null; level = level.Parent)
            if (level.Owner.Get<Body>() is { IsLive: true } body)
            {
                body.CatchUp();
                return body;
            }
        return null;
    }

    /// <summary>
    /// Composed from the local poses, so that it comes out exactly the same however the body has moved.
    /// </summary>
    private protected Pose PoseOn(Body body)
    {
        Pose pose = Pose.Identity;
        for (Transform level = Transform; level != body.Transform; level = level.Parent!)
            pose = new Pose(level.LocalPosition * level.Parent!.WorldScale, level.LocalRotation).ToWorld(pose);
        return pose;
    }

    void NoteMove()
    {
        if (isChanged || isDeferred)
            return;
        if (DeferringSkeleton is not { } skeleton)
        {
            NoteChange();
            return;
        }
        isDeferred = true;
        skeleton.Defer(this);
    }
}
