namespace Sangar.Platform.Navigation;

/// <summary>The open scene's navigation mesh and the agents on it.</summary>
sealed class NavigationSpace
{
    public void Clear() { }

    public void MoveAgents(float seconds) { }
}
