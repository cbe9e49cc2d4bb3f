using Sangar.Game.Npc;

namespace Sangar.Content.Templates;

/// <summary>Paths for guides and patrols.</summary>
public static class Paths
{
    /// <summary>The points must lie on the ground, because arriving is judged from the walker's feet.</summary>
    public static WayPoint Through(string name, params Vector3[] points)
    {
        WayPoint path = new SceneObject(name).Add<WayPoint>();
        foreach (Vector3 point in points)
            path.Owner.Child("Point", point);
        path.SetWaypoint();
        return path;
    }
}
