namespace Sangar.Playtest.Playing;

/// <summary>
/// What a person has that the keen bot lacks: the limits of a person's senses, and the habits with which a person
/// makes up for them. Each can be left out of <see cref="Manner.Person"/>, to weigh what it costs or gains alone.
/// </summary>
[Flags]
public enum Trait
{
    None = 0,

    /// <summary>A shot heard gives only left or right and a rough distance; the damage arrow gives a bearing.</summary>
    Hearing = 1 << 0,

    /// <summary>Crates, jars, stalls and fences hide whoever is behind them.</summary>
    Props = 1 << 1,

    /// <summary>A raider who is far, shows little of himself or stands in the dark takes longer to make out.</summary>
    Spotting = 1 << 2,

    /// <summary>It sees only what is on the screen, which narrows as it aims.</summary>
    View = 1 << 3,

    /// <summary>It judges its health by the screen's red tint alone.</summary>
    Tint = 1 << 4,

    /// <summary>It leaves cover under the gunship a person's reaction after the burst, never at the same moment.</summary>
    Dash = 1 << 5,

    /// <summary>It sees as far as a raider can shoot.</summary>
    FarSight = 1 << 6,

    /// <summary>It fights from cover: it peeks, fires and ducks.</summary>
    Cover = 1 << 7,

    /// <summary>It looks for raiders that it has lost: towards the last shot heard, the damage arrow or the marker.</summary>
    Search = 1 << 8,

    /// <summary>Its aim stays on a raider who ducked, and it fires as soon as he shows again.</summary>
    Repeek = 1 << 9,

    All = (1 << 10) - 1,
}
