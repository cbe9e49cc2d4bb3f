using System.Runtime.CompilerServices;
using static Sangar.Desktop.Rendering.TilingNoise;

namespace Sangar.Desktop.Rendering;

/// <summary>The tiling sheets that the renderer paints with: one for each finish, where a half changes nothing, and clouds.</summary>
sealed class Patterns
{
    /// <summary>The side of a finish's sheet on a surface.</summary>
    public const int Metres = 8;
    public const int Side = 1024;
    public const int CloudSide = 512;

    public static int FinishCount { get; } = Enum.GetValues<Finish>().Length;

    /// <summary>A byte to a texel, sheet after sheet in the order of <see cref="Finish"/>.</summary>
    public byte[] Finishes { get; } = new byte[Side * Side * FinishCount];

    /// <summary>
    /// The finishes' sheets halved again and again, down to a texel, laid out as <see cref="Finishes"/> is. They are
    /// made here, on all cores, since the software renderer takes a fifth of a second to make them itself, on one.
    /// </summary>
    public byte[][] SmallerFinishes { get; }

    /// <summary>Thickness, and its slopes along both axes, which shade a cloud without a second look-up.</summary>
    public Bytes4[] Clouds { get; } = new Bytes4[CloudSide * CloudSide];

    public Patterns()
    {
        Parallel.For(0, Side * FinishCount, PaintFinishRow);
        Parallel.For(0, CloudSide, PaintCloudRow);
        SmallerFinishes = Halvings(Finishes);
    }

    static byte[][] Halvings(byte[] sheets)
    {
        var levels = new List<byte[]>();
        for (int half = Side / 2; half >= 1; half /= 2)
        {
            byte[] above = levels.Count == 0 ? sheets : levels[^1];
            var level = new byte[half * half * FinishCount];
            Parallel.For(0, half * FinishCount, line => HalveRow(above, level, half, line));
            levels.Add(level);
        }
        return [.. levels];
    }

    /// <summary>
    /// Each texel is the rounded mean of two: those of the pairs side by side above and below it, each also rounded.
    /// The software renderer halves a sheet just so, and the picture stays the same to the bit.
    /// </summary>
    static void HalveRow(byte[] above, byte[] level, int half, int line)
    {
        int side = half * 2;
        int upper = (line / half * side + line % half * 2) * side;
        int lower = upper + side;
        for (int column = 0; column < half; column++)
        {
            int top = above[upper + 2 * column] + above[upper + 2 * column + 1] + 1 >> 1;
            int bottom = above[lower + 2 * column] + above[lower + 2 * column + 1] + 1 >> 1;
            level[line * half + column] = (byte)(top + bottom + 1 >> 1);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PaintFinishRow(int line)
    {
        (var finish, int row) = ((Finish)(line / Side), line % Side);
        for (int column = 0; column < Side; column++)
        {
            (float x, float y, float grain) = ((float)column / Side, (float)row / Side, Hash(column, row) - 0.5f);
            float shade = finish switch
            {
                Finish.Sand => Ripples(x, y) + grain * 0.07f,
                Finish.Plaster => Plaster(x, y) + grain * 0.025f,
                Finish.Wood => WoodGrain(x, y),
                Finish.Masonry => Courses(x, y, across: 16, down: 32) + Mottle(x, y) * 0.5f + grain * 0.03f,
                Finish.Rough => 0.5f + Mottle(x, y) + (Blotches(x, y, 256, 256) - 0.5f) * 0.06f + grain * 0.06f,
                _ => 0.5f,
            };
            Finishes[line * Side + column] = (byte)(Scalar.ClampUnit(shade) * 255 + 0.5f);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PaintCloudRow(int row)
    {
        const float step = 0.007f;
        const float steepness = 4;
        for (int column = 0; column < CloudSide; column++)
        {
            (float x, float y) = ((float)column / CloudSide, (float)row / CloudSide);
            float bulk = Layered(x, y, across: 8, layers: 3);
            Vector2 slope =
                new Vector2(Layered(x + step, y, 8, 3) - bulk, Layered(x, y + step, 8, 3) - bulk) * steepness;
            var texel = new Vector4(Layered(x, y, across: 8, layers: 5), 0.5f + slope.X, 0.5f + slope.Y, 1);
            Clouds[row * CloudSide + column] = Bytes4.Of(texel);
        }
    }

    /// <summary>Each ripple has a long windward side and a short lee; they come and go in patches.</summary>
    static float Ripples(float x, float y)
    {
        const float windward = 0.7f;
        float phase = (y * 12 + x * 20 + Layered(x, y, across: 8, layers: 2) * 3.2f) % 1;
        float height = phase < windward ? phase / windward : (1 - phase) / (1 - windward);
        return 0.5f + (height - 0.5f) * 0.22f * Scalar.SmoothStep(0.2f, 0.55f, Layered(x, y, across: 4, layers: 2));
    }

    static float Plaster(float x, float y)
    {
        float fallen = Scalar.SmoothStep(0.635f, 0.65f, Layered(x, y, across: 4, layers: 5));
        return float.Lerp(0.5f + Mottle(y, x) * 0.7f, Courses(x, y, across: 20, down: 48) * 0.82f, fallen);
    }

    static float WoodGrain(float x, float y) =>
        0.37f + 0.26f * Blotches(x, y + Blotches(x, y, across: 32, down: 32) / 160, across: 16, down: 256);

    static float Courses(float x, float y, int across, int down)
    {
        const float mortar = 0.33f;
        float course = y * down;
        float brick = x * across + (int)course % 2 * 0.5f;
        bool isJoint = course % 1 < 0.13f || brick % 1 < 0.06f;
        return isJoint ? mortar : 0.46f + Hash((int)brick % across, (int)course) * 0.13f;
    }

    static float Mottle(float x, float y) => (Layered(x, y, across: 8, layers: 4) - 0.5f) * 0.22f;
}
