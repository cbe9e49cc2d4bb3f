namespace Sangar.Content.Art.People;

public enum Headwear
{
    None,
    Headband,
    Turban,
    FeltCap,
    Helmet,
    Headscarf,
}
