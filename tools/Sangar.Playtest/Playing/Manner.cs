namespace Sangar.Playtest.Playing;

/// <summary>
/// How well the bot plays: how soon it sees a raider, how fast and how truly it aims, how it fires, and what it may
/// know without seeing it. <see cref="Keen"/> plays better than a person can, to show that every level can be
/// finished; <see cref="Person"/> plays as a person new to the game, to show whether the fights are fair.
/// </summary>
public sealed record Manner
{
    /// <summary>Seconds from a raider's showing in its view to its being ready to fire at him.</summary>
    public required float FastestReaction { get; init; }
    public required float SlowestReaction { get; init; }

    /// <summary>Degrees a second that the view turns at most.</summary>
    public required float FastestTurn { get; init; }

    /// <summary>
    /// Degrees by which the hand wanders round its mark, as a standard deviation: at any range, more for each metre
    /// of range, and more while it walks.
    /// </summary>
    public required float Tremor { get; init; }
    public required float TremorPerMetre { get; init; }
    public required float TremorWalking { get; init; }

    /// <summary>Seconds that the trigger of an automatic weapon is held, and let go, between shortest and longest.</summary>
    public required (float Shortest, float Longest) Burst { get; init; }
    public required (float Shortest, float Longest) Pause { get; init; }

    /// <summary>
    /// Whether it knows where every raider is, seen or not: it judges cover against them all and goes for the nearest.
    /// Otherwise it knows only those seen, or heard firing, in the last <see cref="MemorySeconds"/>, and goes for a
    /// lost one where it was last seen.
    /// </summary>
    public required bool IsAllKnowing { get; init; }
    public required float MemorySeconds { get; init; }

    /// <summary>Quick, true and all-knowing: it shows what a level demands at best, not what a person meets.</summary>
    public static Manner Keen { get; } =
        new()
        {
            FastestReaction = 0.25f,
            SlowestReaction = 0.5f,
            FastestTurn = 420,
            Tremor = 0.75f,
            TremorPerMetre = 0,
            TremorWalking = 0,
            Burst = (0.37f, 0.37f),
            Pause = (0.38f, 0.38f),
            IsAllKnowing = true,
            MemorySeconds = 0,
        };

    /// <summary>A person who has played a few shooters, at a desk with a mouse, meeting the level for the first time.</summary>
    public static Manner Person { get; } =
        new()
        {
            // A simple reaction to a light takes a quarter of a second; a raider among rocks and walls has first to be
            // told from them, and the crosshair brought round, which doubles or triples that.
            FastestReaction = 0.5f,
            SlowestReaction = 0.9f,

            // A player at a mouse on an ordinary pad turns round, 180 degrees, in about two thirds of a second at most.
            FastestTurn = 270,

            // A still hand keeps the crosshair within about a degree; a far raider is a few pixels wide, so it is lost
            // against his cover and the shot goes where he was, about a degree more at 40 metres; and a player who
            // walks and aims at once steers with one hand while the other holds the mark.
            Tremor = 0.9f,
            TremorPerMetre = 0.025f,
            TremorWalking = 1.5f,

            // Short bursts, as players are taught, so that the recoil may be brought back down: three to six rounds at
            // ten a second, then a pause to find the mark again.
            Burst = (0.3f, 0.6f),
            Pause = (0.3f, 0.7f),

            // It keeps in mind where shots came from for as long as it takes to find cover and look out again.
            IsAllKnowing = false,
            MemorySeconds = 5,
        };
}
