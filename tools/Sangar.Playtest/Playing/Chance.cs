namespace Sangar.Playtest.Playing;

/// <summary>The bot's draws from its dice.</summary>
static class Chance
{
    /// <summary>Roughly normal, with a standard deviation of 1.</summary>
    public static float Jitter(this Random luck) =>
        (luck.NextSingle() + luck.NextSingle() + luck.NextSingle() - 1.5f) * 2;

    /// <summary>Uniform between the two.</summary>
    public static float Between(this Random luck, (float Least, float Most) range) =>
        range.Least + luck.NextSingle() * (range.Most - range.Least);
}
