/*
 * Builds snowy conifers as templates, made once when the class is first used. Pine draws a trunk
 * through Piece.Of and hands the rest to DrawCrown, which stacks tiers from the bottom up and has
 * DrawTier draw each. A sapling is a crown alone, without trunk or collider. The shapes vary by
 * numbers drawn from the mesh builder in turn, so an added or moved draw changes those after it.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>Conifers laden with snow.</summary>
public static class Pines
{
    static readonly Paint Needles = Paint.Hex(0x2c5c48);

    public static Template[] Near { get; } =
    [
        Pine(height: 8, tiers: 5, boughs: 7),
        Pine(height: 10, tiers: 6, boughs: 7),
        Pine(height: 12, tiers: 7, boughs: 7),
    ];

    /// <summary>A third of the triangles, for the forests that nobody walks in.</summary>
    public static Template[] Far { get; } =
    [Pine(height: 8, tiers: 3, boughs: 4), Pine(height: 11, tiers: 4, boughs: 4)];

    public static Template[] Saplings { get; } =
    [Piece.Clutter("Sapling", mesh => DrawCrown(mesh, height: 1.3f, tiers: 3, boughs: 5))];

    static Template Pine(float height, int tiers, int boughs) =>
        Piece.Of(
            "Pine",
            Substance.Wood,
            piece =>
            {
                // Above the head of anyone who walks under it.
                const float Clearance = 2.1f;
                // The trunk ends at 2.1 * 1.6 = 3.36 m, inside the crown that starts at 2.1 m, so
                // that no gap shows between them.
                piece.Mesh.Lathe(
                    Vector3.Zero,
                    Palette.Timber,
                    [(0.3f, -1.5f), (0.16f, Clearance * 1.6f)],
                    sides: boughs
                );
                using (piece.Mesh.At(Vectors.Up * Clearance))
                    DrawCrown(piece.Mesh, height - Clearance, tiers, boughs);
                // Near pines have five tiers or more and turn walkers away; far ones have three or
                // four and get no collider.
                if (tiers > 4)
                    piece.Solid(Vector3.Zero, new(0.45f, 3, 0.45f));
            },
            seed: (int)height
        );

    static void DrawCrown(MeshBuilder mesh, float height, int tiers, int boughs)
    {
        // Tiers lie height / (tiers + 0.7) apart and are 1.7 times that high, so each overlaps the
        // next and the last ends at the full height: for 5 tiers, (4 + 1.7) / 5.7 = 1.
        for (float tier = 0; tier < tiers; tier++)
            using (mesh.At(Vectors.Up * height * tier / (tiers + 0.7f), yaw: tier * 37, roll: mesh.Between(-3, 3)))
                DrawTier(mesh, height * (0.29f - 0.25f * tier / tiers), rise: height * 1.7f / (tiers + 0.7f), boughs);
    }

    /// <summary>A star of drooping boughs, green at the hem and white above.</summary>
    static void DrawTier(MeshBuilder mesh, float radius, float rise, int boughs)
    {
        Vector3 apex = Vectors.Up * rise;
        (Vector3 Hem, Vector3 SnowLine)[] rim =
        [
            .. Enumerable
                .Range(0, boughs * 2)
                .Select(corner =>
                {
                    // Even corners are the tips of boughs, odd ones the notches between them.
                    bool isTip = corner % 2 == 0;
                    Vector3 hem =
                        Rotations.Euler(yaw: corner * 180f / boughs).Turn(Vectors.Forward)
                            * (radius * (isTip ? mesh.Between(0.9f, 1.15f) : 0.68f))
                        + Vectors.Up * (isTip ? 0 : rise * 0.1f);
                    float bare = isTip ? mesh.Between(0.1f, 0.24f) : mesh.Between(0.25f, 0.45f);
                    return (hem, Vector3.Lerp(hem, apex, bare) + Vectors.Up * rise * 0.07f);
                }),
        ];
        for (int corner = 0; corner < rim.Length; corner++)
        {
            var (from, to) = (rim[corner], rim[(corner + 1) % rim.Length]);
            mesh.Face(Highlands.Snow, from.SnowLine, to.SnowLine, apex);
            mesh.Face(mesh.Varied(Needles, 0.12f), from.Hem, to.Hem, to.SnowLine, from.SnowLine);
            // The underside takes the hem in the opposite order, to face downwards.
            mesh.Face(mesh.Varied(Needles, 0.25f), to.Hem, from.Hem, apex * 0.25f);
        }
    }
}
