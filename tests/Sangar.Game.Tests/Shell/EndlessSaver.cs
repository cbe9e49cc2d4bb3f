using Sangar.Content;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Shell;

/// <summary>Run as a program, the tests save ever-changing records into a folder until they are killed.</summary>
static class EndlessSaver
{
    public const int RecordLength = 4000;

    static void Main(string[] arguments)
    {
        using var stage = new Stage(SangarGame.Setup(dataFolder: arguments.Single()));
        for (int count = 0; ; count++)
        {
            JsonSaveSystem.SaveData(
                SaveData.FileName,
                new SaveData { CurrentObjective = count, Inventory = [.. Enumerable.Repeat(count, RecordLength)] }
            );
            Preferences.Set("Long text", new string((char)('a' + count % 26), RecordLength));
            stage.RunFrame();
            Console.WriteLine(count);
        }
    }
}
