using System.Text.Json.Nodes;
using Sangar.Content;
using Sangar.Desktop;
using Sangar.Desktop.Sound;
using Sangar.Playtest;
using Sangar.Playtest.Playing;

namespace Sangar.Bench;

/// <summary>
/// Loads the levels in turn, in a window and with sound, and lets the bot play each as far as its first fight. Now and
/// then it goes back to the menu and counts what is still held.
/// </summary>
sealed class LeakCheck(Stage stage, GameWindow window, SoundOutput? sound)
{
    const int FramesPlayed = 60 * 90;
    const int FramesBetweenPictures = 600;

    /// <summary>Enough for the texts that are no longer shown to be dropped.</summary>
    const int PicturesToSettle = 90;

    /// <summary>The loads after which it counts: the first few, which fill the caches, and on to fifty more.</summary>
    static readonly int[] Marks = [6, 30, 56];

    /// <summary>Real time in which the last shot's echo dies away.</summary>
    static readonly TimeSpan LongestSound = TimeSpan.FromSeconds(8);

    int loads;

    public static JsonObject Run() =>
        EmptyStage.Use(stage =>
        {
            using var window = new GameWindow(stage);
            using SoundOutput? sound = SoundOutput.Open(stage);
            if (sound is null)
                Console.Error.WriteLine(
                    "There is no sound device to count sources on. ALSOFT_DRIVERS=null gives a silent one."
                );
            return new JsonObject
            {
                ["held"] = new JsonArray([.. Marks.Select(new LeakCheck(stage, window, sound).CountAfter)]),
            };
        });

    JsonObject CountAfter(int mark)
    {
        for (; loads < mark; loads++)
            Play(PlaytestOptions.Levels[loads % PlaytestOptions.Levels.Count]);
        SettleInMenu();
        return new JsonObject
        {
            ["loads"] = loads,
            ["managed_mb"] = Megabytes(GC.GetTotalMemory(forceFullCollection: true)),
            ["process_mb"] = Megabytes(Environment.WorkingSet),
            ["gl_objects"] = window.GraphicsObjects,
            ["sound_sources"] = sound?.Sources,
        };
    }

    void Play(string level)
    {
        stage.Open(level);
        var bot = new Bot(seed: loads);
        for (int frame = 1; frame <= FramesPlayed; frame++)
        {
            bot.Act();
            RunFrame(isDrawn: frame % FramesBetweenPictures == 0);
        }
    }

    void SettleInMenu()
    {
        stage.Open(SangarGame.FirstScene);
        for (int picture = 0; picture < PicturesToSettle; picture++)
        {
            Thread.Sleep(LongestSound / PicturesToSettle);
            RunFrame(isDrawn: true);
        }
    }

    void RunFrame(bool isDrawn)
    {
        if (isDrawn)
        {
            window.Poll();
            stage.RunFrame(window.Draw);
            window.Show();
        }
        else
            stage.RunFrame();
        sound?.Update();
    }

    static double Megabytes(long bytes) => Math.Round(bytes / (1024.0 * 1024), 1);
}
