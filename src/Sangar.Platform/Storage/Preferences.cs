using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sangar.Platform.Storage;

/// <summary>
/// Named whole numbers and texts that outlast the run. Changes reach the disk at the end of their frame.
/// </summary>
public static class Preferences
{
    const string FileName = "Preferences";

    static JsonObject values = [];
    static bool isUnsaved;

    /// <summary>An unread file that could not be moved aside either, and so must not be written over.</summary>
    static bool isHeldBack;

    public static bool Has(string name) => values.ContainsKey(name);

    /// <summary>True also for a text that is nothing but a whole number, as a hand-edited file may hold.</summary>
    public static bool IsInt(string name) => WholeNumberIn(values[name]) is not null;

    /// <summary>0 when the preference is missing or not a whole number.</summary>
    public static int GetInt(string name) => WholeNumberIn(values[name]) ?? 0;

    /// <summary>Empty when the preference is missing or not a text.</summary>
    public static string GetText(string name) =>
        values[name] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    public static void Set(string name, int value) => Store(name, value);

    public static void Set(string name, string value) => Store(name, value);

    /// <summary>
    /// A file that cannot be read is moved aside before anything is written in its place: the game fills in what it
    /// misses at once, and the first flush would otherwise replace all that the player had, without a word.
    /// </summary>
    internal static void Load()
    {
        (values, isUnsaved, isHeldBack) = ([], false, false);
        try
        {
            if (DataFolder.Exists(FileName))
                values = Parse(DataFolder.Read(FileName));
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException)
        {
            Log.Error($"The preferences could not be read, and start empty: {error.Message} {KeepAside()}");
        }
    }

    internal static void Flush()
    {
        if (!isUnsaved || isHeldBack)
            return;
        isUnsaved = false;
        try
        {
            DataFolder.Write(FileName, values.ToJsonString());
        }
        catch (IOException error)
        {
            Log.Error(error);
        }
    }

    /// <summary>Says where the unread file went, or why it is still in the way.</summary>
    static string KeepAside()
    {
        try
        {
            return $"The file is kept as \"{DataFolder.KeepAside(FileName)}\".";
        }
        catch (IOException error)
        {
            isHeldBack = true;
            return $"{error.Message} So nothing is written over it in this run.";
        }
    }

    /// <summary>
    /// Whatever has to be dropped or cut means that the file is kept aside before the first flush, so that nothing
    /// the player had is lost; the rest is kept and written anew.
    /// </summary>
    static JsonObject Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        JsonObject parsed = [];
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            if (entry.Value.ValueKind == JsonValueKind.String)
                parsed[entry.Name] = entry.Value.GetString();
            else if (entry.Value.ValueKind == JsonValueKind.Number && WholeNumber(entry.Value) is { } number)
                parsed[entry.Name] = Within(entry.Name, number);
            else
            {
                DataFolder.Doubt(FileName);
                Log.Error($"The preference \"{entry.Name}\" is neither a text nor a whole number, and is left out.");
            }
        return parsed;
    }

    /// <summary>345.0 and 3.45e2 are as whole as 345; a fraction, or a number beyond reckoning, is not.</summary>
    static decimal? WholeNumber(JsonElement number) =>
        number.TryGetDecimal(out decimal value) && value == decimal.Truncate(value) ? value : null;

    static int Within(string name, decimal number)
    {
        int kept = int.CreateSaturating(number);
        if (kept != number)
        {
            DataFolder.Doubt(FileName);
            Log.Warning($"The preference \"{name}\" is beyond what can be kept, and reads as {kept}.");
        }
        return kept;
    }

    static int? WholeNumberIn(JsonNode? stored) =>
        stored is not JsonValue value ? null
        : value.TryGetValue(out int number) ? number
        : value.TryGetValue(out string? text)
        && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)
            ? number
        : null;

    static void Store(string name, JsonNode value)
    {
        if (JsonNode.DeepEquals(values[name], value))
            return;
        values[name] = value;
        isUnsaved = true;
    }
}
