namespace Sangar.Game.Slicing;

/// <summary>
/// A directed edge between two vertices of a cut face. Equality ignores the direction; the triangulator does not, and
/// keeps the triangles that pass along the edge from <see cref="v1"/> to <see cref="v2"/>.
/// </summary>
public sealed class EdgeConstraint(int v1, int v2, int triangle1, int triangle2, int edge1)
{
    public int v1 = v1;
    public int v2 = v2;

    /// <summary>The triangle on the near side, or -1.</summary>
    public int t1 = triangle1;

    /// <summary>The triangle across the edge, or -1.</summary>
    public int t2 = triangle2;

    /// <summary>Which edge slot of <see cref="t1"/> this edge is.</summary>
    public int t1Edge = edge1;

    public EdgeConstraint(int v1, int v2)
        : this(v1, v2, triangle1: -1, triangle2: -1, edge1: 0) { }

    public static bool operator ==(EdgeConstraint left, EdgeConstraint? right) => left.Equals(right);

    public static bool operator !=(EdgeConstraint left, EdgeConstraint? right) => !left.Equals(right);

    public override bool Equals(object? obj) =>
        obj is EdgeConstraint other && ((v1, v2) == (other.v1, other.v2) || (v1, v2) == (other.v2, other.v1));

    public override int GetHashCode() => unchecked(HashCode.Combine(v1, v2) + HashCode.Combine(v2, v1));

    public override string ToString() => FormattableString.Invariant($"Edge: T{t1}->T{t2} (V{v1}->V{v2})");
}
