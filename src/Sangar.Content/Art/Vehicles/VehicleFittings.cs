/*
 * Draws the parts that tell one kind of vehicle from another, in the style's own space. Each
 * public method fits the VehicleStyle.Fittings delegate, and a style picks its method there. Those
 * that draw a bed or a back unwrap style.Load, so a style that uses one must set it; Taxi needs
 * only the cabin and the width. The two lorries share Chassis, Boards and Hoop, which build up
 * from the load's underside. Many numbers are fitted to one style's measures, so a change to that
 * style has to be followed here.
 */
using static Sangar.Content.Art.Vehicles.VehiclePaints;

namespace Sangar.Content.Art.Vehicles;

/// <summary>What each kind of vehicle carries on the common coachwork.</summary>
static class VehicleFittings
{
    /// <summary>
    /// They stand at numbers 0 (tail) to 4 (cab), so a deck 3.8 m long has one every 0.95 m.
    /// LorryBack also asks Hoop for the half numbers between them, which gives its canvas nine
    /// rings.
    /// </summary>
    const int Hoops = 5;

    /// <summary>Metres from a lorry's deck to the top of its side boards, and to the crown of its hoops.</summary>
    const float BoardsHeight = 0.62f;
    /// <summary>
    /// For the lorry this equals the load's full height, 1.2 to 3.1 m. The wreck's load is only 0.8
    /// m high, but as hoops are measured from its underside they stand just as tall.
    /// </summary>
    const float TiltHeight = 1.9f;

    public static void Taxi(MeshBuilder mesh, VehicleStyle style)
    {
        const float Check = 0.07f;
        // The quarter turn swaps the box's height and depth: 0.15 stands upright and 0.17 runs
        // along the car.
        using (mesh.At(new(0, style.Cabin.Roof + 0.09f, -0.1f), pitch: -90))
            mesh.Box(Vector3.Zero, new(0.5f, 0.17f, 0.15f), Plate with { Glow = 0.6f }, bevel: 0.015f, taper: 0.75f);
        mesh.Box(new(0, style.Cabin.Roof + 0.09f, -0.1f), new(0.3f, 0.045f, 0.165f), Rubber);
        foreach (int side in (int[])[-1, 1])
            for (int check = 0; check < 22; check++)
            {
                // Odd checks sit one square higher than even ones, so the car's own paint shows as
                // the other half of the chequers. The row runs from z = -0.7 to 0.77.
                var at = new Vector3(side * style.HalfWidth, 0.6f + check % 2 * Check, (check - 10) * Check);
                mesh.Box(at, new(0.01f, Check, Check), Rubber);
            }
    }

    public static void PickupBed(MeshBuilder mesh, VehicleStyle style)
    {
        AxisBox bed = style.Load!.Value;
        (float rail, float roof) = (bed.Max.Y, style.Cabin.Roof);
        // Taking 0.1 off the width puts the floor's edges at 0.79 m, inside the side walls, which
        // span 0.765 to 0.855.
        mesh.Box(bed.Centre with { Y = style.Waist }, bed.Size with { Y = 0.06f, X = bed.Size.X - 0.1f }, Palette.Iron);
        foreach (float z in (float[])[bed.Min.Z + 0.03f, bed.Max.Z - 0.03f])
            mesh.Box(bed.Centre with { Z = z }, bed.Size with { Z = 0.07f }, style.Paint, bevel: 0.02f);
        foreach (int side in (int[])[-1, 1])
            using (mesh.Side(side))
            {
                // Centred at 1.16 and 0.38 high, the wall tops out at 1.35, which is the pickup's
                // rail. Both numbers are literal, so they must change along with the height of the
                // load.
                Vector3 wall = bed.Centre with { X = bed.Max.X - 0.03f, Y = 1.16f };
                mesh.Box(wall, new(0.09f, 0.38f, bed.Size.Z), style.Paint, bevel: 0.02f);
                Vector3 post = bed.Max - new Vector3(0.04f, 0, 0.05f);
                Vector3 head = post with { X = post.X - 0.1f, Y = roof + 0.08f };
                mesh.Tube(post, head, radius: 0.025f, Palette.Iron, sides: 6);
                // Stops at the middle; the other side's pass draws the other half of the bar.
                mesh.Tube(head, head with { X = 0 }, radius: 0.025f, Palette.Iron, sides: 6);
                mesh.Tube(head, post with { Z = post.Z - 0.8f, Y = rail }, radius: 0.025f, Palette.Iron, sides: 6);
            }
        Crate(mesh, new(-0.35f, style.Waist, -0.8f), size: 0.58f, yaw: 6, Palette.Plank);
        for (int melon = 0; melon < 7; melon++)
        {
            // The whole-number division comes first, so melons 0 to 2 share a row, 3 to 5 the
            // next, and 6 starts a third. That last one would lie at x = -0.42, towards the crate,
            // so it is moved across to 0.35.
            var at = new Vector3(melon % 3 * 0.42f - 0.42f, rail - 0.04f, bed.Min.Z + 0.3f + melon / 3 * 0.4f);
            mesh.Blob(
                melon == 6 ? at with { X = 0.35f } : at,
                new(0.19f, 0.18f, 0.22f),
                mesh.Varied(Paint.Hex(0x4c7c34), 0.2f),
                softness: 0.5f
            );
        }
    }

