/*
 * The editor command fills Points from the descendants, replacing what was there, and the drawing
 * shows them as a path in array order.
 */
namespace Sangar.Game.Npc;

/// <summary>A path to walk, made of the objects below it.</summary>
public sealed class WayPoint : Component
{
    const float MarkerRadius = 0.25f;

    public Transform[] Points = [];

    [EditorCommand("Set")]
    public void SetWaypoint() => Points = [.. Owner.Descendants().Select(point => point.Transform)];

    protected override void DrawInEditor(EditorPen pen)
    {
        for (int i = 0; i < Points.Length; i++)
        {
            pen.Colour = Colour.Blue;
            pen.Sphere(Points[i].Position, MarkerRadius);
            pen.Colour = Colour.Red;
            // The last point has no successor: four points give three lines.
            if (i + 1 < Points.Length)
                pen.Line(Points[i].Position, Points[i + 1].Position);
        }
    }
}
