namespace Sangar.Platform.Physics;

/// <summary>
/// Questions to the colliders as they stand now, also while a scene is authored. Rays and lines pass through triggers
/// and through a collider that they start in. Lists are cleared, then filled.
/// </summary>
public static class Casts
{
    /// <summary>The direction need not be a unit vector.</summary>
    public static bool Ray(Vector3 origin, Vector3 direction, float length, LayerSet layers, out CastHit hit)
    {
        hit = default;
        return false;
    }

    public static bool IsClear(Vector3 from, Vector3 to, LayerSet layers) =>
        !Ray(from, to - from, Vector3.Distance(from, to), layers, out _);

    /// <summary>Everything that a box touches on its way, what it starts on included.</summary>
    public static void Box(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        Vector3 direction,
        float length,
        LayerSet layers,
        List<Collider> found
    ) => found.Clear();

    public static void InSphere(Vector3 centre, float radius, LayerSet layers, List<Collider> found) => found.Clear();

    public static void InBox(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        LayerSet layers,
        List<Collider> found
    ) => found.Clear();
}
