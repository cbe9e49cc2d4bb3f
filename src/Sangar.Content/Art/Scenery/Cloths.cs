/*
 * Makes cloth out of thin sheets, partly as finished templates and partly as drawing for other
 * pieces' meshes. Bunting and Washing hand Hanging a callback that draws one cloth; Hanging gets
 * the sagging points from Cord, draws the line between them and calls back for each stretch.
 * Canopy works on a grid of points that neighbouring sheets share, and Awning adds poles to it.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>Whatever is woven: awnings, bunting, washing and rugs. They give a street its colour.</summary>
public static class Cloths
{
    /// <summary>
    /// Hanging takes these in turn along the cord and starts over after the last, so their order is
    /// the order seen in the street.
    /// </summary>
    static readonly Paint[] Dyes = [Palette.Madder, Palette.Linen, Palette.Turquoise, Palette.Saffron];

    /// <summary>Pennants on a cord between two points of the scene.</summary>
    public static Template Bunting(Vector3 from, Vector3 to) =>
        Hanging(
            "Bunting",
            from,
            to,
            spacing: 0.55f,
            (mesh, a, b, dye) =>
                mesh.Sheet(
                    dye,
                    a,
                    Vector3.Lerp(a, b, 0.8f),
                    (a + b) / 2 + new Vector3(0, -0.46f, mesh.Between(-0.1f, 0.12f))
                )
        );

    /// <summary>Lengths of dyed cloth drying on a line.</summary>
    public static Template Washing(Vector3 from, Vector3 to) =>
        Hanging(
            "Washing",
            from,
            to,
            spacing: 0.95f,
            (mesh, a, b, dye) =>
            {
                // Both lower corners use the same drop, so the hem stays parallel to the line
                // however the cloth hangs.
                var drop = new Vector3(
                    mesh.Between(-0.06f, 0.06f),
                    -mesh.Between(0.7f, 1.3f),
                    mesh.Between(-0.1f, 0.1f)
                );
                // Ending at 0.8 of the stretch leaves a gap before the next cloth; the chance
                // below leaves about one place in five empty.
                Vector3 end = Vector3.Lerp(a, b, 0.8f);
                if (mesh.Chance(0.8f))
                    mesh.Sheet(dye, a, end, end + drop, a + drop);
            }
        );

    /// <summary>A rug that lies on the ground: borders round a field with three medallions.</summary>
    public static Template Rug(Paint field) =>
        Piece.Clutter(
            "Rug",
            mesh =>
            {
                Paint[] bands = [Palette.Indigo, Palette.Linen, field];
                // Each band is 0.22 m smaller and 6 mm higher than the one before, so an 11 cm
                // border of the lower one shows and no two tops share a plane.
                for (int band = 0; band < bands.Length; band++)
                    mesh.Block(
                        Vector3.Zero,
                        new(1.7f - band * 0.22f, 0.05f + band * 0.006f, 2.6f - band * 0.22f),
                        bands[band]
                    );
                foreach (float z in (float[])[-0.68f, 0, 0.68f])
                    using (mesh.At(new Vector3(0, 0, z), yaw: 45))
                    {
                        // The medallions go on with the steps: the field's top is at 0.062, these
                        // are at 0.068 and 0.074. Turned by 45 degrees, a 0.44 m square is 0.62 m
                        // long, which fits the spacing of 0.68.
                        mesh.Block(Vector3.Zero, new(0.44f, 0.068f, 0.44f), Palette.Saffron);
                        mesh.Block(Vector3.Zero, new(0.24f, 0.074f, 0.24f), Palette.Indigo);
                    }
            }
        );

    /// <summary>A striped awning on two poles, out from a wall that looks towards -z.</summary>
    public static void Awning(MeshBuilder mesh, float width, float depth, Paint stripe)
    {
        foreach (int side in (int[])[-1, 1])
            mesh.Tube(
                new(side * (width / 2 - 0.1f), -0.2f, -depth),
                new(side * (width / 2 - 0.1f), 2.5f, -depth),
                radius: 0.05f,
                Palette.Timber,
                sides: 5
            );
        Canopy(mesh, width, depth, stripe);
    }

    /// <summary>The cloth of an <see cref="Awning"/> alone.</summary>
    public static void Canopy(MeshBuilder mesh, float width, float depth, Paint stripe)
    {
        const int Folds = 3;
        // Rounding down makes the stripes at least 0.4 m wide: a width of 2.5 gives 6 of about
        // 0.417. Below 0.4 there are none, and no cloth is drawn.
        int stripes = (int)(width / 0.4f);
        // The cloth falls from 2.95 at the wall to 2.45 at the outer edge, and the sine lets it
        // sag between them: one fold out it is at about 2.66.
        Vector3 Cloth(int across, int outward) =>
            new(
                width * ((float)across / stripes - 0.5f),
                2.95f - 0.5f * outward / Folds - MathF.Sin(MathF.PI * outward / Folds) * 0.14f,
                -depth * outward / Folds
            );

        for (int across = 0; across < stripes; across++)
        {
            Paint dye = across % 2 == 0 ? stripe : Palette.Linen;
            for (int fold = 0; fold < Folds; fold++)
                mesh.Sheet(
                    dye,
                    Cloth(across, fold),
                    Cloth(across + 1, fold),
                    Cloth(across + 1, fold + 1),
                    Cloth(across, fold + 1)
                );
            (Vector3 left, Vector3 right) = (Cloth(across, Folds), Cloth(across + 1, Folds));
            // The flap at the front narrows by 5 cm on either side as it falls, which leaves
            // notches between the stripes.
            mesh.Sheet(dye, left, right, right - new Vector3(0.05f, 0.22f, 0), left - new Vector3(-0.05f, 0.22f, 0));
        }
    }

    /// <summary>Points along a cord that sags between its two ends.</summary>
    public static Vector3[] Cord(Vector3 from, Vector3 to, float spacing)
    {
        float span = Vector3.Distance(from, to);
        // Rounding down keeps the points at least a spacing apart: 6 m at 0.55 gives 10 stretches
        // of 0.6. The ends must be one spacing apart or more, because At divides by this count.
        int count = (int)(span / spacing);
        // The sine is 0 at both ends, so the cord meets them, and the middle hangs by 6% of the
        // span: 0.36 m for 6 m.
        Vector3 At(int i) =>
            Vector3.Lerp(from, to, (float)i / count) - Vectors.Up * MathF.Sin(MathF.PI * i / count) * span * 0.06f;
        return [.. Enumerable.Range(0, count + 1).Select(At)];
    }

    /// <summary>
    /// The seed is the whole part of from.Z, so two lines that start within the same metre of z
    /// share a seed.
    /// </summary>
    static Template Hanging(
        string name,
        Vector3 from,
        Vector3 to,
        float spacing,
        Action<MeshBuilder, Vector3, Vector3, Paint> hang
    ) =>
        Piece.Of(
            name,
            Substance.Wood,
            piece =>
            {
                Vector3[] cord = Cord(from, to, spacing);
                for (int i = 0; i + 1 < cord.Length; i++)
                {
                    piece.Mesh.Beam(cord[i], cord[i + 1], width: 0.025f, height: 0.025f, Palette.Timber);
                    hang(piece.Mesh, cord[i], cord[i + 1], Dyes[i % Dyes.Length]);
                }
            },
            seed: (int)from.Z
        );
}
