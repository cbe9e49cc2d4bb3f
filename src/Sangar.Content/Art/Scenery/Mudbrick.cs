/*
 * Makes the village's walls, buildings and small furnishings as templates, and offers Dome and
 * WindTower for drawing on top of another mesh. Fixed designs are made once and kept in
 * properties, while those with measures are built anew by each call. Drawing and collision are
 * separate: what goes through the mesh is only seen, and calls such as Solid and SolidBlock on the
 * piece give the simpler shapes that block. Walls reach down by Facades.Footing, so that they stay
 * closed at the ground.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>The desert village's walls, arches, towers and wells.</summary>
public static class Mudbrick
{
    public static Paint Plaster { get; } = Paint.Hex(0xdcb584, Finish.Plaster);
    public static Paint Ochre { get; } = Paint.Hex(0xd4a070, Finish.Plaster);
    public static Paint Pale { get; } = Paint.Hex(0xe6caa0, Finish.Plaster);
    public static Paint Brick { get; } = Paint.Hex(0xc49464, Finish.Masonry);

    static Paint Trim => Plaster with { Finish = Finish.Plain };

    /// <summary>
    /// These three stay below the paints: static initialisers run from top to bottom, and the
    /// drawing methods read Brick, Ochre and, through Trim, Plaster.
    /// </summary>
    public static Template Well { get; } = Piece.Of("Well", Substance.Stone, DrawWell);
    public static Template Oven { get; } = Piece.Of("Oven", Substance.Stone, DrawOven);
    public static Template Tower { get; } = Piece.Of("Tower", Substance.Stone, DrawTower);

    /// <summary>Along x. A high one has battlements.</summary>
    public static Template Wall(float length, float height) =>
        Piece.Of(
            "Wall",
            Substance.Stone,
            piece =>
            {
                const float Thickness = 0.6f;
                MeshBuilder mesh = piece.Mesh;
                // Starts the pattern at a place that depends on the size, so walls of different
                // sizes do not repeat the same patch.
                mesh.PatternShift = new(length, height);
                piece.SolidBlock(new(0, -Facades.Footing, 0), new(length, height + Facades.Footing, Thickness), Ochre);
                mesh.Box(new(0, height, 0), new(length + 0.1f, 0.18f, Thickness + 0.16f), Trim, bevel: 0.06f);
                // Both limits are strict: a wall of exactly 4 m has buttresses but no battlements.
                // The buttresses stand out 0.15 m on either face, beyond the collision box, and
                // end below the coping by the depth of the footing.
                if (height > 2)
                    foreach (float x in Facades.Bays(length, bayWidth: 4))
                        mesh.Block(new(x, -Facades.Footing, 0), new(0.6f, height, Thickness + 0.3f), Plaster);
                if (height > 4)
                    Battlements(mesh, length, height);
            }
        );

    /// <summary>A wall along x with a row of arched niches towards -z, as round a caravanserai's yard.</summary>
    public static Template Arcade(float length) =>
        Piece.Of(
            "Arcade",
            Substance.Stone,
            piece =>
            {
                const float Height = 4.6f;
                const float Depth = 1.2f;
                MeshBuilder mesh = piece.Mesh;
                Opening[] niches =
                [
                    .. Facades
                        .Bays(length, bayWidth: 3.4f)
                        .Select(x => new Opening(x, Sill: 0.45f, Width: 2.3f, Height: 3.2f, IsArched: true)),
                ];
                // Side 0 is the one towards -z, so the niches are cut there and the other sides
                // stay plain.
                mesh.EachSide(
                    length,
                    Depth,
                    (side, across) => mesh.Facade(across, Height, Plaster, reveal: 0.6f, side == 0 ? niches : [])
                );
                using (mesh.At(new Vector3(0, 0, -Depth / 2)))
                    foreach (Opening niche in niches)
                    {
                        mesh.Fill(niche, depth: 0.6f, Brick);
                        // The door keeps the niche's place, sill and arch. Its filling lies 3 cm
                        // in front of the brick, for at the same depth the two surfaces would
                        // flicker.
                        Opening door = niche with { Width = 0.9f, Height = 1.9f };
                        mesh.Fill(
                            door,
                            depth: 0.57f,
                            mesh.Chance(0.5f) ? Palette.Gloom : Palette.Turquoise.Shaded(0.85f)
                        );
                    }
                TileBand(mesh, new(0, Height - 0.5f, -Depth / 2), length);
                mesh.Box(new(0, Height, 0), new(length + 0.1f, 0.2f, Depth + 0.24f), Trim, bevel: 0.06f);
                // The box fills the niches too, so they are for show and give no cover.
                piece.Solid(new(0, -Facades.Footing, 0), new(length, Height + Facades.Footing, Depth));
            }
        );

    /// <summary>A gateway along x whose arch is set in turquoise tiles.</summary>
    public static Template Archway(float width, float height, float wayWidth, float wayHeight) =>
        Piece.Of(
            "Archway",
            Substance.Stone,
            piece =>
            {
                const float Depth = 1.4f;
                // The opening starts below the ground by the footing, and its height grows by the
                // same amount, so the clear height above the ground stays wayHeight.
                var way = new Opening(X: 0, -Facades.Footing, wayWidth, wayHeight + Facades.Footing, IsArched: true);
                piece.PiercedWall(new(width, height, Depth), way, Pale);
                // The turn must be the outer frame and the shift the inner one: the shift is then
                // turned as well, and reaches the front face at 0 and the back face at 180.
                foreach (float yaw in (float[])[0, 180])
                    using (piece.Mesh.At(yaw: yaw))
                    using (piece.Mesh.At(new Vector3(0, 0, -Depth / 2)))
                    {
                        piece.Mesh.Surround(way, width: 0.3f, Palette.Turquoise);
                        TileBand(piece.Mesh, new(0, height - 0.5f, 0), width);
                    }
                Battlements(piece.Mesh, width, height + 0.1f);
            }
        );

    /// <summary>A roofed room along z with a doorway in each end.</summary>
    public static Template Storehouse(float width, float depth, float doorWidth) =>
        Piece.Of(
            "Storehouse",
            Substance.Stone,
            piece =>
            {
                const float Height = 3.9f;
                const float Thickness = 0.5f;
                var door = new Opening(X: 0, -Facades.Footing, doorWidth, Height: 2.9f);
                foreach (int side in (int[])[-1, 1])
                {
                    piece.PiercedWall(new(width, Height, Thickness), door, Pale, z: side * depth / 2);
                    // Shorter than the room by one thickness, so that the side walls end at the
                    // inner faces of the end walls. With a depth of 8 they run from -3.75 to 3.75,
                    // where those faces lie.
                    piece.SolidBlock(
                        new(side * (width - Thickness) / 2, -Facades.Footing, 0),
                        new(Thickness, Height + Facades.Footing, depth - Thickness),
                        Pale
                    );
                    piece.Mesh.Box(
                        new(0, door.Top + 0.1f, side * depth / 2),
                        new(doorWidth + 0.7f, 0.22f, Thickness + 0.14f),
                        Palette.Timber
                    );
                }
                // The roof is poles with gaps, so that stripes of sun light the room.
                foreach (float z in Facades.Bays(depth, bayWidth: 0.55f))
                    piece.Mesh.Beam(
                        new(-width / 2 - 0.4f, Height + 0.05f, z),
                        new(width / 2 + 0.4f, Height + 0.05f, z),
                        width: 0.22f,
                        height: 0.1f,
                        piece.Mesh.Varied(Palette.Plank)
                    );
            }
        );

    /// <summary>A raised pool of turquoise water: low cover from every side.</summary>
    public static Template Pool(float width, float depth) =>
        Piece.Of(
            "Pool",
            Substance.Stone,
            piece =>
            {
                const float Height = 0.75f;
                MeshBuilder mesh = piece.Mesh;
                mesh.EachSide(
                    width,
                    depth,
                    (side, length) =>
                    {
                        mesh.Block(new(0, -0.2f, 0.2f), new(length - 0.02f, Height + 0.1f, 0.4f), Brick);
                        // The rims of neighbouring sides overlap at the corners. Raising every
                        // second one by 4 mm keeps their tops from flickering there.
                        mesh.Box(
                            new(0, Height - 0.04f + side % 2 * 0.004f, 0.2f),
                            new(length + 0.1f, 0.14f, 0.52f),
                            Trim,
                            bevel: 0.04f
                        );
                    }
                );
                // The water stands at 0.55 m, inside the rim.
                mesh.Block(
                    Vector3.Zero,
                    new(width - 0.4f, Height - 0.2f, depth - 0.4f),
                    Paint.Hex(0x2aa0a8, Finish.Metal, glow: 0.15f)
                );
                mesh.Lathe(
                    Vector3.Zero,
                    Trim,
                    [(0.25f, 0.5f), (0.15f, 1.1f), (0.6f, 1.35f), (0.55f, 1.38f), (0, 1.25f)],
                    sides: 8
                );
                // The water is part of the solid box, so nothing can sink into the pool.
                piece.Solid(Vector3.Zero, new(width, Height, depth));
            }
        );

    public static void Dome(MeshBuilder mesh, Vector3 foot, float radius, Paint paint)
    {
        // Scaling by the radius lets the profiles be written as shares of it: with a radius of 2
        // the dome is 2.84 m high.
        using (mesh.At(foot, scale: radius))
        {
            mesh.Lathe(Vector3.Zero, paint, [(1.06f, 0), (1.06f, 0.42f), (0.98f, 0.46f)], sides: 14);
            // Begins at the point and with the number of sides that the drum ends with, or a seam
            // would open between the two shades.
            mesh.Lathe(
                Vector3.Zero,
                paint.Shaded(0.95f),
                [(0.98f, 0.46f), (0.92f, 0.78f), (0.68f, 1.08f), (0.3f, 1.28f), (0, 1.42f)],
                sides: 14
            );
        }
    }

    /// <summary>The slotted tower that leads the wind down into a house.</summary>
    public static void WindTower(MeshBuilder mesh, Vector3 foot, Paint paint)
    {
        const float Side = 1.5f;
        const float Height = 3.6f;
        using (mesh.At(foot))
        {
            mesh.Block(Vector3.Zero, new(Side, Height, Side), paint.Shaded(0.95f));
            mesh.Block(new(0, Height, 0), new(Side + 0.25f, 0.2f, Side + 0.25f), paint, bevel: 0.05f);
            mesh.EachSide(
                Side,
                Side,
                (_, length) =>
                {
                    // No holes are cut here: a negative depth puts the dark slots 2 cm in front of
                    // the solid shaft.
                    foreach (float x in Facades.Bays(length - 0.2f, bayWidth: 0.4f))
                        mesh.Fill(
                            new Opening(x, Sill: 1.8f, Width: 0.24f, Height: 1.5f, IsArched: true),
                            depth: -0.02f,
                            Palette.Gloom
                        );
                    mesh.Beam(new(0, 1.55f, 0), new(0, 1.55f, -0.45f), width: 0.08f, height: 0.08f, Palette.Timber);
                }
            );
        }
    }

    static void Battlements(MeshBuilder mesh, float length, float height)
    {
        foreach (float x in Facades.Bays(length, bayWidth: 1.1f))
            using (mesh.At(new Vector3(x, height, 0), yaw: 90))
                mesh.Slab([(-0.36f, 0), (-0.36f, 0.4f), (0, 0.75f), (0.36f, 0.4f), (0.36f, 0)], width: 0.4f, Trim);
    }

    /// <summary>A frieze of diamonds on a wall that looks towards -z.</summary>
    static void TileBand(MeshBuilder mesh, Vector3 middle, float length)
    {
        const float Half = 0.15f;
        mesh.Box(middle, new(length - 0.3f, 0.42f, 0.06f), Palette.Turquoise);
        // The diamonds lie at -0.045, ahead of the band's face at -0.03, so that they show. Both
        // offsets count towards -z, so the caller must turn the frame for a wall that looks
        // another way.
        foreach (float x in Facades.Bays(length - 0.5f, bayWidth: 0.55f))
            using (mesh.At(middle + new Vector3(x, 0, -0.045f)))
                mesh.Face(Palette.Linen, new(-Half, 0, 0), new(0, Half, 0), new(Half, 0, 0), new(0, -Half, 0));
    }

    static void DrawTower(Piece piece)
    {
        const float Height = 8;
        MeshBuilder mesh = piece.Mesh;
        // The shaft, tile ring and crown each start at the radius and height where the last one
        // ended, with 12 sides throughout. Change a shared point in both places, or a gap opens.
        mesh.Lathe(Vector3.Zero, Ochre, [(2.5f, -Facades.Footing), (2.25f, 3), (2, Height - 1.4f)], sides: 12);
        mesh.Lathe(Vector3.Zero, Palette.Turquoise, [(2, Height - 1.4f), (2.02f, Height - 1)], sides: 12);
        mesh.Lathe(
            Vector3.Zero,
            Trim,
            [(2.02f, Height - 1), (2.3f, Height - 0.7f), (2.3f, Height), (0, Height)],
            sides: 12
        );
        // Twelve turns of 30 degrees, one for each side of the shaft; every second one gets a dark
        // slit.
        for (int face = 0; face < 12; face++)
            using (mesh.At(yaw: face * 30))
            using (mesh.At(new Vector3(0, 0, -2.02f)))
            {
                Battlements(mesh, length: 1.1f, Height);
                if (face % 2 == 0)
                    mesh.Box(new(0, Height - 2.6f, 0), new(0.2f, 0.9f, 0.1f), Palette.Gloom);
            }
        // Two squares an eighth of a turn apart come close to a round shape. One alone would lie
        // 1.85 m from the axis at its flat sides; together they reach between 2 and 2.6 m, near
        // the shaft's own radius.
        foreach (float yaw in (float[])[0, 45])
            piece.Solid(Vector3.Zero, new(3.7f, Height, 3.7f), yaw);
    }

    static void DrawWell(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        mesh.Lathe(Vector3.Zero, Brick, [(1, -0.2f), (1, 0.75f)], sides: 10);
        mesh.Lathe(
            Vector3.Zero,
            Trim,
            [(1, 0.75f), (1.08f, 0.77f), (1.08f, 0.9f), (0.72f, 0.9f), (0.72f, 0.5f)],
            sides: 10
        );
        // A dark disc at 0.5 m closes the shaft, so the well only looks deep.
        mesh.Lathe(Vector3.Zero, Palette.Gloom, [(0.72f, 0.5f), (0, 0.5f)], sides: 10);
        foreach (int side in (int[])[-1, 1])
            mesh.Beam(
                new(side * 0.9f, 0.8f, 0),
                new(side * 0.85f, 2.3f, 0),
                width: 0.13f,
                height: 0.13f,
                Palette.Timber
            );
        mesh.Tube(new(-1.1f, 2.1f, 0), new(1.1f, 2.1f, 0), radius: 0.07f, Palette.Plank, sides: 6);
        mesh.Tube(new(-0.25f, 2.1f, 0), new(0.25f, 2.1f, 0), radius: 0.13f, Palette.Sacking, sides: 6);
        mesh.Beam(new(0, 2.1f, 0.1f), new(0, 1.45f, 0.1f), width: 0.025f, height: 0.025f, Palette.Sacking);
        // The bucket's rim, at 1.48 m, lies above the end of the rope at 1.45, so the two join.
        mesh.Tube(new(0, 1.2f, 0.1f), new(0, 1.48f, 0.1f), radius: 0.13f, Palette.Iron, endRadius: 0.17f);
        // Ends at the coping; the posts and the windlass above it do not block.
        piece.Solid(Vector3.Zero, new(1.8f, 0.9f, 1.8f));
    }

    static void DrawOven(Piece piece)
    {
        piece.Mesh.Lathe(
            Vector3.Zero,
            Ochre,
            [(0.7f, -0.1f), (0.72f, 0.4f), (0.55f, 0.8f), (0.3f, 0.95f), (0.24f, 0.9f)],
            sides: 10
        );
        // The embers glow by their paint alone, as no lamp or halo is added. They start from the
        // rim's last point, which closes the oven's mouth.
        piece.Mesh.Lathe(Vector3.Zero, Paint.Hex(0xff7a28, glow: 1), [(0.24f, 0.9f), (0, 0.88f)], sides: 10);
        piece.Solid(Vector3.Zero, new(1.2f, 0.9f, 1.2f));
    }
}