    public static void VanBack(MeshBuilder mesh, VehicleStyle style)
    {
        AxisBox back = style.Load!.Value;
        (float foot, float head, float roof) = (style.HalfWidth - 0.07f, style.HalfWidth - 0.16f, style.Cabin.Roof);
        // A cross-section from the left foot over the roof to the right foot. The loft joins two
        // of these point by point, so both ends need the same order.
        Vector3[] Ring(float z) =>
            [
                new(-foot, style.Waist - 0.06f, z),
                new(-head, roof - 0.05f, z),
                new(0.12f - head, roof + 0.03f, z),
                new(head - 0.12f, roof + 0.03f, z),
                new(head, roof - 0.05f, z),
                new(foot, style.Waist - 0.06f, z),
            ];
        // Running 0.1 past the load takes the shell to z = 0.45, over the cabin roof's rear edge
        // at 0.35, so no gap opens between them.
        mesh.Loft(style.Paint, Ring(back.Min.Z), Ring(back.Max.Z + 0.1f));
        mesh.Block(
            new(0, style.Sill + 0.25f, style.Tail + 0.015f),
            new(0.016f, 1.35f, 0.04f),
            style.Paint.Shaded(0.45f)
        );
        foreach (int side in (int[])[-1, 1])
            using (mesh.Side(side))
            {
                mesh.Box(
                    new(0.36f, 1.58f, back.Min.Z),
                    new(0.55f, 0.42f, 0.03f),
                    Paint.Hex(0x2c3c46, Finish.Metal),
                    bevel: 0.012f
                );
                mesh.Box(new(style.HalfWidth, 0.97f, -0.9f), new(0.012f, 0.14f, 2.45f), Palette.Turquoise);
                // The roll is the wall's own lean: 0.09 m inwards over 0.79 m of height is about
                // 6.5 degrees. With its centre halfway between foot and head, the panel lies along
                // the wall; a new wall shape needs a new angle.
                using (mesh.At(new((foot + head) / 2, 1.55f, back.Centre.Z), roll: 6.5f))
                {
                    mesh.Box(Vector3.Zero, new(0.02f, 0.5f, 2), Palette.Turquoise);
                    Star(mesh, Vector3.Zero, size: 0.3f, Palette.Saffron);
                }
                mesh.Beam(
                    new(0.6f, roof + 0.13f, -1.95f),
                    new(0.6f, roof + 0.13f, 0.3f),
                    width: 0.04f,
                    height: 0.04f,
                    Palette.Iron
                );
            }
        foreach (float z in (float[])[-1.8f, -0.85f, 0.15f])
            mesh.Block(new(0, roof, z), new(1.2f, 0.13f, 0.04f), Palette.Iron);
        // Each roll's height less its radius is roof + 0.13, the level of the rack, so both rest
        // on it. A new radius needs a new height.
        mesh.Tube(new(-0.25f, roof + 0.28f, -1.9f), new(-0.25f, roof + 0.28f, 0.2f), radius: 0.15f, Palette.Clay);
        mesh.Tube(new(0.1f, roof + 0.25f, -1.7f), new(0.1f, roof + 0.25f, 0.25f), radius: 0.12f, Palette.Sacking);
    }

