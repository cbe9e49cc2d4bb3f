using System.Text.Json;

namespace Sangar.Game.Services;

/// <summary>
/// The keys, zones and addresses of one installation. With the defaults nothing reaches the network. It is a class and
/// not a record so that printing it does not print the signing key.
/// </summary>
public sealed class ServiceSettings
{
    public string AdvertKey = "wkvbmuzqhxoyjrtlnpfdesgaiwkvbmuzqhxoyjrtlnpfdesgaiwkvbmuzqhxoyjrtlnpfd";
    public string StandardBannerZoneID = "b2d8f1e3c6a5b7d9f0e2c4a1";
    public string RewardZoneID = "a1c9e0f2b7d4a6c8e0f1b2d3";
    public string NativeBannerZoneID = "c3e7a2f4d5b6c8e1a9f3d0b2";
    public string InterstitialZoneID = "";

    // An address that is empty is never called.
    public string ProbeAddress = Web.OwnAddress;
    public string RemoteConfigAddress = "";
    public string InsertScoreUrl = "";
    public string GetScoresUrl = "";
    public string SigningKey = "";

    /// <summary>
    /// Reads a JSON object whose keys are these fields; those that it leaves out keep their defaults.
    /// </summary>
    /// <exception cref="InvalidDataException">Says what is wrong with the file, and never quotes a value.</exception>
    public static ServiceSettings Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return From(document.RootElement);
        }
        catch (JsonException error)
        {
            // The parser's own message quotes the text, which may be the signing key.
            throw Unusable(path, $"line {error.LineNumber + 1} is not valid JSON.");
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            throw Unusable(path, error.Message);
        }
    }

    static ServiceSettings From(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("it must hold one JSON object.");
        ServiceSettings settings = new();
        foreach (JsonProperty entry in root.EnumerateObject())
            settings.Set(entry.Name, entry.Value);
        return settings;
    }

    void Set(string key, JsonElement value)
    {
        var setting =
            typeof(ServiceSettings).GetField(key) ?? throw new FormatException($"\"{key}\" is not a setting.");
        string text =
            value.ValueKind == JsonValueKind.String
                ? value.GetString()!
                : throw new FormatException($"\"{key}\" must be a text.");
        bool isAddress =
            key
            is nameof(ProbeAddress)
                or nameof(RemoteConfigAddress)
                or nameof(InsertScoreUrl)
                or nameof(GetScoresUrl);
        if (isAddress && text != "" && Web.Parse(text) is null)
            throw new FormatException($"\"{key}\" must be an http or https address.");
        setting.SetValue(this, text);
    }

    static InvalidDataException Unusable(string path, string reason) =>
        new($"The services file \"{path}\" cannot be used: {reason}");
}
