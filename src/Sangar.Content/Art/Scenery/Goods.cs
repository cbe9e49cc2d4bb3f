/*
 * Makes the street's loose goods as templates, each built once when the class is initialised.
 * Those made with Piece.Of draw a mesh and add one simple box with Solid, which is what blocks;
 * the drawing of clutter gets a mesh alone and adds no solid. Barrel serves two colours, and
 * DrawParcel serves both the single box and the stacked pallet, so a change to it shows in both.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>The things that people leave standing about, none of which breaks.</summary>
public static class Goods
{
    /// <summary>
    /// The boards' upper side, since their beams are centred 0.025 below it and are 0.05 thick.
    /// </summary>
    public const float TableHeight = 0.85f;

    /// <summary>
    /// The paints stand above the templates because static initialisers run from top to bottom; a
    /// template drawn while it is being made would otherwise find them unset.
    /// </summary>
    static readonly Paint Canvas = Paint.Hex(0xe6d4ac, Finish.Rough);
    static readonly Paint Cardboard = Paint.Hex(0xc89c64, Finish.Rough);

    public static Template RedBarrel { get; } = Barrel(Palette.Madder);
    public static Template BlueBarrel { get; } = Barrel(Paint.Hex(0x35707e));
    public static Template Table { get; } = Piece.Of("Table", Substance.Wood, DrawTable);
    public static Template Cart { get; } = Piece.Of("Cart", Substance.Wood, DrawCart);
    public static Template Sacks { get; } = Piece.Of("Sacks", Substance.Sand, DrawSacks);
    public static Template Pots { get; } = Piece.Clutter("Pots", DrawPots);

    /// <summary>A pallet of relief boxes, high enough to stand behind.</summary>
    public static Template Supplies { get; } = Piece.Of("Supplies", Substance.Wood, DrawSupplies);

    /// <summary>One relief box that has fallen off a lorry.</summary>
    public static Template Parcel { get; } = Piece.Clutter("Parcel", mesh => DrawParcel(mesh, new(0, -0.04f, 0)));

    static Template Barrel(Paint paint) =>
        Piece.Of(
            "Barrel",
            Substance.Metal,
            piece =>
            {
                MeshBuilder mesh = piece.Mesh;
                // Profiles are pairs of radius and height. The barrel is turned in three parts to
                // get a linen band; each part starts at the radius and height where the last one
                // ended, with the same number of sides, so the seams close.
                mesh.Lathe(
                    Vector3.Zero,
                    paint,
                    [(0.31f, -0.05f), (0.3f, 0.27f), (0.325f, 0.3f), (0.3f, 0.33f)],
                    sides: 12
                );
                mesh.Lathe(Vector3.Zero, Palette.Linen, [(0.3f, 0.33f), (0.3f, 0.44f)], sides: 12);
                // The last points fold inwards over the rim at 0.92 and down to a lid 4 cm below
                // it.
                mesh.Lathe(
                    Vector3.Zero,
                    paint,
                    [
                        (0.3f, 0.44f),
                        (0.3f, 0.58f),
                        (0.325f, 0.61f),
                        (0.3f, 0.64f),
                        (0.31f, 0.92f),
                        (0.28f, 0.92f),
                        (0.28f, 0.88f),
                        (0, 0.88f),
                    ],
                    sides: 12
                );
                // The box is a little narrower than the barrel, whose radius is about 0.3, because
                // its corners reach out to about 0.4.
                piece.Solid(Vector3.Zero, new(0.56f, 0.92f, 0.56f));
            }
        );

    static void DrawTable(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        // 0.9 m holds 4 bays of 0.225, which leaves 1.5 cm between boards 0.21 wide.
        foreach (float z in Facades.Bays(0.9f, bayWidth: 0.22f))
            mesh.Beam(
                new(-0.85f, TableHeight - 0.025f, z),
                new(0.85f, TableHeight - 0.025f, z),
                width: 0.21f,
                height: 0.05f,
                mesh.Varied(Palette.Plank)
            );
        mesh.EachSide(
            width: 1.45f,
            depth: 0.7f,
            (_, length) =>
            {
                // Half a side's length is its corner, so four sides give four legs. They start 5
                // cm below the ground and end at 0.8, right under the boards.
                mesh.Block(new(length / 2, -0.05f, 0), new(0.09f, TableHeight, 0.09f), Palette.Timber);
                mesh.Box(new(0, TableHeight - 0.11f, 0), new(length, 0.1f, 0.04f), Palette.Timber);
            }
        );
        // The box reaches down to the ground, so the space under the table is blocked as well.
        piece.Solid(Vector3.Zero, new(1.7f, TableHeight, 0.9f));
    }

    static void DrawCart(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        // Everything in this frame tips with the bed, melons included. The 12 degrees bring the
        // far ends of the shafts, 2.6 m out, down to about 3 cm above the ground.
        using (mesh.At(new Vector3(0, 0.62f, 0), pitch: 12))
        {
            mesh.Block(Vector3.Zero, new(1.2f, 0.07f, 1.9f), Palette.Timber);
            mesh.EachSide(
                width: 1.2f,
                depth: 1.9f,
                (_, length) =>
                {
                    foreach (float y in (float[])[0.17f, 0.36f])
                        mesh.Box(new(0, y, 0), new(length, 0.15f, 0.04f), mesh.Varied(Palette.Plank));
                    mesh.Block(new(length / 2, 0, 0), new(0.08f, 0.52f, 0.08f), Palette.Timber);
                }
            );
            foreach (float x in (float[])[-0.45f, 0.45f])
                mesh.Beam(new(x, 0, 0.9f), new(x, -0.05f, 2.6f), width: 0.07f, height: 0.07f, Palette.Timber);
            // Whole-number division sorts the melons into four rows of two: melon 5 is in row 2,
            // at x 0.25 and z 0.22.
            for (int melon = 0; melon < 8; melon++)
                mesh.Blob(
                    new(melon % 2 * 0.5f - 0.25f, 0.36f, melon / 2 * 0.42f - 0.62f),
                    new(0.24f, 0.2f, 0.2f),
                    mesh.Varied(Paint.Hex(0x4c8434), 0.2f),
                    softness: 0.6f,
                    sides: 6
                );
        }
        // The wheels are outside the tilted frame and so stand upright. A lathe turns about the
        // vertical, hence the roll of 90. The axle is at 0.55 and the rim's radius 0.56, so the
        // wheel sinks 1 cm into the ground.
        foreach (float x in (float[])[-0.7f, 0.7f])
            using (mesh.At(new Vector3(x, 0.55f, 0), roll: 90))
            {
                // The profile ends on its first point, which closes the rim into a ring with an
                // open middle.
                mesh.Lathe(
                    Vector3.Zero,
                    Palette.Timber,
                    [(0.46f, -0.04f), (0.56f, -0.04f), (0.56f, 0.04f), (0.46f, 0.04f), (0.46f, -0.04f)]
                );
                // Each board spans the whole wheel, so four make eight spokes; at 0.48 from the
                // hub they end 2 cm inside the rim.
                for (int spoke = 0; spoke < 4; spoke++)
                    using (mesh.At(yaw: spoke * 45))
                        mesh.Box(Vector3.Zero, new(0.05f, 0.045f, 0.96f), Palette.Plank);
            }
        // This covers the bed and the wheels; the shafts run on beyond it.
        piece.Solid(Vector3.Zero, new(1.5f, 1.1f, 2));
    }

    static void DrawSacks(Piece piece)
    {
        int[] spices = [0xe0a030, 0xb8402e, 0x7c8c3c];
        for (int sack = 0; sack < spices.Length; sack++)
        {
            // The sacks stand 0.56 apart about x = 0, and the remainder moves just the middle one
            // 0.2 along z.
            var foot = new Vector3((sack - 1) * 0.56f, 0, sack % 2 * 0.2f);
            piece.Mesh.Lathe(
                foot,
                piece.Mesh.Varied(Palette.Sacking),
                [(0.22f, -0.05f), (0.29f, 0.2f), (0.24f, 0.46f), (0.29f, 0.52f), (0.23f, 0.57f)],
                sides: 8
            );
            // The heap starts at 0.54, a little below the sack's lip at 0.57, so no gap shows
            // between them.
            piece.Mesh.Lathe(foot, Paint.Hex(spices[sack]), [(0.24f, 0.54f), (0, 0.72f)], sides: 8);
        }
        // Centred at z 0.1, halfway between the middle sack and the outer two.
        piece.Solid(new(0, 0, 0.1f), new(1.6f, 0.6f, 0.6f));
    }

    static void DrawPots(MeshBuilder mesh)
    {
        (float X, float Z, float Scale)[] pots = [(0, 0, 1), (0.42f, 0.15f, 0.7f), (0.12f, -0.36f, 0.55f)];
        // The turquoise pot is found by its exact scale, which works because both numbers are the
        // same literal; change them together.
        foreach ((float x, float z, float scale) in pots)
            using (mesh.At(new Vector3(x, -0.03f, z), scale: scale))
                mesh.Lathe(
                    Vector3.Zero,
                    scale == 0.7f ? Palette.Turquoise : mesh.Varied(Palette.Clay),
                    [(0.12f, 0), (0.25f, 0.3f), (0.2f, 0.5f), (0.09f, 0.6f), (0.13f, 0.7f), (0, 0.6f)],
                    sides: 8
                );
    }

    static void DrawSupplies(Piece piece)
    {
        // The pallet's top is at 0.12, where the lowest boxes have their feet.
        piece.Mesh.Block(new(0, -0.05f, 0), new(1.6f, 0.17f, 1.3f), Palette.Timber);
        // Boxes lie two by two, with whole-number division giving the row, and the top layer lacks
        // its fourth: 15 in all. Layers are 0.48 apart for boxes 0.47 high, so they do not touch.
        for (int layer = 0; layer < 4; layer++)
        for (int box = 0; box < (layer < 3 ? 4 : 3); box++)
            DrawParcel(piece.Mesh, new(box % 2 * 0.76f - 0.38f, 0.12f + layer * 0.48f, box / 2 * 0.6f - 0.3f));
        piece.Solid(Vector3.Zero, new(1.5f, 2, 1.2f));
    }

    static void DrawParcel(MeshBuilder mesh, Vector3 foot)
    {
        // The small random turn keeps stacked boxes from lining up exactly.
        using (mesh.At(foot, yaw: mesh.Between(-4, 4)))
        {
            var size = new Vector3(0.72f, 0.47f, 0.56f);
            mesh.Block(Vector3.Zero, size, mesh.Varied(mesh.Chance(0.35f) ? Cardboard : Canvas, 0.05f));
            // The straps are whole blocks through the box, larger by 6 mm at the top, front and
            // back, so that they show on its surface.
            foreach (float x in (float[])[-0.24f, 0.24f])
                mesh.Block(new(x, 0, 0), new(0.04f, size.Y + 0.006f, size.Z + 0.012f), Palette.Timber);
            // EachSide puts z = 0 on the side's surface with -z outwards, so the mark floats 6 mm
            // in front and does not flicker against the box.
            mesh.EachSide(size.X, size.Z, (_, _) => DrawDrop(mesh, tip: new(0, 0.38f, -0.006f)));
        }
    }

    /// <summary>The relief service's mark: a drop of water.</summary>
    static void DrawDrop(MeshBuilder mesh, Vector3 tip)
    {
        // The scale makes one unit 10 cm, so the drop is 0.2 m wide and 0.27 high.
        using (mesh.At(tip, scale: 0.1f))
        {
            // The corners run the same way round as those of a Facade, which looks towards -z as
            // well; reversed, the mark would face into the box.
            mesh.Face(
                Palette.Turquoise,
                Vector3.Zero,
                new(1, -1.8f, 0),
                new(0.6f, -2.7f, 0),
                new(-0.6f, -2.7f, 0),
                new(-1, -1.8f, 0)
            );
        }
    }
}
