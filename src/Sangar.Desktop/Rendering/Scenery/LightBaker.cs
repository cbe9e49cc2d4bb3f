using System.Runtime.InteropServices;

namespace Sangar.Desktop.Rendering;

/// <summary>
/// Bakes lamplight and occlusion into a piece's points, adding points where the light changes too fast for those it has.
/// So a wall can be one plain box and still darken softly where it meets the ground.
/// </summary>
sealed class LightBaker(Piece piece, VoxelField field, LampSet allLamps)
{
    /// <summary>Metres. Shorter edges are never halved; longer ones always are, lest a small shadow fall between points.</summary>
    const float ShortestEdge = 0.6f;
    const float LongestEdge = 3;
    const float ShortestLampEdge = 1.3f;
    const float LongestLampEdge = 5;

    /// <summary>By how much the middle of an edge may differ from the mean of its ends.</summary>
    const float OpennessTolerance = 0.07f;
    const float LampTolerance = 0.05f;

    readonly LampSet lamps = allLamps.Reaching(piece.Bounds);
    readonly List<SurfacePoint> points = [.. piece.Points];

    Span<SurfacePoint> Points => CollectionsMarshal.AsSpan(points);

    public void Bake()
    {
        if (!lamps.IsEmpty)
            BakeLamps();
        BakeOcclusion();
        piece.Points = [.. points];
    }

    /// <summary>A pool of lamplight is seen from afar, so its points are part of the coarse faces.</summary>
    void BakeLamps()
    {
        foreach (ref SurfacePoint point in Points)
            point.Lamplight = lamps.LightOn(point.Position, point.Normal);
        var splitter = new EdgeSplitter(points, ShortestLampEdge, LamplightBends);
        List<Face> parts = [];
        foreach (Face face in piece.Coarse)
            splitter.Split(face, parts);
        piece.Fine = piece.Coarse = [.. parts];
    }

    void BakeOcclusion()
    {
        foreach (ref SurfacePoint point in Points)
            point.FarOpenness = point.Openness = field.Openness(point.Position, point.Normal);
        if (piece.Bounds.Size.Length() <= ShortestEdge)
            return;

        var splitter = new EdgeSplitter(points, ShortestEdge, OpennessBends);
        var means = new (float Sum, float Area)[points.Count];
        List<Face> parts = [];
        foreach (Face face in piece.Coarse)
        {
            float mean = splitter.Split(face, parts);
            foreach (int corner in (ReadOnlySpan<int>)[face.A, face.B, face.C])
                means[corner] = (means[corner].Sum + mean * face.Area, means[corner].Area + face.Area);
        }
        if (splitter.Parents.Count == 0)
            return;
        piece.Fine = [.. parts];
        SetFarOpenness(means, splitter.Parents);
    }

    /// <summary>Gives the fine faces the very shading of the coarse ones to fade into, so that the swap is not seen.</summary>
    void SetFarOpenness((float Sum, float Area)[] means, List<(int A, int B)> parents)
    {
        int next = 0;
        foreach ((float sum, float area) in means)
            Points[next++].FarOpenness = sum / area;
        foreach ((int a, int b) in parents)
            Points[next++].FarOpenness = (Points[a].FarOpenness + Points[b].FarOpenness) / 2;
    }

    bool LamplightBends(in SurfacePoint a, in SurfacePoint b, ref SurfacePoint middle)
    {
        Vector3 mean = middle.Lamplight;
        middle.Lamplight = lamps.LightOn(middle.Position, middle.Normal);
        return Vector3.Distance(Vector3.SquareRoot(mean), Vector3.SquareRoot(middle.Lamplight)) > LampTolerance
            || Vector3.Distance(a.Position, b.Position) > LongestLampEdge;
    }

    bool OpennessBends(in SurfacePoint a, in SurfacePoint b, ref SurfacePoint middle)
    {
        if (!field.Covers(a.Position) && !field.Covers(b.Position) && !field.Covers(middle.Position))
            return false;
        float mean = middle.Openness;
        middle.Openness = field.Openness(middle.Position, middle.Normal);
        return MathF.Abs(middle.Openness - mean) > OpennessTolerance
            || Vector3.Distance(a.Position, b.Position) > LongestEdge;
    }
}
