using Sangar.Content.Art;

namespace Sangar.Content.Templates;

/// <summary>
/// Marks where cars drive, before the navigation mesh is baked: an unseen ribbon of road area on level ground. Paths
/// hug the inside of every bend, so the ribbon is only the lane's middle line, with its corners rounded. Cars neither
/// reverse nor give way to one another: give each its own lane, 4 m from the next and 3 m from the kerb.
/// </summary>
public static class Lanes
{
    public const string Area = "Road";

    const float HalfWidth = 0.35f;

    /// <summary>Metres before a corner that the bend begins.</summary>
    const float BendReach = 6;
    const int BendSegments = 6;

    /// <summary>
    /// A closed lane through these corners. Clockwise round a block, it keeps to the right of its streets.
    /// </summary>
    public static void Loop(params Vector3[] corners)
    {
        Vector3[] line = [.. Bends([corners[^1], .. corners, corners[0]])];
        Lay([.. line, line[0], line[1]]);
    }

    /// <summary>A lane from the first point to the last, for a car with a destination.</summary>
    public static void Route(params Vector3[] points) => Lay([points[0], .. Bends(points), points[^1]]);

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

    static void Lay(Vector3[] line)
    {
        var ribbon = new MeshBuilder("Lane");
        foreach ((Vector3 from, Vector3 to) in line.Zip(line.Skip(1)))
        {
            // Each piece runs on a little, to cover the wedge that opens on the outside of a bend.
            Vector3 ahead = (to - from).Direction() * HalfWidth;
            Vector3 right = Vector3.Cross(Vectors.Up, ahead);
            ribbon.Face(default, from - right, to + ahead / 2 - right, to + ahead / 2 + right, from + right);
        }
        new SceneObject("Lane") { Layer = Layer.Lanes }.Add(
            new Collider { Form = new Form.Triangles(ribbon.Build()), Area = Area }
        );
    }
}
