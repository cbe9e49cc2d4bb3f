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

    /// <summary>Which of a person's senses and habits it has.</summary>
    public Trait Traits { get; init; }

    /// <summary>Metres beyond which it sees nobody.</summary>
    public float FarthestSight { get; init; } = 42;

    /// <summary>
    /// Degrees by which the side that a shot is heard from, and the way that the damage arrow points, are misjudged,
    /// as standard deviations; and the natural logarithm of the factor by which a shot's distance is.
    /// </summary>
    public float HeardSideError { get; init; }
    public float ArrowError { get; init; }
    public float HeardDistanceError { get; init; }

    /// <summary>
    /// Seconds by which the making out of a raider is slowed, times the pixels of him that show: a raider this many
    /// pixels tall takes a second longer. It is slower still in the dark, by up to <see cref="DarkestSlowing"/> times.
    /// </summary>
    public float SpottingPixelSeconds { get; init; }
    public float DarkestSlowing { get; init; } = 1;

    /// <summary>Seconds after a gunship's burst before it dashes, between soonest and latest.</summary>
    public (float Soonest, float Latest) DashReaction { get; init; }

    /// <summary>Seconds that it stands up from cover to look and fire, and stays down, between shortest and longest.</summary>
    public (float Shortest, float Longest) Peek { get; init; }
    public (float Shortest, float Longest) Duck { get; init; }

    /// <summary>Metres that it goes along a bearing to look for a raider before it turns to the marker again.</summary>
    public float SearchReach { get; init; }

    public bool Has(Trait trait) => (Traits & trait) == trait;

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
            Traits = Trait.All,

            // Raiders fire out to 120 metres, and a person sees a man as far as that.
            FarthestSight = 120,

            // Two loudspeakers tell a sound's side only by the balance of their loudness, which the ear places to within
            // about a tenth of the stage, some 15 degrees; the arrow's way is read at a glance, as it fades, to within
            // about 10. Loudness gives a gunshot's distance to within a factor of about 1.5 either way.
            HeardSideError = 15,
            ArrowError = 10,
            HeardDistanceError = 0.4f,

            // A whole raider at 15 metres is about 70 pixels tall on a screen 720 high, and costs a tenth of a second
            // more to make out; a head at 40 metres is 4 pixels, and costs about two and a half. In the shade, or in
            // the sun at dusk, with the light about half the afternoon's sun, he is up to twice as slow to make out.
            SpottingPixelSeconds = 10,
            DarkestSlowing = 2,

            // A sound ends, and a hand moves a quarter to a third of a second later; a person who must also decide to
            // run, and see that the way is open, takes twice that, more on some tries than others.
            DashReaction = (0.45f, 0.9f),

            // Up long enough for a burst or two, and down long enough for the raiders' own burst to pass.
            Peek = (1.5f, 3),
            Duck = (0.8f, 1.6f),

            // About the width of a courtyard: far enough to see round the next corner.
            SearchReach = 10,
        };
}
