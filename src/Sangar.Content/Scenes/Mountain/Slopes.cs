/*
 * Shapes a snowbound mountain road: sky, ground, cliffs, distant peaks, railings, snowfall and
 * plants. A few hand-laid outlines drive nearly all of it. Massif and Shelf are read as signed
 * distances, negative inside, and Height, Cover and the planting rules turn those distances into
 * ground, colour and places for trees. Lay builds the site and returns it, and Overgrow is then
 * run on that site. Moving one point of an outline therefore shifts ground, rock, railing and
 * planting together.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;

namespace Sangar.Content.Scenes.Mountain;

/// <summary>
/// The land of "Mountain": a shelf that climbs north between a cliff and a valley, is cut by a gorge, narrows to a
/// ridge and ends at the fort. The valley lies to the east, so that the low sun reaches the road.
/// </summary>
static class Slopes
{
    /// <summary>The z of the gorge's two rims, and the height of the ground there.</summary>
    public const float NearRim = 56,
        FarRim = 80,
        RimHeight = 10;

    /// <summary>
    /// The gorge floor comes to 10 - 24 = -14, which is 2 m above the bottom of Playground.
    /// </summary>
    public const float GorgeDepth = 24;

    /// <summary>West of this x a ledge runs above both banks.</summary>
    const float LedgeEdge = -15;
    /// <summary>
    /// Added to the road's height, so the ledge tops out at 10 + 4 = 14 beside both rims.
    /// </summary>
    const float LedgeHeight = 4;
    /// <summary>
    /// The road reaches this height at z 208 and stays level from there on.
    /// </summary>
    const float FortHeight = 23;

    /// <summary>
    /// The terrain grid covers just this box, 72 m by 338 m in cells of 2 m.
    /// </summary>
    public static readonly AxisBox Playground = AxisBox.Between(new(-42, -16, -72), new(30, 44, 266));

    /// <summary>The part of the playground that anyone can get to.</summary>
    public static readonly AxisBox Trodden = AxisBox.Between(new(-32, -3, -70), new(22, 30, 260));

    /// <summary>
    /// Extents are half sizes, so this reaches 80 m further on every side, and far pines can stand
    /// beyond the terrain.
    /// </summary>
    static readonly AxisBox Forest = new(Playground.Centre, Playground.Extents + new Vector3(80));

    /// <summary>
    /// Runs from south to north. RaiseCliffs relies on the order, and its fence leaves out the
    /// first point and the last two.
    /// </summary>
    static readonly (float X, float Z)[] CliffFoot =
    [
        (-4, -130),
        (-11, -76),
        (-17, -56),
        (-16, -38),
        (-8, -24),
        (-11, -8),
        (-19, 4),
        (-20, 22),
        (-29, 34),
        (-30, 56),
        (-34, 68),
        (-30, 80),
        (-30, 104),
        (-24, 114),
        (-34, 124),
        (-70, 126),
    ];

    /// <summary>
    /// Listed from south to north and spliced into Shelf as well as into a railing, so it must end
    /// at the near rim.
    /// </summary>
    static readonly (float X, float Z)[] PassBrink =
    [
        (15, -68),
        (13, -44),
        (19, -24),
        (16, -4),
        (14, 16),
        (20, 36),
        (20, NearRim),
    ];
    static readonly (float X, float Z)[] EastBrink =
    [
        (20, 112),
        (11, 117),
        (13, 130),
        (6, 146),
        (13, 164),
        (7, 182),
        (13, 197),
        (20, 206),
        (20, 222),
    ];
    /// <summary>
    /// Runs from north to south, against the other brinks, because Shelf goes up the east side and
    /// comes back down the west. Reversed, the outline would cross itself.
    /// </summary>
    static readonly (float X, float Z)[] WestBrink =
    [
        (-20, 222),
        (-20, 208),
        (-10, 198),
        (-11, 182),
        (-5, 164),
        (-12, 146),
        (-5, 130),
        (-8, 112),
    ];

    /// <summary>
    /// Two points at x -900 close the cliff line into an area, so that depth behind the cliff can
    /// be measured.
    /// </summary>
    static readonly Outline Massif = new Outline([.. CliffFoot, (-900, 126), (-900, -130)]).Closed();
    /// <summary>
    /// South of the ridge it also runs west beneath the massif, so being inside it is not enough to
    /// be on open ground; IsOnShelf excludes the massif and the gorge, which this outline ignores.
    /// </summary>
    static readonly Outline Shelf = new Outline([
        (-900, -140),
        (12, -140),
        .. PassBrink,
        .. EastBrink,
        (22, 262),
        (-22, 262),
        .. WestBrink,
        (-30, 120),
        (-900, 120),
    ]).Closed();

    static readonly Outline PassRoad = new Outline(
        (5, -130),
        (3, -62),
        (1, -42),
        (9, -24),
        (4, -6),
        (-2, 10),
        (10, 32),
        (0, 46),
        (0, NearRim)
    ).Rounded();
    /// <summary>
    /// Takes up at x 0, where PassRoad stops on the other rim. The gap between them is the gorge.
    /// </summary>
    static readonly Outline RidgeRoad = new Outline(
        (0, FarRim),
        (0, 100),
        (2, 112),
        (1, 130),
        (-7, 146),
        (2, 164),
        (-6, 182),
        (-1, 200),
        (8, 212),
        (8, 232)
    ).Rounded();

    public static Site Lay()
    {
        new SceneObject("Sky").Add(Dawn());
        var site = new Site(new Terrain(Playground, cellSize: 2, Height));
        site.Terrain.Lay(Substance.Snow, Cover);
        foreach (Outline road in (Outline[])[PassRoad, RidgeRoad])
            site.Terrain.DrapeRuts(
                road,
                width: 0.65f,
                middle: Paint.Hex(0xa4a4b4, Finish.Rough),
                edges: Paint.Hex(0xd8dce8, Finish.Rough)
            );
        RaiseCliffs(site);
        RaisePeaks(site);
        // The added point carries the railing across the south end of the pass, from the brink at
        // x 15 to the cliff, whose foot is near x -13.4 there.
        site.Railing(new Outline([(-14, -68), .. PassBrink]));
        // The added point covers the straight edge from the far rim to z 112, where EastBrink
        // begins.
        site.Railing(new Outline([(20, FarRim), .. EastBrink]));
        site.Railing(new Outline(WestBrink));
        LetItSnow(site);
        return site;
    }

    /// <summary>Comes last, since it looks for ground that is still bare.</summary>
    public static void Overgrow(Site site)
    {
        static bool IsVerge(Vector3 spot) => IsOnShelf(spot, margin: -1) && RoadDistance(spot.X, spot.Z) > 3;
        // Takes whichever is larger, metres beyond the brink or metres into the massif less 7. A
        // spot 10 m into the massif counts as 3, so near pines may stand there. The noise leaves
        // clearings between clumps.
        static bool IsWooded(Vector3 spot, float from, float to) =>
            MathF.Max(Shelf.DistanceOutside(spot.X, spot.Z), -Massif.DistanceOutside(spot.X, spot.Z) - 7) is var metres
            && metres > from
            && metres < to
            && spot.Z is < NearRim - 2 or > FarRim + 2
            && Noise.At(spot.X, spot.Z, size: 22) > 0.38f
            && !HidesGunship(spot);
        // Bars trees from the east side of the ridge, up to 16 m past its brink.
        static bool HidesGunship(Vector3 spot) => spot is { X: > 0, Z: > 114 and < 224 } && IsOnShelf(spot, margin: 16);

        site.Strew(Pines.Near, tries: 480, Playground, spot => IsWooded(spot, from: 2.5f, to: 12), largest: 1.1f);
        site.Strew(Pines.Far, tries: 1500, Forest, spot => IsWooded(spot, from: 12, to: 90), largest: 1.5f);
        // The two margins leave a belt 2 to 6 m beyond the brink, outside the massif and the
        // gorge.
        site.Strew(
            Highlands.Boulders,
            tries: 300,
            Playground,
            spot => !IsOnShelf(spot, margin: 2) && IsOnShelf(spot, margin: 6),
            largest: 1.8f
        );
        site.Strew(Rocks.Pebbles(Highlands.Granite), tries: 600, Trodden, IsVerge, largest: 2);
        site.Strew(
            Plants.DryGrass[1..],
            tries: 1500,
            Trodden,
            spot => IsVerge(spot) && Noise.At(spot.X, spot.Z, size: 5) > 0.55f
        );
        site.Strew(
            Pines.Saplings,
            tries: 200,
            Trodden,
            spot => IsVerge(spot) && RoadDistance(spot.X, spot.Z) > 7 && spot.Z < 205
        );
        MarkRoads(site);
    }

    static void MarkRoads(Site site)
    {
        // Every fifth step of 3 m puts the poles 15 m apart, 2.6 m to the same side of the
        // direction of travel. The index runs on from the first road into the second.
        IEnumerable<(Vector3, Vector3)> steps = PassRoad.Walk(spacing: 3).Concat(RidgeRoad.Walk(spacing: 3));
        foreach ((Vector3 point, Vector3 heading) in steps.Where((_, i) => i % 5 == 2))
            if (point.Z is > -40 and < 40 or > 116 and < 210)
                site.Put(Timberwork.SnowPole, site.Terrain.Under(point + Vector3.Cross(heading, Vectors.Up) * 2.6f));
    }

    /// <summary>
    /// Just after sunrise: a sun low in the east, to the right of the pass, and a pink sky round it. Not up the pass,
    /// where the raiders across the gorge would stand in their own shade against the glare.
    /// </summary>
    static Atmosphere Dawn() =>
        new()
        {
            TowardsSun = Vector3.Normalize(new(0.978f, 0.123f, -0.21f)),
            Sunlight = new(2.2f, 1.12f, 0.6f),
            SkyLight = new(0.13f, 0.19f, 0.38f),
            GroundLight = new(0.27f, 0.26f, 0.38f),
            Horizon = new(1.2f, 0.56f, 0.4f),
            LowSky = new(0.3f, 0.3f, 0.5f),
            Zenith = new(0.05f, 0.09f, 0.28f),
            SunGlow = new(1.9f, 0.78f, 0.3f),
            Afterglow = 0.7f,
            CloudLit = new(1.6f, 0.7f, 0.56f),
            CloudShade = new(0.36f, 0.3f, 0.48f),
            CloudCover = 0.42f,
            Haze = new(0.5f, 0.42f, 0.56f),
            HazeDensity = 0.0017f,
            HazeLimit = 0.55f,
            Playground = Playground,
        };

    /// <summary>
    /// A positive margin widens the shelf past its brink, and a negative one keeps that far in from
    /// it.
    /// </summary>
    static bool IsOnShelf(Vector3 spot, float margin) =>
        Shelf.DistanceOutside(spot.X, spot.Z) < margin
        && Massif.DistanceOutside(spot.X, spot.Z) > 0
        && !IsInGorge(spot.Z);

    static bool IsInGorge(float z) => z is > NearRim and < FarRim;

    /// <summary>
    /// The change of road falls at z 66, inside the gorge, so each bank is measured against its own
    /// road.
    /// </summary>
    static float RoadDistance(float x, float z) => (z < NearRim + 10 ? PassRoad : RidgeRoad).DistanceTo(x, z);

    /// <summary>
    /// Works out the open shelf and the massif separately, then blends them between 4 and 7 m
    /// behind the cliff's foot.
    /// </summary>
    static float Height(float x, float z)
    {
        // Gives 0 up to z -48, 10 from 44 to 108 and 23 from 208. The level stretch keeps both
        // rims at RimHeight.
        float road =
            RimHeight * Scalar.SmoothStep(-48, 44, z) + (FortHeight - RimHeight) * Scalar.SmoothStep(108, 208, z);
        float ledge =
            x < LedgeEdge ? LedgeHeight * Scalar.SmoothStep(30, 50, z) * (1 - Scalar.SmoothStep(92, 110, z)) : 0;
        float driftDepth = z switch
        {
            < 28 => 0.8f,
            > 116 and < 200 => 0.4f,
            _ => 0,
        };
        // Noise is taken about 0.5, so drifts both rise and sink: 0.9 at a depth of 0.8 adds 0.32
        // m. The road stays smooth, with no drift within 2 m of its middle.
        float drifts = (Noise.At(x, z, size: 6) - 0.5f) * driftDepth * Scalar.SmoothStep(2, 7, RoadDistance(x, z));
        float outside = Shelf.DistanceOutside(x, z);
        // A short bank drops 6 m by 12 m out, and a long slope adds 36 m or more by 110 m. On the
        // shelf the distance is negative and both are 0.
        float fall =
            Scalar.SmoothStep(1.5f, 12, outside) * 6
            + Scalar.SmoothStep(4, 110, outside) * (36 + Noise.At(x, z, size: 45) * 26);
        float shelf = road + ledge + drifts - fall;
        // The minimum only ever lowers, so valley ground already beneath the gorge floor is not
        // lifted to it.
        if (IsInGorge(z))
            shelf = MathF.Min(shelf, RimHeight - GorgeDepth);

        float inside = -Massif.DistanceOutside(x, z);
        // At 29 m in, with both noises at 0.5, this is 10 + 4 + 20 * 0.45 = 23 m above the road.
        // The climb stops growing 119 m in.
        float heights =
            road
            + 10
            + Noise.At(x, z, size: 17) * 8
            + Math.Clamp(inside - 9, 0, 110) * (0.3f + Noise.At(x, z, size: 60) * 0.3f);
        return float.Lerp(shelf, heights, Scalar.SmoothStep(4, 7, inside));
    }

    static Paint Cover(Vector3 point, Vector3 normal)
    {
        Colour snow = Colour.Blend(Highlands.Snow.Colour, Colour.Hex(0xdce4f2), Noise.At(point.X, point.Z, size: 8));
        float trodden = 1 - Scalar.SmoothStep(1.2f, 3.4f, RoadDistance(point.X, point.Z));
        // Rock shows only past 3 m beyond the brink: wholly where the slope is steeper than about
        // 53 degrees, not at all below about 42.
        float bare = Shelf.DistanceOutside(point.X, point.Z) > 3 ? 1 - Scalar.SmoothStep(0.6f, 0.74f, normal.Y) : 0;
        return new(
            Colour.Blend(Colour.Blend(snow, Colour.Hex(0xd8dce8), trodden), Highlands.Granite.Colour, bare),
            Finish.Sand
        );
    }

    static void RaiseCliffs(Site site)
    {
        site.Cliff(new Outline(CliffFoot), lean: 3.6f, depth: 9.5f);
        site.Fence(new Outline(CliffFoot[1..^2]));
        // The gorge walls run in opposite directions, so that the right-hand side of each outline
        // faces the gorge, just as the right of CliffFoot faces the road.
        site.Cliff(new Outline((64, NearRim + 5.5f), (-38, NearRim + 5.5f)), lean: 2.6f, depth: 5.6f);
        site.Cliff(new Outline((-38, FarRim - 5.5f), (64, FarRim - 5.5f)), lean: 2.6f, depth: 5.6f);
        // Stands in front of the ledge's sudden step in Height, which a grid of 2 m cells can only
        // draw as a ramp.
        site.Cliff(new Outline((LedgeEdge + 1.9f, 35), (LedgeEdge + 1.9f, NearRim)), lean: 1.1f, depth: 3);
        site.Cliff(new Outline((LedgeEdge + 1.9f, FarRim), (LedgeEdge + 1.9f, 105)), lean: 1.1f, depth: 3);

        const float Middle = (NearRim + FarRim) / 2;
        site.Terrain.Drape(
            new Outline((-34, Middle), (0, Middle + 1), (30, Middle - 1), (70, Middle)),
            offset: 0,
            width: 8,
            Highlands.Ice,
            Highlands.Ice.Shaded(1.2f)
        );
        site.Put(Highlands.Icefall(width: 7, height: 34), new Vector3(-36.5f, 22, Middle), yaw: -90);
    }

    static void RaisePeaks(Site site)
    {
        const float ValleyFloor = -60;
        void Peak(float x, float z, float radius, float height) =>
            site.Put(Highlands.Peak(radius, height), new Vector3(x, ValleyFloor, z));

        Peak(x: 40, z: 760, radius: 340, height: 340);
        Peak(x: -190, z: 560, radius: 230, height: 250);
        Peak(x: 250, z: 560, radius: 240, height: 235);
        Peak(x: -420, z: 360, radius: 260, height: 290);
        Peak(x: 470, z: 380, radius: 260, height: 215);
        Peak(x: 560, z: 130, radius: 230, height: 170);
        Peak(x: 640, z: -160, radius: 270, height: 150);
        Peak(x: 380, z: -430, radius: 260, height: 190);
        Peak(x: 30, z: -580, radius: 290, height: 215);
        Peak(x: -360, z: -20, radius: 250, height: 330);
    }

    /// <summary>Flakes move with their source, so the sources stand still, one after another along the way.</summary>
    static void LetItSnow(Site site)
    {
        const float Stride = 30;
        var flakes = new ParticleStyle
        {
            IsStream = true,
            Count = 600,
            Seconds = 8,
            Scatter = new(16, Stride / 2, 3),
            Speed = 1.5f,
            Spread = 0.35f,
            Acceleration = new(-0.12f, 0, 0),
            StartRadius = 0.04f,
            EndRadius = 0.04f,
            EndColour = Colour.White,
        };
        for (float z = Trodden.Min.Z + 12; z < Trodden.Max.Z; z += Stride)
        {
            var source = new SceneObject("Snowfall") { Layer = Layer.Clutter };
            // Over the gorge the rim's height stands in for the ground. The source at z 62 hangs
            // at 18, not 8 m above the floor at -6.
            float ground = IsInGorge(z) ? RimHeight : site.At(0, z).Y;
            source.Transform.SetPose(new(0, ground + 8, z), Rotations.Euler(pitch: 90));
            source.Add(new Particles { Style = flakes });
        }
    }
}
