namespace Sangar.Platform.Navigation;

/// <summary>Where agents can walk in the open scene. An area mask has a bit for each area's number.</summary>
public static class Walkways
{
    public const int AllAreas = -1;

    /// <summary>Bakes the mesh from the solid colliders, on the walkable layers, that have no body and are active now.</summary>
    public static void Bake(AxisBox region) { }

    /// <summary>-1 for a name that is no area.</summary>
    public static int AreaNamed(string name) => -1;

    public static bool TryFindNearest(Vector3 point, float radius, int areas, out Vector3 nearest)
    {
        nearest = point;
        return false;
    }

    /// <summary>Fills the list with the corners, both ends included. False when the end cannot be reached.</summary>
    public static bool TryFindPath(Vector3 from, Vector3 to, int areas, List<Vector3> corners) => false;
}
