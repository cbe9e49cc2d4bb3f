using static Sangar.Platform.Input.PointerChange;

namespace Sangar.Playtest.Mischief;

/// <summary>Random input of every kind, whichever control scheme is in use.</summary>
sealed class Paws(Random luck)
{
    const int Fingers = 6;

    /// <summary>Pixels that the mouse moves in a frame: as a rule, and when it is flung.</summary>
    const float Nudge = 40;
    const float Fling = 20_000;

    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly Vector2[] OddSizes =
    [
        new(1, 1),
        new(3, 2000),
        new(5000, 2),
        new(320, 180),
        new(720, 1280),
        new(16_384, 16_384),
    ];

    static InputFeed Feed => Devices.Feed;

    /// <summary>Feeds one frame's worth.</summary>
    public void Mash(Stage stage)
    {
        if (luck.OneIn(3))
            WorkKey();
        if (luck.OneIn(2))
            Feed.MoveMouse(Scatter(luck.OneIn(100) ? Fling : Nudge));
        while (luck.OneIn(3))
            Feed.Point(AnyPointer(), (Phase)luck.Next(3), AnyPoint());
        if (luck.OneIn(25))
            Feed.Tap(AnyPointer(), AnyPoint());
        if (luck.OneIn(60))
            UpsetWindow(stage);
    }

    public void UpsetWindow(Stage stage)
    {
        if (luck.OneIn(3))
            stage.SetFocus(hasFocus: !luck.OneIn(3));
        else if (luck.OneIn(2))
            stage.SetSuspended(luck.OneIn(2));
        else
            Display.Size = luck.OneIn(2) ? luck.Pick(OddSizes) : new(luck.Next(200, 4000), luck.Next(200, 2400));
    }

    /// <summary>Leaves the devices and the window as a player would want them.</summary>
    public static void LetGo(Stage stage)
    {
        foreach (Key key in Keys)
            Feed.SetKey(key, isDown: false);
        for (int pointer = Mouse; pointer < Fingers; pointer++)
            Feed.Point(pointer, Phase.Up, -Vector2.One);
        stage.SetFocus(true);
        stage.SetSuspended(false);
        Display.Size = new(1280, 720);
    }

    /// <summary>Escape is mostly spared, or half of the time would be spent on the pause panel.</summary>
    void WorkKey()
    {
        Key key = luck.Pick(Keys);
        if (key != Key.Escape || World.First<PointerPanel>() is not null || luck.OneIn(3))
            Feed.SetKey(key, isDown: !luck.OneIn(3));
    }

    int AnyPointer() => luck.Next(Mouse, Fingers);

    /// <summary>On a control, or anywhere in the window or well outside it.</summary>
    Vector2 AnyPoint() =>
        luck.OneIn(2) && World.All<PointerTarget>().ToArray() is [_, ..] controls
            ? luck.Pick(controls).Widget.Placement.PointAt(new Vector2(0.5f) + Scatter(0.55f))
            : Display.Size * (new Vector2(0.5f) + Scatter(luck.OneIn(10) ? 5 : 0.5f));

    Vector2 Scatter(float reach) => new(luck.Between(-reach, reach), luck.Between(-reach, reach));
}
