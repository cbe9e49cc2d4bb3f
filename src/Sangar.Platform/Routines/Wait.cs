namespace Sangar.Platform.Routines;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    readonly long leastFrame;
    readonly double leastTime;
    readonly Func<bool>? condition;

    Wait(double leastTime = 0, Func<bool>? condition = null, bool isForEndOfFrame = false)
    {
        leastFrame = Clock.FrameCount + 1;
        this.leastTime = leastTime;
        this.condition = condition;
        IsForEndOfFrame = isForEndOfFrame;
    }

    /// <summary>After the next frame's frame steps.</summary>
    public static Wait NextFrame => new(leastTime: 0);

    /// <summary>After this frame is drawn; from there, after the next one is.</summary>
    public static Wait EndOfFrame => new(isForEndOfFrame: true);

    internal bool IsForEndOfFrame { get; }

    internal bool IsOver =>
        !IsForEndOfFrame && Clock.FrameCount >= leastFrame && Clock.Now >= leastTime && condition?.Invoke() != false;

    /// <summary>Seconds of game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Clock.After(seconds));

    /// <summary>Tested once a frame, from the next one.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);
}