    public static void LorryBack(MeshBuilder mesh, VehicleStyle style)
    {
        AxisBox load = style.Load!.Value;
        Chassis(mesh, style, Palette.Iron);
        Boards(mesh, load, Palette.Plank, missing: 0);
        // The canvas sags between the hoops.
        mesh.Loft(
            Palette.Linen,
            [.. Enumerable.Range(0, Hoops * 2 - 1).Select(i => Hoop(load, i / 2f, sag: i % 2 * 0.05f))]
        );
        // A hoop at the tail with a deep sag is smaller than the canvas's end, and 1 cm further
        // back, so the dark face shows in front of it with a rim of linen around.
        Vector3[] mouth = [.. Hoop(load, number: 0, sag: 0.16f).Select(point => point - Vectors.Forward * 0.01f)];
        mesh.FaceTowards(-Vectors.Forward, Palette.Gloom, mouth);
        // Points 2 and 3 are the two ends of the crown, so this rolled canvas hangs along the top
        // of the mouth.
        mesh.Tube(
            mouth[2] - Vectors.Right * 0.2f,
            mouth[3] + Vectors.Right * 0.2f,
            radius: 0.11f,
            Palette.Linen.Shaded(0.9f)
        );
        Crate(mesh, new(-0.45f, load.Min.Y + 0.5f, load.Min.Z + 0.335f), size: 0.7f, yaw: 0, Palette.Olive);
        mesh.Blob(
            new(0.45f, load.Min.Y + 0.75f, load.Min.Z + 0.12f),
            new(0.4f, 0.2f, 0.22f),
            Palette.Sacking,
            roundness: 0.6f
        );
        foreach (int side in (int[])[-1, 1])
        {
            // The middle hoop is here, with the canvas at its full width. The star is 0.06 thick,
            // so from 0.02 inside it stands 0.01 proud.
            var badge = new Vector3(side * (load.Max.X - 0.02f), load.Min.Y + 1.07f, load.Centre.Z);
            Star(mesh, badge, size: 0.58f, Palette.Turquoise);
            // The extra 8 mm outwards keeps the small star in front of the large one.
            Star(mesh, badge + Vectors.Right * (side * 0.008f), size: 0.26f, Plate);
        }
    }

    public static void BurntLorryBack(MeshBuilder mesh, VehicleStyle style)
    {
        AxisBox load = style.Load!.Value;
        Paint charred = Paint.Hex(0x40322a, Finish.Wood);
        Chassis(mesh, style, Rust);
        Boards(mesh, load, charred, missing: 0.3f);
        for (int number = 0; number < Hoops; number++)
        {
            // The shift grows with height above the boards: none at the feet, and at the crown,
            // 1.28 m up, as much as 0.26 m down or along the deck.
            Vector3 Bent(Vector3 point) =>
                point
                + new Vector3(mesh.Between(-0.1f, 0.1f), mesh.Between(-0.2f, 0), mesh.Between(-0.2f, 0.2f))
                    * (point.Y - load.Min.Y - BoardsHeight);
            // The points are random, so they are fixed in an array before use; a lazy sequence
            // would draw new ones at each reading and the beams would not meet. Hoop 1 breaks off
            // at its third point, so it must not be among those that carry canvas below, which
            // read points 3 to 5.
            Vector3[] hoop = [.. Hoop(load, number, sag: 0).Select(Bent).Take(number == 1 ? 3 : 6)];
            foreach ((Vector3 from, Vector3 to) in hoop.Zip(hoop.Skip(1)))
                mesh.Beam(from, to, width: 0.05f, height: 0.05f, Soot);
            if (number >= Hoops - 2)
                mesh.Sheet(
                    Paint.Hex(0x8a7c68),
                    hoop[3],
                    hoop[4],
                    hoop[5] - Vectors.Forward * 0.5f,
                    hoop[4] - Vectors.Forward * 0.7f
                );
        }
        for (int crate = 0; crate < 4; crate++)
        {
            var foot = new Vector3(mesh.Between(-0.55f, 0.55f), load.Min.Y, load.Min.Z + 0.6f + crate * 0.85f);
            Crate(mesh, foot, size: mesh.Between(0.55f, 0.8f), yaw: mesh.Between(0, 90), charred);
        }
    }

