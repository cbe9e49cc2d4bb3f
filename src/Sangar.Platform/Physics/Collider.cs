namespace Sangar.Platform.Physics;

/// <summary>
/// A shape that casts see and bodies meet. It is part of the body on its object or nearest ancestor; without one it is
/// scenery, which may still be moved.
/// </summary>
public class Collider : Component
{
    /// <summary>Without a form the collider is nothing.</summary>
    public Form? Form { get; set; } = new Form.Box(Vector3.One);

    /// <summary>A trigger blocks nothing, casts included, and reports bodies and walkers that cross it.</summary>
    public bool IsTrigger { get; set; }
    public Grip Grip { get; set; } = Grip.Ordinary;

    /// <summary>The navigation area of the ground that this is; none for what no agent may walk on.</summary>
    public string? Area { get; set; } = "Walkable";

    public Body? Body => Owner.GetAbove<Body>();
}
