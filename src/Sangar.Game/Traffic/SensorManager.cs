namespace Sangar.Game.Traffic;

/// <summary>
/// A trigger at a car's nose that stops the car for objects with one tag. It keeps no count: the first of them to leave
/// lets the car drive on.
/// </summary>
public sealed class SensorManager : Component
{
    public string tagName = "";

    CarAI carAI = null!;

    protected override void Start() => carAI = Transform.Parent!.Owner.Require<CarAI>();

    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Tag == tagName)
            carAI.move = false;
    }

    protected override void TriggerLeft(Collider other)
    {
        if (other.Owner.Tag == tagName)
            carAI.move = true;
    }
}
