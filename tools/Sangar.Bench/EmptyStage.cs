using Sangar.Content;

namespace Sangar.Bench;

/// <summary>Lends a benchmark the game's stage, with nothing on it and a data folder that is thrown away.</summary>
internal static class EmptyStage
{
    public static T Use<T>(Func<Stage, T> measure)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("sangar-");
        try
        {
            using var stage = new Stage(SangarGame.Setup(folder.FullName));
            return measure(stage);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
