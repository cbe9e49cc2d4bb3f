namespace Sangar.Game.Npc;

/// <summary>A spot in the open to fire from.</summary>
public sealed class AttackPosNode : CombatNode
{
    // Nothing reads this.
    public bool Courch;

    protected override void DrawInEditor(EditorPen pen)
    {
        pen.Colour = Colour.Red;
        pen.WireSphere(Transform.Position, MarkerRadius);
    }
}
