using System.Text.Json.Nodes;

namespace Sangar.Playtest;

/// <summary>What one beat of a level cost in one run.</summary>
/// <param name="Beat">The level and the beat, as the referee names them.</param>
sealed class BeatCost(string Beat)
{
    public string Beat { get; } = Beat;

    /// <summary>How often the beat was begun: once, and again after each death that took the player back before it.</summary>
    public int Tries { get; set; }
    public int Deaths { get; set; }

    /// <summary>Game seconds spent in it, over every try.</summary>
    public double Seconds { get; set; }

    /// <summary>Whether a raider or a helicopter was there to fight at some moment of it.</summary>
    public bool Fights { get; set; }

    /// <summary>
    /// The longest stretch, in game seconds, for which there was someone to fight but none of them and the player
    /// could see each other.
    /// </summary>
    public double LongestLull { get; set; }

    public JsonObject Report() =>
        new()
        {
            ["beat"] = Beat,
            ["tries"] = Tries,
            ["deaths"] = Deaths,
            ["seconds"] = Math.Round(Seconds, 1),
            ["fights"] = Fights,
            ["longest_lull"] = Math.Round(LongestLull, 1),
        };
}
