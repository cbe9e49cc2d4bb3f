namespace Sangar.Game.Player;

/// <summary>Relays the named events of the clips that play on its object.</summary>
public sealed class AnimationEvents : Component, IClipListener
{
    public SceneEvent<string> Event = new();

    public void InvokeEvent(string EventName) => Event.Raise(EventName);
}
