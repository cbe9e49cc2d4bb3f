using System.Runtime.CompilerServices;

namespace Sangar.Desktop.Rendering;

/// <summary>Noise within 0..1 that repeats over the unit square.</summary>
static class TilingNoise
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Hash(int x, int y)
    {
        uint bits = (uint)(x * 374761393 + y * 668265263);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65535f;
    }

    /// <summary>Soft blotches, so many across and so many down: both powers of two.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Blotches(float x, float y, int across, int down)
    {
        (x, y) = (x * across, y * down);
        (int column, int row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        (float right, float up) = (Ease(x - column), Ease(y - row));
        (int left, int next) = (column & across - 1, column + 1 & across - 1);
        (int below, int above) = (row & down - 1, row + 1 & down - 1);
        return float.Lerp(
            float.Lerp(Hash(left, below), Hash(next, below), right),
            float.Lerp(Hash(left, above), Hash(next, above), right),
            up
        );
    }

    /// <summary>Blotches of several sizes, each half as large and half as strong as the last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Layered(float x, float y, int across, int layers)
    {
        (float sum, float total, float weight) = (0, 0, 1);
        for (int layer = 0; layer < layers; layer++, across *= 2, weight /= 2)
            (sum, total) = (sum + weight * Blotches(x, y, across, across), total + weight);
        return sum / total;
    }

    static float Ease(float t) => t * t * (3 - 2 * t);
}
