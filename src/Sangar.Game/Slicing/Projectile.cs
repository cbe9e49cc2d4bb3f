namespace Sangar.Game.Slicing;

/// <summary>Throws something forwards at the press of a key, and takes the one before it away.</summary>
public sealed class Projectile : Component
{
    /// <summary>What the template must be tagged to be taken away.</summary>
    public const string Tag = "Projectile";

    public Template projectile = null!;
    public float initialVelocity;
    public Key FireKey;

    protected override void Frame()
    {
        if (!Devices.WentDown(FireKey))
            return;
        foreach (SceneObject earlier in World.AllTagged(Tag))
            earlier.Destroy();
        projectile.Spawn(Transform.Position, Quaternion.Identity).Require<Body>().Velocity =
            initialVelocity * Transform.Forward;
    }
}
