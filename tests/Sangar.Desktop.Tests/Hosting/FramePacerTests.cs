/*
 * Feeds a FramePacer running times in seconds, not steps, and counts the game frames that it says
 * are due.
 */
using Sangar.Desktop.Hosting;

namespace Sangar.Desktop.Tests.Hosting;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(25)]
    [InlineData(60)]
    [InlineData(144)]
    public void Any_screen_gets_sixty_game_frames_a_second(int picturesPerSecond)
    {
        var pacer = new FramePacer();

        // Both ends count: at 12 pictures a second, 121 calls span exactly ten seconds.
        int frames = Enumerable
            .Range(0, 10 * picturesPerSecond + 1)
            .Sum(i => pacer.TakeDue((double)i / picturesPerSecond));

        Assert.InRange(frames, 600, 602);
    }

    [Fact]
    public void A_long_stall_is_not_made_up_for()
    {
        var pacer = new FramePacer();
        pacer.TakeDue(seconds: 0);

        Assert.Equal(FramePacer.MostAtOnce, pacer.TakeDue(seconds: 5));
        // One frame's time later just one frame is due, so no backlog was kept.
        Assert.Equal(1, pacer.TakeDue(seconds: 5 + Clock.RealDelta));
    }
}
