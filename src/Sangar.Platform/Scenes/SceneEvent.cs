namespace Sangar.Platform.Scenes;

/// <summary>An event of a component, from which level scripts are wired.</summary>
public sealed class SceneEvent : Listeners<Action>
{
    public SceneEvent() { }

    /// <summary>An event with these listeners wired.</summary>
    public SceneEvent(params ReadOnlySpan<Action> wired) => Wire(wired);

    public void Raise() => Raise(0, static (call, _) => call());
}

/// <summary>An event with a payload; a tuple carries several values.</summary>
public sealed class SceneEvent<T> : Listeners<Action<T>>
{
    public void Raise(T value) => Raise(value, static (call, payload) => call(payload));
}
