/*
 * Builds stone buildings under snow as templates, by handing Piece.Of a callback that fills the
 * piece's mesh with what is seen and gives it simpler collision shapes through Solid, SolidBlock
 * and Floor. The two are set apart from each other, so a change of size often has to be made in
 * both. Battlements, Roof and DrawFront touch the mesh alone, and their callers supply the
 * collision. Wall details are drawn in a frame whose face lies at z = 0 with -z outwards, set up
 * by EachSide or mesh.At; leaving a using block puts the former frame back. Block is placed by the
 * middle of its base, Box by its centre.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>What the mountain's masons built: cottages, the bridge and the fort, all under snow.</summary>
public static class Stonework
{
    /// <summary>
    /// Height of the wall top above the piece's origin; the masonry itself goes 3 m deeper.
    /// </summary>
    public const float RampartHeight = 5;
    /// <summary>
    /// Full width over both parapets. Each takes 0.5 m, so 4.6 m is left between them.
    /// </summary>
    public const float BridgeWidth = 5.6f;

    /// <summary>
    /// Static initialisers run from top to bottom, so the stored paints stay above any template
    /// whose drawing may read them.
    /// </summary>
    public static Paint Ashlar { get; } = Paint.Hex(0x7e7a7c, Finish.Masonry);
    public static Paint Dressed { get; } = Paint.Hex(0x9c948c, Finish.Rough);

    static Paint Lamplight => Paint.Hex(0xff9438, glow: 0.35f);
    static Paint Shingles => Paint.Hex(0x7c3c30, Finish.Wood);

    /// <summary>A dry wall along x, 2.8 m long, to crouch behind.</summary>
    public static Template Breastwork { get; } = Piece.Of("Breastwork", Substance.Stone, DrawBreastwork);

    /// <summary>A gabled house with its door towards -z and a lamp lit behind its windows.</summary>
    public static Template Cottage(float width, float depth, Paint woodwork, float height = 3) =>
        Piece.Of(
            "Cottage",
            Substance.Stone,
            piece =>
            {
                // The seed is the footprint cut to a whole number, so a 5 by 6 cottage and a 6 by
                // 5 one both get 30; their random choices start from the same place.
                MeshBuilder mesh = piece.Mesh;
                // Side 0 is the one that faces -z, so it alone gets the door.
                mesh.EachSide(width, depth, (side, length) => DrawFront(mesh, length, height, woodwork, side == 0));
                // A plinth 0.1 m proud of the walls. It goes 2 m down so that no gap opens where
                // the ground falls away, and ends 0.1 m above the floor.
                mesh.Block(new(0, -2, 0), new(width + 0.2f, 2.1f, depth + 0.2f), Ashlar.Shaded(0.8f));
                Roof(mesh, Vectors.Up * height, width, depth);
                // Roof's ridge stands depth * 0.3 above the walls, so this top clears it by 1.2 m:
                // walls of 3 m and a depth of 6 m put the ridge at 4.8 and the chimney at 6. A
                // change to Pitch in Roof has to be carried over here.
                var chimney = new Vector3(width * 0.28f, height + depth * 0.3f + 1.2f, 0.5f);
                mesh.Block(chimney with { Y = height }, new(0.7f, chimney.Y - height, 0.7f), Ashlar);
                mesh.SnowCap(chimney, width: 0.8f, depth: 0.8f);
                // The box stops 0.5 m above the wall tops; the rest of the roof, its eaves and the
                // chimney are only drawn.
                piece.Solid(new(0, -2, 0), new(width, height + 2.5f, depth));
            },
            seed: (int)(width * depth)
        );

    /// <summary>A battlemented wall along x.</summary>
    public static Template Rampart(float length) =>
        Piece.Of(
            "Rampart",
            Substance.Stone,
            piece =>
            {
                const float Thickness = 1.2f;
                MeshBuilder mesh = piece.Mesh;
                // Starts 3 m underground and is 3 m taller to match, so the top still comes out at
                // RampartHeight.
                piece.SolidBlock(new(0, -3, 0), new(length, RampartHeight + 3, Thickness), Ashlar);
                foreach (float x in Facades.Bays(length, bayWidth: 5))
                {
                    // Buttresses stand 0.25 m out from both faces. From -3 they rise 6.4 m to 3.4,
                    // the height at which their snow is laid; change the two together.
                    mesh.Block(new(x, -3, 0), new(0.9f, 6.4f, Thickness + 0.5f), Ashlar.Shaded(0.9f));
                    mesh.SnowCap(new(x, 3.4f, 0), width: 0.9f, Thickness + 0.5f);
                }
                Battlements(mesh, Vectors.Up * RampartHeight, length, Thickness);
            }
        );

    /// <summary>A round tower under a pointed roof.</summary>
    public static Template Tower(float radius, float height) =>
        Piece.Of(
            "Tower",
            Substance.Stone,
            piece =>
            {
                MeshBuilder mesh = piece.Mesh;
                float eaves = radius * 1.4f;
                // Profile points are radius and height. The foot flares out below ground, and the
                // shaft stops at height - 2.6, just where the wider crown below takes over. A
                // height under 5.6 would make the profile turn back on itself.
                mesh.Lathe(Vector3.Zero, Ashlar, [(radius * 1.25f, -5), (radius, 3), (radius, height - 2.6f)]);
                mesh.Lathe(
                    Vectors.Up * height,
                    Dressed,
                    [(radius, -2.6f), (radius * 1.15f, -2.1f), (radius * 1.15f, 0)]
                );
                // The shingles end in an open ring at 0.8 of the eaves' radius. The snow cone
                // starts slightly under that ring and carries on to the tip, so it is what closes
                // the roof.
                mesh.Lathe(Vectors.Up * height, Shingles, [(0, 0), (eaves, -0.1f), (eaves * 0.8f, radius * 0.3f)]);
                mesh.Lathe(
                    Vectors.Up * (height + radius * 0.25f),
                    Highlands.Snow,
                    [(eaves * 0.85f, 0), (eaves * 0.8f, 0.2f), (eaves * 0.4f, radius * 0.7f), (0, radius * 1.7f)]
                );
                // Twelve windows 30 degrees apart, all within the wide crown. Faces 0, 3, 6 and 9
                // are lit, and the even faces also get a dark slit halfway up. The frame stays on
                // the tower's axis, so the negative depths are what carry these out to the wall.
                for (int face = 0; face < 12; face++)
                    using (mesh.At(yaw: face * 30))
                    {
                        var window = new Opening(X: 0, height - 1.6f, Width: 0.55f, Height: 1.1f, IsArched: true);
                        mesh.Fill(window, -radius * 1.12f, face % 3 == 0 ? Lamplight : Palette.Gloom);
                        if (face % 2 == 0)
                            mesh.Box(new(0, height * 0.5f, -radius * 0.96f), new(0.2f, 1, 0.1f), Palette.Gloom);
                    }
                // Two square boxes an eighth of a turn apart stand in for the round shaft. Their
                // joint outline lies between about 0.89 and 1.17 of the radius, closer to a circle
                // than one box would be.
                foreach (float yaw in (float[])[0, 45])
                    piece.Solid(Vector3.Zero, new(radius * 1.65f, height, radius * 1.65f), yaw);
            }
        );

    /// <summary>A battlemented gateway along x, hung with the raiders' colours.</summary>
    public static Template Gatehouse(float width, float height, float wayWidth, float wayHeight) =>
        Piece.Of(
            "Gatehouse",
            Substance.Stone,
            piece =>
            {
                const float Depth = 2.2f;
                MeshBuilder mesh = piece.Mesh;
                // The sill is sunk by the footing and the height grows by as much, so the top of
                // the way stays at wayHeight.
                var way = new Opening(X: 0, -Facades.Footing, wayWidth, wayHeight + Facades.Footing, IsArched: true);
                piece.PiercedWall(new(width, height, Depth), way, Ashlar);
                Battlements(mesh, Vectors.Up * height, width, Depth);
                // Turn first, then step out to the face: the step follows the turn, so the second
                // pass lands on the far side. The other way round, it would not.
                foreach (float yaw in (float[])[0, 180])
                    using (mesh.At(yaw: yaw))
                    using (mesh.At(new Vector3(0, 0, -Depth / 2)))
                    {
                        // The banners hang midway along the wall left between this 0.45 m surround
                        // and the corner. With a width of 10 and a way of 4 that wall runs from
                        // 2.45 to 5, and the banner hangs at 3.725.
                        mesh.Surround(way, width: 0.45f, Dressed);
                        foreach (int side in (int[])[-1, 1])
                            Hanging(mesh, new(side * (wayWidth + width + 0.9f) / 4, height - 0.9f, -0.05f));
                    }
            }
        );

    /// <summary>The fort's great house, three storeys high, with its door towards -z.</summary>
    public static Template Keep(float width, float depth) =>
        Piece.Of(
            "Keep",
            Substance.Stone,
            piece =>
            {
                // Has to hold three of DrawFront's storeys of 3.1 m: 11.5 / 3.1 is cut down to 3.
                const float Height = 11.5f;
                MeshBuilder mesh = piece.Mesh;
                mesh.EachSide(
                    width,
                    depth,
                    (side, length) =>
                    {
                        DrawFront(mesh, length, Height, Palette.Timber, hasDoor: side == 0);
                        // Here +z leads into the building, so the 0.6 m parapet lies from 0.1 m
                        // outside the wall face to 0.5 m inside it.
                        Battlements(mesh, new(0, Height, 0.2f), length, thickness: 0.6f);
                        foreach (float y in (float[])[3.1f, 6.3f])
                        {
                            mesh.Box(new(0, y, 0), new(length + 0.4f, 0.2f, 0.4f), Dressed);
                            mesh.SnowCap(new(0, y + 0.1f, 0), length + 0.3f, depth: 0.36f, thickness: 0.1f);
                        }
                    }
                );
                // Set back 1.5 m from every wall, of which the eaves take up 0.55 m, to leave a
                // walk behind the battlements.
                Roof(mesh, Vectors.Up * Height, width - 3, depth - 3);
                foreach (int side in (int[])[-1, 1])
                    Hanging(mesh, new(side * width * 0.2f, Height - 0.6f, -depth / 2 - 0.25f));
                piece.Solid(Vector3.Zero, new(width, Height, depth));
            }
        );

    /// <summary>One pointed arch along z, with its deck at the origin and a lantern at each corner.</summary>
    public static Template Bridge(float length, float drop) =>
        Piece.Of(
            "Bridge",
            Substance.Stone,
            piece =>
            {
                MeshBuilder mesh = piece.Mesh;
                // The facade is drawn upwards from the foot, so heights here count from there and
                // the deck is at drop.
                var arch = new Opening(X: 0, -Facades.Footing, Width: length * 0.6f, drop - 0.8f, IsArched: true);
                // Round the arch's shoulders, from 4 m to 1.2 m below the deck, so drop should be
                // over 4. At a length of 20 they span 6.2 to 7.6 from the middle, while the arch
                // ends at 6.
                Opening[] eyes =
                [
                    .. ((int[])[-1, 1]).Select(side => new Opening(
                        side * length * 0.345f,
                        drop - 4,
                        Width: 1.4f,
                        Height: 2.8f,
                        IsArched: true
                    )),
                ];
                foreach (int side in (int[])[-1, 1])
                {
                    // The quarter turn points the facade's -z away from the bridge on either side.
                    using (mesh.At(new Vector3(side * BridgeWidth / 2, -drop, 0), yaw: side * -90))
                    {
                        // Each reveal goes half the bridge's width inwards, so the two meet in the
                        // middle and line the arch right through.
                        mesh.Facade(length, drop, Ashlar, reveal: BridgeWidth / 2, [arch, .. eyes]);
                        mesh.Surround(arch, width: 0.8f, Dressed.Shaded(1.1f));
                        mesh.Box(new(0, drop - 0.1f, 0), new(length, 0.3f, 0.5f), Dressed);
                        mesh.Icicles(new(0, drop - 0.25f, -0.2f), length);
                    }
                    // Stands outside the turned frame because the parapet is drawn in the bridge's
                    // own axes. The offset is half its thickness, which sets its outer face flush
                    // with the facade.
                    DrawParapet(piece, x: side * (BridgeWidth / 2 - 0.25f), length);
                }
                // The top comes to -0.3 + 0.34 = 0.04, the height of the Floor laid below. Move
                // both, or feet will sink or float.
                mesh.Block(new(0, -0.3f, 0), new(BridgeWidth - 0.1f, 0.34f, length), Ashlar.Shaded(1.25f));
                // Drifts against the parapets. They are centred 2.1 m out and reach at most about
                // 1.1 m inwards, which keeps some 2 m clear in the middle; at 3.4 m long they run
                // into their neighbours.
                foreach (float z in Facades.Bays(length, bayWidth: 2.2f))
                foreach (int side in (int[])[-1, 1])
                    mesh.Blob(
                        new(side * 2.1f, 0, z),
                        new(mesh.Between(0.5f, 1.1f), 0.2f, 1.7f),
                        Highlands.Snow,
                        softness: 1,
                        sides: 6,
                        bands: 2
                    );
                piece.Floor(new(0, 0.04f, -length / 2), new(0, 0.04f, length / 2), BridgeWidth);
            }
        );

    /// <summary>A gable roof whose ridge runs along x, over walls whose top is at the point.</summary>
    public static void Roof(MeshBuilder mesh, Vector3 top, float width, float depth)
    {
        // Measured level, out from the wall.
        const float Overhang = 0.55f;
        // Rise for each metre level; a depth of 6 gives a ridge of 1.8.
        const float Pitch = 0.6f;
        (float half, float ridge) = (depth / 2 + Overhang, depth / 2 * Pitch);
        // Carries the slope on past the wall at the same pitch, so the roof stays straight: 0.55 m
        // out is 0.33 m down.
        float eaves = -Overhang * Pitch;
        using (mesh.At(top))
        {
            // Fills both gables up to the ridge, since the walls end level.
            mesh.Slab([(-depth / 2, 0), (0, ridge), (depth / 2, 0)], width, Palette.Plank.Shaded(0.8f));
            foreach (int side in (int[])[-1, 1])
            {
                float edge = side * half;
                // Shingles are 0.16 m thick and the snow lies on them for another 0.32 m. The snow
                // is cut a little shorter and narrower, so a rim of shingle shows.
                mesh.Slab([(edge, eaves), (edge, eaves + 0.16f), (0, ridge + 0.16f), (0, ridge)], width + 1, Shingles);
                mesh.Slab(
                    [(edge, eaves + 0.16f), (edge * 0.97f, eaves + 0.48f), (0, ridge + 0.48f), (0, ridge + 0.16f)],
                    width + 0.9f,
                    Highlands.Snow
                );
                mesh.Icicles(new(0, eaves, edge * 0.98f), width + 0.8f);
            }
        }
    }

    /// <summary>
    /// Draws one wall in the frame that EachSide sets, once for each side of the house. The mesh's
    /// random draws come in a fixed order, so an added one changes the windows drawn after it.
    /// </summary>
    static void DrawFront(MeshBuilder mesh, float length, float height, Paint woodwork, bool hasDoor)
    {
        const float StoreyHeight = 3.1f;
        const float Reveal = 0.25f;
        float[] bays = Facades.Bays(length, bayWidth: 2.2f);
        // Takes the middle bay; with an even count it is the one just past the middle, as index 2
        // of 4.
        var door = new Opening(bays[bays.Length / 2], -Facades.Footing, Width: 1.2f, Height: 2.6f);
        // At least one storey, because a cottage of 3 m would otherwise come to none. The door's
        // bay is left out on the ground floor only; comparing floats exactly works, as door.X was
        // taken from the same array.
        Opening[] windows =
        [
            .. from storey in Enumerable.Range(0, Math.Max(1, (int)(height / StoreyHeight)))
            from x in bays
            where storey > 0 || !hasDoor || x != door.X
            select new Opening(x, storey * StoreyHeight + 1.15f, Width: 0.75f, Height: 1),
        ];
        mesh.Facade(length, height, Ashlar, Reveal, hasDoor ? [door, .. windows] : windows);
        // A corner stone at one end only: the next side brings the one for the other end.
        mesh.Block(new(length / 2, 0, 0), new(0.36f, height, 0.36f), Dressed);
        foreach (Opening window in windows)
        {
            var middle = new Vector3(window.X, window.Sill + window.Height / 2, 0);
            mesh.Fill(window, Reveal, mesh.Chance(0.6f) ? Lamplight : Palette.Gloom);
            // The glazing bars sit at 0.15, in front of the pane at 0.25, or it would hide them.
            mesh.Box(middle with { Z = 0.15f }, new(0.06f, window.Height, 0.05f), Palette.Timber);
            mesh.Box(middle with { Z = 0.15f }, new(window.Width, 0.06f, 0.04f), Palette.Timber);
            mesh.Box(middle with { Y = window.Sill }, new(1, 0.12f, 0.26f), Highlands.Snow);
            // Shutters start 0.56 - 0.17 = 0.39 from the middle, just clear of the window's edge
            // at 0.375.
            foreach (int side in (int[])[-1, 1])
                mesh.Box(middle + new Vector3(side * 0.56f, 0, -0.04f), new(0.34f, 1, 0.05f), mesh.Varied(woodwork));
        }
        if (!hasDoor)
            return;
        mesh.Fill(door, Reveal, woodwork with { Finish = Finish.Wood });
        mesh.Surround(door, width: 0.18f, Palette.Timber);
    }

    /// <summary>
    /// Takes the piece and not just its mesh, because the wall and piers must stop people and the
    /// lanterns belong to the piece.
    /// </summary>
    static void DrawParapet(Piece piece, float x, float length)
    {
        const float Height = 0.85f;
        const float PierHeight = 2.5f;
        MeshBuilder mesh = piece.Mesh;
        piece.SolidBlock(new(x, 0, 0), new(0.5f, Height, length), Ashlar);
        mesh.SnowCap(new(x, Height, 0), width: 0.55f, length);
        foreach (int end in (int[])[-1, 1])
        {
            // The pier is 0.9 m wide and set in by 0.3, so it runs 0.15 m past the end of the
            // bridge.
            var top = new Vector3(x, PierHeight, end * (length / 2 - 0.3f));
            piece.SolidBlock(top with { Y = -0.5f }, new(0.9f, PierHeight + 0.5f, 0.9f), Ashlar);
            mesh.Block(top, new(1.1f, 0.16f, 1.1f), Dressed);
            mesh.SnowCap(top + Vectors.Up * 0.16f, width: 1, depth: 1);
            piece.Lantern(top + Vectors.Up * 0.56f);
        }
    }

    static void Battlements(MeshBuilder mesh, Vector3 top, float length, float thickness)
    {
        // Centred on the wall top, so half its 0.3 m is above; the snow is laid at 0.15 for that
        // reason.
        mesh.Box(top, new(length + 0.1f, 0.3f, thickness + 0.3f), Dressed);
        mesh.SnowCap(top + Vectors.Up * 0.15f, length, thickness + 0.2f, thickness: 0.1f);
        foreach (float x in Facades.Bays(length, bayWidth: 1.6f))
        {
            // Merlons of 0.95 m in bays of about 1.6 leave gaps of some 0.65 m to look through.
            mesh.Block(top + Vectors.Right * x, new(0.95f, 1.1f, thickness), Ashlar);
            mesh.SnowCap(top + new Vector3(x, 1.1f, 0), width: 0.95f, thickness);
        }
    }

    /// <summary>
    /// The raiders' long banner, on a wall that looks towards -z. Pale, as at their guardrooms: they fight in front of
    /// it, and their own red must show against it.
    /// </summary>
    static void Hanging(MeshBuilder mesh, Vector3 top)
    {
        using (mesh.At(top))
        {
            mesh.Box(Vector3.Zero, new(1.3f, 0.08f, 0.12f), Palette.Timber);
            // The corners go clockwise as seen from -z, the side the cloth is seen from. Patch in
            // Streets winds its faces the same way as seen from above.
            mesh.Face(
                Palette.Linen,
                new(-0.5f, -2.6f, 0),
                new(-0.5f, 0, 0),
                new(0.5f, 0, 0),
                new(0.5f, -2.6f, 0),
                new(0, -3.1f, 0)
            );
            using (mesh.At(new Vector3(0, -1.2f, 0), roll: 45))
                mesh.Box(Vector3.Zero, new(0.45f, 0.45f, 0.04f), Palette.Gloom);
        }
    }

    static void DrawBreastwork(Piece piece)
    {
        const int Courses = 4;
        const float Length = 2.8f;
        // The courses add up to 0.1 m less than a sandbag wall, and the snow on top makes up the
        // rest, so the cover is as high as it looks.
        const float Course = (Defences.SandbagHeight - 0.1f) / Courses;
        MeshBuilder mesh = piece.Mesh;
        // Course -1 is buried, to hide the foot on uneven ground.
        for (int course = -1; course < Courses; course++)
        {
            // Odd and even courses get different stone widths, about five stones against four, so
            // that joints do not line up. For course -1 the remainder is -1, not 0, so it counts
            // as odd.
            float[] stones = Facades.Bays(Length, bayWidth: course % 2 == 0 ? 0.69f : 0.55f);
            foreach (float x in stones)
                using (mesh.At(new Vector3(x, course * Course, 0), yaw: mesh.Between(-7, 7), roll: mesh.Between(-3, 3)))
                    mesh.Block(
                        Vector3.Zero,
                        new(Length / stones.Length - 0.03f, Course - 0.015f, mesh.Between(0.46f, 0.6f)),
                        mesh.Varied(Highlands.Granite.Shaded(1.15f), 0.16f)
                    );
        }
        mesh.Blob(
            Vectors.Up * (Courses * Course + 0.02f),
            new(Length / 2 + 0.05f, 0.13f, 0.34f),
            Highlands.Snow,
            roundness: 0.45f,
            roughness: 0.05f,
            softness: 0.7f
        );
        // One plain box, so the stones' random turns and depths do not alter the cover.
        piece.Solid(new(0, -0.3f, 0), new(Length, Defences.SandbagHeight + 0.3f, 0.5f));
    }
}
