namespace Sangar.Platform.Physics;

/// <summary>Ties the body on its object to another, as the two stand when the joint is made. They do not collide.</summary>
[Requires(typeof(Body))]
public abstract class Joint : Component
{
    public Body? ConnectedBody { get; init; }
}
