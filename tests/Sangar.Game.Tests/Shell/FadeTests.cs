/*
 * Checks fades against the game clock: how a Fader covers, holds and uncovers an image or a text,
 * and how the music controller passes from one track to the next. Each test triggers a change,
 * runs a set time and compares moments or volumes with values worked out from the speeds.
 */
using Sangar.Content.Sound;
using Sangar.Game.Shell;

namespace Sangar.Game.Tests.Shell;

public sealed class FadeTests : StageTest
{
    /// <summary>
    /// At speed 2 covering takes 0.5 s, the hold 1 s and uncovering at speed 1 another 1 s, so the
    /// end comes at 2.5. Starting opaque skips the first part and ends at 2. An image at alpha 1
    /// still fades in from nothing, but a text at alpha 1 counts as covered at once and ends at 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, 0.5f, 2.5f)]
    [InlineData(true, true, 1, 0, 2)]
    [InlineData(false, false, 0, 0.5f, 2.5f)]
    [InlineData(false, false, 1, 0, 1)]
    [InlineData(false, true, 0, 0, 2)]
    public void A_fade_covers_holds_and_uncovers(
        bool isImage,
        bool startsOpaque,
        float alpha,
        float coveredAt,
        float endsAt
    )
    {
        var cover = new SceneObject("Cover");
        Fader fader = new SceneObject("Fader").Add(
            new Fader
            {
                FadeInSpeed = 2,
                StayTime = 1,
                FadeOutSpeed = 1,
                StartFade = startsOpaque,
            }
        );
        Visual element = isImage ? fader.Image = cover.Add<ImageBox>() : fader.Text = cover.Add<Label>();
        element.Alpha = alpha;
        List<double> times = [];
        fader.OnFade.Wire(() => times.Add(Clock.Now));
        fader.OnEndFade.Wire(() => times.Add(Clock.Now));

        if (!startsOpaque)
            fader.StartToFade();
        RunSeconds(3);

        // The lists must also match in length, so each event fires exactly once; the tolerance
        // absorbs the length of a frame.
        Assert.Equal([coveredAt, endsAt], times, (expected, actual) => Math.Abs(expected - actual) < 0.06);
        Assert.False(cover.IsActive);
    }

    [Fact]
    public void Music_starts_at_the_set_volume_and_cross_fades_to_the_next_track()
    {
        SettingsUI.SettingData.Load();
        SettingsUI.SettingData.MusicSound = 0.6f;
        BackgroundMusicController music = Jukebox.Add(Music.DesertCalm, Music.DesertFight);
        List<Speaker> speakers = music.Owner.AllBelow<Speaker>();
        RunFrames();
        Assert.Equal(0.6f, speakers[0].Volume);

        music.StartMsuic(1);
        RunSeconds(0.5f);
        // Half-way through the cross-fade both speakers stand at half of the set volume: 0.6 / 2 =
        // 0.3.
        Assert.All(speakers[..2], speaker => Assert.Equal(0.3f, speaker.Volume, tolerance: 0.03f));
        RunSeconds(1);
        Assert.Equal(Music.DesertFight, speakers.Single(speaker => speaker.IsPlaying).Clip);

        // Only tracks 0 and 1 exist. Index 2 logs one error and leaves the current index at 1, as
        // checked below.
        music.StartMsuic(2);
        Assert.Single(TakeErrors());
        music.StopMusic();
        RunSeconds(1.5f);
        Assert.Equal((false, 1), (music.IsPlaying, music.CurrentMusicIndex));
        Assert.DoesNotContain(speakers, speaker => speaker.IsPlaying);
    }
}
