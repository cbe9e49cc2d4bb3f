namespace Sangar.Game.Traffic;

/// <summary>An example of what can be done with a car from outside. Nothing calls it.</summary>
public sealed class controllingCarAI : Component
{
    readonly int index = 0;
    public CarAI carAI = null!;

    void variables()
    {
        carAI.Patrol = false;
        carAI.MaxSteeringAngle = 45;
        carAI.MaxRPM = 150;
        carAI.NavMeshLayers![index] = "LayerName";
        carAI.ShowGizmos = false;
        carAI.move = false;
    }

    void Methods()
    {
        carAI.RandomPath();
        carAI.CustomPath(Transform);
    }
}
