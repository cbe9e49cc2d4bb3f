using Sangar.Desktop;
using static System.FormattableString;

namespace Sangar.Playtest;

/// <summary>
/// Runs a stage's frames in a window, and saves a picture every few seconds and just after the first hit on the player
/// in each beat. It draws only those frames.
/// </summary>
sealed class Photographer(Stage stage, string folder, Witness witness) : IDisposable
{
    const int FramesApart = 150;

    readonly GameWindow window = new(stage);
    readonly DirectoryInfo album = Directory.CreateDirectory(folder);

    public void RunFrame()
    {
        // The arrow of a hit is placed in the frame after it, so that frame is the one to show.
        string? firstHit = witness.TakeFirstHit();
        if (firstHit is null && Clock.FrameCount % FramesApart != FramesApart - 1)
        {
            stage.RunFrame();
            return;
        }
        window.Poll();
        stage.RunFrame(window.Draw);
        string name = firstHit is null ? World.SceneName : $"{firstHit.Replace(": ", " - ")} - first hit";
        window.SavePicture(Path.Combine(album.FullName, Invariant($"{Clock.RealNow:0000.0}-{name}.png")));
        window.Show();
    }

    public void Dispose() => window.Dispose();
}
