/*
 * Checks the size and place that FirstWindow.Within gives a window, from the room on a screen and
 * the widths of the window's frame.
 */
using Sangar.Desktop.Hosting;

namespace Sangar.Desktop.Tests.Hosting;

public sealed class FirstWindowTests
{
    /// <summary>A frame of a border all round and a title bar above.</summary>
    static readonly Vector2 FrameBefore = new(1, 23);
    static readonly Vector2 FrameAfter = new(1, 1);

    /// <summary>
    /// The frame takes 1 + 1 across and 23 + 1 down, so a 1280 by 720 room leaves 1278 by 696. One
    /// short side makes both fill: 600 by 1000 gives a height of 976, not 720.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1600, 900, 1280, 720)]
    [InlineData(0, 0, 2560, 1440, 1280, 720)]
    [InlineData(0, 0, 600, 1000, 598, 976)]
    [InlineData(0, 0, 1280, 720, 1278, 696)]
    [InlineData(0, 0, 1024, 768, 1022, 744)]
    [InlineData(1920, 30, 1366, 738, 1364, 714)]
    public void The_first_window_has_its_chosen_size_where_there_is_room_and_else_fills_the_screen(
        float x,
        float y,
        float width,
        float height,
        float expectedWidth,
        float expectedHeight
    )
    {
        var room = (Corner: new Vector2(x, y), Size: new Vector2(width, height));

        (Vector2 corner, Vector2 size) = FirstWindow.Within(room, FrameBefore, FrameAfter);

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), size);
        // The corner and size leave out the frame, so it is added back before the comparison with
        // the room.
        Vector2 low = corner - FrameBefore;
        Vector2 high = corner + size + FrameAfter;
        Assert.True(
            low.X >= room.Corner.X
                && low.Y >= room.Corner.Y
                && high.X <= room.Corner.X + room.Size.X
                && high.Y <= room.Corner.Y + room.Size.Y,
            $"The window and its frame, from {low} to {high}, stand off the screen."
        );
    }
}
