namespace Sangar.Desktop.Rendering;

/// <summary>
/// What is kept of a <see cref="Piece"/> for drawing. Tens of thousands are looked at for a picture, so they are values
/// that lie side by side, and their faces are stretches of their region's.
/// </summary>
readonly record struct BakedPiece(
    AxisBox Bounds,
    float Size,
    StillModel Source,
    int FirstVertex,
    Range Coarse,
    Range Fine
);
