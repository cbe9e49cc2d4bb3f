/*
 * Builds a walled yard of breakable and sliceable exhibits, with a flying visitor to try them on.
 * Build lays the sky and yard, sets out the exhibits and props, then adds the visitor and the help
 * panel. Most exhibits pass through Exhibit, which stands a loose body on a plinth and returns it
 * for a fracture or slicing component to be added. Tags tie the two sides together: the visitor's
 * balls carry Projectile.Tag and the visitor carries Tags.Player, and the exhibits' triggers
 * filter on these.
 */
using Sangar.Content.Art;
using Sangar.Content.Templates;
using Sangar.Game.Slicing;
using FractureOnTrigger = Sangar.Game.Slicing.Fracture;

namespace Sangar.Content.Scenes;

/// <summary>A yard in which to try everything that can be cut or broken. It is no part of the story.</summary>
public sealed class Workshop : Scene
{
    /// <summary>
    /// Keys named here are bound separately: F on the ring, R and H on the toggles, the left button
    /// and Space on the hand. A change to one of those must be repeated in this text.
    /// </summary>
    const string Help = """
        کارگاه
        حرکت با W A S D و نگاه با ماوس
        پرتاب توپ سبک با کلیک چپ، توپ سنگین با Space
        ستون قرمز با ضربه می‌شکند، گوی زرد با نزدیک شدن
        حلقهٔ آبی با F می‌شکند، ستون سبز از پیش ترک دارد
        تیغه با R پیدا می‌شود و با Q و E می‌چرخد
        برش سنگ‌های فیروزه‌ای با Shift
        پنهان کردن راهنما با H
        """;

    /// <summary>
    /// Half the side of a square yard, measured from the centre to the middle of each wall.
    /// </summary>
    const float YardRadius = 13;
    /// <summary>
    /// Shared by the plinth and the exhibit on it, so that changing it moves both.
    /// </summary>
    const float PlinthHeight = 0.8f;

    static readonly Paint Plaster = Paint.Hex(0xdcbc8c, Finish.Plaster);
    /// <summary>
    /// Given to every fracture and slice set up here as the inside material, so fresh faces look
    /// alike and stand out from the coloured skins.
    /// </summary>
    static readonly Material CutFace = new("Cut face", Paint.Hex(0xf0e4c8, Finish.Rough));

    protected override void Build()
    {
        new SceneObject("Sky").Add(
            new Atmosphere
            {
                TowardsSun = Vector3.Normalize(new(-0.62f, 0.55f, -0.56f)),
                Playground = new(default, new(YardRadius + 2, 6, YardRadius + 2)),
            }
        );
        BuildYard();
        Breakables.Wall(new(0, 0, 4), yaw: 0, size: new(4, 3, 0.4f));
        PlaceThingsThatFracture();
        PlaceThingsToSlice();
        PlaceProps();
        PlaceVisitor(new(0, 1.6f, -6));
        ShowHelp();
        // The mouse turns the view and its left button throws, so the pointer must not wander off
        // the window.
        Devices.Cursor = CursorMode.Locked;
    }

    static void BuildYard()
    {
        // Solid places things by their foot, so a slab 1 m thick at y -1 has its top at 0, where
        // everything else stands.
        Solid("Ground", new(0, -1, 0), new(600, 1, 600), Paint.Hex(0xd8b478, Finish.Sand));
        for (int yaw = 0; yaw < 360; yaw += 90)
        {
            Quaternion turn = Rotations.Euler(yaw: yaw);
            Vector3 middle = turn.Turn(Vectors.Forward * YardRadius);
            Solid("Yard wall", middle, new(2 * YardRadius, 2.4f, 0.6f), Plaster, bevel: 0.08f).Transform.Rotation =
                turn;
            // Stops short of 2 on purpose. The offsets are -13, -6.5, 0 and 6.5, so each wall
            // fills one of its corners and its neighbour fills the other; a fifth bay would put
            // two buttresses in every corner.
            for (int bay = -2; bay < 2; bay++)
                Solid(
                    "Buttress",
                    middle + turn.Turn(Vectors.Right * (bay * YardRadius / 2)),
                    new(1.1f, 3, 1.1f),
                    Plaster.Shaded(1.05f),
                    bevel: 0.14f
                );
        }
    }

