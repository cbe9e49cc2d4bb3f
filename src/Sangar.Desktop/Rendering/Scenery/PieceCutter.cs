using System.Runtime.InteropServices;

namespace Sangar.Desktop.Rendering;

/// <summary>Takes a static model apart into pieces, in world space.</summary>
sealed class PieceCutter(StillModel source, AxisBox playground)
{
    /// <summary>Metres. Things larger than this are cut along a grid, so that their unseen parts can be left out.</summary>
    const float Cell = 8;

    /// <summary>Haze is worked out at vertices, so no edge may be longer than a cell plus this share of its distance.</summary>
    const float FarEdgeShare = 0.5f;

    readonly List<Piece> pieces = [];

    public List<Piece> Cut()
    {
        for (int submesh = 0; submesh < source.Mesh.Submeshes.Count; submesh++)
        {
            List<SurfacePoint> points = WorldPoints(source.Model.MaterialOf(submesh).Paint);
            List<Face> faces = Faces(points, source.Mesh.Submeshes[submesh]);
            int[] places = new int[points.Count];
            foreach (List<Face> thing in Things.In(CollectionsMarshal.AsSpan(points), faces))
                AddThing(points, thing, places);
        }
        return pieces;
    }

    List<SurfacePoint> WorldPoints(Paint paint)
    {
        Matrix4x4 toWorld = source.ToWorld;
        Matrix4x4.Invert(toWorld, out Matrix4x4 inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        List<SurfacePoint> points = new(source.Mesh.Positions.Length);
        for (int i = 0; i < source.Mesh.Positions.Length; i++)
        {
            var point = SurfacePoint.Of(source.Mesh, i, paint);
            point.Position = Vector3.Transform(point.Position, toWorld);
            point.Normal = Vector3.TransformNormal(point.Normal, forNormals).Direction();
            points.Add(point);
        }
        return points;
    }

    List<Face> Faces(List<SurfacePoint> points, int[] indices)
    {
        (int second, int third) = source.ToWorld.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var splitter = new EdgeSplitter(points, shortestEdge: Cell, IsTooLong);
        List<Face> faces = new(indices.Length / 3);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var face = Face.Of(CollectionsMarshal.AsSpan(points), indices[i], indices[i + second], indices[i + third]);
            if (face.Area is > 0 and < float.PositiveInfinity)
                splitter.Split(face, faces);
        }
        return faces;
    }

    bool IsTooLong(in SurfacePoint a, in SurfacePoint b, ref SurfacePoint middle) =>
        Vector3.Distance(a.Position, b.Position) > Cell * 1.5f + playground.DistanceTo(middle.Position) * FarEdgeShare;

    void AddThing(List<SurfacePoint> points, List<Face> faces, int[] places)
    {
        float size = Things.SizeOf(faces);
        if (size < Cell / 2)
            AddPiece(points, [.. faces], size, places);
        else
            foreach (IGrouping<Vector3, Face> cell in faces.GroupBy(face => CellOf(points[face.A].Position)))
                AddPiece(points, [.. cell], size, places);
    }

    Vector3 CellOf(Vector3 point) => Vector3.Round(point / (playground.DistanceTo(point) < Cell ? Cell : Cell * 6));

    /// <param name="places">Scratch: where each of the model's points was last put in a piece.</param>
    void AddPiece(List<SurfacePoint> points, Face[] faces, float size, int[] places)
    {
        List<int> taken = [];
        foreach (ref Face face in faces.AsSpan())
            face = new Face(face.Plane, Take(face.A), Take(face.B), Take(face.C));
        var own = new SurfacePoint[taken.Count];
        for (int i = 0; i < own.Length; i++)
            own[i] = points[taken[i]];
        pieces.Add(new Piece(source, MathF.Max(size, source.WholeSize), own, faces));

        int Take(int point)
        {
            if (places[point] >= taken.Count || taken[places[point]] != point)
            {
                places[point] = taken.Count;
                taken.Add(point);
            }
            return places[point];
        }
    }
}
