/*
 * Shapes, paints and plants the ground of the level. Lay comes first: it sets the sky, makes the
 * terrain from the height function, colours it, draws the ruts and raises crags and mesas, then
 * hands over the site to be built on. Overgrow follows when the building is done. The outlines at
 * the top steer much of this, since distances to road and basin decide where the sand is flat,
 * worn or piled into dunes.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;

namespace Sangar.Content.Scenes.Desert;

/// <summary>The land of "Desert": a flat basin with the road through it, dunes all round and mesas beyond.</summary>
static class Dunes
{
    public static readonly AxisBox Playground = AxisBox.Between(new(-28, -3, -80), new(28, 14, 158));

    static readonly Outline Road = new Outline(
        (-6, -76),
        (-1, -64),
        (2, -50),
        (-2, -37),
        (0, -25),
        (-1, -8),
        (1, 8),
        (0, 24)
    ).Rounded();
    static readonly Outline RoadOut = new Outline(
        (3, 114),
        (1, 130),
        (0, 148),
        (2, 170),
        (-8, 200),
        (-4, 260)
    ).Rounded();

    /// <summary>The rocks that hem in the road before the village.</summary>
    static readonly Outline Ravine = new(
        (-16, -25),
        (-16, -42),
        (-19, -60),
        (-13, -76),
        (12, -76),
        (19, -60),
        (16, -42),
        (16, -25)
    );

    static readonly Outline Basin = new Outline(
        (-16, -78),
        (-20, -30),
        (-26, -20),
        (-26, 152),
        (26, 152),
        (26, -20),
        (20, -30),
        (16, -78)
    ).Closed();

    public static Site Lay()
    {
        // Near sunset: a sun low in the west, to the left of the road, which warms the sky on its side and casts long
        // shadows, while the sky away from it dims to lilac. Not ahead: the fights would be fought into the glare.
        new SceneObject("Sky").Add(
            new Atmosphere
            {
                TowardsSun = Vector3.Normalize(new(-0.985f, 0.132f, -0.175f)),
                Sunlight = new(1.8f, 0.98f, 0.46f),
                SkyLight = new(0.26f, 0.26f, 0.4f),
                GroundLight = new(0.52f, 0.3f, 0.17f),
                Horizon = new(1.1f, 0.5f, 0.22f),
                LowSky = new(0.4f, 0.34f, 0.46f),
                Zenith = new(0.09f, 0.12f, 0.32f),
                SunGlow = new(2.2f, 1.0f, 0.34f),
                Afterglow = 0.8f,
                CloudLit = new(1.75f, 0.88f, 0.52f),
                CloudShade = new(0.52f, 0.38f, 0.48f),
                Haze = new(0.82f, 0.52f, 0.4f),
                Playground = Playground,
            }
        );
        var site = new Site(new Terrain(Playground, cellSize: 2, Height));
        site.Terrain.Lay(Substance.Sand, Sand);
        foreach (Outline road in (Outline[])[Road, RoadOut])
            site.Terrain.DrapeRuts(
                road,
                width: 0.7f,
                middle: Paint.Hex(0xac845c, Finish.Rough),
                edges: Paint.Hex(0xc8a070, Finish.Rough)
            );
        RaiseRavine(site);
        RaiseMesas(site);
        return site;
    }

    /// <summary>Comes last, since it looks for ground that is still bare.</summary>
    public static void Overgrow(Site site)
    {
        static bool IsOffRoad(Vector3 spot) => RoadDistance(spot.X, spot.Z) > 2.4f;

        site.Strew(Rocks.Pebbles(Paint.Hex(0xb08c68)), tries: 520, Playground);
        site.Strew(
            Plants.DryGrass,
            tries: 1100,
            Playground,
            spot => IsOffRoad(spot) && Noise.At(spot.X, spot.Z, size: 5) > 0.45f
        );
        site.Strew(Plants.Shrubs, tries: 90, Playground, spot => MathF.Abs(spot.X) > 9);
    }

    /// <summary>Of sand that no road crosses.</summary>
    public static Colour SandColour(Vector3 point) =>
        Colour.Blend(Colour.Hex(0xe0b274), Colour.Hex(0xd0965c), Noise.At(point.X, point.Z, size: 8));

    /// <summary>
    /// The two outlines leave a gap from z = 24 to 114. The change at 70 lies about midway, some 45
    /// units from either end, so the ruts, colours and swells near a road show no seam there.
    /// </summary>
    static float RoadDistance(float x, float z) => (z < 70 ? Road : RoadOut).DistanceTo(x, z);

    static float Height(float x, float z)
    {
        // Zero or less keeps the ground flat. North of z = 140 the road's distance less 4 can take
        // over, which cuts a pass through the dunes: 4 units from the road counts as 0, and 34 as
        // 30.
        float outside = MathF.Min(Basin.DistanceOutside(x, z), z > 140 ? RoadDistance(x, z) - 4 : float.MaxValue);
        float drift = x * 0.085f + z * 0.035f + Noise.At(x, z, size: 55) * 4.2f;
        // Turns the sine into ridges: 1.0 where it is zero, about 0.18 where it is 1 or -1. The
        // 0.04 rounds the top, which would otherwise be a sharp crease.
        float crest = 1.2f - MathF.Sqrt(0.04f + MathF.Pow(MathF.Sin(drift), 2));
        // The ridges' factor grows from 6 at the basin's edge to 14 at 200 units, and no further.
        float dunes = 2.5f + crest * crest * (6 + MathF.Min(outside, 200) * 0.04f) + Noise.At(x, z, size: 40) * 4;
        // Small unevenness, much weaker from z = -28 on, where the village stands, and gone within
        // 2 units of the road.
        float swell =
            (Noise.At(x, z, size: 7) - 0.5f) * (z < -28 ? 0.5f : 0.06f) * Scalar.SmoothStep(2, 6, RoadDistance(x, z));
        return Scalar.SmoothStep(0, 30, outside) * dunes + swell;
    }

    static Paint Sand(Vector3 point, Vector3 normal)
    {
        // Fully road up to 1.4 units from its line, half at 2.3, plain sand from 3.2. The road's
        // colour is also that of the ruts' edges in Lay, so change both together.
        float road = 1 - Scalar.SmoothStep(1.4f, 3.2f, RoadDistance(point.X, point.Z));
        return new(Colour.Blend(SandColour(point), Colour.Hex(0xc8a070), road), Finish.Sand);
    }

    static void RaiseRavine(Site site)
    {
        Template[] crags = Rocks.Crags(Rocks.Sandstone);
        foreach ((Vector3 point, Vector3 heading) in Ravine.Walk(spacing: 2.8f))
        {
            float scale = 0.5f + MathF.Pow(Noise.At(point.X, point.Z, size: 6), 2) * 1.1f;
            // The sideways shift is 0 at the smallest scale, 0.5, and 2.2 at a scale of 1.6, so
            // bigger crags stand further off the line. Which side they go to follows from the
            // order of the ravine's points.
            Vector3 behind = point + Vector3.Cross(heading, Vectors.Up) * (scale * 2 - 1);
            site.Put(Dice.Pick(crags), behind.X, behind.Z, Dice.Between(0, 360), scale);
        }
        // Unlike the basin, this outline is left open at z = -25, where the village's archway and
        // walls take over.
        site.Fence(Ravine);
        site.PutAny(
            Rocks.Boulders(Rocks.Sandstone),
            (-12, -66),
            (11, -68),
            (13, -50),
            (-11, -36),
            (9, -31),
            (-14, -48)
        );
    }

    static void RaiseMesas(Site site)
    {
        site.Put(Rocks.Mesa(radius: 30, height: 58), -62, 300);
        site.Put(Rocks.Mesa(radius: 10, height: 66), 22, 330);
        site.Put(Rocks.Mesa(radius: 55, height: 84), 140, 390);
        site.Put(Rocks.Mesa(radius: 44, height: 60), -200, 170);
        site.Put(Rocks.Mesa(radius: 36, height: 52), 150, 110);
        site.Put(Rocks.Mesa(radius: 12, height: 44), -125, 40);
        site.Put(Rocks.Mesa(radius: 48, height: 62), 190, -70);
        site.Put(Rocks.Mesa(radius: 50, height: 56), -110, -230);
    }
}
