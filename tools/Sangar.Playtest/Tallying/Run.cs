/*
 * Reads the figures of one playthrough out of its JSON report by key, at each access and not when
 * the record is made, so a missing key throws only when its property is read.
 */
using System.Text.Json.Nodes;

namespace Sangar.Playtest.Tallying;

/// <summary>What one playthrough of a level reported.</summary>
/// <param name="Report">Its JSON line.</param>
sealed record Run(string Level, bool IsLikeAPerson, int Seed, JsonObject Report)
{
    public bool IsCompleted => Report["completed"]!.GetValue<bool>();
    public int Deaths => Report["deaths"]!.GetValue<int>();
    public int MostDeathsAtACheckpoint => Report["most_deaths_at_a_checkpoint"]!.GetValue<int>();
    public double Seconds => Report["game_seconds"]!.GetValue<double>();
    public IEnumerable<JsonObject> Beats => Report["beats"]!.AsArray().Select(beat => beat!.AsObject());
}
