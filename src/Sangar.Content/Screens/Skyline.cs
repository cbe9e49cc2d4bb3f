/*
 * Stacks three images from back to front: a one-pixel-wide sky gradient, a sun, and a picture of
 * the ridges that is clear above them. Add calls Ridge once for each ridge, which samples the
 * record's Height function into a closed path. The three presets differ only in their colours and
 * in the height function they pass.
 */
namespace Sangar.Content.Screens;

/// <summary>The flat landscapes of the loading screen: three ridges under an evening sky.</summary>
/// <param name="Height">The ridge's height, within 0..1, at a distance along it in window widths.</param>
sealed record Skyline(Colour Zenith, Colour Glow, Colour Land, Func<float, float> Height)
{
    const int Ridges = 3;
    const int Samples = 640;
    const float PictureHeight = 360;

    public static Skyline Dunes { get; } =
        new(Colour.Hex(0x3b2545), Colour.Hex(0xf6a04a), Colour.Hex(0x8a3c24), DuneHeight);
    public static Skyline Peaks { get; } =
        new(Colour.Hex(0x14233f), Colour.Hex(0xb9d3e0), Colour.Hex(0x2f4a68), PeakHeight);
    public static Skyline Roofs { get; } =
        new(Colour.Hex(0x1b1c40), Colour.Hex(0xe8836a), Colour.Hex(0x47305a), RoofHeight);

    public void Add(Widget screen)
    {
        var sky = Picture.FromPixels(
            width: 1,
            height: 256,
            point => Colour.Blend(Zenith, Glow, MathF.Pow(point.Y / 0.55f, 2))
        );
        screen.Image("Sky", Widget.Filling(), sky, Colour.White);
        screen.Image(
            "Sun",
            Place.Square(Dock.Centre, size: 190, x: -330, y: 70),
            Shapes.Disc,
            Colour.Blend(Glow, Theme.Sand, 0.7f)
        );

        var land = new Picture(Samples, PictureHeight);
        for (int ridge = 0; ridge < Ridges; ridge++)
        {
            // Nearness runs 0, 0.5, 1, and its square is the share of Night: 0, 0.25, 1. The far
            // ridge keeps some glow as haze, and the nearest, painted last, is a dark silhouette.
            float nearness = ridge / (Ridges - 1f);
            Colour colour = Colour.Blend(Colour.Blend(Glow, Land, 0.55f + nearness), Theme.Night, nearness * nearness);
            land.Path(colour, Ridge(foot: 200 + 30 * ridge, rise: 78 - 14 * ridge, start: 3.7f * ridge));
        }
        screen.Image("Land", Widget.Filling(), land, Colour.White);
    }

    static float DuneHeight(float x) =>
        0.45f + 0.25f * MathF.Sin(x * 7) + 0.14f * MathF.Sin(x * 15 + 2 * MathF.Sin(x * 6));

    static float PeakHeight(float x) => 0.8f * Zigzag(x * 3.1f) + 0.34f * Zigzag(x * 7.7f) + 0.1f * Zigzag(x * 23);

    /// <summary>
    /// Needs a distance of 0 or more, or the square root can get a negative number. At 0.55, along
    /// is 14.3, house 14 is a multiple of 7, across is -0.4, and the dome adds about 0.2.
    /// </summary>
    static float RoofHeight(float x)
    {
        const int DomeEvery = 7;
        float along = x * 26;
        int house = (int)along;
        // The seed depends on the house alone, so all samples across one house get the same height
        // and its roof is level.
        float walls = 0.2f + 0.7f * new Random(house * house).NextSingle();
        float across = 2 * (along - house) - 1;
        return house % DomeEvery == 0 ? walls + 0.22f * MathF.Sqrt(1 - across * across) : walls;
    }

    /// <summary>
    /// A triangle wave: 0 at whole numbers, 0.5 at 0.25 and 1 halfway between.
    /// </summary>
    static float Zigzag(float x) => 2 * MathF.Abs(x - MathF.Round(x));

    string Ridge(float foot, float rise, float start)
    {
        // The extra sample puts a point on the right edge too. Invariant formatting keeps decimal
        // commas out of the path.
        IEnumerable<string> points = Enumerable
            .Range(0, Samples + 1)
            .Select(x => FormattableString.Invariant($"{x} {foot - rise * Height(start + (float)x / Samples):0.##}"));
        return FormattableString.Invariant($"M0 {PictureHeight} L{string.Join(" L", points)} V{PictureHeight} Z");
    }
}
