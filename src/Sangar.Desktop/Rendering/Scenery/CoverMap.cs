using System.Runtime.CompilerServices;

namespace Sangar.Desktop.Rendering;

/// <summary>
/// A small depth picture of the walls and hills in view, drawn by the processor before anything is sent, so that what
/// stands wholly behind them can be left out.
/// </summary>
sealed class CoverMap
{
    const int Width = 320;
    const int Height = 180;

    /// <summary>Metres. Nothing that comes nearer than this is ever taken for hidden.</summary>
    const float Near = 0.3f;

    /// <summary>Cover must be this much nearer than what it hides, so that rounding never lets a wall hide itself.</summary>
    const float Margin = 1.01f;

    /// <summary>One over the depth, which varies evenly across a flat face; 0 where nothing covers.</summary>
    readonly float[] nearness = new float[Width * Height + Vector<float>.Count];

    /// <summary>From the world to a cell's column and row, each times the depth, and the depth.</summary>
    Matrix4x4 toCells;

    public void Clear(in Matrix4x4 worldToClip)
    {
        Array.Clear(nearness);
        toCells =
            worldToClip
            * new Matrix4x4
            {
                M11 = Width / 2,
                M41 = Width / 2,
                M22 = Height / 2,
                M42 = Height / 2,
                M43 = 1,
            };
    }

    /// <summary>Its edges are kept as planes through the eye, so a triangle that passes behind the eye needs no clipping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Vector3 first, Vector3 second, Vector3 third)
    {
        (Vector3 a, Vector3 b, Vector3 c) = (
            Vector3.Transform(first, toCells),
            Vector3.Transform(second, toCells),
            Vector3.Transform(third, toCells)
        );
        float volume = Vector3.Dot(a, Vector3.Cross(b - a, c - a));
        if (volume == 0 || (a.Z < Near && b.Z < Near && c.Z < Near))
            return;
        (float bottom, float top) = (0, Height - 1);
        if (a.Z >= Near && b.Z >= Near && c.Z >= Near)
        {
            Vector3 rows = new Vector3(a.Y, b.Y, c.Y) / new Vector3(a.Z, b.Z, c.Z);
            bottom = Math.Clamp(float.MinNative(rows.X, float.MinNative(rows.Y, rows.Z)), 0, Height);
            top = Math.Clamp(float.MaxNative(rows.X, float.MaxNative(rows.Y, rows.Z)), -1, top);
        }
        ReadOnlySpan<Vector3> edges =
        [
            Vector3.Cross(b, c - b) / volume,
            Vector3.Cross(c, a - c) / volume,
            Vector3.Cross(a, b - a) / volume,
        ];
        Vector3 slope = Vector3.Cross(b - a, c - a) / volume;
        for (int row = (int)bottom; row <= (int)top; row++)
            FillRow(row, edges, slope);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hides(in AxisBox box)
    {
        Vector3 centre = Vector3.Transform(box.Centre, toCells);
        Vector3 across = toCells.X.AsVector3() * box.Extents.X;
        Vector3 up = toCells.Y.AsVector3() * box.Extents.Y;
        Vector3 along = toCells.Z.AsVector3() * box.Extents.Z;
        float depth = centre.Z - MathF.Abs(across.Z) - MathF.Abs(up.Z) - MathF.Abs(along.Z);
        if (depth < Near)
            return false;
        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (
            Vector3 middle in (ReadOnlySpan<Vector3>)
                [centre + across + up, centre + across - up, centre - across + up, centre - across - up]
        )
        {
            (Vector3 one, Vector3 other) = (
                (middle + along) / (middle.Z + along.Z),
                (middle - along) / (middle.Z - along.Z)
            );
            min = Vector3.MinNative(min, Vector3.MinNative(one, other));
            max = Vector3.MaxNative(max, Vector3.MaxNative(one, other));
        }
        return IsCovered(min.AsVector2(), max.AsVector2(), Margin / depth);
    }

    /// <summary>Cells are sampled at their centres, so the nearest centre beyond each side must be covered too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool IsCovered(Vector2 min, Vector2 max, float needed)
    {
        var last = new Vector2(Width - 1, Height - 1);
        min = Vector2.ClampNative(min - new Vector2(0.5f), Vector2.Zero, last);
        max = Vector2.ClampNative(max + new Vector2(0.5f), Vector2.Zero, last);
        for (int row = (int)max.Y; row >= (int)min.Y; row--)
            foreach (float cell in nearness.AsSpan(row * Width + (int)min.X, (int)max.X - (int)min.X + 1))
                if (cell < needed)
                    return false;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void FillRow(int row, ReadOnlySpan<Vector3> edges, Vector3 slope)
    {
        // Neighbouring triangles overlap by a hair, lest a cell between them be missed by both.
        const float hair = 0.02f;
        (float y, float left, float right) = (row + 0.5f, 0, Width);
        foreach (Vector3 edge in edges)
        {
            float offset = edge.Y * y + edge.Z;
            if (edge.X > 0)
                left = float.MaxNative(left, -offset / edge.X);
            else if (edge.X < 0)
                right = float.MinNative(right, -offset / edge.X);
            else if (offset < 0)
                return;
        }
        if (!(left <= right))
            return;
        (int from, int end) = ((int)(left + 0.5f - hair), (int)(right + 0.5f + hair));
        var atRow = new Vector<float>(slope.Y * y + slope.Z + slope.X * 0.5f);
        for (int column = from; column < end; column += Vector<float>.Count)
        {
            Span<float> cells = nearness.AsSpan(row * Width + column);
            Vector<float> columns = Vector<float>.Indices + new Vector<float>(column);
            Vector<float> face = (atRow + columns * slope.X) & Vector.LessThan<float>(columns, new Vector<float>(end));
            Vector.MaxNative(new Vector<float>(cells), face).CopyTo(cells);
        }
    }
}