    static void PlaceThingsThatFracture()
    {
        // Only things tagged as projectiles count, and only above the minimum force, so settling
        // on the plinth or a nudge from the visitor does not break it. Its pieces may fracture
        // again.
        Exhibit("Breaks when struck", new(-3.2f, 0, 1), Palette.Madder, Column)
            .Add(
                new FractureOnTrigger
                {
                    triggerOptions =
                    {
                        minimumCollisionForce = 200,
                        filterCollisionsByTag = true,
                        triggerAllowedTags = [Projectile.Tag],
                    },
                    fractureOptions = { fragmentCount = 12, insideMaterial = CutFace },
                    refractureOptions = { enableRefracturing = true },
                }
            );

        SceneObject globe = Exhibit("Breaks when approached", new(-5, 0, 0.4f), Palette.Saffron, Globe);
        // The globe's own hull is solid and would be met only on contact. This separate trigger
        // sphere notices the visitor 2 m from the globe's centre, and the tag filter below keeps
        // thrown balls from setting it off.
        SceneObject reach = globe.Child("Reach");
        reach.Layer = Layer.Triggers;
        reach.Add(new Collider { Form = new Form.Sphere(Radius: 2), IsTrigger = true });
        globe.Add(
            new FractureOnTrigger
            {
                triggerOptions =
                {
                    triggerType = TriggerType.Trigger,
                    filterCollisionsByTag = true,
                    triggerAllowedTags = [Tags.Player],
                },
                fractureOptions =
                {
                    fragmentCount = 24,
                    asynchronous = true,
                    insideMaterial = CutFace,
                },
            }
        );

        // A flat cut through a ring can leave two separate arcs on the same side, hence the search
        // for floating fragments.
        Exhibit("Breaks at a key", new(3.2f, 0, 1), Palette.Indigo, Ring)
            .Add(
                new FractureOnTrigger
                {
                    triggerOptions = { triggerType = TriggerType.Keyboard, triggerKey = Key.F },
                    fractureOptions =
                    {
                        fragmentCount = 16,
                        detectFloatingFragments = true,
                        insideMaterial = CutFace,
                    },
                }
            );

        // The pieces are computed while the scene is built, not at the first hit. ComputeFracture
        // therefore comes last, once Exhibit has supplied mesh, hull and body and the options are
        // set.
        Exhibit("Prefractured", new(5, 0, 0.4f), Palette.Olive, Column)
            .Add(
                new Prefracture
                {
                    triggerOptions = { filterCollisionsByTag = true, triggerAllowedTags = [Projectile.Tag] },
                    fractureOptions = { fragmentCount = 32, insideMaterial = CutFace },
                }
            )
            .ComputeFracture();
    }

    static void PlaceThingsToSlice()
    {
        // One material object is handed to both stones in place of the one Exhibit made.
        // UniqueMaterial is added after that assignment, so keep this order.
        var highlighted = new Material(PlaneSlicer.HighlightMaterial, Palette.Turquoise);
        foreach (
            (float x, Action<MeshBuilder, Paint> shape) in ((float, Action<MeshBuilder, Paint>)[])
                [(6, Column), (7.6f, Ring)]
        )
        {
            SceneObject stone = Exhibit("Sliceable", new(x, 0, -2.5f), Palette.Turquoise, shape);
            stone.Require<Model>().Materials = [highlighted];
            stone.Add<UniqueMaterial>();
            stone.Add<Sangar.Game.Fracture.MeshModifier>();
            // Pieces can be cut again, up to the count given here. Floating fragments are looked
            // for because the ring can fall into separate arcs.
            stone.Add(
                new Slice
                {
                    sliceOptions =
                    {
                        enableReslicing = true,
                        maxResliceCount = 4,
                        detectFloatingFragments = true,
                        insideMaterial = CutFace,
                    },
                }
            );
        }
    }

    static void PlaceProps()
    {
        Breakables.Crate(new(-4.6f, 0, 7), yaw: 20);
        Breakables.Crate(new(-5.9f, 0, 6.6f), yaw: -8);
        // Raised by 1 m and set over the crate before it, so the two must be moved together.
        Breakables.Crate(new(-5.8f, 1, 6.6f), yaw: 25, size: 0.75f, Palette.Olive.Colour);
        Breakables.Jar(new(3.6f, 0, 7));
        Breakables.Jar(new(4.3f, 0, 7.5f), height: 1.1f, glaze: Palette.Indigo.Colour);
        Breakables.Stall(new(7.2f, 0, 7.5f), yaw: 205);
        Breakables.Pillar(new(-8, 0, 8.5f));
        Breakables.Pillar(new(-10.2f, 0, 7));
        Breakables.Fence(new(-11, 0, 3.5f), new(-11, 0, -3));
        Breakables.Window(new(10.5f, 1, 3), yaw: 60, width: 2.4f, height: 1.9f);
        Breakables.AlarmedCar(new(-8, 0, -6), yaw: 30);
    }

