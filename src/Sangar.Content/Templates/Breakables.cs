using Project.Scripts.Fractures;
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Art.Vehicles;
using Sangar.Content.Sound;
using Sangar.Game.Fracture;
using Sangar.Game.Player;

namespace Sangar.Content.Templates;

/// <summary>
/// Puts things that break into a scene, standing on the position given. A prop that is put on top of another goes to
/// pieces with it; a script can wire its <see cref="BrekableObjectHealthManager.OnBreaking"/>.
/// </summary>
public static class Breakables
{
    static readonly Paint Limestone = Paint.Hex(0xdcc8a0, Finish.Rough);
    static readonly Paint MudBrick = Paint.Hex(0xc8a070, Finish.Masonry);

    /// <summary>Each kind, size and colour is cut once, and copied from then on.</summary>
    static readonly Dictionary<(string Name, Vector2 Size, Paint Paint), Template> Made = [];

    /// <param name="size">Metres a side.</param>
    public static BrekableObjectHealthManager Crate(Vector3 at, float yaw = 0, float size = 1, Colour? colour = null)
    {
        Paint wood = Palette.Plank with { Colour = colour ?? Palette.Plank.Colour };
        return Stand(
            at,
            Rotations.Euler(yaw: yaw),
            Once(
                "Crate",
                new(size),
                wood,
                root =>
                    Makeup.Wood.Build(
                        root,
                        health: 70,
                        pieces: 42,
                        mesh => BreakableShapes.Crate(mesh, wood),
                        scale: size
                    )
            )
        );
    }

    /// <summary>A crate at each place, a little askew.</summary>
    public static void Crates(Site site, params ReadOnlySpan<(float X, float Z)> places)
    {
        foreach ((float x, float z) in places)
            Crate(site.At(x, z), yaw: Dice.Between(-15, 15));
    }

    /// <summary>A run of pales 1.2 m high, in panels that break one by one.</summary>
    public static void Fence(Vector3 from, Vector3 to)
    {
        const float LongestPanel = 2.2f;
        int panels = (int)MathF.Ceiling(Vector3.Distance(from, to) / LongestPanel);
        float length = Vector3.Distance(from, to) / panels;
        Paint wood = Palette.Plank;
        Template panel = Once(
            "Fence",
            new(length),
            wood,
            root => Makeup.Wood.Build(root, health: 90, pieces: 22, mesh => BreakableShapes.Fence(mesh, length, wood))
        );
        for (int i = 0; i < panels; i++)
            panel.Spawn(Vector3.Lerp(from, to, (float)i / panels), Rotations.Looking(to - from));
    }

    /// <summary>Bursts at the first shot.</summary>
    public static BrekableObjectHealthManager Jar(Vector3 at, float yaw = 0, float height = 0.8f, Colour? glaze = null)
    {
        Paint band = glaze is { } colour ? new Paint(colour) : Palette.Turquoise;
        return Stand(
            at,
            Rotations.Euler(yaw: yaw),
            Once(
                "Jar",
                new(height),
                band,
                root =>
                    Makeup.Pottery.Build(
                        root,
                        health: 1,
                        pieces: 8,
                        mesh => BreakableShapes.Jar(mesh, band),
                        scale: height
                    )
            )
        );
    }

    /// <summary>A jar at each place, turned at random.</summary>
    public static void Jars(Site site, float height, params ReadOnlySpan<(float X, float Z)> places)
    {
        foreach ((float x, float z) in places)
            Jar(site.At(x, z), yaw: Dice.Between(0, 360), height);
    }

    /// <summary>A column 0.6 m thick that takes many shots, on a plinth that stays.</summary>
    public static BrekableObjectHealthManager Pillar(Vector3 at, float height = 3.2f)
    {
        Vector3 plinth = new(0.85f, 0.3f, 0.85f);
        return Stand(
            at,
            Quaternion.Identity,
            Once(
                "Pillar",
                new(height),
                Limestone,
                root =>
                {
                    Fixture(root, "Plinth", mesh => mesh.Block(default, plinth, Limestone.Shaded(0.9f), bevel: 0.03f))
                        .Add(new Collider { Form = new Form.Box(plinth, Vectors.Up * plinth.Y / 2), Area = null })
                        .Owner.Add(
                            new HitBox { ImpactObj = Effects.StoneImpact, ImpactDuraible = Effects.ImpactSeconds }
                        );
                    (Makeup.Stone with { Inside = Limestone.Shaded(0.88f) }).Build(
                        root,
                        health: 160,
                        pieces: 30,
                        mesh => BreakableShapes.Pillar(mesh, foot: plinth.Y, top: height, Limestone)
                    );
                }
            )
        );
    }

    /// <summary>A fruit stall 2.5 m wide and 1.8 m deep, which faces the way of its yaw.</summary>
    public static BrekableObjectHealthManager Stall(Vector3 at, float yaw = 0, Colour? awning = null)
    {
        Paint cloth = awning is { } colour ? new Paint(colour) : Palette.Madder;
        return Stand(
            at,
            Rotations.Euler(yaw: yaw),
            Once(
                "Stall",
                default,
                cloth,
                root => Makeup.Wood.Build(root, health: 130, pieces: 74, mesh => BreakableShapes.Stall(mesh, cloth))
            )
        );
    }

    /// <summary>A framed pane, centred on the position, that loses whichever shard is hit.</summary>
    public static SceneObject Window(Vector3 centre, float yaw, float width, float height)
    {
        (Vector2 size, Paint paint) = (new(width, height), Palette.Timber);
        return Once(
                "Window",
                size,
                paint,
                root =>
                {
                    Fixture(root, "Frame", mesh => BreakableShapes.WindowFrame(mesh, size, paint));
                    Glaze(root, size);
                }
            )
            .Spawn(centre, Rotations.Euler(yaw: yaw));
    }

