namespace Sangar.Playtest;

/// <summary>A press and its release, both within one frame.</summary>
static class Taps
{
    public static void Tap(this InputFeed feed, Key key)
    {
        feed.SetKey(key, isDown: true);
        feed.SetKey(key, isDown: false);
    }

    public static void Tap(this InputFeed feed, int pointer, Vector2 point)
    {
        feed.Point(pointer, PointerChange.Phase.Down, point);
        feed.Point(pointer, PointerChange.Phase.Up, point);
    }
}
