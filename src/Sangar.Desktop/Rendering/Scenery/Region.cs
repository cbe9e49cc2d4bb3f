/*
 * Groups baked pieces by the rounded position of their centres and packs each group's faces into
 * one array, which its pieces address by range. Group must follow the bake, since it copies faces,
 * covers and first vertices as they then stand. SceneryCuller sets Metres on the regions in view,
 * then tests Bounds before it walks Covers or Pieces.
 */
namespace Sangar.Desktop.Rendering;

/// <summary>Pieces that lie close together, so that one test can rule them all out.</summary>
sealed class Region
{
    /// <summary>Metres.</summary>
    const float Side = 5;

    readonly Face[] faces;

    Region(Piece[] pieces)
    {
        Bounds = pieces.Select(piece => piece.Bounds).Aggregate((all, one) => all.Including(one));
        Covers = [.. pieces.SelectMany(piece => piece.Covers).OrderByDescending(cover => cover.Size)];
        faces = new Face[
            pieces.Sum(piece => piece.Coarse.Length + (piece.Fine == piece.Coarse ? 0 : piece.Fine.Length))
        ];
        int used = 0;
        Pieces = Array.ConvertAll(
            pieces,
            piece =>
            {
                Range coarse = Keep(piece.Coarse);
                // Both are the same array when the occlusion bake added no points, and then share
                // one range. The sum that sizes the array must use this same test.
                Range fine = piece.Fine == piece.Coarse ? coarse : Keep(piece.Fine);
                return new BakedPiece(piece.Bounds, piece.Size, piece.Source, piece.FirstVertex, coarse, fine);
            }
        );

        Range Keep(Face[] more)
        {
            more.CopyTo(faces, used);
            return used..(used += more.Length);
        }
    }

    public AxisBox Bounds { get; }

    /// <summary>Largest first, as are <see cref="Covers"/>.</summary>
    public BakedPiece[] Pieces { get; }
    public Cover[] Covers { get; }

    /// <summary>From the eye, in the present picture.</summary>
    public float Metres { get; set; }

    public static Region[] Group(Piece[] pieces)
    {
        // Along one axis, a centre at 7 m gives 1.4 and falls in cell 1, one at 8 m gives 1.6 and
        // falls in cell 2.
        IGrouping<Vector3, Piece>[] cells =
        [
            .. pieces.GroupBy(piece => Vector3.Round(piece.Bounds.Centre.Flat() / Side)),
        ];
        var regions = new Region[cells.Length];
        Parallel.For(
            0,
            cells.Length,
            i => regions[i] = new Region([.. cells[i].OrderByDescending(piece => piece.Size)])
        );
        return regions;
    }

    public ReadOnlySpan<Face> Faces(Range stretch) => faces.AsSpan(stretch);
}
