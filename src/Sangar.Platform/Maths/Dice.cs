namespace Sangar.Platform.Maths;

/// <summary>The game's seeded random numbers: the same seed and input give the same game.</summary>
public static class Dice
{
    /// <summary>What scenes and templates are built with, so that they are the same in every run.</summary>
    const int AuthoringSeed = 1404;

    static Random source = new(0);

    public static void Seed(int seed) => source = new Random(seed);

    public static float Between(float min, float max) => min + (max - min) * source.NextSingle();

    /// <summary>A whole number from 0 up to, and not including, <paramref name="count"/>.</summary>
    public static int Below(int count) => source.Next(count);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    public static Vector3 InUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Between(-1, 1), Between(-1, 1), Between(-1, 1));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    /// <summary>Runs authoring code on a fixed seed, and leaves the game's own sequence where it was.</summary>
    public static void WhileAuthoring(Action build)
    {
        Random interrupted = source;
        Seed(AuthoringSeed);
        try
        {
            build();
        }
        finally
        {
            source = interrupted;
        }
    }
}
