/*
 * Builds town ground, street furniture and distant blocks as templates. Pave joins a drawn Patch
 * to a Floor that can be walked on, while a bare Patch is only paint. Flat layers lie at slightly
 * different heights so that they do not flicker through one another, and a new layer needs a
 * height of its own. Paving and Pavement take corners in the scene's own space, which suits Site's
 * Put without a position; the rest are drawn round their own origin. Fixed props are built once
 * and shared, while the methods make a new template at each call.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>A town's ground, and what stands about on it.</summary>
public static class Streets
{
    /// <summary>
    /// Height at which a pavement is both drawn and walked on.
    /// </summary>
    public const float KerbHeight = 0.12f;
    /// <summary>
    /// Depth of the trough itself; its coping stands out 0.06 m further on each face.
    /// </summary>
    public const float PlanterDepth = 0.9f;
    /// <summary>
    /// The booth is square, so this is its width too.
    /// </summary>
    public const float KioskDepth = 1.6f;

    static readonly Paint RoadPaint = Paint.Hex(0xe8e4d8);
    /// <summary>
    /// Stays above Planter, whose drawing reads it: static initialisers run in the order they are
    /// written.
    /// </summary>
    static readonly Paint Leaves = Paint.Hex(0x4c8838);

    public static Paint Asphalt { get; } = Paint.Hex(0x6c6a72, Finish.Rough);
    public static Paint Flagstones { get; } = Paint.Hex(0xb8a498, Finish.Masonry);

    /// <summary>
    /// An array, so it can go straight to Site's PutAny or Strew. The seed varies the boughs, the
    /// first number the leaves.
    /// </summary>
    public static Template[] PlaneTrees { get; } =
    [PlaneTree(0x5c9038, seed: 1), PlaneTree(0x84983c, seed: 2), PlaneTree(0xc09034, seed: 3)];

    /// <summary>A stone trough of flowers along x, high enough to crouch behind.</summary>
    public static Template Planter { get; } = Piece.Of("Planter", Substance.Stone, DrawPlanter);

    /// <summary>A newspaper seller's booth, to stand behind.</summary>
    public static Template Kiosk { get; } = Piece.Of("Kiosk", Substance.Metal, DrawKiosk);
    public static Template Bench { get; } = Piece.Of("Bench", Substance.Wood, DrawBench);

    /// <summary>Level ground between two corners of the scene.</summary>
    public static Template Paving((float X, float Z) min, (float X, float Z) max, Paint paint, float height = 0) =>
        Piece.Of("Paving", Substance.Stone, piece => Pave(piece, min, max, paint, height));

    /// <summary>Raised ground between two corners of the scene, in a kerb of painted stones.</summary>
    public static Template Pavement((float X, float Z) min, (float X, float Z) max, Paint paint) =>
        Piece.Of(
            "Pavement",
            Substance.Stone,
            piece =>
            {
                // Works in the scene's coordinates, so it comes before the frame is moved. Each
                // part of min must be below that of max, or the sizes turn negative.
                Pave(piece, min, max, paint, KerbHeight);
                // EachSide works round the origin, so the frame goes to the middle first. Corners
                // (0, 0) and (10, 4) give a centre of (5, 0, 2) and sides of 10 and 4.
                using (piece.Mesh.At(new Vector3(min.X + max.X, 0, min.Z + max.Z) / 2))
                    piece.Mesh.EachSide(max.X - min.X, max.Z - min.Z, (_, length) => DrawKerb(piece.Mesh, length));
            }
        );

    /// <summary>Bars of paint along x: a broken line when they are narrow, a crossing when they are wide.</summary>
    public static Template Markings(float length, float pitch, float width) =>
        Piece.Of(
            "Markings",
            Substance.Stone,
            piece =>
            {
                // Each bar covers half its pitch, so paint and gap come out about even: a pitch of
                // 3 gives bars of 1.5. They lie 0.015 m up, and so show on ground at 0 but not on
                // a raised pavement.
                foreach (float x in Facades.Bays(length, pitch))
                    Patch(
                        piece.Mesh,
                        (x - pitch / 4, -width / 2),
                        (x + pitch / 4, width / 2),
                        RoadPaint,
                        height: 0.015f
                    );
            }
        );

    /// <summary>A great star of coloured paving.</summary>
    public static Template Star(float radius) =>
        Piece.Of(
            "Star",
            Substance.Stone,
            piece =>
            {
                (float Share, int Rgb)[] layers = [(1, 0x9c5c48), (0.9f, 0xdcc8a8), (0.74f, 0x3c8088)];
                // Two squares an eighth of a turn apart make a star of eight points. Later layers
                // are smaller and lie higher, so each leaves a rim of the one beneath.
                foreach ((int layer, (float share, int rgb)) in layers.Index())
                    for (int turn = 0; turn < 2; turn++)
                        using (piece.Mesh.At(yaw: turn * 45))
                        {
                            // Half a square's side, not the reach of its points, which go out to
                            // about 1.41 times this.
                            float half = radius * share;
                            // Gives all six squares their own height, from 0.008 to 0.048 in even
                            // steps; two at one height would flicker where they cross.
                            Patch(
                                piece.Mesh,
                                (-half, -half),
                                (half, half),
                                Paint.Hex(rgb, Finish.Masonry),
                                0.008f * (1 + layer * 2 + turn)
                            );
                        }
            }
        );

    /// <summary>A far block of flats, with a share of its windows lit.</summary>
    public static Template Tower(float width, float height) =>
        Piece.Of(
            "Tower",
            Substance.Stone,
            piece =>
            {
                MeshBuilder mesh = piece.Mesh;
                // Picked once, so the block and the smaller one on its roof match.
                Paint wall = mesh.Varied(Paint.Hex(0x9080a0), 0.15f);
                mesh.Block(Vector3.Zero, new(width, height, width), wall);
                mesh.Block(Vectors.Up * height, new(width / 3, 3, width / 3), wall);
                mesh.EachSide(
                    width,
                    width,
                    (_, length) =>
                    {
                        // Rows start at 12 m, leaving the lower floors dark, and stop 3 m short of
                        // the top. A height of 30 gives five rows, from 12 to 25.6; a height of 15
                        // or less gives none.
                        for (float y = 12; y < height - 3; y += 3.4f)
                            foreach (float x in Facades.Bays(length - 1, bayWidth: 2.8f))
                                if (mesh.Chance(0.45f))
                                    mesh.Fill(
                                        new Opening(x, y, Width: 1.6f, Height: 1.7f),
                                        depth: -0.2f,
                                        TownHouse.Lamplit
                                    );
                    }
                );
            },
            seed: (int)height
        );

    /// <summary>The flat roof of a colonnade along x, out from a wall that looks towards -z.</summary>
    public static Template Veranda(float length, float depth, float height) =>
        Piece.Of(
            "Veranda",
            Substance.Wood,
            piece =>
            {
                // The beam's top is at height + 0.4. The joists, 0.14 m thick, are centred at
                // height + 0.47 and so rest right on it.
                piece.Mesh.Block(new(0, height, -depth), new(length, 0.4f, 0.4f), Palette.Timber);
                // Slightly deeper than the beam, so the tiles show 0.02 m proud on both faces.
                piece.Mesh.Box(new(0, height + 0.2f, -depth), new(length, 0.14f, 0.44f), Tilework.Turquoise);
                foreach (float x in Facades.Bays(length, bayWidth: 1.3f))
                    piece.Mesh.Beam(
                        new(x, height + 0.47f, 0),
                        new(x, height + 0.47f, -depth - 0.6f),
                        width: 0.12f,
                        height: 0.14f,
                        Palette.Plank
                    );
            }
        );

    /// <summary>
    /// Draws the ground and lays the floor at the same height. The floor runs along z through the
    /// middle of the x range and is as wide as that range.
    /// </summary>
    static void Pave(Piece piece, (float X, float Z) min, (float X, float Z) max, Paint paint, float height)
    {
        Patch(piece.Mesh, min, max, paint, height);
        float middle = (min.X + max.X) / 2;
        piece.Floor(new(middle, height, min.Z), new(middle, height, max.Z), max.X - min.X, thickness: 1);
    }

    /// <summary>
    /// The corners go clockwise as seen from above, which turns the face upwards; swapping min and
    /// max on one axis would turn it down.
    /// </summary>
    static void Patch(MeshBuilder mesh, (float X, float Z) min, (float X, float Z) max, Paint paint, float height) =>
        mesh.Face(
            paint,
            new(min.X, height, min.Z),
            new(min.X, height, max.Z),
            new(max.X, height, max.Z),
            new(max.X, height, min.Z)
        );

    /// <summary>
    /// Draws one side in the frame EachSide sets, with z = 0 at the outer edge and +z towards the
    /// pavement.
    /// </summary>
    static void DrawKerb(MeshBuilder mesh, float length)
    {
        // A little above the paving, which reaches the same edge and would otherwise flicker
        // through the stones.
        const float Top = KerbHeight + 0.012f;
        float[] stones = Facades.Bays(length, bayWidth: 1.2f);
        // Worked out from the number of stones, not from 1.2, so they meet without gaps whatever
        // the length.
        float half = length / stones.Length / 2;
        foreach ((int index, float x) in stones.Index())
        {
            Paint paint = index % 2 == 0 ? RoadPaint : Paint.Hex(0x2c7c68);
            // The upright face towards the road; the Patch after it is the stone's top, 0.22 m
            // deep.
            mesh.Fill(new Opening(x, Sill: 0, half * 2, Top), depth: 0, paint);
            Patch(mesh, (x - half, 0), (x + half, 0.22f), paint, Top);
        }
    }

    static Template PlaneTree(int leaves, int seed) =>
        Piece.Of(
            "Plane tree",
            Substance.Wood,
            piece =>
            {
                const int Boughs = 5;
                MeshBuilder mesh = piece.Mesh;
                Paint bark = Paint.Hex(0xc0b498, Finish.Rough);
                // Where the trunk ends and the boughs begin; the heights of the crown are all
                // measured from here.
                var fork = new Vector3(0.1f, 3.2f, 0);
                mesh.Lathe(Vector3.Zero, Palette.Timber, [(0.7f, 0.02f), (0, 0.06f)], sides: 6);
                mesh.Tube(Vector3.Zero, fork, radius: 0.26f, bark, endRadius: 0.17f, sides: 6);
                // One clump of leaves, a fifth flatter than it is wide, in its own shade. The
                // shade is a random draw as well, so the order of these calls shapes the tree.
                void Crown(Vector3 at, float radius) =>
                    mesh.Blob(
                        at,
                        new Vector3(1, 0.8f, 1) * radius,
                        mesh.Varied(Paint.Hex(leaves, glow: 0.02f), 0.16f),
                        roughness: 0.2f,
                        sides: 6,
                        bands: 3
                    );
                for (int bough = 0; bough < Boughs; bough++)
                {
                    // Five boughs, 72 degrees apart.
                    Vector3 outward = Rotations.Euler(yaw: bough * 360f / Boughs).Turn(Vectors.Forward);
                    Vector3 tip = fork + outward * mesh.Between(1.3f, 1.8f) + Vectors.Up * mesh.Between(1.6f, 2.6f);
                    mesh.Beam(fork, tip, width: 0.17f, height: 0.17f, bark, taper: 0.4f);
                    Crown(tip, mesh.Between(1.1f, 1.4f));
                    // A second clump, further in and higher, fills the space between the bough
                    // tips and the top.
                    Crown(tip - outward * 0.7f + Vectors.Up * 1.4f, mesh.Between(0.9f, 1.3f));
                }
                Crown(fork + Vectors.Up * 4.7f, radius: 1.2f);
                // Only the trunk is solid, to just under the fork at 3.2, so the leaves stop
                // nothing.
                piece.Solid(Vector3.Zero, new(0.45f, 3, 0.45f));
            },
            seed
        );

    static void DrawPlanter(Piece piece)
    {
        const float Length = 2.8f;
        const float Height = 1.05f;
        MeshBuilder mesh = piece.Mesh;
        // Ends at 0.95, inside the coping that runs from 0.93 to 1.05, so no seam shows.
        mesh.Block(Vector3.Zero, new(Length, Height - 0.1f, PlanterDepth), Tilework.Brick);
        mesh.Block(new(0, Height - 0.12f, 0), new(Length + 0.12f, 0.12f, PlanterDepth + 0.12f), Tilework.Stone);
        mesh.EachSide(
            Length,
            PlanterDepth,
            (_, length) => mesh.Frieze(new(0, 0.62f, 0), length, Tilework.Turquoise, height: 0.34f)
        );
        foreach (float x in Facades.Bays(Length - 0.1f, bayWidth: 0.5f))
        {
            // Each bush is wider than its bay, so they grow together into one hedge.
            mesh.Blob(
                new(x, Height, 0),
                new(0.36f, 0.19f, 0.38f),
                mesh.Varied(Leaves, 0.15f),
                roughness: 0.15f,
                sides: 6,
                bands: 3
            );
            // Three blooms across the trough, at z -0.2, 0 and 0.2. They start 0.13 m up, inside
            // the leaves, so that only their tips come out.
            for (int bloom = 0; bloom < 3; bloom++)
                mesh.Lathe(
                    new(x + mesh.Between(-0.2f, 0.2f), Height + 0.13f, (bloom - 1) * 0.2f),
                    Paint.Hex(mesh.Chance(0.6f) ? 0xf04870 : 0xffc840, glow: 0.1f),
                    [(0.06f, 0), (0, 0.08f)],
                    sides: 4
                );
        }
        // The height comes from the sandbags, not from Height, so it gives the same cover as they
        // do. The leaves and flowers are only drawn.
        piece.Solid(Vector3.Zero, new(Length, Defences.SandbagHeight, PlanterDepth));
    }

    static void DrawKiosk(Piece piece)
    {
        const float Height = 2.5f;
        // The colour is picked by cutting a random number below the length down to a whole one, so
        // 2.7 gives index 2. A colour added here is used without further change.
        int[] covers = [0xe8e0d0, 0xe05038, 0xf0b838, 0x48a0c8];
        MeshBuilder mesh = piece.Mesh;
        piece.SolidBlock(Vector3.Zero, new(KioskDepth, Height, KioskDepth), Paint.Hex(0x247068));
        mesh.Lathe(Vectors.Up * Height, Palette.Madder, [(0, 0), (1.6f, 0), (0.4f, 0.55f), (0, 1.1f)], sides: 4);
        mesh.EachSide(
            KioskDepth,
            KioskDepth,
            (_, length) =>
            {
                // The booth is a closed block, so the hatch is a lit pane set 0.02 m in front of
                // it, not a hole.
                mesh.Fill(
                    new Opening(X: 0, Sill: 1.4f, length - 0.4f, Height: 0.9f, IsArched: true),
                    depth: -0.02f,
                    TownHouse.Lamplit
                );
                // Two rows of papers, from 0.3 to 0.72 and from 0.82 to 1.24, which keeps them
                // under the hatch's sill at 1.4.
                foreach (float y in (float[])[0.3f, 0.82f])
                foreach (float x in Facades.Bays(length - 0.2f, bayWidth: 0.34f))
                    mesh.Fill(
                        new Opening(x, y, Width: 0.28f, Height: 0.42f),
                        depth: -0.02f,
                        Paint.Hex(covers[(int)mesh.Between(0, covers.Length)])
                    );
            }
        );
    }

    static void DrawBench(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        mesh.Block(new(0, 0.42f, 0), new(1.8f, 0.06f, 0.5f), Palette.Plank);
        // The back is on the +z side, so a sitter faces -z.
        foreach (float y in (float[])[0.62f, 0.82f])
            mesh.Box(new(0, y, 0.26f), new(1.8f, 0.14f, 0.04f), Palette.Plank);
        foreach (float x in (float[])[-0.75f, 0.75f])
        {
            // The front leg stops under the seat at 0.42, while the rear one goes on to 0.9 to
            // carry the back boards, whose top is at 0.89.
            mesh.Block(new(x, 0, -0.18f), new(0.06f, 0.42f, 0.06f), Palette.Iron);
            mesh.Block(new(x, 0, 0.3f), new(0.06f, 0.9f, 0.06f), Palette.Iron);
        }
        // One box up to the top of the back, so the space over the seat is solid too.
        piece.Solid(Vector3.Zero, new(1.8f, 0.9f, 0.6f));
    }
}
