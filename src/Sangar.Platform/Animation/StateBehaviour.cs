namespace Sangar.Platform.Animation;

/// <summary>Code that is told about one state of a graph. Each player has an instance of its own.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(MotionPlayer player, MotionState state, int layer) { }

    public virtual void OnStateUpdate(MotionPlayer player, MotionState state, int layer) { }

    public virtual void OnStateExit(MotionPlayer player, MotionState state, int layer) { }
}
