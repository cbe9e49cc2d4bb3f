namespace Sangar.Physics.Geometry;

/// <summary>Tests the items that a ray passes in a tree, and remembers the nearest hit.</summary>
interface IRayTarget<in T>
{
    /// <summary>Shortens <paramref name="reach"/> to the hit, if the item is hit within it.</summary>
    void Test(T item, in Ray ray, ref float reach);
}
