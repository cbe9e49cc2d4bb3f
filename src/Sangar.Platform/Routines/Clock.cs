namespace Sangar.Platform.Routines;

/// <summary>Game time. It is counted in frames, never read from the machine, so a run can be repeated.</summary>
public static class Clock
{
    /// <summary>Real seconds in a frame. Several rules act once a frame, unscaled, and are tuned to this.</summary>
    public const float RealDelta = 1 / 60f;

    /// <summary>Game seconds in a physics step.</summary>
    public const float PhysicsDelta = 0.02f;

    /// <summary>Seconds of slack, so that rounding never makes a whole number of frames come out one longer.</summary>
    const double Slack = 1e-5;

    static float frameDelta;
    static double unsimulated;

    /// <summary>Game seconds to a real one. A change counts from the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = value is >= 0 and <= 100 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 1;

    /// <summary>Game seconds in this frame, or in this physics step.</summary>
    public static float Delta { get; private set; }

    /// <summary>Game seconds since the program started.</summary>
    public static double Now { get; private set; }
    public static long FrameCount { get; private set; }
    public static double RealNow => FrameCount / 60.0;

    /// <summary>The share of its last step by which the simulation is ahead of what is drawn.</summary>
    internal static float StepAhead => 1 - (float)unsimulated / PhysicsDelta;

    /// <summary>How many <see cref="Standstill"/>s are switched on.</summary>
    internal static int Holds { get; set; }

    /// <summary>The game time at which a wait ends: never this frame, nor while the clock stands.</summary>
    internal static double After(float seconds) => Now + Math.Max(seconds - Slack, 1e-9);

    internal static void Reset()
    {
        (Scale, Delta, frameDelta) = (1, RealDelta, RealDelta);
        (Now, FrameCount, unsimulated, Holds) = (0, 0, 0, 0);
    }

    internal static void BeginFrame()
    {
        FrameCount++;
        Delta = frameDelta = Holds > 0 ? 0 : RealDelta * Scale;
        Now += frameDelta;
        unsimulated += frameDelta;
    }

    internal static bool BeginPhysicsStep()
    {
        bool isDue = unsimulated >= PhysicsDelta - Slack;
        if (isDue)
            unsimulated -= PhysicsDelta;
        Delta = isDue ? PhysicsDelta : frameDelta;
        return isDue;
    }
}
