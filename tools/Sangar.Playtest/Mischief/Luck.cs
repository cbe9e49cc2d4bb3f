namespace Sangar.Playtest.Mischief;

/// <summary>The monkey's own dice, so that it takes no rolls from the game's.</summary>
static class Luck
{
    public static bool OneIn(this Random luck, int times) => luck.Next(times) == 0;

    public static float Between(this Random luck, float least, float most) =>
        least + luck.NextSingle() * (most - least);

    public static T Pick<T>(this Random luck, IReadOnlyList<T> choices) => choices[luck.Next(choices.Count)];
}
