/*
 * Builds templates for domes, minarets, gateways and arcades out of flat fills, blocks and lathed
 * rings. A template hands Piece.Of a drawing routine, which adds visible shapes to the piece's
 * mesh and, where it needs them, separate solids and lights to the piece itself. The helpers draw
 * on a face in the plane z = 0 that looks towards -z, so callers move or turn the mesh with At
 * first. On such a face a smaller z is nearer the viewer, and layers are set a few centimetres
 * apart so that none share a plane.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>The city's monuments, in brick and glazed tile. Their fronts look towards -z.</summary>
public static class Tilework
{
    public const float ArcadeHeight = 8.2f;

    /// <summary>
    /// Static initialisers run in textual order, so the stored paints must stay above the templates
    /// whose drawing routines use them.
    /// </summary>
    public static Paint Brick { get; } = Paint.Hex(0xdcbc8c, Finish.Masonry);
    public static Paint Stone { get; } = Paint.Hex(0xe0d0b4);
    public static Paint Turquoise { get; } = Paint.Hex(0x24a8b0, glow: 0.07f);
    public static Paint Cobalt { get; } = Paint.Hex(0x284ca8, glow: 0.07f);
    static Paint Gold => Paint.Hex(0xf0b840, glow: 0.2f);
    static Paint LitGold => Gold with { Glow = 0.6f };
    static Paint Cream => Paint.Hex(0xf0e4c8, glow: 0.08f);

    public static Template Dome { get; } = Piece.Of("Dome", Substance.Stone, DrawDome);
    public static Template Minaret { get; } = Piece.Of("Minaret", Substance.Stone, DrawMinaret);
    public static Template Fountain { get; } = Piece.Of("Fountain", Substance.Stone, DrawFountain);

    /// <summary>Three tiled panels and a lantern, for a blind wall in the plane z = 0.</summary>
    public static Template Mural { get; } =
        Piece.Of(
            "Mural",
            Substance.Stone,
            piece =>
            {
                // The panels end at 0.7 + 2.8 = 3.5 m, which leaves the wall above them free for
                // the lantern at 3.85.
                foreach (float x in Facades.Bays(length: 6.3f, bayWidth: 2))
                    DrawPanel(piece.Mesh, x, sill: 0.7f);
                piece.Lantern(new(0, 3.85f, -0.25f));
                piece.Shine(new(0, 3, -1.6f), Lights.Warm, range: 5.5f);
            }
        );

    /// <summary>
    /// The radius reaches to the corners, so the diamond is twice the radius wide and high. Its
    /// corners run left, top, right, bottom, which is clockwise as seen from -z.
    /// </summary>
    public static void Diamond(this MeshBuilder mesh, Vector3 centre, float radius, Paint paint)
    {
        (Vector3 right, Vector3 up) = (Vectors.Right * radius, Vectors.Up * radius);
        mesh.Face(paint, centre - right, centre + up, centre + right, centre - up);
    }

    /// <summary>A band of diamonds along a wall.</summary>
    public static void Frieze(this MeshBuilder mesh, Vector3 middle, float length, Paint ground, float height = 0.5f)
    {
        // The ground lies 0.03 before the wall and the diamonds 0.03 before the ground. At the
        // default height of 0.5 the diamonds are 0.36 high and get bays of 0.65.
        mesh.Fill(new Opening(middle.X, middle.Y - height / 2, length, height), middle.Z - 0.03f, ground);
        foreach (float x in Facades.Bays(length, bayWidth: height * 1.3f))
            mesh.Diamond(middle + new Vector3(x, 0, -0.06f), height * 0.36f, Cream);
    }

    /// <summary>Two storeys of lit niches along x, as round a great square. Its face is the plane z = 0.</summary>
    public static Template Arcade(float length) =>
        Piece.Of(
            "Arcade",
            Substance.Stone,
            piece =>
            {
                const float Depth = 0.7f;
                MeshBuilder mesh = piece.Mesh;
                float[] bays = Facades.Bays(length, bayWidth: 3.2f);
                Opening[] below =
                [
                    .. bays.Select(x => new Opening(x, Sill: 0.5f, Width: 2.4f, Height: 3.2f, IsArched: true)),
                ];
                mesh.Facade(length, TownHouse.GroundFloor, Brick, Depth, below);
                foreach (Opening niche in below)
                    DrawNiche(mesh, niche, Depth);
                // The box runs from z = 0 to 1 and closes the niches too, so what hits the arcade
                // stops at its face although the niches look 0.7 m deep.
                piece.Solid(new(0, 0, 0.5f), new(length, TownHouse.GroundFloor, 1));
                DrawGallery(piece, length, foot: TownHouse.GroundFloor);
            },
            seed: (int)length
        );

    /// <summary>The upper storey of an arcade alone, to stand on a <see cref="Hideout"/>.</summary>
    public static Template Gallery(float length) =>
        Piece.Of(
            "Gallery",
            Substance.Stone,
            piece =>
            {
                // Fills the wall between the hideout's top and the arcade's upper storey, so that
                // the gallery starts at the same height as in a full arcade. Hideout.Top must stay
                // below TownHouse.GroundFloor.
                piece.SolidBlock(new(0, Hideout.Top, 0.5f), new(length, TownHouse.GroundFloor - Hideout.Top, 1), Brick);
                DrawGallery(piece, length, foot: TownHouse.GroundFloor);
            }
        );

    /// <summary>A tiled gateway along x that is seen from both sides, perhaps with its name over the arch.</summary>
    public static Template Portal(float width, float height, float wayWidth, float wayHeight, string? name = null) =>
        Piece.Of(
            "Portal",
            Substance.Stone,
            piece =>
            {
                const float Depth = 1.6f;
                // The opening starts a footing's depth below the ground and is taller by as much,
                // so its top still comes out at wayHeight.
                var way = new Opening(X: 0, -Facades.Footing, wayWidth, wayHeight + Facades.Footing, IsArched: true);
                piece.PiercedWall(new(width, height, Depth), way, Brick);
                // This height is the middle of the panel that DrawPortalFace lays for a name: with
                // a way of 5 m in a height of 9 m the panel runs from 5.55 to 7.75, and the
                // letters sit at 6.65. They stand 0.03 before it, so both formulas must change
                // together.
                if (name is not null)
                    piece.Write(name, new(0, (wayHeight + height - 0.7f) / 2, -Depth / 2 - 0.06f), height: 2, LitGold);
                foreach (int side in (int[])[-1, 1])
                {
                    // Half the depth moves the drawing plane onto the wall's face, and the half
                    // turn makes the far one look towards +z. Only the face towards -z gets the
                    // plain panel for the name.
                    using (piece.Mesh.At(new Vector3(0, 0, side * Depth / 2), yaw: side < 0 ? 0 : 180))
                        DrawPortalFace(piece.Mesh, width, height, way, isNamed: name is not null && side < 0);
                    foreach (int hand in (int[])[-1, 1])
                        piece.Lantern(new(hand * (wayWidth / 2 + 0.6f), 3, side * (Depth / 2 + 0.3f)));
                    piece.Shine(new(0, 3.4f, side * 2.6f), Lights.Warm * 1.5f, range: 7.5f);
                }
            }
        );

    /// <summary>The mosque's porch: a deep, glowing vault over a closed door. Its face is the plane z = 0.</summary>
    public static Template Porch(float width, float height) =>
        Piece.Of(
            "Porch",
            Substance.Stone,
            piece =>
            {
                const float Depth = 2;
                MeshBuilder mesh = piece.Mesh;
                var vault = new Opening(X: 0, Sill: 0.6f, width * 0.5f, height * 0.7f, IsArched: true);
                mesh.Facade(width, height, Brick, Depth, [vault]);
                // The back wall begins at z = 2.1, just behind the vault's glowing fill at 2, and
                // the two side blocks close the hollow between front and back.
                mesh.Block(new(0, 0, Depth + 0.6f), new(width, height, 1), Brick);
                mesh.Block(new(0, height, Depth / 2 + 0.4f), new(width + 0.4f, 0.3f, Depth + 1.4f), Stone);
                foreach (int side in (int[])[-1, 1])
                    mesh.Block(new(side * (width / 2 - 0.2f), 0, Depth / 2 + 0.1f), new(0.4f, height, Depth), Brick);
                DrawPortalFace(mesh, width, height, vault, isNamed: false);
                mesh.Fill(vault, Depth, Cobalt with { Glow = 0.14f });
                // Tiers rise by 1.1 m with arches 1 m high, and each row is 1.2 m narrower than
                // the one below, to follow the vault as it closes. The last ends 0.6 m under the
                // vault's top.
                for (int tier = 0; tier < 4; tier++)
                    foreach (float x in Facades.Bays(vault.Width - tier * 1.2f, bayWidth: 0.95f))
                        mesh.Fill(
                            new Opening(x, vault.Top - 4.9f + tier * 1.1f, Width: 0.8f, Height: 1, IsArched: true),
                            Depth - 0.05f,
                            tier % 2 == 0 ? Gold : Turquoise with { Glow = 0.2f }
                        );
                // The copy keeps the vault's middle and sill, so the door stands on the same
                // floor, slightly in front of the glowing back.
                DrawNiche(mesh, vault with { Width = 3.4f, Height = 4.2f }, Depth - 0.05f);
                piece.Shine(new(0, 5, -2.5f), Lights.Warm * 1.6f, range: 11);
                piece.Solid(new(0, 0, Depth / 2), new(width, height, Depth));
            }
        );

    static void DrawGallery(Piece piece, float length, float foot)
    {
        const float Depth = 0.6f;
        MeshBuilder mesh = piece.Mesh;
        Opening[] niches =
        [
            .. Facades
                .Bays(length, bayWidth: 3.2f)
                .Select(x => new Opening(x, Sill: 0, Width: 2, Height: 2.4f, IsArched: true)),
        ];
        // Raises the origin by a footing above the storey's foot, and the façade's height is cut
        // by the same amount so that its top lands on ArcadeHeight. Niches with sill 0 therefore
        // start at the raised level; what follows the block is in the piece's own coordinates
        // again.
        using (mesh.At(Vectors.Up * (foot + Facades.Footing)))
        {
            mesh.Facade(length, ArcadeHeight - foot - Facades.Footing, Brick, Depth, niches);
            foreach (Opening niche in niches)
            {
                // From back to front: the glow at the full depth, a timber door 0.03 before it,
                // and a low parapet close to the face.
                mesh.Fill(niche, Depth, Paint.Hex(0xf09c48, glow: 0.24f));
                mesh.Fill(niche with { Width = 0.8f, Height = 1.6f }, Depth - 0.03f, Palette.Timber);
                mesh.Fill(niche with { Height = 0.5f, IsArched = false }, depth: 0.05f, Turquoise);
            }
        }
        mesh.Box(new(0, foot - 0.1f, 0), new(length, 0.18f, 0.24f), Stone);
        mesh.Frieze(new(0, ArcadeHeight - 0.45f, 0), length, Cobalt, height: 0.6f);
        mesh.Block(new(0, ArcadeHeight, 0.4f), new(length, 0.2f, 1.2f), Stone);
        // Runs from z = 0.7 to 1, so it stands behind the niches' back at 0.6 and closes the
        // gallery from the rear.
        mesh.Block(new(0, foot, 0.85f), new(length, ArcadeHeight - foot, 0.3f), Brick);
        piece.Solid(new(0, foot, 0.5f), new(length, ArcadeHeight - foot, 1));
    }

    /// <summary>A lit window of coloured glass in the back of a niche.</summary>
    static void DrawNiche(MeshBuilder mesh, Opening niche, float depth)
    {
        mesh.Fill(niche, depth, Palette.Timber);
        foreach (float x in Facades.Bays(niche.Width - 0.2f, bayWidth: 0.7f))
        {
            // In an arcade's niche, with sill 0.5 and height 3.2, the pane runs from 0.8 to 2.4.
            // The diamond spans 2.55 to 3.15, so it can share the pane's plane without overlapping
            // it.
            var pane = new Opening(niche.X + x, niche.Sill + 0.3f, Width: 0.56f, niche.Height * 0.5f, IsArched: true);
            mesh.Fill(pane, depth - 0.03f, mesh.Varied(TownHouse.Lamplit));
            mesh.Diamond(
                new(pane.X, pane.Top + 0.45f, depth - 0.03f),
                radius: 0.3f,
                Paint.Hex(MathF.Abs(x) < 0.4f ? 0xe84030 : 0x20b0a0, glow: 0.4f)
            );
        }
    }

    static void DrawPortalFace(MeshBuilder mesh, float width, float height, Opening way, bool isNamed)
    {
        mesh.Surround(way, width: 0.35f, Turquoise);
        mesh.Frieze(new(0, height - 0.6f, 0), width - 0.4f, Turquoise, height: 0.8f);
        // The panel stops 1.25 m below the wall's top, 0.25 under the frieze. It has a height only
        // if the wall rises more than 1.8 m above the way.
        float panelFoot = way.Top + 0.55f;
        var panel = new Opening(X: 0, panelFoot, way.Width + 0.8f, height - 1.25f - panelFoot);
        if (isNamed)
            mesh.Fill(panel, depth: -0.03f, Cobalt);
        else
            mesh.Frieze(new(0, panel.Sill + panel.Height / 2, 0), panel.Width, Cobalt, panel.Height);

        // A wall 12 m wide with a way of 5 m has 3.5 m on either side, and its wing is 2.3 m.
        // Centred at 4.55, the wing runs from 3.4 to 5.7, which leaves 0.9 m beside the arch and
        // 0.3 m at the corner.
        float wing = (width - way.Width) / 2 - 1.2f;
        foreach (int side in (int[])[-1, 1])
        foreach (float x in Facades.Bays(wing, bayWidth: 1.9f))
        foreach (float y in Facades.Bays(height - 2, bayWidth: 3.2f))
            DrawPanel(mesh, side * ((width - wing) / 2 - 0.3f + x), sill: height / 2 - 1.7f + y);
    }

    static void DrawPanel(MeshBuilder mesh, float x, float sill)
    {
        // The cobalt arch is 0.14 m narrower on both sides and starts 0.14 m higher, so the
        // turquoise one shows as an even border at the sides and foot.
        mesh.Fill(new Opening(x, sill, Width: 1.3f, Height: 2.8f, IsArched: true), depth: -0.03f, Turquoise);
        mesh.Fill(new Opening(x, sill + 0.14f, Width: 1.02f, Height: 2.46f, IsArched: true), depth: -0.05f, Cobalt);
        mesh.Diamond(new(x, sill + 1.5f, -0.07f), radius: 0.38f, Gold);
        mesh.Diamond(new(x, sill + 0.7f, -0.07f), radius: 0.22f, Cream);
    }

    static void DrawDome(Piece piece)
    {
        const int Sides = 24;
        const float Drum = 17;
        (float Radius, float Height)[] swell =
        [
            (7.6f, 0),
            (8.4f, 1.8f),
            (8.6f, 3.6f),
            (8.2f, 5.6f),
            (7.1f, 7.6f),
            (5.3f, 9.4f),
            (3, 11),
            (1, 12.2f),
            (0, 13.2f),
        ];
        MeshBuilder mesh = piece.Mesh;
        Vector3 top = Vectors.Up * Drum;
        mesh.Lathe(Vector3.Zero, Brick, [(7.6f, 0), (7.6f, Drum - 2)], Sides);
        mesh.Lathe(top, Cobalt with { Glow = 0.16f }, [(7.8f, -2), (7.8f, 0), (7.6f, 0)], Sides);
        mesh.Lathe(top, Turquoise with { Glow = 0.15f }, swell, Sides, isSmooth: true);
        // The finial starts at 13, below the dome's tip at 13.2, so that no gap opens between
        // them.
        mesh.Lathe(top, Gold, [(0.2f, 13), (0.6f, 13.7f), (0.12f, 14.3f), (0.35f, 14.8f), (0, 16.5f)], sides: 6);
        for (int side = 0; side < Sides; side++)
            using (mesh.At(yaw: side * 360f / Sides))
            {
                mesh.Diamond(new(0, Drum - 1, -7.8f), radius: 0.7f, Cream with { Glow = 0.2f });
                if (side % 2 == 0)
                    mesh.Fill(
                        new Opening(X: 0, Drum - 5.4f, Width: 1.3f, Height: 2.9f, IsArched: true),
                        depth: -7.6f,
                        TownHouse.Lamplit
                    );
                // Even sides take bands 0, 2 and 4 and odd sides 1, 3 and 5, which sets the tiles
                // in a chequer. As band and side share their parity, columns alternate between
                // cream and gold; the two topmost of the eight bands stay bare.
                for (int band = side % 2; band < swell.Length - 3; band += 2)
                    DrawDomeTile(mesh, top, swell[band], swell[band + 1], band % 2 == 0 ? Cream : Gold);
            }
    }

    /// <summary>
    /// Draws a kite from one ring of the profile to the next, on the side towards -z; the caller's
    /// turn carries it round the dome. Its width is 0.16 of the upper radius, so tiles shrink with
    /// the dome, from 1.34 m in band 0 to 0.48 m in band 5.
    /// </summary>
    static void DrawDomeTile(
        MeshBuilder mesh,
        Vector3 foot,
        (float Radius, float Height) low,
        (float Radius, float Height) high,
        Paint paint
    )
    {
        Vector3 bottom = foot + new Vector3(0, low.Height, -low.Radius);
        Vector3 top = foot + new Vector3(0, high.Height, -high.Radius);
        (Vector3 middle, Vector3 right) = ((bottom + top) / 2, Vectors.Right * (high.Radius * 0.08f));
        mesh.Face(paint with { Glow = 0.18f }, middle - right, top, middle + right, bottom);
    }

    static void DrawMinaret(Piece piece)
    {
        const float Balcony = 23;
        const int Bands = 9;
        MeshBuilder mesh = piece.Mesh;
        for (int band = 0; band < Bands; band++)
        {
            (float foot, float radius) = (band * Balcony / Bands, 1.2f - band * 0.04f);
            mesh.Lathe(Vectors.Up * foot, Turquoise with { Glow = 0.12f }, [(radius, 0), (radius, 2)], sides: 8);
            // The coloured ring fills the 0.56 m left above the first 2 m of a band and tapers by
            // 0.04, the step to the next band's radius, so the shaft has no ledges.
            mesh.Lathe(
                Vectors.Up * foot,
                band % 2 == 0 ? Cream : Cobalt,
                [(radius, 2), (radius - 0.04f, Balcony / Bands)],
                sides: 8
            );
        }
        Vector3 top = Vectors.Up * Balcony;
        mesh.Lathe(top, Gold, [(0.85f, -0.9f), (1.6f, 0), (1.6f, 0.7f)], sides: 8);
        mesh.Lathe(top, Paint.Hex(0x70f0a8, glow: 0.6f), [(0.9f, 0), (0.9f, 2.2f)], sides: 8);
        mesh.Lathe(top, Cobalt, [(0, 2.2f), (1.7f, 2.2f), (0.7f, 2.8f), (0.8f, 3.8f), (0, 5.2f)], sides: 8);
        piece.Halo(top + Vectors.Up * 1.4f, Paint.Hex(0x50e090), radius: 2.4f, brightness: 0.3f);
    }

    static void DrawFountain(Piece piece)
    {
        const float Radius = 4;
        const float Rim = 0.8f;
        MeshBuilder mesh = piece.Mesh;
        mesh.Lathe(Vector3.Zero, Cobalt, [(Radius, 0), (Radius, Rim - 0.16f)], sides: 8);
        mesh.Lathe(
            Vector3.Zero,
            Stone,
            [
                (Radius, Rim - 0.16f),
                (Radius + 0.12f, Rim - 0.16f),
                (Radius + 0.12f, Rim),
                (Radius - 0.45f, Rim),
                (Radius - 0.45f, 0.5f),
            ],
            sides: 8
        );
        Paint water = Paint.Hex(0x2898b8, Finish.Metal, glow: 0.12f);
        // The water at 0.6 covers the lower end of the coping's inner side at 0.5, and its edge at
        // 3.6 runs under the coping, which reaches in to 3.55. Both joints stay hidden.
        mesh.Lathe(Vector3.Zero, water, [(Radius - 0.4f, 0.6f), (0, 0.6f)], sides: 8);
        mesh.Lathe(
            Vector3.Zero,
            Stone,
            [
                (0.7f, 0.5f),
                (0.3f, 1.3f),
                (1.4f, 1.8f),
                (1.4f, 1.9f),
                (0.2f, 1.85f),
                (0.16f, 2.5f),
                (0.7f, 2.8f),
                (0, 2.8f),
            ],
            sides: 8
        );
        // The flat sides of an octagon of radius 4 lie at 4 * cos 22.5° = 3.696 from the middle,
        // so a frieze at 3.7 sits just outside them. A side is 3.06 m long, enough for 2.8 m of
        // frieze.
        for (int side = 0; side < 8; side++)
            using (mesh.At(yaw: side * 45))
                mesh.Frieze(new(0, 0.34f, -Radius * 0.925f), length: 2.8f, Turquoise, height: 0.42f);
        // Four crossed boxes make up the octagon: each is 7.4 m from flat to flat and about one
        // side, 3.08 m, wide. They reach only to the rim, so the column needs its own solid.
        for (int side = 0; side < 4; side++)
            piece.Solid(Vector3.Zero, new(Radius * 1.85f, Rim, Radius * 0.77f), yaw: side * 45);
        piece.Solid(Vector3.Zero, new(0.5f, 2.8f, 0.5f));
        piece.Shine(Vectors.Up * 1.1f, new(0.25f, 0.7f, 0.8f), range: 5.5f);
    }
}
