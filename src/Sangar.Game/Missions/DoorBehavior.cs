namespace Sangar.Game.Missions;

/// <summary>Eases a door, gate or lid between the pose that it starts in and an open one.</summary>
public sealed class DoorBehavior : Component
{
    public enum ChangeType
    {
        Position,
        Rotation,
        Both,
    }

    public ChangeType Type;
    public Vector3 OpenPostion;
    public Quaternion OpenRotation;

    /// <summary>Degrees from its target within which a turn snaps onto it.</summary>
    public float RotationDistance = 1;

    /// <summary>The same for a slide, in the parent's units.</summary>
    public float PositionDistance = 0.1f;

    /// <summary>The part of the remaining way that is covered in a second.</summary>
    public float Speed = 5;

    /// <summary>Raised when a move ends with the door closed.</summary>
    public SceneEvent OnClose = new();

    /// <summary>Raised when an opening move starts.</summary>
    public SceneEvent OnOpen = new();

    public Quaternion CloseRotation;
    public Vector3 ClosePosition;
    public Quaternion RotationDestination;
    public Vector3 PositionDestination;
    public bool Open;

    bool Slides => Type != ChangeType.Rotation;
    bool Turns => Type != ChangeType.Position;

    /// <summary>A door that slides and turns is judged by its slide alone.</summary>
    bool IsFarFromDestination =>
        Slides
            ? Vector3.Distance(Transform.LocalPosition, PositionDestination) > PositionDistance
            : Rotations.Angle(Transform.LocalRotation, RotationDestination) > RotationDistance;

    [EditorCommand("Kick")]
    public void Kick() => Kick(!Open);

    /// <summary>Earlier moves are not stopped: they follow the new target, and each raises its own event.</summary>
    public void Kick(bool open)
    {
        Open = open;
        StartRoutine(Execute());
    }

    /// <summary>Takes the present pose as the open one. Only the rotation is put back.</summary>
    [EditorCommand("SetOpenData")]
    public void SetOpenData()
    {
        OpenRotation = Transform.LocalRotation;
        OpenPostion = Transform.LocalPosition;
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void Start()
    {
        ClosePosition = Transform.LocalPosition;
        CloseRotation = Transform.LocalRotation;
    }

    IEnumerator<Wait> Execute()
    {
        if (Open)
            OnOpen.Raise();
        ChooseDestination();
        while (IsFarFromDestination)
        {
            Approach(Speed * Clock.Delta);
            yield return Wait.EndOfFrame;
        }
        Snap();
        if (!Open)
            OnClose.Raise();
    }

    void ChooseDestination()
    {
        if (Slides)
            PositionDestination = Open ? OpenPostion : ClosePosition;
        if (Turns)
            RotationDestination = Open ? OpenRotation : CloseRotation;
    }

    void Approach(float fraction)
    {
        if (Slides)
            Transform.LocalPosition = Vectors.Blend(Transform.LocalPosition, PositionDestination, fraction);
        if (Turns)
            Transform.LocalRotation = Rotations.Blend(Transform.LocalRotation, RotationDestination, fraction);
    }

    void Snap()
    {
        if (Slides)
            Transform.LocalPosition = PositionDestination;
        if (Turns)
            Transform.LocalRotation = RotationDestination;
    }
}
