/*
 * Defines each person as an Outfit record, built once and shared by whoever reads the property.
 * Several are copies of another with a few changes, and static initialisers run from top to
 * bottom, so a copied outfit must be declared above its copies. The paints at the top are computed
 * when read and have no such rule. HeadMesh turns the choices about head, hair and face into
 * shapes; there Webbing also slants the brows.
 */
namespace Sangar.Content.Art.People;

/// <summary>
/// The cast. Bright red on dark cloth is kept for raiders and blue helmets for allies, so a glance tells.
/// </summary>
public static class Outfits
{
    /// <summary>It glows a little, so that a raider still shows in a street at dusk.</summary>
    static Paint Scarlet => Paint.Hex(0xd82a1e, glow: 0.16f);
    /// <summary>
    /// Computed on each read, as are the paints beside it, so an outfit can use it wherever either
    /// is declared.
    /// </summary>
    static Paint Charcoal => Paint.Hex(0x403c3e);
    static Paint Leather => Paint.Hex(0x8a6038);
    static Paint Tanned => Paint.Hex(0xbc8058);
    /// <summary>
    /// Serves as the hair of the old, but also as scarves and the student's boots, so a new value
    /// changes all of these.
    /// </summary>
    static Paint Grey => Paint.Hex(0xe4e0d8);

    /// <summary>
    /// The mask is a different shade of the same red, so that it stands apart from the turban and
    /// scarf round it.
    /// </summary>
    public static Outfit MaskedRaider { get; } =
        new("Masked raider", Shirt: Charcoal, Trousers: Paint.Hex(0x4c4438))
        {
            Headwear = Headwear.Turban,
            Hat = Scarlet,
            Mask = Scarlet.Shaded(0.85f),
            Scarf = Scarlet,
            Waistcoat = Paint.Hex(0x2a2628),
            Webbing = Leather,
            Belt = Scarlet,
        };

    /// <summary>
    /// The masked raider's colours turned about: the turban and scarf are dark, so the shirt and
    /// mask have to carry the red.
    /// </summary>
    public static Outfit RedRaider { get; } =
        new("Red raider", Shirt: Scarlet.Shaded(0.85f), Trousers: Charcoal)
        {
            Skin = Tanned,
            Headwear = Headwear.Turban,
            Hat = Paint.Hex(0x302c30),
            Mask = Scarlet,
            Scarf = Paint.Hex(0x302c30),
            Waistcoat = Paint.Hex(0x342c28),
            Webbing = Paint.Hex(0x6c5c44),
        };

    /// <summary>
    /// Has no mask, as one would keep the beard from being drawn.
    /// </summary>
    public static Outfit BeardedRaider { get; } =
        new("Bearded raider", Shirt: Paint.Hex(0x7c2824), Trousers: Paint.Hex(0x383430))
        {
            Headwear = Headwear.Headband,
            Hat = Scarlet,
            Beard = 0.03f,
            Scarf = Scarlet,
            Waistcoat = Charcoal,
            Webbing = Leather.Shaded(0.8f),
        };

    /// <summary>
    /// Must stay below RedRaider: copying it before it is set would be copying null, and the whole
    /// class would fail to initialise. Skin, trousers, scarf and waistcoat carry over. The helmet
    /// has the allies' shape, so its red is what tells them apart.
    /// </summary>
    public static Outfit Bodyguard { get; } =
        RedRaider with
        {
            Name = "Bodyguard",
            Shirt = Scarlet,
            Headwear = Headwear.Helmet,
            Hat = Scarlet,
            Mask = Charcoal,
            Webbing = Palette.Saffron,
        };

    /// <summary>A white head and ruff, like the bird's.</summary>
    public static Outfit Vulture { get; } =
        new("The Vulture", Shirt: Scarlet, Trousers: Charcoal)
        {
            Hair = Grey,
            Beard = 0.1f,
            Scarf = Grey,
            Waistcoat = Paint.Hex(0x2a2628),
            Webbing = Paint.Hex(0xf0b840, Finish.Metal, glow: 0.1f),
            Belt = Palette.Saffron,
            Hem = 0.44f,
        };

