using Sangar.Content.Art;
using Sangar.Game.Fracture;

namespace Sangar.Content.Templates;

/// <summary>What a breakable prop is made of: how it is cut, and how it looks and sounds as it goes.</summary>
/// <param name="Inside">The paint of the faces made by cutting.</param>
/// <param name="BurstSpeed">Metres a second at which the pieces fly apart.</param>
sealed record Makeup(bool IsBrittle, Paint Inside, Template Impact, Template Burst, float BurstSpeed)
{
    /// <summary>From the burst until the last piece is gone.</summary>
    const float LitterSeconds = 14;

    public static Makeup Wood { get; } =
        new(
            IsBrittle: false,
            Paint.Hex(0xe0bc84, Finish.Wood),
            Effects.WoodImpact,
            Effects.WoodBurst,
            BurstSpeed: 2.6f
        );

    public static Makeup Pottery { get; } =
        new(IsBrittle: true, Paint.Hex(0xdc9868), Effects.StoneImpact, Effects.PotteryBurst, BurstSpeed: 2.2f);

    public static Makeup Stone { get; } =
        new(
            IsBrittle: true,
            Paint.Hex(0xc0b090, Finish.Rough),
            Effects.StoneImpact,
            Effects.StoneBurst,
            BurstSpeed: 1.1f
        );

    /// <summary>Draws a prop under the root and has the builder cut it.</summary>
    public void Build(SceneObject root, int health, int pieces, Action<MeshBuilder> draw, float scale = 1)
    {
        SceneObject source = Source(root, draw, scale);
        source
            .Add(
                new BrekableObjectCreator
                {
                    Health = health,
                    Impactobj = Impact,
                    ImapctDurable = Effects.ImpactSeconds,
                    DestructionDestroyingTime = LitterSeconds / pieces,
                    ForceMultiplier = 50,
                    FragmentCount = pieces,
                    InsideMaterial = new Material("Inside", Inside),
                    DestructionCopyLayer = Layer.Debris,
                    VoroniType = IsBrittle,
                }
            )
            .CreateBreakable();

        BrekableObjectHealthManager prop = root.AllBelow<BrekableObjectHealthManager>()[0];
        KeepOnlyPieces(prop);
        AxisBox whole = source.Require<Model>().Mesh!.Bounds;
        foreach (SceneObject piece in prop.Childs)
        {
            (piece.Layer, piece.IsStatic) = (Layer.Breakables, true);
            piece.Require<Collider>().Area = null;
            piece.Require<Model>().WholeSize = whole.Extents.Length();
        }
        MakeBurst(prop, whole.Centre);
    }

    static SceneObject Source(SceneObject root, Action<MeshBuilder> draw, float scale)
    {
        var builder = new MeshBuilder(root.Name);
        using (builder.At(scale: scale))
            draw(builder);
        (Mesh mesh, Material[] materials) = builder.BuildByPaint();
        SceneObject source = root.Child(root.Name);
        source.Add(new Model { Mesh = mesh, Materials = materials });
        source.Add(new Collider { Form = new Form.Box(mesh.Bounds.Size, mesh.Bounds.Centre) });
        return source;
    }

    /// <summary>
    /// The builder counts a Voronoi prop's groups among its fragments. Left there, a group would fall through the
    /// ground, having no collider, and take all its pieces along when its turn came to vanish.
    /// </summary>
    static void KeepOnlyPieces(BrekableObjectHealthManager prop)
    {
        foreach (SceneObject group in prop.DestructionCopy.Childs.Where(part => !IsPiece(part)))
            group.Require<Body>().RemoveNow();
        prop.Childs = Array.FindAll(prop.Childs, IsPiece);
        prop.DestructionCopy.Childs = Array.FindAll(prop.DestructionCopy.Childs, IsPiece);

        static bool IsPiece(SceneObject part) => part.Get<Model>() is not null;
    }

    void MakeBurst(BrekableObjectHealthManager prop, Vector3 middle)
    {
        (BrekableObjectHealthManager copy, float speed) = (prop.DestructionCopy, BurstSpeed);
        Burst.Spawn(middle, parent: copy.Transform);
        prop.OnBreaking.Wire(() => Scatter(copy, middle, speed));
    }

    static void Scatter(BrekableObjectHealthManager copy, Vector3 middle, float speed)
    {
        foreach (SceneObject piece in copy.Childs)
        {
            Vector3 outwards = copy
                .Transform.Rotation.Turn(piece.Require<Model>().Mesh!.Bounds.Centre - middle)
                .Flat()
                .Direction();
            Body body = piece.Require<Body>();
            body.Velocity = (outwards * Dice.Between(0.3f, 1) + Vectors.Up * Dice.Between(0.2f, 1)) * speed;
            body.AngularVelocity = Dice.InUnitSphere() * speed * 2;
            body.AngularDamping = 1;
        }
    }
}