    static void PlaceVisitor(Vector3 eye)
    {
        // The tag is what the yellow globe's trigger looks for; without it, approaching would do
        // nothing.
        var visitor = new SceneObject("Visitor") { Tag = Tags.Player, Layer = Layer.Player };
        visitor.Transform.Position = eye;
        visitor.Add(new Collider { Form = new Form.Sphere(Radius: 0.3f) });
        // Without gravity the visitor hovers at eye height and can fly. The strong damping brings
        // it to rest soon after a push, and the locked rotation keeps collisions from tipping the
        // view.
        visitor.Add(
            new Body
            {
                Mass = 70,
                UsesGravity = false,
                LinearDamping = 8,
                Locks = AxisLocks.Rotation,
            }
        );

        SceneObject camera = visitor.Child("Camera");
        camera.Add<ViewCamera>();
        camera.Add(new CameraController { mouseSensitivity = 1.2f });

        // Balls start 0.9 m ahead of the eye. Even the large one, of radius 0.35, then clears the
        // visitor's own sphere of 0.3 by 0.25 m.
        SceneObject hand = camera.Child("Hand", Vectors.Forward * 0.9f);
        hand.Add(
            new Projectile
            {
                projectile = Ball(radius: 0.12f, mass: 4),
                initialVelocity = 24,
                FireKey = Key.MouseLeft,
            }
        );
        // At 60 * 22 = 1320 against 4 * 24 = 96, this ball carries nearly fourteen times the
        // momentum of the light one.
        hand.Add(
            new Projectile
            {
                projectile = Ball(radius: 0.35f, mass: 60),
                initialVelocity = 22,
                FireKey = Key.Space,
            }
        );
        // The toggle sits on the camera, not on the blade, because the blade starts switched off
        // and could not listen for the key itself.
        camera.Add(new ToggleText { toggleKey = Key.R, textObject = Blade(camera) });
    }

    static SceneObject Blade(SceneObject camera)
    {
        // Width, thickness and length. The trigger made from it is 3.6 m long and centred 0.6 m
        // forward, so it runs from -1.2 to 2.4 about the blade's middle: level with the near end,
        // 1.2 m past the tip.
        Vector3 size = new(1.6f, 0.004f, 2.4f);
        var glow = new Paint(Colour.Hex(0x9ce8ff, alpha: 0.25f), Glow: 1);
        SceneObject blade = camera.Child("Blade", new(0, -0.25f, 1.7f));
        blade.Layer = Layer.Triggers;
        blade.Add(
            new Model
            {
                Mesh = Plain(glow, (mesh, paint) => mesh.Box(default, size, paint)),
                Materials = [new Material("Blade", glow)],
                CastsShadow = false,
            }
        );
        // The cut reaches half the blade's length beyond its tip, and so must the highlight.
        blade.Add(
            new Collider
            {
                Form = new Form.Box(size with { Z = size.Z * 1.5f }, Vectors.Forward * size.Z / 4),
                IsTrigger = true,
            }
        );
        blade.Add(new PlaneSlicer { RotationSensitivity = 1.5f });
        blade.SetActive(false);
        return blade;
    }

    static Template Ball(float radius, float mass) =>
        new(
            "Ball",
            ball =>
            {
                // Both columns filter on this tag, so untagged balls would bounce off without
                // breaking them.
                ball.Tag = Projectile.Tag;
                ball.Add(
                    new Model
                    {
                        Mesh = MeshBuilder.Make(
                            "Ball",
                            mesh => mesh.Blob(default, new(radius), Palette.Iron, softness: 1, sides: 14, bands: 8)
                        ),
                    }
                );
                ball.Add(new Collider { Form = new Form.Sphere(radius) });
                ball.Add(new Body { Mass = mass, AngularDamping = 1 });
            }
        );

