using System.Runtime.InteropServices;

namespace Sangar.Desktop.Rendering;

/// <summary>
/// Bakes lamplight and occlusion into a piece's points, adding points where the light changes too fast for those it has.
/// So a wall can be one plain box and still darken softly where it meets the ground. A baker serves one thread, and
/// keeps its lists from piece to piece.
/// </summary>
sealed class LightBaker
{
    /// <summary>Metres. Shorter edges are never halved; longer ones always are, lest a small shadow fall between points.</summary>
    const float ShortestEdge = 0.6f;
    const float LongestEdge = 3;
    const float ShortestLampEdge = 1.3f;
    const float LongestLampEdge = 5;

    /// <summary>By how much the middle of an edge may differ from the mean of its ends.</summary>
    const float OpennessTolerance = 0.07f;
    const float LampTolerance = 0.05f;

    readonly VoxelField field;
    readonly LampSet allLamps;
    readonly LampSet lamps = new();
    readonly List<SurfacePoint> points = [];
    readonly List<Face> parts = [];
    readonly List<(float Sum, float Area)> means = [];
    readonly EdgeSplitter byLamplight;
    readonly EdgeSplitter byOpenness;

    public LightBaker(VoxelField field, LampSet allLamps)
    {
        (this.field, this.allLamps) = (field, allLamps);
        byLamplight = new EdgeSplitter(points, ShortestLampEdge, LamplightBends);
        byOpenness = new EdgeSplitter(points, ShortestEdge, OpennessBends);
    }

    Span<SurfacePoint> Points => CollectionsMarshal.AsSpan(points);

    public void Bake(Piece piece)
    {
        points.Clear();
        points.AddRange(piece.Points);
        lamps.TakeThoseReaching(piece.Bounds, allLamps);
        if (!lamps.IsEmpty)
            BakeLamps(piece);
        BakeOcclusion(piece);
        (piece.Points, piece.Vertices) = ([], SurfaceVertex.AllOf(Points));
    }

    /// <summary>A pool of lamplight is seen from afar, so its points are part of the coarse faces.</summary>
    void BakeLamps(Piece piece)
    {
        foreach (ref SurfacePoint point in Points)
            point.Lamplight = lamps.LightOn(point.Position, point.Normal);
        byLamplight.Clear();
        parts.Clear();
        foreach (Face face in piece.Coarse)
            byLamplight.Split(face, parts);
        piece.Fine = piece.Coarse = [.. parts];
    }

    void BakeOcclusion(Piece piece)
    {
        foreach (ref SurfacePoint point in Points)
            point.FarOpenness = point.Openness = field.Openness(point.Position, point.Normal);
        if (piece.Bounds.Size.Length() <= ShortestEdge)
            return;

        byOpenness.Clear();
        parts.Clear();
        CollectionsMarshal.SetCount(means, points.Count);
        CollectionsMarshal.AsSpan(means).Clear();
        foreach (Face face in piece.Coarse)
        {
            float mean = byOpenness.Split(face, parts);
            foreach (int corner in (ReadOnlySpan<int>)[face.A, face.B, face.C])
                means[corner] = (means[corner].Sum + mean * face.Area, means[corner].Area + face.Area);
        }
        if (byOpenness.Parents.Count == 0)
            return;
        piece.Fine = [.. parts];
        SetFarOpenness();
    }

    /// <summary>Gives the fine faces the very shading of the coarse ones to fade into, so that the swap is not seen.</summary>
    void SetFarOpenness()
    {
        int next = 0;
        foreach ((float sum, float area) in means)
            Points[next++].FarOpenness = sum / area;
        foreach ((int a, int b) in byOpenness.Parents)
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
