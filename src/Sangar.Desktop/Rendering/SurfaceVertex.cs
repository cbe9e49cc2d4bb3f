/*
 * Packs worked-on points into the form that is sent to be drawn: AllOf passes each one through Of,
 * while Fields describes the resulting layout.
 */
using System.Runtime.CompilerServices;

namespace Sangar.Desktop.Rendering;

/// <summary>A vertex as <c>surface.vert</c> reads it.</summary>
readonly record struct SurfaceVertex(
    Vector3 Position,
    Bytes4 Normal,
    Vector2 Uv,
    Bytes4 Colour,
    Bytes4 Traits,
    Bytes4 Lamplight
)
{
    /// <summary>Lamplight is stored as the root of its share of this, which keeps dim light smooth.</summary>
    const float BrightestLamps = 4;

    /// <summary>
    /// One entry for each of the record's parameters, in the same order; a change to either must be
    /// made to both.
    /// </summary>
    public static VertexField[] Fields { get; } =
    [
        VertexField.Floats(3),
        VertexField.SignedBytes,
        VertexField.Floats(2),
        VertexField.Bytes,
        VertexField.Bytes,
        VertexField.Bytes,
    ];

    /// <summary>
    /// Keeps the order and count of the points, so a face's corner indices fit the result too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SurfaceVertex[] AllOf(ReadOnlySpan<SurfacePoint> points)
    {
        var vertices = new SurfaceVertex[points.Length];
        for (int i = 0; i < points.Length; i++)
            vertices[i] = Of(points[i]);
        return vertices;
    }

    /// <summary>
    /// Lamplight of 1 becomes the root of 1/4, which is 0.5, and 4 becomes 1; squaring and
    /// multiplying by BrightestLamps undoes it.
    /// </summary>
    static SurfaceVertex Of(in SurfacePoint point) =>
        new(
            point.Position,
            Bytes4.OfDirection(point.Normal),
            point.Uv,
            Bytes4.Of(point.Colour),
            Bytes4.Of(new Vector4(point.Openness, point.FarOpenness, point.Glow, (int)point.Finish / 255f)),
            Bytes4.Of(Vector4.SquareRoot(new Vector4(point.Lamplight / BrightestLamps, 0)))
        );
}
