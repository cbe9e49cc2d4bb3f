/*
 * Builds stones of four sizes, as templates that callers ask for with a paint or with measures.
 * Pebbles and boulders are roughened blobs, while crags and mesas are rings of corners that
 * Layered stacks and joins into bands. Variants calls a maker with the seeds 1 to 4, and the seed
 * is all that sets one variant apart from another. Boulders and crags get boxes to collide with;
 * pebbles and mesas get none.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>Stone, from pebbles to the table mountains on the horizon.</summary>
public static class Rocks
{
    public static Paint Sandstone { get; } = Paint.Hex(0xc4804e, Finish.Rough);

    /// <summary>A few variants of three stones lying together.</summary>
    public static Template[] Pebbles(Paint paint) =>
        Variants(seed =>
            Piece.Clutter(
                "Pebbles",
                mesh =>
                {
                    // Each stone is centred at height 0, so it lies half buried. Its size is drawn
                    // once and keeps the proportions: at 0.1 it is 28 cm long, 20 cm across, and
                    // stands 8 cm out of the ground.
                    for (int stone = 0; stone < 3; stone++)
                    {
                        var spot = new Vector3(mesh.Between(-0.5f, 0.5f), 0, mesh.Between(-0.5f, 0.5f));
                        Vector3 radii = new Vector3(1.4f, 0.8f, 1) * mesh.Between(0.03f, 0.1f);
                        mesh.Blob(spot, radii, mesh.Varied(paint, 0.12f), roughness: 0.22f, sides: 5, bands: 2);
                    }
                },
                seed
            )
        );

    /// <summary>A few variants of a boulder about 2 m wide and 1.3 m high; scale them as they are placed.</summary>
    public static Template[] Boulders(Paint paint) =>
        Variants(seed =>
            Piece.Of(
                "Boulder",
                Substance.Stone,
                piece =>
                {
                    // The blob reaches from 0.6 m below the ground to 1.3 m above it, so that a
                    // boulder on a slope shows no gap beneath.
                    piece.Mesh.Blob(
                        new(0, 0.35f, 0),
                        new(1.1f, 0.95f, 0.9f),
                        paint,
                        roundness: 0.7f,
                        roughness: 0.14f,
                        sides: 7,
                        bands: 4
                    );
                    // The box stays inside the rough stone: its top is at -0.4 + 1.6 = 1.2 m, and
                    // it is 1.75 m wide against 2.2 m.
                    piece.Solid(new(0, -0.4f, 0), new(1.75f, 1.6f, 1.45f));
                },
                seed
            )
        );

    /// <summary>A few variants of a sheer, layered outcrop about 5 m wide and 4 m high, to edge a level with.</summary>
    public static Template[] Crags(Paint paint) =>
        Variants(seed =>
            Piece.Of(
                "Crag",
                Substance.Stone,
                piece =>
                {
                    (float, float)[] strata =
                    [
                        (1.25f, -0.4f),
                        (1, 0.14f),
                        (0.97f, 0.42f),
                        (0.84f, 0.48f),
                        (0.86f, 0.82f),
                        (0.66f, 0.98f),
                        (0, 1.04f),
                    ];
                    // The strata go from the foot, 1.6 m under the ground, to the summit. Where
                    // the radius grows again, from 0.84 to 0.86, a ledge hangs over.
                    Layered(piece.Mesh, radius: 2.9f, height: 4, strata, paint, sides: 8);
                    // Two square boxes, one turned by 45 degrees, make an eight-pointed star that
                    // comes near to a round. Their corners reach 4.1 / √2 = 2.9 m, the radius of
                    // the crag.
                    foreach (float yaw in (float[])[0, 45])
                        piece.Solid(new(0, -1, 0), new(4.1f, 4.6f, 4.1f), yaw);
                },
                seed
            )
        );

    /// <summary>
    /// A mesa is only drawn, with no solid parts. Its seed is the height without the fraction, so
    /// mesas of one height share a seed whatever their radius.
    /// </summary>
    public static Template Mesa(float radius, float height) =>
        Piece.Of(
            "Mesa",
            Substance.Stone,
            piece =>
            {
                (float, float)[] strata =
                [
                    (2.1f, -0.1f),
                    (1.35f, 0.24f),
                    (1.06f, 0.44f),
                    (1, 0.58f),
                    (1.01f, 0.7f),
                    (0.9f, 0.74f),
                    (0.88f, 0.94f),
                    (0.8f, 1),
                    (0, 1.02f),
                ];
                Layered(piece.Mesh, radius, height, strata, Paint.Hex(0xc07044), sides: 18);
            },
            seed: (int)height
        );

    /// <summary>An uneven stack of strata, each given as a share of the radius and of the height.</summary>
    static void Layered(
        MeshBuilder mesh,
        float radius,
        float height,
        (float Radius, float Height)[] strata,
        Paint paint,
        int sides
    )
    {
        // Corners are worked out before any face is drawn, since up to four quads share a corner
        // and must agree on where it is.
        var corners = new Vector3[sides, strata.Length];
        for (int side = 0; side < sides; side++)
        {
            // This draw is kept for the whole side, so a bulge or hollow runs from foot to summit;
            // the smaller draws below vary each layer.
            Vector3 outward =
                Rotations.Euler(yaw: side * 360f / sides).Turn(Vectors.Forward) * radius * mesh.Between(0.84f, 1.16f);
            for (int layer = 0; layer < strata.Length; layer++)
            {
                // A layer of radius 0 brings its corners together in one point. A dip would pull
                // them apart, so it gets none. The strata must end with such a layer for the top
                // to be closed.
                float dip = strata[layer].Radius > 0 ? mesh.Between(-0.025f, 0.025f) : 0;
                corners[side, layer] =
                    outward * strata[layer].Radius * mesh.Between(0.95f, 1.05f)
                    + Vectors.Up * height * (strata[layer].Height + dip);
            }
        }
        for (int layer = 0; layer + 1 < strata.Length; layer++)
        for (int side = 0; side < sides; side++)
        {
            Paint band = paint.Shaded(layer % 2 == 0 ? 1.06f : 0.92f);
            int next = (side + 1) % sides;
            // Four uneven corners seldom lie in one plane, so each quad is split into two
            // triangles.
            mesh.Face(band, corners[side, layer], corners[next, layer], corners[next, layer + 1]);
            mesh.Face(band, corners[side, layer], corners[next, layer + 1], corners[side, layer + 1]);
        }
    }

    static Template[] Variants(Func<int, Template> make) => [.. Enumerable.Range(1, 4).Select(make)];
}