    /// <summary>A parked car that wails and flashes when it is shot.</summary>
    public static CarAlarm AlarmedCar(Vector3 at, float yaw, VehicleStyle? style = null) =>
        Cars.Parked(style ?? VehicleStyle.Saloon, at, yaw, hitBoxes: false)
            .Add(
                new CarAlarm
                {
                    AlarmClip = Sounds.CarAlarmLoop,
                    AlarmLightSpeed = 2.4f,
                    AlarmTiming = 8,
                    GlassImpactobj = Effects.GlassShatter,
                    CarBodyImpactObject = Effects.MetalImpact,
                }
            );

    /// <summary>
    /// A wall along its own x axis that is cut into chunks when it starts, and pinned to the ground. Shots leave it
    /// standing; a <see cref="Boulder"/> does not.
    /// </summary>
    public static FractureThis Wall(Vector3 at, float yaw, Vector3 size, int chunks = 500, Paint? face = null)
    {
        Paint paint = face ?? MudBrick;
        var outside = new Material("Wall", paint);
        var wall = new SceneObject("Wall");
        wall.Transform.SetPose(at, Rotations.Euler(yaw: yaw));
        wall.Add(new Model { Mesh = MeshBuilder.Make("Wall", mesh => mesh.Block(default, size, paint)) });
        wall.Add(new Collider { Form = new Form.Box(size, Vectors.Up * size.Y / 2), Area = null });
        var inside = new Material("Rubble", paint.Shaded(0.85f) with { Finish = Finish.Rough });
        return wall.Add(
            new FractureThis
            {
                chunks = chunks,
                outsideMaterial = outside,
                insideMaterial = inside,
            }
        );
    }

    /// <summary>
    /// A lump of masonry, switched off. Switch it on and it flies from where it is: debris from a blast.
    /// </summary>
    public static SceneObject Boulder(Vector3 at, Vector3 velocity, float radius = 0.4f, float mass = 400)
    {
        var boulder = new SceneObject("Boulder");
        boulder.Switch(false);
        boulder.Transform.Position = at;
        Mesh rock = MeshBuilder.Make(
            "Boulder",
            mesh => mesh.Blob(default, new(radius), Limestone.Shaded(0.7f), roughness: 0.15f)
        );
        boulder.Add(new Model { Mesh = rock });
        boulder.Add(new Collider { Form = new Form.Hull(rock) });
        boulder.Add(
            new Body
            {
                Mass = mass,
                Velocity = velocity,
                AngularDamping = 2,
            }
        );
        return boulder;
    }

    static Template Once(string name, Vector2 size, Paint paint, Action<SceneObject> build) =>
        Made.TryGetValue((name, size, paint), out Template? made)
            ? made
            : Made[(name, size, paint)] = new Template(name, build);

    static BrekableObjectHealthManager Stand(Vector3 at, Quaternion rotation, Template template)
    {
        List<Collider> underfoot = [];
        Casts.InBox(at, halfSize: new(0.15f, 0.1f, 0.15f), rotation, LayerSet.Of(Layer.Breakables), underfoot);
        BrekableObjectHealthManager prop = template.Spawn(at, rotation).AllBelow<BrekableObjectHealthManager>()[0];
        foreach (
            BrekableObjectHealthManager? support in underfoot
                .Select(part => part.Owner.GetAbove<BrekableObjectHealthManager>())
                .Distinct()
        )
        {
            if (support is not null && support.Transform.Position.Y < at.Y - 0.2f)
                support.OnBreaking.Wire(() => Smash(prop));
        }
        return prop;
    }

    /// <summary>Damage enters only through hit boxes, so the prop's whole health goes through one of its own.</summary>
    static void Smash(BrekableObjectHealthManager prop)
    {
        if (prop.Exists() && prop.Childs.FirstOrDefault(fragment => fragment.Exists()) is { } fragment)
            fragment
                .Require<HitBox>()
                .Hit(prop.Transform, prop.Health, Force: 0, fragment.Transform.Position, Quaternion.Identity);
    }

    static SceneObject Fixture(SceneObject root, string name, Action<MeshBuilder> draw)
    {
        SceneObject fixture = root.Child(name);
        fixture.IsStatic = true;
        fixture.Add(new Model { Mesh = MeshBuilder.Make(name, draw) });
        return fixture;
    }

    static void Glaze(SceneObject window, Vector2 size)
    {
        const float ShardsPerSquareMetre = 4;
        var glass = new Material("Glass", new Paint(Colour.Hex(0x78b8d8, alpha: 0.28f), Finish.Metal));
        SceneObject pane = window.Child("Pane");
        pane.Add(
            new Model
            {
                Mesh = MeshBuilder.Make("Pane", mesh => mesh.Box(default, new(size, 0.012f), glass.Paint)),
                Materials = [glass],
            }
        );

        int count = Math.Clamp((int)(size.X * size.Y * ShardsPerSquareMetre), 5, 24);
        SceneObject shards = MeshModifier.CreateVoroni(pane, count, InsideMaterial: null);
        shards.Add(new Glass { ImpactObj = Effects.GlassShatter });
        foreach (Model shard in shards.AllBelow<Model>())
        {
            // The cut edges are left out, or they would show through the glass as cracks.
            Mesh whole = shard.Mesh!;
            shard.Mesh = new Mesh(whole.Positions, whole.Normals, whole.Uvs, whole.Submeshes[0]);
            (shard.Materials, shard.CastsShadow, shard.WholeSize) = ([glass], false, size.Length() / 2);
            shard.Owner.Layer = Layer.Breakables;
            shard.Owner.Require<Collider>().Area = null;
            shard.Owner.Add<HitBox>();
        }
    }
}
