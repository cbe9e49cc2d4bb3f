using Sangar.Desktop;
using static System.FormattableString;

namespace Sangar.Playtest;

/// <summary>
/// Runs a stage's frames in a window, and saves a picture every few seconds. It draws only those frames.
/// </summary>
sealed class Photographer(Stage stage, string folder) : IDisposable
{
    const int FramesApart = 150;

    readonly GameWindow window = new(stage);
    readonly DirectoryInfo album = Directory.CreateDirectory(folder);

    public void RunFrame()
    {
        if (Clock.FrameCount % FramesApart != FramesApart - 1)
        {
            stage.RunFrame();
            return;
        }
        window.Poll();
        stage.RunFrame(window.Draw);
        window.SavePicture(Path.Combine(album.FullName, Invariant($"{Clock.RealNow:0000.0}-{World.SceneName}.png")));
        window.Show();
    }

    public void Dispose() => window.Dispose();
}
