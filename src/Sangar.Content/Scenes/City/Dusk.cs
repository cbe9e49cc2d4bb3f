/*
 * Lays the base that the rest of the city stands on: a sky object with a low orange sun, then a
 * Site over flat terrain, then a ring of towers. Lay returns that Site, and the builders of the
 * scene place their objects through it. The one box, Playground, bounds both the atmosphere and
 * the terrain.
 */
using Sangar.Content.Art.Scenery;

namespace Sangar.Content.Scenes.City;

/// <summary>The sky of "City", its level ground, and the skyline beyond its roofs.</summary>
static class Dusk
{
    /// <summary>
    /// Measures 106 by 20 by 222. The sky and the terrain both read it, so a change here moves both
    /// limits together.
    /// </summary>
    public static readonly AxisBox Playground = AxisBox.Between(new(-44, -2, -80), new(62, 18, 142));

    public static Site Lay()
    {
        new SceneObject("Sky").Add(
            new Atmosphere
            {
                TowardsSun = Vector3.Normalize(new(-0.72f, 0.17f, 0.62f)),
                Sunlight = new(1.5f, 0.55f, 0.2f),
                SkyLight = new(0.2f, 0.19f, 0.38f),
                GroundLight = new(0.2f, 0.12f, 0.13f),
                Horizon = new(1.2f, 0.38f, 0.12f),
                LowSky = new(0.3f, 0.13f, 0.27f),
                Zenith = new(0.03f, 0.035f, 0.15f),
                SunGlow = new(1.7f, 0.55f, 0.12f),
                CloudLit = new(1.2f, 0.38f, 0.2f),
                CloudShade = new(0.2f, 0.1f, 0.24f),
                CloudCover = 0.42f,
                Haze = new(0.3f, 0.16f, 0.27f),
                HazeDensity = 0.004f,
                HazeLimit = 0.7f,
                Playground = Playground,
            }
        );

        // The terrain is never laid: every district paves its own ground.
        var site = new Site(new Terrain(Playground, cellSize: 50, height: (_, _) => 0));
        RaiseSkyline(site);
        return site;
    }

    /// <summary>
    /// Most towers stand outside Playground. The one at (58, 48) lies within its x and z limits, so
    /// check it first if the town grows eastwards.
    /// </summary>
    static void RaiseSkyline(Site site)
    {
        site.Put(Streets.Tower(width: 16, height: 44), 34, 215, yaw: 20);
        site.Put(Streets.Tower(width: 18, height: 36), 66, 190, yaw: 10);
        site.Put(Streets.Tower(width: 15, height: 50), -78, 200, yaw: 35);
        site.Put(Streets.Tower(width: 20, height: 38), -112, 140);
        site.Put(Streets.Tower(width: 14, height: 46), -120, 84, yaw: 15);
        site.Put(Streets.Tower(width: 16, height: 42), 125, 120, yaw: 40);
        site.Put(Streets.Tower(width: 16, height: 40), 58, 48, yaw: 5);
        site.Put(Streets.Tower(width: 17, height: 45), -16, -150, yaw: 25);
    }
}
