namespace Sangar.Content.Art;

/// <summary>Smooth randomness over a plane, for terrain and weathering.</summary>
public static class Noise
{
    /// <summary>Within 0..1, with hills and hollows about <paramref name="size"/> metres across.</summary>
    public static float At(float x, float z, float size)
    {
        (x, z) = (x / size, z / size);
        (int column, int row) = ((int)MathF.Floor(x), (int)MathF.Floor(z));
        float across = Scalar.SmoothStep(0, 1, x - column);
        return float.Lerp(
            float.Lerp(Hash(column, row), Hash(column + 1, row), across),
            float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across),
            Scalar.SmoothStep(0, 1, z - row)
        );
    }

    static float Hash(int column, int row)
    {
        uint bits = (uint)(column * 374761393 + row * 668265263);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & ushort.MaxValue) / (float)ushort.MaxValue;
    }
}
