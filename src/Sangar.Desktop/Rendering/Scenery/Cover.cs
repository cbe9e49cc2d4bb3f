namespace Sangar.Desktop.Rendering;

/// <summary>A triangle of the scenery that is large enough to be worth hiding other things behind.</summary>
readonly record struct Cover(StillModel Source, float Size, Vector4 Plane, Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Square metres. Smaller faces hide little, and may have gaps between them that the map would miss.</summary>
    const float SmallestArea = 0.5f;

    public static Cover[] AllOf(Piece piece) =>
        [
            .. piece
                .Coarse.Where(face => face.Area >= SmallestArea)
                .Select(face => new Cover(
                    piece.Source,
                    MathF.Sqrt(face.Area),
                    face.Plane / (face.Area * 2),
                    piece.Points[face.A].Position,
                    piece.Points[face.B].Position,
                    piece.Points[face.C].Position
                )),
        ];
}
