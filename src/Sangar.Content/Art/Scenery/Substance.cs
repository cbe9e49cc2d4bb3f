namespace Sangar.Content.Art.Scenery;

/// <summary>What scenery is made of, as far as a bullet can tell.</summary>
public enum Substance
{
    Sand,
    Snow,
    Stone,
    Wood,
    Metal,
}

public static class SubstanceExtensions
{
    /// <summary>Gives the object's colliders the substance's impact effect.</summary>
    public static void MadeOf(this SceneObject solid, Substance substance) { }
}
