using System.Globalization;

namespace Sangar.Game.Slicing;

/// <summary>A point in the plane of a triangulation, with its place in the input.</summary>
public sealed class TriangulationPoint(int index, Vector2 coords) : IBinSortable
{
    public Vector2 coords = coords;

    public int bin { get; set; }

    public readonly int index = index;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{coords} -> {bin}");
}