    static void ShowHelp()
    {
        var screen = new SceneObject("Help");
        screen.Add<Overlay>();
        SceneObject panel = screen.Child("Panel");
        // The size is fixed and does not follow the text, so a longer help text needs a taller
        // panel.
        panel.Add(
            new Widget
            {
                Anchor = Dock.TopRight,
                Offset = new(-20, -20),
                Size = new(400, 215),
            }
        );
        panel.Add(new ImageBox { Colour = Colour.Hex(0x14100c, alpha: 0.7f) });
        SceneObject text = panel.Child("Text");
        text.Add(Widget.Filling(margin: 12));
        text.Add(new Label { Text = Help, FontSize = 16 });
        // Placed on the screen and not on the panel it hides, so that the same key can bring the
        // panel back.
        screen.Add(new ToggleText { toggleKey = Key.H, textObject = panel });
    }

    /// <summary>A loose solid on a plinth.</summary>
    static SceneObject Exhibit(string name, Vector3 at, Paint paint, Action<MeshBuilder, Paint> shape)
    {
        Solid("Plinth", at, new(1.1f, PlinthHeight, 1.1f), Paint.Hex(0xc8b490, Finish.Masonry), bevel: 0.04f);
        Mesh mesh = Plain(paint, shape);
        var exhibit = new SceneObject(name);
        // Subtracting the mesh's lowest point rests its underside on the plinth, wherever the
        // shape has its origin. The column reaches down to -0.6, so its origin goes to 0.8 + 0.6 =
        // 1.4 above the ground.
        exhibit.Transform.Position = at + Vectors.Up * (PlinthHeight - mesh.Bounds.Min.Y);
        exhibit.Add(new Model { Mesh = mesh, Materials = [new Material(name, paint)] });
        // A hull is convex, so the ring's hole is closed to balls although it looks open.
        exhibit.Add(new Collider { Form = new Form.Hull(mesh) });
        exhibit.Add(new Body { Mass = 20, AngularDamping = 0.5f });
        return exhibit;
    }

    /// <summary>A mesh that takes its look from its material, as its fragments will.</summary>
    static Mesh Plain(Paint paint, Action<MeshBuilder, Paint> shape)
    {
        // Exhibit gives the mesh a single material, so a shape should draw everything in the one
        // paint it is passed.
        var builder = new MeshBuilder("Exhibit");
        shape(builder, paint);
        return builder.BuildByPaint().Mesh;
    }

    static void Column(MeshBuilder mesh, Paint paint) =>
        mesh.Tube(new(0, -0.6f, 0), new(0, 0.6f, 0), radius: 0.3f, paint, sides: 10);

    /// <summary>
    /// The profile is pairs of radius and height, from the bottom up. It starts and ends at radius
    /// 0, which closes the surface, and the flat base of radius 0.22 lets the globe stand.
    /// </summary>
    static void Globe(MeshBuilder mesh, Paint paint) =>
        mesh.Lathe(
            default,
            paint,
            [(0, -0.42f), (0.22f, -0.42f), (0.42f, -0.22f), (0.48f, 0), (0.42f, 0.24f), (0.24f, 0.42f), (0, 0.48f)]
        );

    static void Ring(MeshBuilder mesh, Paint paint)
    {
        // The tilt lays the lathe's axis level, so the ring stands upright. Its profile ends on
        // its first point and never comes nearer the axis than 0.28, which leaves the hole.
        using (mesh.At(pitch: 90))
            mesh.Lathe(
                default,
                paint,
                [
                    (0.52f, -0.12f),
                    (0.52f, 0.12f),
                    (0.42f, 0.19f),
                    (0.28f, 0.12f),
                    (0.28f, -0.12f),
                    (0.42f, -0.19f),
                    (0.52f, -0.12f),
                ]
            );
    }

    /// <summary>
    /// The position is the middle of the underside, so the collider, which is placed by its centre,
    /// is lifted by half the height to match the block.
    /// </summary>
    static SceneObject Solid(string name, Vector3 foot, Vector3 size, Paint paint, float bevel = 0)
    {
        var solid = new SceneObject(name) { IsStatic = true };
        solid.Transform.Position = foot;
        solid.Add(new Model { Mesh = MeshBuilder.Make(name, mesh => mesh.Block(default, size, paint, bevel)) });
        solid.Add(new Collider { Form = new Form.Box(size, Vectors.Up * size.Y / 2) });
        return solid;
    }
}
