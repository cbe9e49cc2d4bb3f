using System.Runtime.InteropServices;

namespace Sangar.Desktop.Rendering;

/// <summary>Finds the separate things that one mesh holds, such as a cart's planks, so that small ones can vanish first.</summary>
static class Things
{
    /// <summary>Groups the faces that touch at corners, to the nearest millimetre.</summary>
    public static IEnumerable<List<Face>> In(ReadOnlySpan<SurfacePoint> points, List<Face> faces)
    {
        int[] leaders = new int[points.Length];
        Dictionary<Vector3, int> firstAt = new(points.Length / 2);
        for (int i = 0; i < leaders.Length; i++)
        {
            Vector3 place = Vector3.Round(points[i].Position * 1000);
            ref int first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstAt, place, out bool isKnown);
            leaders[i] = first = isKnown ? first : i;
        }
        foreach (Face face in faces)
        {
            leaders[Leader(face.B)] = Leader(face.A);
            leaders[Leader(face.C)] = Leader(face.A);
        }
        Dictionary<int, List<Face>> things = [];
        foreach (Face face in faces)
            (CollectionsMarshal.GetValueRefOrAddDefault(things, Leader(face.A), out _) ??= []).Add(face);
        return things.Values;

        int Leader(int point)
        {
            while (leaders[point] != point)
                point = leaders[point] = leaders[leaders[point]];
            return point;
        }
    }

    /// <summary>How many metres across a thing looks: seen from all sides, a solid shows a quarter of its surface.</summary>
    public static float SizeOf(List<Face> thing) => MathF.Sqrt(thing.Sum(face => face.Area) / 4);
}
