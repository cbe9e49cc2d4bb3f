using System.Runtime.CompilerServices;

namespace Sangar.Navigation.Routes;

/// <summary>
/// An edge between facets as a search crosses it: what lies beyond, and the sums for the best point on it worked out
/// beforehand. The sums are the edge's own, so a search finds the very points that it would find from the edge.
/// </summary>
readonly struct Crossing(in Edge edge, int number, byte beyondArea)
{
    public readonly Vector2 Start = edge.Start;
    public readonly Vector2 Along = edge.End - edge.Start;
    public readonly float LengthSquared = (edge.End - edge.Start).LengthSquared();

    public readonly int Beyond = edge.Beyond;

    /// <summary>The edge's place among the map's edges.</summary>
    public readonly int Edge = number;
    public readonly byte BeyondArea = beyondArea;

    public bool CanCross(int areas) => Areas.Allows(areas, BeyondArea);

    /// <summary>
    /// The point that makes the way through shortest. A goal on the near side acts as its mirror image.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 Best(Vector2 from, Vector2 goal)
    {
        (float near, float far) = (
            MathF.Abs(Flat.Cross(Along, from - Start)),
            MathF.Abs(Flat.Cross(Along, goal - Start))
        );
        return Flat.NearestAlong(Vector2.Lerp(from, goal, near / (near + far + 1e-9f)), Start, Along, LengthSquared);
    }
}
