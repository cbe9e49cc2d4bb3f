using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Desktop.Sound;

namespace Sangar.Desktop.Tests.Sound;

public sealed class SoundOutputTests : StageTest
{
    const float Audible = 0.01f;

    Recording recording = null!;
    SoundOutput output = null!;

    [Fact]
    public void The_recorded_output_holds_steps_shots_and_music_panned_by_place_and_never_clipped()
    {
        recording = new Recording(Folder);
        using SoundOutput opened = output = SoundOutput.Open(Stage)!;
        Open(() =>
        {
            Props.Ground();
            NewPlayer(Armoury.Rifle);
        });
        RunSeconds(2);

        HearKey(Key.W);
        HearKey(Key.MouseLeft);
        (float Left, float Right) fromRight = HearShotsAt(new(4, 0, 0));
        (float Left, float Right) fromLeft = HearShotsAt(new(-4, 0, 0));
        (float Left, float Right) fromFarLeft = HearShotsAt(new(-20, 0, 0));
        Assert.True(fromRight.Right > 3 * fromRight.Left, $"From the right: {fromRight}");
        Assert.True(fromLeft.Left > 3 * fromLeft.Right, $"From the left: {fromLeft}");
        Assert.True(fromFarLeft.Left < fromLeft.Left / 2, $"From far left: {fromFarLeft}");

        Speaker blasts = SpeakerAt(Vectors.Forward);
        Assert.True(Hear(() => Repeat(8, () => blasts.PlayOnce(Sounds.Explosion))).Left > 0.7f);
        Assert.Equal(0, recording.ClippedSamples());

        Open(() => Jukebox.Add(Music.Menu));
        recording.Cue();
        PlayUntil(() => recording.Peaks() is { Left: > Audible, Right: > Audible }, "music");
        Open(() => { });
        PlayUntil(() => output.Sources == 0, "the music to end with its scene");
    }

    static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
            action();
    }

    static Speaker SpeakerAt(Vector3 offset)
    {
        Speaker speaker = new SceneObject("Speaker").Add(new Speaker { Spatial = 1, MinDistance = 4 });
        speaker.Transform.Position = ViewCamera.Main!.Transform.PointToWorld(offset);
        return speaker;
    }

    void HearKey(Key key) =>
        Hear(sound: () => Devices.Feed.SetKey(key, isDown: true), stop: () => Devices.Feed.SetKey(key, isDown: false));

    (float Left, float Right) HearShotsAt(Vector3 offset)
    {
        Speaker speaker = SpeakerAt(offset);
        return Hear(() => speaker.PlayOnce(Sounds.SoldierRifle));
    }

    /// <summary>
    /// Makes a sound whenever there is none, until it is heard; then lets it die away, and gives its peaks.
    /// </summary>
    (float Left, float Right) Hear(Action sound, Action? stop = null)
    {
        recording.Cue();
        PlayUntil(
            () =>
            {
                if (output.Sources == 0)
                    sound();
                return recording.Peaks() is { Left: > Audible } or { Right: > Audible };
            },
            "a sound"
        );
        stop?.Invoke();
        long quietFrom = Clock.FrameCount + 30;
        PlayUntil(() => Clock.FrameCount > quietFrom && output.Sources == 0, "silence");
        return recording.Peaks();
    }

    void PlayUntil(Func<bool> isDone, string what) =>
        VirtualDesktop.WaitUntil(
            () =>
            {
                RunFrames();
                output.Update();
                return isDone();
            },
            what
        );
}
