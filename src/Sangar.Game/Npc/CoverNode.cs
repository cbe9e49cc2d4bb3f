namespace Sangar.Game.Npc;

/// <summary>
/// A hidden spot with a spot to shoot from beside it. A soldier in cover faces the way that the node does.
/// </summary>
public sealed class CoverNode : CombatNode
{
    /// <summary>From the node to its shooting spot, in world axes.</summary>
    public Vector3 ShootingPos;
    public bool CourchCover;

    internal override Vector3 Lookout => GetShootPos();

    public Vector3 GetShootPos() => Transform.Position + ShootingPos;

    protected override void DrawInEditor(EditorPen pen)
    {
        pen.Sphere(Transform.Position, MarkerRadius);
        pen.WireSphere(GetShootPos(), MarkerRadius);
    }
}
