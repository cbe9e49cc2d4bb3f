namespace Sangar.Game.Player;

/// <summary>Turns what happens to one animation state into events.</summary>
public sealed class StateMachine : StateBehaviour
{
    /// <summary>A label for whoever reads the graph.</summary>
    public string StateName = "";

    public SceneEvent StateEnterEvent = new();
    public SceneEvent StateExitEvent = new();
    public SceneEvent StateUpdqateEvent = new();

    public override void OnStateEnter(MotionPlayer player, MotionState state, int layer) => StateEnterEvent.Raise();

    public override void OnStateUpdate(MotionPlayer player, MotionState state, int layer) => StateUpdqateEvent.Raise();

    public override void OnStateExit(MotionPlayer player, MotionState state, int layer) => StateExitEvent.Raise();
}
