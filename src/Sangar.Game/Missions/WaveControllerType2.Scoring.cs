/*
 * Scores targets and nodes for one member at a time. Settarget calls ChooseTarget first and goes
 * on to ChooseNode only when that returns true, because nodes are scored against the member's new
 * target. Both let go of what the member holds before they score, so the old choice competes with
 * the rest, helped by CurrentScore. Weigh carries the best candidate so far through each loop.
 */
using Sangar.Game.Npc;
using static Sangar.Game.Npc.TargetFinderMember;

namespace Sangar.Game.Missions;

// Choosing a member's target and node. On equal scores the earlier candidate stays, and a cover beats an attack node.
public sealed partial class WaveControllerType2
{
    bool ChooseTarget(TargetFinderMember member, List<TargetFinderMember> candidates)
    {
        // Noted before Disengage, so that the old target can still be recognised for CurrentScore.
        TargetFinderMember? previous = member.Target;
        member.Disengage();

        (TargetFinderMember? chosen, float best) = (null, TargetFinder.HopelessScore);
        Vector3 eye = member.GetScanningPos();
        foreach (TargetFinderMember candidate in candidates)
            if (candidate.Exists() && !candidate.IsDead)
                Weigh(candidate, Score(candidate, eye, candidate == previous), ref chosen, ref best);

        if (chosen is not null)
            member.Engage(chosen);
        // On false the caller skips ChooseNode, so the member keeps its node and its state.
        return chosen is not null;
    }

    void ChooseNode(TargetFinderMember member)
    {
        (CoverNode? heldCover, AttackPosNode? heldPost) = (member.CurrentCover, member.CurrentAttackPosNode);
        // Held nodes must be back in the pools to be scored below. The references are then
        // cleared, or a later return would add the same node twice.
        ReturnNodes(member);
        (member.CurrentCover, member.CurrentAttackPosNode) = (null, null);

        (CombatNode? chosen, float best) = (null, TargetFinder.HopelessScore);
        Vector3 mark = member.Target!.GetScanningPos();
        foreach (CoverNode cover in AvailableCoverNodes)
            Weigh(cover, Score(cover, mark, cover == heldCover), ref chosen, ref best);
        foreach (AttackPosNode post in AvailableAttackNodes)
            Weigh(post, Score(post, mark, post == heldPost), ref chosen, ref best);

        if (chosen is CoverNode newCover)
        {
            AvailableCoverNodes.Remove(newCover);
            // A member already fighting from this same cover keeps its CoverState, so being chosen
            // again does not send it back to GettingCover.
            if (member.MainState != MainStates.CoverAttack || newCover != heldCover)
                (member.CoverState, member.MainState) = (CoverStates.GettingCover, MainStates.CoverAttack);
            member.CurrentCover = newCover;
        }
        else if (chosen is AttackPosNode newPost)
        {
            AvailableAttackNodes.Remove(newPost);
            (member.CurrentAttackPosNode, member.MainState) = (newPost, MainStates.NonCoverAttack);
        }
    }

    float Score(TargetFinderMember candidate, Vector3 eye, bool isCurrent)
    {
        Vector3 place = candidate.GetScanningPos();
        float distance = Vector3.Distance(place, eye);
        return SightScore(place, eye)
            - distance * DistanceScore
            - EngagingTargetScore * candidate.CurrentEngagingTarget
            + Danger(distance)
            + (isCurrent ? CurrentScore : 0)
            + candidate.AdditionalScore;
    }

    /// <summary>
    /// Sight is tested from two places: being seen at the node itself costs points, while seeing
    /// the mark from the shooting spot earns them.
    /// </summary>
    float Score(CoverNode cover, Vector3 mark, bool isCurrent) =>
        RangeScore(cover, mark)
        - (Casts.IsClear(cover.Transform.Position, mark, EnviromentLayer) ? CoverIsHiddenScore : 0)
        + SightScore(cover.GetShootPos(), mark)
        + (isCurrent ? CurrentScore : 0)
        + CoverScore;

    float Score(AttackPosNode post, Vector3 mark, bool isCurrent) =>
        RangeScore(post, mark) + (isCurrent ? CurrentScore : 0) + SightScore(post.Transform.Position, mark);

    float RangeScore(CombatNode node, Vector3 mark)
    {
        // With a DistanceScore of 2, a node 10 metres from the mark scores -20, less
        // DangerDistanceScore if DangerDistance is above 10.
        float distance = Vector3.Distance(node.Transform.Position, mark);
        return -distance * DistanceScore - Danger(distance);
    }

    float SightScore(Vector3 from, Vector3 to) => Casts.IsClear(from, to, EnviromentLayer) ? InSightScore : 0;

    float Danger(float distance) => distance < DangerDistance ? DangerDistanceScore : 0;

    static void Weigh<T>(T candidate, float score, ref T? chosen, ref float best)
    {
        // As best starts at HopelessScore, a candidate must score above that to be chosen at all.
        if (score > best)
            (chosen, best) = (candidate, score);
    }
}
