namespace Sangar.Game.Slicing;

/// <summary>The side of a plane that a point lies on.</summary>
public static class Vector3Extensions
{
    /// <summary>Whether the point is on the plane through <paramref name="o"/>, or where its normal points.</summary>
    public static bool IsAbovePlane(this Vector3 p, Vector3 n, Vector3 o) => MathUtils.Dot(n, p - o) >= 0;
}
