/*
 * Two endless routines keep marking which groups may use a node, while FindCover and
 * FindAttackPosNode pick from the latest marks when ChooseAttack asks. The two sides share the
 * node arrays and GroupsAvailability. Occupied is the reservation: FindNode sets it and Release
 * clears it. Rating is spread over frames, so a mark can lag behind where the combatants now
 * stand.
 */
namespace Sangar.Game.Npc;

// Rating the nodes for each group, and choosing one for a soldier.
public sealed partial class TargetFinder
{
    bool FindCover(TargetFinderMember npc) => FindNode(npc, ref npc.CurrentCover, CoverNodes);

    bool FindAttackPosNode(TargetFinderMember npc) => FindNode(npc, ref npc.CurrentAttackPosNode, AttackPosNodes);

    bool FindNode<T>(TargetFinderMember npc, ref T? held, T[] nodes)
        where T : CombatNode
    {
        Vector3 mark = npc.Target!.GetScanningPos();
        // A held node survives a brief loss of sight, because ChooseAttack restarts the timer
        // while the view is clear; closing to the group ends it at once.
        if (
            held.Exists()
            && held.IsOpenTo(npc.GroupId)
            && (npc.TimeBeforeChangeStateCurrent > 0 || IsClear(held.Lookout, mark))
        )
            return true;

        // Released before the search, which skips occupied nodes, so the same node can be chosen
        // again.
        Release(ref held);
        held = NearestNode(npc, nodes, mark);
        held?.Occupied = true;
        return held is not null;
    }

    T? NearestNode<T>(TargetFinderMember npc, T[] nodes, Vector3 mark)
        where T : CombatNode
    {
        Vector3 toTarget = npc.Target!.Transform.Position - npc.Transform.Position;
        (T? chosen, float best) = (null, MaxDistanceLookingForCover);
        foreach (T node in nodes)
        {
            if (!node.Exists() || !node.IsOpenTo(npc.GroupId) || node.Occupied)
                continue;
            Vector3 toNode = node.Transform.Position - npc.Transform.Position;
            // The target's distance is the same for all candidates, so the nearest node wins; it
            // only shrinks the reach. With a limit of 50 and a target 30 away, a node must be
            // under 20 away.
            float cost = toNode.Length() + toTarget.Length();
            bool isBeyondTarget =
                Vector3.Dot(toNode.Direction(), toTarget.Direction()) > MaximumDot
                && toNode.Length() > toTarget.Length();
            if (!isBeyondTarget && cost < best && Commands(node, mark))
                (chosen, best) = (node, cost);
        }
        return chosen;
    }

    /// <summary>
    /// A line passes out of a collider that it starts in, so an attack node is tested from both ends.
    /// </summary>
    bool Commands(CombatNode node, Vector3 mark) =>
        IsClear(node.Lookout, mark) && (node is CoverNode || IsClear(mark, node.Lookout));

    static void Release<T>(ref T? node)
        where T : CombatNode
    {
        node?.Occupied = false;
        node = null;
    }

    IEnumerator<Wait> CheckNodes(Func<CombatNode[]> refresh, Func<int> nodesPerFrame)
    {
        int rated = 0;
        while (true)
        {
            CombatNode[] nodes = refresh();
            yield return Wait.EndOfFrame;

            foreach (CombatNode node in nodes)
            {
                // The count carries over between passes. With a limit of 10, nine nodes are rated,
                // then the tenth waits a frame and opens the next batch.
                if (++rated >= nodesPerFrame())
                {
                    rated = 0;
                    yield return Wait.EndOfFrame;
                }
                Rate(node);
            }
        }
    }

    T[] FindNodes<T>(T[] held)
        where T : CombatNode
    {
        T[] nodes = Refreshed(held, World.All<T>());
        foreach (T node in nodes)
            if (node.GroupsAvailability.Length == 0)
                node.GroupsAvailability = new bool[Groups.Length];
        return nodes;
    }

    void Rate(CombatNode node)
    {
        bool[] isOpen = node.GroupsAvailability;
        // A group never closes a node to itself. Of three groups, if 1 spoils the node the marks
        // become false, true, false; if 2 spoils it as well, none may use it.
        Array.Fill(isOpen, true);
        for (int id = 0; id < Groups.Length; id++)
            if (IsSpoiltBy(Groups[id], node))
                for (int other = 0; other < isOpen.Length; other++)
                    isOpen[other] &= other == id;
    }

    /// <summary>One of the group is too near the node, too far from it, or sees into its cover.</summary>
    bool IsSpoiltBy(Group group, CombatNode node)
    {
        Vector3 spot = node.Transform.Position;
        foreach (SceneObject combatant in group.Members)
        {
            // The dead and the destroyed spoil nothing.
            if (MemberOf(combatant) is not { IsDead: false } member)
                continue;
            float distance = Vector3.Distance(spot, member.Transform.Position);
            if (distance < LeastDistanceFromTarget || distance > MaxDistanceFromTarget)
                return true;
            if (node is CoverNode && IsClear(spot, member.GetScanningPos()))
                return true;
        }
        return false;
    }
}
