namespace Sangar.Game.Slicing;

/// <summary>Gives its object a material of its own, so that a highlight on it shows on no other.</summary>
public sealed class UniqueMaterial : Component
{
    protected override void Start() => Owner.Require<Model>().OwnMaterial();
}
