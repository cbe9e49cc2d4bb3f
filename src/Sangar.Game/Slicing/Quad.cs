namespace Sangar.Game.Slicing;

/// <summary>
/// Two triangles that share the edge q1-q2, and their four outer neighbours.
/// <code>
///              q3
///       t2L  / t2 \  t2R
///          q1 ---- q2
///       t1L  \ t1 /  t1R
///              q4
/// </code>
/// </summary>
public readonly record struct Quad(int q1, int q2, int q3, int q4, int t1, int t2, int t1L, int t1R, int t2L, int t2R)
{
    public override string ToString() => FormattableString.Invariant($"T{t1}/T{t2} (V{q1},V{q2},V{q3},V{q4})");
}
