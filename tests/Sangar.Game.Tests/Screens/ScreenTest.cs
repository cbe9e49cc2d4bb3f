using Sangar.Content;

namespace Sangar.Game.Tests.Screens;

/// <summary>Drives real screens as a player does, by pointing at what is shown.</summary>
public abstract class ScreenTest : StageTest
{
    /// <summary>Wide, square, upright and very wide windows, in pixels.</summary>
    public static TheoryData<int, int> WindowShapes { get; } =
        new()
        {
            { 1280, 720 },
            { 600, 1000 },
            { 1000, 1000 },
            { 1024, 768 },
            { 2560, 1080 },
            { 720, 1600 },
        };

    /// <summary>The widget that is shown under a path with this ending.</summary>
    protected static Widget Shown(string path) =>
        World.All<Widget>().Single(widget => widget.Owner.Path.EndsWith("/" + path, StringComparison.Ordinal));

    /// <summary>
    /// The widgets under these paths lie inside the window, none over another, at a scale at which their text reads.
    /// </summary>
    protected static void AssertApartAndInWindow(params string[] paths)
    {
        // The body text, of 20 units, is then 15 pixels high.
        const float LeastScale = 0.75f;
        Assert.True(Overlay.Scale >= LeastScale, $"The interface shrank to {Overlay.Scale}.");
        (Vector2 Low, Vector2 High)[] boxes = [.. paths.Select(path => Bounds(Shown(path)))];
        foreach ((int index, (Vector2 low, Vector2 high)) in boxes.Index())
        {
            Assert.True(
                low.X >= 0 && low.Y >= 0 && high.X <= Display.Size.X && high.Y <= Display.Size.Y,
                $"{paths[index]} leaves the window at {low} to {high}."
            );
            for (int other = index + 1; other < boxes.Length; other++)
                Assert.False(
                    Vector2.Max(low, boxes[other].Low) is var from
                        && Vector2.Min(high, boxes[other].High) is var to
                        && from.X < to.X
                        && from.Y < to.Y,
                    $"{paths[index]} and {paths[other]} overlap."
                );
        }
    }

    protected static bool IsShown(string name) => World.All<Widget>().Any(widget => widget.Owner.Name == name);

    static (Vector2 Low, Vector2 High) Bounds(Widget widget)
    {
        Placement placement = widget.Placement;
        return (placement.Centre - placement.HalfExtent, placement.Centre + placement.HalfExtent);
    }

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
