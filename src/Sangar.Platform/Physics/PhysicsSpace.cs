namespace Sangar.Platform.Physics;

/// <summary>The stage's simulation, and the bridge between it and the components.</summary>
sealed class PhysicsSpace(Layers layers)
{
    public Layers Layers => layers;

    /// <summary>One step of the simulation, then its contacts and joint breaks.</summary>
    public void Simulate(float seconds) { }
}
