namespace Sangar.Game.Shell;

/// <summary>A base for components that must save whenever the game might be about to end.</summary>
public class SaveEvent : Component
{
    /// <param name="s">The reason, for information only.</param>
    public virtual void OnSave(string s) { }

    protected override void SwitchedOff() => OnSave("disable");

    protected override void FocusChanged(bool hasFocus) => OnSave("focus");

    protected override void SuspensionChanged(bool isSuspended) => OnSave("pause");

    protected override void Quitting() => OnSave("quit");

    protected override void Destroyed() => OnSave("destroy");
}
