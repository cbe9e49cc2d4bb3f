using Sangar.Navigation;

namespace Sangar.Platform.Navigation;

/// <summary>
/// Walks its object over the navigation mesh, round other agents. When enabled, or moved by another hand, it takes up
/// the object's place on the mesh. It goes as near as it can to a destination that it cannot reach, and forgets its
/// destination when it is switched off.
/// </summary>
public sealed class PathAgent : Component
{
    /// <summary>Metres from the mesh within which an agent steps onto it. Farther off it stays where it is.</summary>
    const float Reach = 5;

    /// <summary>
    /// Metres that the object must be from where it was left for that to be a move, and not rounding.
    /// </summary>
    const float Displaced = 0.001f;
    const float TurnDegreesPerSecond = 360;

    /// <summary>Metres a second under which a velocity is no direction to face.</summary>
    const float Creeping = 0.1f;

    [NotCopied]
    Traveller? traveller;

    /// <summary>Where the object was when the agent last looked; none when it has yet to find its place.</summary>
    [NotCopied]
    Vector3? lastSeen;

    [NotCopied]
    Vector3? request;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 12;
    public float Radius { get; set; } = 0.35f;
    public int Areas { get; set; } = Walkways.AllAreas;

    /// <summary>Turns the object along its way.</summary>
    public bool TurnsObject { get; set; } = true;

    /// <summary>
    /// Reads back as resolved: the point of the mesh where the walk will end. Repeating it costs nothing.
    /// </summary>
    public Vector3 Destination
    {
        get => traveller?.Destination ?? request ?? Transform.Position;
        set
        {
            request = value.IsFinite() ? value : throw new ArgumentException($"{this} cannot go to {value}.");
            if (Owner is not null && IsLive && !World.IsAuthoring)
                CatchUp();
        }
    }

    public Vector3 DesiredVelocity => traveller?.DesiredVelocity ?? Vector3.Zero;
    public Vector3 Velocity => traveller?.Velocity ?? Vector3.Zero;

    NavigationSpace Space => Owner.Stage!.Navigation;

    /// <summary>
    /// Tells the crowd what the rules have changed: the object's place, the settings, the destination.
    /// </summary>
    internal void CatchUp()
    {
        if (lastSeen is not { } seen || Vector3.Distance(seen, Transform.Position) > Displaced)
            TakeUpPlace();
        if (traveller is null)
            return;
        traveller.Speed = Speed;
        traveller.Acceleration = Acceleration;
        traveller.Radius = Radius;
        traveller.AllowedAreas = Areas;
        if (request is { } place)
            traveller.GoTo(place);
    }

    internal void MoveObject(float seconds)
    {
        if (traveller is null)
            return;
        lastSeen = Transform.Position = traveller.Position;
        if (!TurnsObject || Velocity.Length() < Creeping)
            return;
        float yaw = Transform.Forward.Yaw();
        float turn = Scalar.Wrap180(Velocity.Yaw() - yaw);
        Transform.Rotation = Rotations.Euler(yaw: Scalar.Approach(yaw, yaw + turn, TurnDegreesPerSecond * seconds));
    }

    internal void LeaveMesh()
    {
        if (traveller is not null)
            Space.Crowd.Remove(traveller);
        (traveller, lastSeen) = (null, null);
    }

    private protected override void JoinedScene() => Space.Add(this);

    private protected override void LeftScene()
    {
        LeaveMesh();
        request = null;
        Space.Remove(this);
    }

    void TakeUpPlace()
    {
        if (!Space.Map.FindNearest(Transform.Position, Reach, Areas, out Spot spot))
        {
            if (lastSeen is null || traveller is not null)
                Log.Warning($"There is no navigation mesh within {Reach} m of {Transform.Position}.", this);
            LeaveMesh();
        }
        else if (traveller is null)
            traveller = Space.Crowd.Add(spot);
        else
            traveller.PlaceAt(spot);
        lastSeen = Transform.Position;
    }
}