    static void Chassis(MeshBuilder mesh, VehicleStyle style, Paint steel)
    {
        AxisBox load = style.Load!.Value;
        foreach (int side in (int[])[-1, 1])
            using (mesh.Side(side))
            {
                mesh.Beam(new(0.42f, 0.9f, style.Tail), new(0.42f, 0.9f, 0.9f), width: 0.14f, height: 0.44f, Underside);
                mesh.Tube(new(0.8f, 0.78f, -0.6f), new(0.8f, 0.78f, 0.45f), radius: 0.26f, steel, sides: 10);
                mesh.Box(new(0.9f, 0.78f, style.RearAxle - 0.7f), new(0.42f, 0.7f, 0.03f), Rubber);
                mesh.Box(new(style.HalfWidth, style.Sill - 0.05f, 1.15f), new(0.22f, 0.05f, 0.7f), steel);
            }
        // Its rear face is 1 cm ahead of the tail, where the rear lamps are centred.
        mesh.Box(style.RearLamp with { X = 0, Z = style.Tail + 0.06f }, new(style.HalfWidth * 2, 0.22f, 0.1f), steel);
        mesh.Box(load.Centre with { Y = load.Min.Y - 0.03f }, load.Size with { Y = 0.12f }, steel, bevel: 0.02f);
        // Outside the loop, so on the right only. It stands in the gap between the load's front at
        // 0.52 and the cab panels' end at 0.65.
        mesh.Tube(new(0.95f, 1.1f, 0.59f), new(0.95f, 2.75f, 0.59f), radius: 0.05f, steel, sides: 6);
    }

    /// <summary>The deck's sides, with a share of their planks burnt away.</summary>
    static void Boards(MeshBuilder mesh, AxisBox load, Paint wood, float missing)
    {
        const int Planks = 3;
        (Vector3 min, Vector3 max) = (load.Min, load.Max);
        // In order round the deck, so that each corner and the next, wrapping at the last, make
        // one side.
        Vector3[] corners = [min, min with { X = max.X }, max with { Y = min.Y }, min with { Z = max.Z }];
        for (int side = 0; side < corners.Length; side++)
        {
            (Vector3 from, Vector3 to) = (corners[side], corners[(side + 1) % corners.Length]);
            for (int plank = 0; plank < Planks; plank++)
            {
                Vector3 up = Vectors.Up * (BoardsHeight * (plank + 0.6f) / Planks);
                // Higher planks burn more readily: 0.3 gives chances of 0.3, 0.6 and 0.9 from the
                // bottom up. A burnt plank keeps a stump of 20 to 60 % of its side.
                Vector3 end = mesh.Chance(missing * (plank + 1))
                    ? Vector3.Lerp(from, to, mesh.Between(0.2f, 0.6f))
                    : to;
                mesh.Beam(from + up, end + up, width: 0.05f, height: BoardsHeight / Planks - 0.015f, mesh.Varied(wood));
            }
            // About one post a metre: 2 across a 2.32 m end, 4 along 3.8 m. The far corner is left
            // to the next side, which starts there.
            int posts = (int)MathF.Round(Vector3.Distance(from, to));
            for (int post = 0; post < posts; post++)
                mesh.Block(
                    Vector3.Lerp(from, to, post / (float)posts),
                    new(0.09f, BoardsHeight + 0.04f, 0.09f),
                    Palette.Iron
                );
        }
    }

    /// <summary>The line of a hoop over the deck, counted from the tail, from its left foot to its right.</summary>
    static Vector3[] Hoop(AxisBox load, float number, float sag)
    {
        (float x, float z) = (load.Max.X - sag / 2, float.Lerp(load.Min.Z, load.Max.Z, number / (Hoops - 1)));
        (float foot, float crown) = (load.Min.Y + BoardsHeight, load.Min.Y + TiltHeight - sag);
        // Callers pick points by index: 0 and 5 are the feet, 1 and 4 the shoulders, 2 and 3 the
        // crown.
        return
        [
            new(-x, foot, z),
            new(-x, crown - 0.3f, z),
            new(0.4f - x, crown, z),
            new(x - 0.4f, crown, z),
            new(x, crown - 0.3f, z),
            new(x, foot, z),
        ];
    }

    /// <summary>An eight-pointed star on a vehicle's side.</summary>
    static void Star(MeshBuilder mesh, Vector3 centre, float size, Paint paint)
    {
        // Two squares an eighth of a turn apart; size is their edge, so the points reach 0.71 of
        // it from the centre.
        foreach (float pitch in (float[])[0, 45])
            using (mesh.At(centre, pitch: pitch))
                mesh.Box(Vector3.Zero, new(0.06f, size, size), paint);
    }

    /// <summary>
    /// Drawn at unit size and scaled, so the battens stand out from the body by 0.03 of the size on
    /// each side.
    /// </summary>
    static void Crate(MeshBuilder mesh, Vector3 foot, float size, float yaw, Paint wood)
    {
        using (mesh.At(foot, yaw, scale: size))
        {
            mesh.Block(Vector3.Zero, new(0.94f, 0.8f, 0.94f), wood);
            foreach (float y in (float[])[0, 0.68f])
                mesh.Block(Vectors.Up * y, new(1, 0.14f, 1), wood.Shaded(0.8f));
        }
    }
}
