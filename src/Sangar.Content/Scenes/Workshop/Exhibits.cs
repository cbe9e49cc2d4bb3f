/*
 * Fills six brick plinths with loose solids and gives each its own way of coming apart. Place runs
 * one method per display, and each of these calls Exhibit, which spawns the plinth, builds the
 * mesh from a shape method (Column, Globe or Ring) and adds the model, the hull collider and the
 * body. The caller then adds the component that breaks or slices the result, so that component
 * finds the mesh and body already there. Which object may set off a break is decided by tags,
 * which the visitor and the thrown balls carry.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Game.Fracture;
using Sangar.Game.Slicing;

namespace Sangar.Content.Scenes.Workshop;

/// <summary>The solids on plinths: one for each way of fracturing, and two to slice.</summary>
static class Exhibits
{
    /// <summary>
    /// Used twice: for the block that Plinth draws, and in Exhibit to find the height at which a
    /// solid must start. The two have to agree, or the solids would hang above the brick or start
    /// inside it.
    /// </summary>
    const float PlinthHeight = 0.8f;

    /// <summary>
    /// Every fracture and slice here takes this one material for the faces that a cut opens, so the
    /// inside looks the same whatever the outer paint.
    /// </summary>
    static readonly Material CutFace = new("Cut face", Paint.Hex(0xf0e4c8, Finish.Rough));
    static readonly Template Plinth = Piece.Of(
        "Plinth",
        Substance.Stone,
        piece => piece.SolidBlock(default, new(1.1f, PlinthHeight, 1.1f), Mudbrick.Brick, bevel: 0.04f)
    );

    public static void Place()
    {
        PlaceStruckColumn();
        PlaceShyGlobe();
        PlaceKeyedRing();
        PlacePrefracturedColumn();
        PlaceThingsToSlice();
    }

    /// <summary>
    /// Two conditions guard the break: a collision force of at least 200, and the tag that Visitor
    /// puts on its balls. The column may therefore touch its own plinth without breaking.
    /// </summary>
    static void PlaceStruckColumn() =>
        Exhibit("Breaks when struck", new(-3.2f, 0, 1), Palette.Madder, Column)
            .Add(
                new Fracture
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

    static void PlaceShyGlobe()
    {
        SceneObject globe = Exhibit("Breaks when approached", new(-5, 0, 0.4f), Palette.Saffron, Globe);
        // The globe needs its own hull to stay solid, so the sensing sphere is a second collider
        // on a child, marked as a trigger. Its radius of 2 reaches well past the globe's widest
        // radius of 0.48, and the tag filter lets only the player set it off, not a passing ball.
        SceneObject reach = globe.Child("Reach");
        reach.Layer = Layer.Triggers;
        reach.Add(new Collider { Form = new Form.Sphere(Radius: 2), IsTrigger = true });
        globe.Add(
            new Fracture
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
    }

    /// <summary>
    /// The key is also named in the help list of WorkshopScene, which is plain text, so a change
    /// here must be made there too.
    /// </summary>
    static void PlaceKeyedRing() =>
        Exhibit("Breaks at a key", new(3.2f, 0, 1), Palette.Indigo, Ring)
            .Add(
                new Fracture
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

    /// <summary>
    /// ComputeFracture comes last in the chain because it works from what stands before it: the
    /// mesh and body from Exhibit, and the options with their 32 fragments. It runs while the scene
    /// is being built, not at the moment of the hit.
    /// </summary>
    static void PlacePrefracturedColumn() =>
        Exhibit("Prefractured", new(5, 0, 0.4f), Palette.Olive, Column)
            .Add(
                new Prefracture
                {
                    triggerOptions = { filterCollisionsByTag = true, triggerAllowedTags = [Projectile.Tag] },
                    fractureOptions = { fragmentCount = 32, insideMaterial = CutFace },
                }
            )
            .ComputeFracture();

    static void PlaceThingsToSlice()
    {
        var highlighted = new Material(PlaneSlicer.HighlightMaterial, Palette.Turquoise);
        (float X, Action<MeshBuilder, Paint> Shape)[] stones = [(6, Column), (7.6f, Ring)];
        foreach ((float x, Action<MeshBuilder, Paint> shape) in stones)
        {
            SceneObject stone = Exhibit("Sliceable", new(x, 0, -2.5f), Palette.Turquoise, shape);
            // Exhibit has already given the model a material called "Sliceable". This replaces it
            // with the one that bears PlaneSlicer's highlight name, and both stones start from
            // that same instance.
            stone.Require<Model>().Materials = [highlighted];
            // Polished, so that the halves of a slanting cut slide apart.
            stone.Require<Collider>().Grip = new Grip(Friction: 0.1f);
            stone.Add<UniqueMaterial>();
            stone.Add<MeshModifier>();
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

    /// <summary>A loose solid on a plinth.</summary>
    static SceneObject Exhibit(string name, Vector3 at, Paint paint, Action<MeshBuilder, Paint> shape)
    {
        Plinth.Spawn(at);
        Mesh mesh = Plain(paint, shape);
        var exhibit = new SceneObject(name);
        // Lifts the solid by the depth of its mesh below its own origin, so that its lowest point
        // rests on the plinth. Column reaches down to -0.6, so its origin goes 0.8 + 0.6 = 1.4
        // above the given spot; Globe reaches -0.42 and goes to 1.22.
        exhibit.Transform.Position = at + Vectors.Up * (PlinthHeight - mesh.Bounds.Min.Y);
        exhibit.Add(new Model { Mesh = mesh, Materials = [new Material(name, paint)] });
        exhibit.Add(new Collider { Form = new Form.Hull(mesh) });
        exhibit.Add(new Body { Mass = 20, AngularDamping = 0.5f });
        return exhibit;
    }

    /// <summary>A mesh that takes its look from its material, as its fragments will.</summary>
    static Mesh Plain(Paint paint, Action<MeshBuilder, Paint> shape)
    {
        // Exhibit pairs this mesh with a single material made from the same paint, so a shape
        // should draw only with the paint that it is handed.
        var builder = new MeshBuilder("Exhibit");
        shape(builder, paint);
        return builder.BuildByPaint().Mesh;
    }

    static void Column(MeshBuilder mesh, Paint paint) =>
        mesh.Tube(new(0, -0.6f, 0), new(0, 0.6f, 0), radius: 0.3f, paint, sides: 10);

    /// <summary>
    /// The profile is a list of radius and height, from bottom to top. It begins and ends at radius
    /// 0, which closes the solid on its axis, and the flat step out to 0.22 gives it a base to
    /// stand on.
    /// </summary>
    static void Globe(MeshBuilder mesh, Paint paint) =>
        mesh.Lathe(
            default,
            paint,
            [(0, -0.42f), (0.22f, -0.42f), (0.42f, -0.22f), (0.48f, 0), (0.42f, 0.24f), (0.24f, 0.42f), (0, 0.48f)]
        );

    /// <summary>
    /// The profile never touches the axis, which leaves a hole of radius 0.28, and it repeats its
    /// first point at the end to close the band. The pitch of 90 degrees stands the ring on its
    /// edge, and applies only within the using.
    /// </summary>
    static void Ring(MeshBuilder mesh, Paint paint)
    {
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
}
