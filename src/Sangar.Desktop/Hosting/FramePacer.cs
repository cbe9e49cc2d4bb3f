namespace Sangar.Desktop.Hosting;

/// <summary>Counts the game frames that real time has made due.</summary>
sealed class FramePacer
{
    /// <summary>A machine that falls further behind than this lets the game slow down, and not the pictures stop.</summary>
    public const int MostAtOnce = 6;

    /// <summary>The share of a frame by which one may be run early, so that a 60 Hz screen's jitter never doubles one.</summary>
    const double Slack = 0.2;

    double framesRun;

    /// <summary>How many frames to run now, given the seconds since the first.</summary>
    public int TakeDue(double seconds)
    {
        double behind = seconds / Clock.RealDelta - framesRun;
        if (behind < -Slack)
            return 0;
        int due = Math.Clamp((int)(behind + Slack) + 1, 1, MostAtOnce);
        framesRun = due == MostAtOnce ? seconds / Clock.RealDelta + 1 : framesRun + due;
        return due;
    }
}
