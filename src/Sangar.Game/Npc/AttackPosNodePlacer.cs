using Sangar.Game.Shell;

namespace Sangar.Game.Npc;

/// <summary>
/// A zone that is filled with a grid of nodes while the level is authored, and shows them when the player is inside.
/// Its box is its object's position and scale; it is never turned.
/// </summary>
[Requires(typeof(Collider), typeof(SimpleTrigger))]
public sealed class AttackPosNodePlacer : Component
{
    public Template NodeTemplate = null!;
    public LayerSet LayerMask;

    /// <summary>The tag of the ground that may take nodes.</summary>
    public string Tage = "";

    /// <summary>Metres between the lines of the grid.</summary>
    public float Density;
    public float PlaceOffset;
    public Colour GizmizColor;

    AttackPosNode[] AttackNodes = [];
    CoverNode[] CoverNodes = [];

    public void SetActiveNodes(bool active)
    {
        foreach (AttackPosNode node in AttackNodes)
            node.Owner.Switch(active);
        foreach (CoverNode node in CoverNodes)
            node.Owner.Switch(active);
    }

    [EditorCommand("Place")]
    public void Place()
    {
        if (Density <= 0)
            return;
        Vector3 size = Transform.LocalScale;
        Vector3 topCorner = Transform.Position + size / 2;
        for (int column = (int)(size.X / Density); column >= 0; column--)
        for (int row = (int)(size.Z / Density); row >= 0; row--)
        {
            Vector3 origin = topCorner - new Vector3(column, 0, row) * Density;
            if (Casts.Ray(origin, -Vectors.Up, size.Y, LayerMask, out CastHit hit) && hit.Collider.Owner.Tag == Tage)
                NodeTemplate.Spawn(hit.Point + Vectors.Up * PlaceOffset, Quaternion.Identity, Transform);
        }
    }

    [EditorCommand("Delete")]
    public void Delete()
    {
        foreach (SceneObject descendant in Owner.Descendants().ToArray())
            descendant.DestroyNow();
    }

    protected override void Start()
    {
        AttackNodes = [.. Owner.AllBelow<AttackPosNode>()];
        CoverNodes = [.. Owner.AllBelow<CoverNode>()];
        SetActiveNodes(false);
        Owner.Require<Collider>().IsTrigger = true;

        SimpleTrigger trigger = Owner.Require<SimpleTrigger>();
        trigger.PlayerTag = "Player";
        trigger.OnEnter.Listen(() => SetActiveNodes(true));
        trigger.OnExit.Listen(() => SetActiveNodes(false));
    }

    protected override void DrawInEditor(EditorPen pen)
    {
        if (!pen.IsSelected(Owner))
            return;
        pen.Colour = GizmizColor;
        pen.Box(Transform.Position, Transform.LocalScale);
    }
}
