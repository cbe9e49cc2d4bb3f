/*
 * Draws sandbags, a watchtower and a pennant, each made into a template once, when the class is
 * initialised. The drawing methods build what is seen through the piece's mesh, and the first two
 * add plain boxes with Solid for what blocks. The two are not linked, so a change of shape has to
 * be made in both.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>What fighters put up.</summary>
public static class Defences
{
    /// <summary>High enough to hide someone who crouches, low enough to fire over.</summary>
    public const float SandbagHeight = 1.22f;

    const float PlatformHeight = 5;

    /// <summary>A wall of sandbags along x, 2.8 m long.</summary>
    public static Template Sandbags { get; } = Piece.Of("Sandbags", Substance.Sand, DrawSandbags);
    public static Template Watchtower { get; } = Piece.Of("Watchtower", Substance.Wood, DrawWatchtower);

    /// <summary>The raiders' red pennant on a pole.</summary>
    public static Template Banner { get; } = Piece.Of("Banner", Substance.Wood, piece => DrawBanner(piece.Mesh));

    /// <summary>
    /// The rows divide SandbagHeight evenly, at 0.244 m each, so the cover keeps its height if the
    /// number of rows changes.
    /// </summary>
    static void DrawSandbags(Piece piece)
    {
        const int Rows = 5;
        const int Bags = 4;
        const float BagLength = 0.7f;
        const float RowHeight = SandbagHeight / Rows;
        MeshBuilder mesh = piece.Mesh;
        for (int row = 0; row < Rows; row++)
        {
            // Every other row is shifted by half a bag and ends in bags laid crosswise.
            bool isShifted = row % 2 == 1;
            for (int bag = 0; bag < (isShifted ? Bags + 1 : Bags); bag++)
            {
                // In a shifted row of five, bags 0 and 4 are the ends, the two numbers that 4
                // divides.
                bool isEnd = isShifted && bag % Bags == 0;
                // Plain rows have their bags at ±0.35 and ±1.05. In shifted rows the end bags
                // would be centred on the wall's very ends at ±1.4, so 0.86 pulls them in to about
                // ±1.2.
                float x = (bag - (isShifted ? Bags : Bags - 1) / 2f) * BagLength * (isEnd ? 0.86f : 1);
                using (
                    mesh.At(
                        new Vector3(x, (row + 0.45f) * RowHeight, mesh.Between(-0.03f, 0.03f)),
                        yaw: mesh.Between(-6, 6),
                        roll: mesh.Between(-3, 3)
                    )
                )
                    mesh.Blob(
                        Vector3.Zero,
                        new(isEnd ? 0.2f : 0.39f, RowHeight * 0.72f, 0.3f),
                        mesh.Varied(Palette.Sacking),
                        roundness: 0.7f,
                        roughness: 0.05f,
                        softness: 0.75f,
                        sides: 8,
                        bands: 4
                    );
            }
        }
        // A dark core, so that no daylight shows between the bags.
        mesh.Block(
            Vector3.Zero,
            new((Bags - 0.5f) * BagLength, SandbagHeight - RowHeight / 2, 0.2f),
            Palette.Sacking.Shaded(0.6f)
        );
        // One even box stands for the wall, whatever the random shifts of the bags.
        piece.Solid(Vector3.Zero, new(Bags * BagLength, SandbagHeight, 0.5f));
    }

    static void DrawWatchtower(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        // The legs lean inwards by 9 cm for each metre of height, from 1.6 at the ground to 1.15
        // at the platform. Braces take their ends from here too, so they meet the legs at any
        // height.
        static Vector3 Leg(int side, float y) => new(side * (1.6f - y * 0.09f), y, 1.6f - y * 0.09f);

        for (int face = 0; face < 4; face++)
        {
            // This is outside the mesh's turned frame, so the place is turned by hand to land on
            // the same corner as the leg drawn below.
            piece.Solid(
                Rotations.Euler(yaw: face * 90).Turn(Leg(1, 1) with { Y = 0 }),
                new(0.35f, PlatformHeight, 0.35f)
            );
            using (mesh.At(yaw: face * 90))
            {
                // A face draws just its right-hand leg and post; four turns give four of them with
                // no doubles.
                mesh.Beam(Leg(1, -0.3f), Leg(1, PlatformHeight), width: 0.2f, height: 0.2f, Palette.Timber);
                mesh.Block(new(1.3f, PlatformHeight, 1.3f), new(0.13f, 2.3f, 0.13f), Palette.Timber);
                // Two tiers of crossed braces, from 0.3 to about 2.5 and from 2.6 to about 4.8,
                // fill the height below the platform.
                foreach (float y in (float[])[0.3f, 2.6f])
                {
                    mesh.Beam(Leg(-1, y), Leg(1, y + 2.2f), width: 0.06f, height: 0.14f, Palette.Plank.Shaded(0.85f));
                    // Slightly thicker than the brace it crosses, so that their faces do not lie
                    // in one plane.
                    mesh.Beam(Leg(1, y), Leg(-1, y + 2.2f), width: 0.07f, height: 0.14f, Palette.Plank.Shaded(0.8f));
                    mesh.Beam(Leg(-1, y + 2.25f), Leg(1, y + 2.25f), width: 0.1f, height: 0.15f, Palette.Timber);
                }
                // 2.8 m holds 9 bays of about 0.311, so planks 0.28 wide stand 3 cm apart.
                foreach (float x in Facades.Bays(2.8f, bayWidth: 0.31f))
                    mesh.Block(
                        new(x, PlatformHeight, 1.4f),
                        new(0.28f, mesh.Between(0.9f, 1.05f), 0.05f),
                        mesh.Varied(Palette.Plank, 0.12f)
                    );
                mesh.Box(new(0, PlatformHeight + 1, 1.4f), new(2.95f, 0.09f, 0.14f), Palette.Timber);
            }
        }
        mesh.Box(new(0, PlatformHeight, 0), new(3.2f, 0.16f, 3.2f), Palette.Timber);
        // With four sides the turned profile becomes a pyramid. Its eaves are at 2.2 above the
        // platform, so the posts, 2.3 high, reach into it.
        mesh.Lathe(
            new(0, PlatformHeight + 2.2f, 0),
            Paint.Hex(0x94583e),
            [(0, 0), (2.7f, 0), (2.7f, 0.08f), (0, 1.05f)],
            sides: 4
        );
        piece.Solid(Vector3.Zero, new(2.6f, 0.5f, 2.6f));
    }

    /// <summary>
    /// It gets the mesh alone, so it adds no solid.
    /// </summary>
    static void DrawBanner(MeshBuilder mesh)
    {
        const int Folds = 5;
        const float Top = 5.2f;
        // Edge is -1 for the lower rim and 1 for the upper. Dividing by Folds + 1 keeps the tip
        // blunt: the cloth is 1 m high at the pole and about 0.17 at fold 5. The ripple is 0 at
        // the pole, where the cloth is tied.
        static Vector3 Cloth(float fold, int edge) =>
            new(
                fold * 0.38f,
                Top - 0.55f - fold * 0.07f + edge * 0.5f * (1 - fold / (Folds + 1)),
                MathF.Sin(fold * 1.7f) * 0.14f
            );

        mesh.Tube(new(0, -0.3f, 0), new(0, Top + 0.1f, 0), radius: 0.05f, Palette.Timber, endRadius: 0.03f, sides: 5);
        for (int fold = 0; fold < Folds; fold++)
            mesh.Sheet(
                fold == 1 ? Palette.Gloom : Palette.Madder,
                Cloth(fold, -1),
                Cloth(fold, 1),
                Cloth(fold + 1, 1),
                Cloth(fold + 1, -1)
            );
    }
}