    /// <summary>
    /// The boots' paint also colours the helmet's band and chin straps.
    /// </summary>
    public static Outfit Ally { get; } =
        new("Ally", Shirt: Paint.Hex(0x3c6cb0), Trousers: Paint.Hex(0x3a5c8c))
        {
            Headwear = Headwear.Helmet,
            Hat = Paint.Hex(0x3864a0),
            Waistcoat = Paint.Hex(0x243450),
            Webbing = Paint.Hex(0x687890),
            Boots = Paint.Hex(0x26282c),
            Belt = Paint.Hex(0x26282c),
        };

    /// <summary>
    /// Must stay below Ally, which it copies. Beard = 0 gives a cropped beard; leaving it out would
    /// give none.
    /// </summary>
    public static Outfit Captain { get; } = Ally with { Name = "Captain", Skin = Tanned, Beard = 0, Scarf = Grey };

    /// <summary>
    /// Wears a turban as some raiders do, so it is kept nearly white, and with no Webbing the brows
    /// stay level.
    /// </summary>
    public static Outfit Guide { get; } =
        new("Guide", Shirt: Palette.Linen, Trousers: Paint.Hex(0xb8a888))
        {
            Skin = Tanned,
            Hair = Grey,
            Beard = 0.09f,
            Headwear = Headwear.Turban,
            Hat = Paint.Hex(0xf4f0e4),
            Waistcoat = Palette.Turquoise,
            Belt = Palette.Saffron,
            Hem = 0.44f,
        };

    public static Outfit Farmer { get; } =
        new("Farmer", Shirt: Paint.Hex(0xc8d0c0), Trousers: Paint.Hex(0x50483c))
        {
            Headwear = Headwear.FeltCap,
            Hat = Paint.Hex(0x8c6c48),
            Beard = 0,
            Waistcoat = Palette.Olive,
            Belt = Palette.Linen,
            Hem = 0.28f,
        };

    /// <summary>
    /// Headwear is left at None, so the hair is drawn and Hat, which is then not read, needs no
    /// value.
    /// </summary>
    public static Outfit Smith { get; } =
        new("Smith", Shirt: Paint.Hex(0x8ca0a8), Trousers: Paint.Hex(0x6c5c48))
        {
            Skin = Tanned,
            Beard = 0.02f,
            Waistcoat = Leather,
            Hem = 0.2f,
        };

    /// <summary>
    /// Must stay below Farmer, from whom the felt cap, shirt, belt and hem carry over.
    /// </summary>
    public static Outfit Elder { get; } =
        Farmer with
        {
            Name = "Elder",
            Hair = Grey,
            Beard = 0.04f,
            Hat = Paint.Hex(0x50443c),
            Waistcoat = Leather,
        };

    /// <summary>
    /// A hem of 0.75 makes a full dress; Shopper and Teacher pass 0.4 for a shorter one.
    /// </summary>
    public static Outfit Weaver { get; } = Woman("Weaver", Palette.Turquoise, scarf: Palette.Saffron, hem: 0.75f);
    public static Outfit Cook { get; } = Woman("Cook", Paint.Hex(0x84508c), scarf: Palette.Linen, hem: 0.75f);

    public static Outfit Clerk { get; } =
        new("Clerk", Shirt: Paint.Hex(0xe8e4dc), Trousers: Paint.Hex(0x585c68)) { Waistcoat = Paint.Hex(0x70747e) };

    public static Outfit Student { get; } =
        new("Student", Shirt: Paint.Hex(0x5ca070), Trousers: Paint.Hex(0xb8a480)) { Boots = Grey, Beard = 0 };

    public static Outfit Shopper { get; } = Woman("Shopper", Paint.Hex(0xd8a850), scarf: Palette.Turquoise, hem: 0.4f);
    public static Outfit Teacher { get; } = Woman("Teacher", Paint.Hex(0x9c88b8), scarf: Grey, hem: 0.4f);

    /// <summary>
    /// What the women share. One paint serves as headscarf and neck scarf so that they look like
    /// one cloth, and the belt is a shade of the dress so that it still shows. IsWoman thins the
    /// brows and shrinks the nose but does not rule out a beard, so Beard must be left unset.
    /// </summary>
    static Outfit Woman(string name, Paint dress, Paint scarf, float hem) =>
        new(name, Shirt: dress, Trousers: Paint.Hex(0x484050))
        {
            Skin = Paint.Hex(0xe0ac88),
            IsWoman = true,
            Headwear = Headwear.Headscarf,
            Hat = scarf,
            Scarf = scarf,
            Belt = dress.Shaded(0.7f),
            Hem = hem,
        };
}
