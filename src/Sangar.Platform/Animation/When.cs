namespace Sangar.Platform.Animation;

/// <summary>One condition of a transition. A parameter that was never set is false, or 0.</summary>
public readonly record struct When
{
    /// <summary>The state's clip has played to its end, or to the end of a loop.</summary>
    public static When Finished => default;

    internal string? Parameter { get; private init; }
    internal float Value { get; private init; }
    internal bool IsNegated { get; private init; }
    internal bool IsTrigger { get; private init; }

    public static When On(string parameter) => Is(parameter, 1);

    public static When Off(string parameter) => Is(parameter, 0);

    public static When Is(string parameter, int value) => new() { Parameter = parameter, Value = value };

    public static When IsNot(string parameter, int value) => Is(parameter, value) with { IsNegated = true };

    /// <summary>A trigger stays set until a transition uses it up.</summary>
    public static When Triggered(string parameter) => On(parameter) with { IsTrigger = true };
}
