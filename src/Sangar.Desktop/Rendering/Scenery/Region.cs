namespace Sangar.Desktop.Rendering;

/// <summary>Pieces that lie close together, largest first, so that one test can rule them all out.</summary>
sealed class Region(Piece[] pieces)
{
    /// <summary>Metres.</summary>
    const float Side = 8;

    public Piece[] Pieces => pieces;
    public AxisBox Bounds { get; } = pieces.Select(piece => piece.Bounds).Aggregate((all, one) => all.Including(one));

    /// <summary>Largest first.</summary>
    public Cover[] Covers { get; } =
    [.. pieces.SelectMany(piece => piece.Covers).OrderByDescending(cover => cover.Size)];

    /// <summary>From the eye, in the present picture.</summary>
    public float Metres { get; set; }

    public static Region[] Group(Piece[] pieces) =>
        [
            .. pieces
                .GroupBy(piece => Vector3.Round(piece.Bounds.Centre.Flat() / Side))
                .Select(cell => new Region([.. cell.OrderByDescending(piece => piece.Size)])),
        ];
}
