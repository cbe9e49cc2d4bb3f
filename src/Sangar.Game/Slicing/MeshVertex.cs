/*
 * Carries a vertex's position, normal and texture coordinates through slicing as a value, so a
 * changed copy must be written back to its list.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Sangar.Game.Slicing;

/// <summary>A vertex of a mesh that is being cut. Two are equal when they lie at exactly the same place.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MeshVertex(Vector3 position, Vector3 normal, Vector2 uv) : IEquatable<MeshVertex>
{
    public Vector3 position = position;
    public Vector3 normal = normal;
    public Vector2 uv = uv;

    public MeshVertex(Vector3 position)
        : this(position, Vector3.Zero, Vector2.Zero) { }

    public static bool operator ==(MeshVertex left, MeshVertex right) => left.Equals(right);

    public static bool operator !=(MeshVertex left, MeshVertex right) => !left.Equals(right);

    /// <summary>
    /// Exact, unlike MathUtils.Coincide: points 1e-6 apart weld together but are unequal here.
    /// </summary>
    public readonly bool Equals(MeshVertex other) => position == other.position;

    public override readonly bool Equals(object? obj) => obj is MeshVertex other && Equals(other);

    /// <summary>
    /// Leaves out normal and uv because Equals ignores them; the shifts keep (1,0,0) and (0,1,0)
    /// from colliding.
    /// </summary>
    public override readonly int GetHashCode() => Hash(position.X) ^ (Hash(position.Y) << 2) ^ (Hash(position.Z) >> 2);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Position = {position}, Normal = {normal}, UV = {uv}");

    /// <summary>
    /// 0 and -0 compare equal but differ in their bits, so both must give 0.
    /// </summary>
    static int Hash(float value) =>
        value == 0 ? 0 : BitConverter.SingleToInt32Bits(float.IsNaN(value) ? float.PositiveInfinity : value);
}
