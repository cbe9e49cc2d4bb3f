using System.Runtime.InteropServices;

namespace Sangar.Desktop.Rendering;

/// <summary>Takes static models apart into pieces, in world space. A cutter serves one thread, and reuses its lists.</summary>
sealed class PieceCutter(AxisBox playground)
{
    /// <summary>Metres. Things larger than this are cut along a grid, so that their unseen parts can be left out.</summary>
    const float Cell = 8;
    const float FarCell = 48;

    /// <summary>Haze is worked out at vertices, so no edge may be longer than this plus a share of its distance.</summary>
    const float LongestEdge = 12;
    const float FarEdgeShare = 0.5f;

    readonly List<SurfacePoint> points = [];
    readonly List<Face> faces = [];

    /// <summary>The model's points that the piece in hand uses, and for each of those its place in that list.</summary>
    readonly List<int> taken = [];
    readonly List<int> places = [];

    Span<SurfacePoint> Points => CollectionsMarshal.AsSpan(points);

    public List<Piece> Cut(StillModel source)
    {
        List<Piece> pieces = [];
        for (int submesh = 0; submesh < source.Mesh.Submeshes.Count; submesh++)
        {
            ReadPoints(source, source.Model.MaterialOf(submesh).Paint);
            ReadFaces(source.Mesh.Submeshes[submesh], isMirrored: source.ToWorld.GetDeterminant() < 0);
            CollectionsMarshal.SetCount(places, points.Count);
            foreach (List<Face> thing in Things.In(Points, faces))
            {
                float size = MathF.Max(Things.SizeOf(thing), source.WholeSize);
                if (size < Cell / 2)
                    pieces.Add(PieceOf(source, size, [.. thing]));
                else
                    pieces.AddRange(thing.GroupBy(CellOf).Select(cell => PieceOf(source, size, [.. cell])));
            }
        }
        return pieces;
    }

    void ReadPoints(StillModel source, Paint paint)
    {
        Matrix4x4 toWorld = source.ToWorld;
        Matrix4x4.Invert(toWorld, out Matrix4x4 inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        points.Clear();
        for (int i = 0; i < source.Mesh.Positions.Length; i++)
        {
            var point = SurfacePoint.Of(source.Mesh, i, paint);
            point.Position = Vector3.Transform(point.Position, toWorld);
            point.Normal = Vector3.TransformNormal(point.Normal, forNormals).Direction();
            points.Add(point);
        }
    }

    void ReadFaces(int[] indices, bool isMirrored)
    {
        (int second, int third) = isMirrored ? (2, 1) : (1, 2);
        var splitter = new EdgeSplitter(points, shortestEdge: Cell, IsTooLong);
        faces.Clear();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var face = Face.Of(Points, indices[i], indices[i + second], indices[i + third]);
            if (face.Area is > 0 and < float.PositiveInfinity)
                splitter.Split(face, faces);
        }
    }

    bool IsTooLong(in SurfacePoint a, in SurfacePoint b, ref SurfacePoint middle) =>
        Vector3.Distance(a.Position, b.Position) > LongestEdge + playground.DistanceTo(middle.Position) * FarEdgeShare;

    Vector3 CellOf(Face face)
    {
        Vector3 corner = Points[face.A].Position;
        float side = playground.DistanceTo(corner) < Cell ? Cell : FarCell;
        return Vector3.Round(corner / side) * side;
    }

    Piece PieceOf(StillModel source, float size, Face[] ownFaces)
    {
        taken.Clear();
        foreach (ref Face face in ownFaces.AsSpan())
            face = new Face(face.Plane, Take(face.A), Take(face.B), Take(face.C));
        var ownPoints = new SurfacePoint[taken.Count];
        for (int i = 0; i < ownPoints.Length; i++)
            ownPoints[i] = points[taken[i]];
        return new Piece(source, size, ownPoints, ownFaces);
    }

    /// <summary>A place left over from an earlier piece is told by its not pointing back, so none needs clearing.</summary>
    int Take(int point)
    {
        if ((uint)places[point] >= taken.Count || taken[places[point]] != point)
        {
            places[point] = taken.Count;
            taken.Add(point);
        }
        return places[point];
    }
}
