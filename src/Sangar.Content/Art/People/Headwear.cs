namespace Sangar.Content.Art.People;

/// <summary>What an <see cref="Outfit"/> has on its head, in the paint of its <see cref="Outfit.Hat"/>.</summary>
public enum Headwear
{
    None,
    Headband,
    Turban,
    FeltCap,
    Helmet,
    Headscarf,
}
