using System.Runtime.Intrinsics;

namespace Sangar.Physics.Collision;

/// <summary>The pair of crossing edges that keeps two polytopes furthest apart.</summary>
readonly record struct EdgeAxis(int EdgeA, int EdgeB, Vector3 Normal, float Gap)
{
    /// <summary>The squared sine below which edges are parallel, and a face's axis serves for them.</summary>
    const float Parallel = 1e-4f;

    /// <summary>
    /// Only edges whose arcs between their face normals cross on the unit sphere can touch, which rules out nearly
    /// all pairs with four dot products.
    /// </summary>
    public static EdgeAxis Widest(Polytope a, Polytope b, ReadOnlySpan<Vector3> verticesB, Quaternion rotationB)
    {
        EdgeAxis widest = new(0, 0, default, float.MinValue);
        Matrix3 turn = Matrix3.From(rotationB);
        for (int edgeB = 0; edgeB < b.Edges.Length; edgeB++)
        {
            ref readonly Polytope.Edge edge = ref b.Edges[edgeB];
            (Vector3 left, Vector3 right) = (turn * edge.Left, turn * edge.Right);
            Vector3 along = verticesB[edge.To] - verticesB[edge.From];
            for (int index = 0; index < a.EdgeBlocks.Length; index++)
            {
                ref readonly Polytope.EdgeBlock block = ref a.EdgeBlocks[index];
                Vector256<float> leftB = block.Directions.Dot(left);
                Vector256<float> rightA = block.Rights.Dot(along);
                Vector256<float> worst = Vector256.MaxNative(
                    Vector256.MaxNative(leftB * block.Directions.Dot(right), rightA * block.Lefts.Dot(along)),
                    leftB * rightA
                );
                uint crossing = Vector256.LessThan(worst, Vector256<float>.Zero).ExtractMostSignificantBits();
                for (; crossing != 0; crossing &= crossing - 1)
                {
                    int lane = BitOperations.TrailingZeroCount(crossing);
                    Vector3 normal = Vector3.Cross(block.Directions[lane], along);
                    float squared = normal.LengthSquared();
                    if (squared <= Parallel * along.LengthSquared())
                        continue;
                    Vector3 start = block.Starts[lane];
                    normal *= float.CopySign(1 / MathF.Sqrt(squared), Vector3.Dot(normal, start));
                    float gap = Vector3.Dot(normal, verticesB[edge.From] - a.Centre - start);
                    if (gap > widest.Gap)
                        widest = new(index * Wide3.Lanes + lane, edgeB, normal, gap);
                }
            }
        }
        return widest.Normal == default ? widest : widest.Measured(a.Vertices, verticesB);
    }

    /// <summary>Merged faces make an edge's arc inexact, so the winner is measured against every corner.</summary>
    EdgeAxis Measured(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b) =>
        this with
        {
            Gap = Vector3.Dot(Normal, b[b.Furthest(-Normal)] - a[a.Furthest(Normal)]),
        };
}
