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
