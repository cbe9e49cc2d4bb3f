using Sangar.Content;

namespace Sangar.Game.Tests.Screens;

/// <summary>Drives real screens as a player does, by pointing at what is shown.</summary>
public abstract class ScreenTest : StageTest
{
    /// <summary>The widget that is shown under a path with this ending.</summary>
    protected static Widget Shown(string path) =>
        World.All<Widget>().Single(widget => widget.Owner.Path.EndsWith("/" + path, StringComparison.Ordinal));

    protected static bool IsShown(string name) => World.All<Widget>().Any(widget => widget.Owner.Name == name);

    protected void OpenMenu()
    {
        Stage.Open(SangarGame.FirstScene);
        RunSeconds(1);
    }

    protected void Click(string path, float across = 0.5f)
    {
        Vector2 point = Shown(path).Placement.PointAt(new Vector2(across, 0.5f));
        Devices.Feed.Point(PointerChange.Mouse, PointerChange.Phase.Down, point);
        Devices.Feed.Point(PointerChange.Mouse, PointerChange.Phase.Up, point);
        RunFrames();
    }
}
