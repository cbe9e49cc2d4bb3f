/*
 * Sets up what the main menu shows behind its buttons, in one call to Build. Build lays the
 * terrain first and hands the resulting site to the other methods, which set things on it by x and
 * z. Grounds is the box shared by the terrain, the sky and the scattered plants. The camera comes
 * last, above the origin and looking along positive z, so what is meant to be seen close stands at
 * small z and the skyline far beyond.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Scenes.Desert;
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Game.Shell;

namespace Sangar.Content.Scenes;

/// <summary>What is seen behind the main menu: a sandbagged post at a village's edge, late in the day.</summary>
static class MenuBackdrop
{
    /// <summary>
    /// Reaches only 6 units behind the camera at z = 0, but 44 before it. With cells of 2 the
    /// terrain comes to 24 by 25 cells.
    /// </summary>
    static readonly AxisBox Grounds = AxisBox.Between(new(-26, -3, -6), new(22, 14, 44));

    public static void Build()
    {
        new SceneObject("Sky").Add(Evening());
        new SceneObject("Wind").Add(
            new Speaker
            {
                Clip = Ambience.DesertWind,
                Loops = true,
                PlaysWhenSwitchedOn = true,
                Volume = 0.3f,
            }
        );
        var site = new Site(new Terrain(Grounds, cellSize: 2, Height));
        site.Terrain.Lay(Substance.Sand, (point, _) => new Paint(Dunes.SandColour(point), Finish.Sand));
        RaisePost(site);
        RaiseVillage(site);
        RaiseDesert(site);
        PostGuards(site);
        AddCamera(site.At(0, 0, above: 1.6f));
    }

    /// <summary>
    /// The sun's direction is normalised, so its y is 0.3 / 0.93, about 0.32: some 19 degrees above
    /// the horizon and, as x is negative, to the camera's left.
    /// </summary>
    static Atmosphere Evening() =>
        new()
        {
            TowardsSun = Vector3.Normalize(new(-0.86f, 0.3f, 0.2f)),
            Sunlight = new(2.0f, 1.2f, 0.6f),
            Horizon = new(1.1f, 0.58f, 0.28f),
            LowSky = new(0.36f, 0.33f, 0.46f),
            Zenith = new(0.05f, 0.11f, 0.32f),
            CloudLit = new(1.7f, 0.95f, 0.55f),
            CloudShade = new(0.5f, 0.36f, 0.44f),
            Haze = new(0.72f, 0.46f, 0.36f),
            Playground = Grounds,
        };

    /// <summary>
    /// Level at 0 within 30 units of (0, 16), then eased over the next 40 into dunes of 1 + 9 times
    /// the noise. The corner (22, 44) lies 35.6 units off, so outside is 5.6 and the easing only
    /// about 0.05. The post and the village stand inside the level circle.
    /// </summary>
    static float Height(float x, float z)
    {
        float outside = Vector2.Distance(new(x, z), new(0, 16)) - 30;
        return Scalar.SmoothStep(0, 40, outside) * (1 + 9 * Noise.At(x, z, size: 34));
    }

    static void RaisePost(Site site)
    {
        site.Put(Defences.Sandbags, -3.3f, 5.4f, yaw: -24);
        site.Put(Defences.Sandbags, -0.2f, 7.4f, yaw: 8);
        site.Put(Defences.Watchtower, -4.6f, 17, yaw: 24);
        site.Put(Defences.Banner, -0.6f, 12.5f, yaw: 170);
        site.Put(Goods.Sacks, -6.2f, 9.6f, yaw: 30);
        site.Put(Goods.RedBarrel, 2.2f, 7.8f);
        site.Put(Goods.BlueBarrel, -6.8f, 11.4f);
    }

    /// <summary>They never walk, but a soldier needs a navigation mesh to stand on.</summary>
    static void PostGuards(Site site)
    {
        // The box must enclose both guards, at z = 4.1 and z = 11.5; one moved out of it would
        // have no mesh beneath him.
        Walkways.Bake(AxisBox.Between(new(-6, -1, 0), new(2, 3, 14)));
        Soldiers.Place(Soldiers.Captain, site.At(-1.7f, 4.1f), yaw: 140);
        Soldiers.Place(Soldiers.Ally, site.At(-2.2f, 11.5f), yaw: 215);
    }

    static void RaiseVillage(Site site)
    {
        var domed = new MudHouse(Width: 7, Depth: 6.4f)
        {
            Plaster = Mudbrick.Pale,
            HasDome = true,
            Awning = Palette.Madder,
        };
        var tall = new MudHouse(Width: 7, Depth: 6.4f, Storeys: 2)
        {
            HasWindTower = true,
            Awning = Palette.Turquoise,
            Seed = 1,
        };
        var low = new MudHouse(Width: 8, Depth: 6)
        {
            Plaster = Mudbrick.Ochre,
            HasWindTower = true,
            Seed = 2,
        };
        site.Put(domed.Build(), 2, 29, yaw: 35);
        site.Put(tall.Build(), 11, 17, yaw: 70);
        site.Put(low.Build(), -17, 33, yaw: -10);
        site.Put(Mudbrick.Well, -10, 23);
        site.Put(Goods.Cart, 3.6f, 18, yaw: 130);
        // Strung between two fixed points, beside the watchtower and the two-storeyed house, so it
        // has to be moved along with either.
        site.Put(Cloths.Bunting(site.At(-3.4f, 17, above: 6), site.At(7.6f, 18, above: 6.2f)));
        site.PutAny(Plants.Palms, (-9.6f, 13), (-13.5f, 21), (-4.5f, 33), (6, 24), (7, 10));
        site.PutAny([Goods.Pots], (-1.8f, 25), (6.4f, 14.5f));
    }

    static void RaiseDesert(Site site)
    {
        // The mesas stand at z = 250 to 330, far past Grounds, which ends at 44: they are skyline
        // only.
        site.Put(Rocks.Mesa(radius: 34, height: 54), -130, 250);
        site.Put(Rocks.Mesa(radius: 10, height: 62), -10, 300);
        site.Put(Rocks.Mesa(radius: 50, height: 70), 120, 330);
        site.Strew(Rocks.Pebbles(Paint.Hex(0xb08c68)), tries: 160, Grounds);
        site.Strew(Plants.DryGrass, tries: 260, Grounds);
        // The test refuses spots with z of 12 or less, which keeps shrubs from growing between the
        // camera and the guards.
        site.Strew(Plants.Shrubs, tries: 24, Grounds, spot => spot.Z > 12);
    }

    /// <summary>It drifts from side to side, and takes the view distance setting as a level's camera does.</summary>
    static void AddCamera(Vector3 position)
    {
        const float DriftSeconds = 44;
        var tripod = new SceneObject("Tripod");
        tripod.Transform.Position = position;
        SceneObject camera = tripod.Child("Camera");
        camera.Add(new ViewCamera { FieldOfView = 50 });
        camera.Add<LayerCulling>().Distances[Layer.Clutter] = 45;
        camera.Add<PerLayerSetter>();

        // One full circle per loop, so phase 1 gives the pose of phase 0 and the loop closes
        // without a jump. A quarter through, at 11 seconds, sway is 1 and bob 0: the camera is 0.9
        // to the side and turned 3 degrees back, which keeps a point some 17 units ahead in the
        // middle of the view.
        var drift = MotionClip.Sampled(
            DriftSeconds,
            loops: true,
            phase =>
            {
                (float sway, float bob) = MathF.SinCos(phase * MathF.Tau);
                return Pose
                    .Rest.Move(camera.Name, x: 0.9f * sway, y: 0.12f * bob)
                    .Turn(camera.Name, pitch: -5, yaw: -3 * sway);
            },
            steps: 96
        );
        // The clip moves the camera by name as a child, so its player sits on the tripod, and the
        // drift is added to the tripod's place.
        tripod.Add(new MotionPlayer { Graph = new MotionGraph(new MotionLayer(new MotionState("Drift", drift))) });
    }
}
