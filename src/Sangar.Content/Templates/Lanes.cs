using Sangar.Content.Art;

namespace Sangar.Content.Templates;

/// <summary>
/// Marks where cars drive, before the navigation mesh is baked: an unseen ribbon of road area on level ground. Paths
/// hug the inside of every bend, so the ribbon is only the lane's middle line, with its corners rounded. Cars neither
/// reverse nor give way to one another: they may share a lane but not a crossing. Keep it 4 m from the next lane and
/// from the corners of kerbs.
/// </summary>
public static class Lanes
{
    public const string RoadArea = "Road";

    /// <summary>
    /// Dots in the middle of the straights, where a patrol's paths begin and end. From the end of a path that stopped
    /// in a bend, no other might start far enough ahead, and the car would stand there for good.
    /// </summary>
    public const string WaypointArea = "Waypoint";

    const float Width = 1;
    const float DotSize = 0.45f;

    /// <summary>Metres before a corner that the bend begins.</summary>
    const float BendReach = 6;
    const int BendSegments = 6;

    /// <summary>
    /// A closed lane to patrol, with corners 20 m or more apart. Clockwise round a block, it keeps to the right of its
    /// streets.
    /// </summary>
    public static void Loop(params Vector3[] corners)
    {
        Vector3[] line = [.. Bends([corners[^1], .. corners, corners[0]])];
        Mark(RoadArea, Width, Legs([.. line, line[0]]));
        Mark(WaypointArea, DotSize, Legs([.. corners, corners[0]]).Select(Dot));
    }

    /// <summary>A lane from the first point to the last, for a car with a destination.</summary>
    public static void Route(params Vector3[] points) =>
        Mark(RoadArea, Width, Legs([points[0], .. Bends(points), points[^1]]));

    static IEnumerable<(Vector3 From, Vector3 To)> Legs(Vector3[] line) => line.Zip(line.Skip(1));

    static (Vector3 From, Vector3 To) Dot((Vector3 From, Vector3 To) leg)
    {
        Vector3 middle = (leg.From + leg.To) / 2;
        return (middle, middle + (leg.To - leg.From).Direction() * DotSize);
    }

    static IEnumerable<Vector3> Bends(Vector3[] points)
    {
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vector3 corner = points[i];
            Vector3 Towards(Vector3 next) =>
                Vector3.Lerp(corner, next, MathF.Min(0.45f, BendReach / Vector3.Distance(corner, next)));
            (Vector3 entry, Vector3 exit) = (Towards(points[i - 1]), Towards(points[i + 1]));
            for (float step = 0; step <= BendSegments; step++)
            {
                float along = step / BendSegments;
                yield return Vector3.Lerp(Vector3.Lerp(entry, corner, along), Vector3.Lerp(corner, exit, along), along);
            }
        }
    }

    static void Mark(string area, float width, IEnumerable<(Vector3 From, Vector3 To)> legs)
    {
        var ribbon = new MeshBuilder(area);
        foreach ((Vector3 from, Vector3 to) in legs)
        {
            // Each piece runs on a little, to cover the wedge that opens on the outside of a bend.
            Vector3 ahead = (to - from).Direction() * (width / 2);
            Vector3 right = Vector3.Cross(Vectors.Up, ahead);
            ribbon.Face(default, from - right, to + ahead / 2 - right, to + ahead / 2 + right, from + right);
        }
        new SceneObject(area) { Layer = Layer.Lanes }.Add(
            new Collider { Form = new Form.Triangles(ribbon.Build()), Area = area }
        );
    }
}
