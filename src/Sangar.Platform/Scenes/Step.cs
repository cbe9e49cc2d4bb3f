namespace Sangar.Platform.Scenes;

/// <summary>The steps of a <see cref="Component"/>, named as its methods are. Those that recur come first.</summary>
enum Step
{
    PhysicsStep,
    Frame,
    Sequence,
    Animate,
    LateFrame,
    JoinedScene,
    Created,
    SwitchedOn,
    Start,
    SwitchedOff,
    LeftScene,
    Destroyed,
}
