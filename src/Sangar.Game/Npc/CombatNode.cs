namespace Sangar.Game.Npc;

/// <summary>A marked spot to fight from, with the squad brain's reservations. Wave directors keep their own.</summary>
public abstract class CombatNode : Component
{
    protected const float MarkerRadius = 0.1f;

    /// <summary>For each group of the squad brain, whether it may take the node.</summary>
    public bool[] GroupsAvailability = [];
    public bool Occupied;

    /// <summary>Where a soldier who holds the node looks out from.</summary>
    internal virtual Vector3 Lookout => Transform.Position;

    internal bool IsOpenTo(int group) => (uint)group < GroupsAvailability.Length && GroupsAvailability[group];
}
