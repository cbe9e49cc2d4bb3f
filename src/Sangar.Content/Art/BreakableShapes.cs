/*
 * Builds breakable props out of the solids of MeshBuilder: mostly beams for woodwork, lathe
 * profiles for the jar and the pillar, and blobs for fruit. Each public method adds one prop to
 * the builder it is given and keeps nothing itself. The props are composed in nested At scopes,
 * which move or turn the frame that the coordinates inside are measured in and end with their
 * using. Most offsets depend on the thickness of a neighbouring part, so sizes and positions have
 * to be changed together.
 */
namespace Sangar.Content.Art;

/// <summary>
/// The props that break, each standing on the origin. Solids that share no corner come apart as pieces of their own,
/// so the woodwork is drawn plank by plank, with a hair's gap between them.
/// </summary>
public static class BreakableShapes
{
    /// <summary>
    /// Metres left between neighbouring planks, so that they share no corner.
    /// </summary>
    const float Gap = 0.008f;

    static readonly Paint[] Fruit =
    [
        Paint.Hex(0xc42c28),
        Paint.Hex(0xf08c1c),
        Paint.Hex(0x78a030),
        Paint.Hex(0xecc838),
    ];

    /// <summary>A metre a side.</summary>
    public static void Crate(MeshBuilder mesh, Paint wood)
    {
        using MeshBuilder.Scope middle = mesh.At(Vectors.Up * 0.5f);
        // The boards are drawn for the +z side, and this turn lays one set of them on top. The
        // underside gets none.
        using (mesh.At(pitch: -90))
            Boards();
        AllRound(Boards);
        AllRound(() => CrateFrame(mesh, wood));

        void Boards()
        {
            const float Width = 0.195f;
            // Rows -1.5, -0.5, 0.5 and 1.5 centre four boards on the middle of the crate. They are
            // 0.195 apart and 0.183 high, which leaves 0.012 between them.
            for (float row = -1.5f; row < 2; row++)
                mesh.Beam(
                    new(-0.39f, row * Width, 0.445f),
                    new(0.39f, row * Width, 0.445f),
                    width: 0.03f,
                    Width - 1.5f * Gap,
                    mesh.Varied(wood)
                );
        }

        void AllRound(Action draw)
        {
            for (int yaw = 0; yaw < 360; yaw += 90)
                using (mesh.At(yaw: yaw))
                    draw();
        }
    }

    /// <summary>A panel of pointed pales that runs along +z.</summary>
    public static void Fence(MeshBuilder mesh, float length, Paint wood)
    {
        const float PaleWidth = 0.15f;
        // Leaves one step free, so that the pales stand between the end posts. A length of 2 gives
        // 9 - 1 = 8 pales, 2 / 9 = 0.222 apart. A very short panel still gets one, in its middle.
        int pales = Math.Max(1, (int)(length / (PaleWidth + 0.07f)) - 1);
        for (int i = 1; i <= pales; i++)
        {
            float top = mesh.Between(1.05f, 1.18f);
            const float Half = PaleWidth / 2;
            // The outline is (z, y), so the pale's broad side runs along the fence. At x = 0.06
            // and 0.025 thick, its back is at 0.0475, just clear of the rails, which end at 0.045.
            using (mesh.At(new(0.06f, 0.04f, length * i / (pales + 1)), pitch: mesh.Between(-1.5f, 1.5f)))
                mesh.Slab(
                    [(-Half, 0), (Half, 0), (Half, top - Half), (0, top), (-Half, top - Half)],
                    width: 0.025f,
                    mesh.Varied(wood, 0.12f)
                );
        }
        foreach (float height in (float[])[0.32f, 0.86f])
            mesh.Beam(
                new(0.02f, height, 0.09f),
                new(0.02f, height, length - 0.09f),
                width: 0.05f,
                height: 0.09f,
                wood.Shaded(0.82f)
            );
        foreach (float along in (float[])[0.04f, length - 0.04f])
            mesh.Beam(
                new(0, -0.05f, along),
                new(0, 1.25f, along),
                width: 0.12f,
                height: 0.075f,
                Palette.Timber,
                bevel: 0.012f
            );
    }

    /// <summary>
    /// A hollow jar a metre high. Each paint is a closed solid, since the cutter takes them one at a time.
    /// </summary>
    public static void Jar(MeshBuilder mesh, Paint glaze)
    {
        const float Wall = 0.035f;
        // Runs up the outside and back down the inside, from axis to axis, so that the hollow bowl
        // is closed.
        mesh.Lathe(
            default,
            Palette.Clay,
            [
                (0, 0),
                (0.17f, 0),
                (0.31f, 0.24f),
                (0.37f, 0.5f),
                (0.37f - Wall, 0.5f),
                (0.31f - Wall, 0.25f),
                (0.15f, Wall),
                (0, Wall),
            ]
        );
        // Each ring starts at the radius and height where the part below it ends, so a changed end
        // point must be changed in both.
        Ring(glaze, (0.37f, 0.5f), (0.355f, 0.62f), (0.29f, 0.73f));
        Ring(Palette.Clay, (0.29f, 0.73f), (0.15f, 0.84f), (0.135f, 0.93f));
        Ring(glaze, (0.135f, 0.93f), (0.2f, 1));

        // Closes the loop by going up the outside, down the same points moved in by Wall, and back
        // to the first. The lip gives (0.135, 0.93), (0.2, 1), (0.165, 1), (0.1, 0.93), (0.135,
        // 0.93). Radii must stay above Wall.
        void Ring(Paint paint, params (float Radius, float Height)[] outside) =>
            mesh.Lathe(
                default,
                paint,
                [.. outside, .. outside.Reverse().Select(at => (at.Radius - Wall, at.Height)), outside[0]]
            );
    }

    /// <summary>One solid from the top of its plinth to its capital.</summary>
    public static void Pillar(MeshBuilder mesh, float foot, float top, Paint stone) =>
        mesh.Lathe(
            default,
            stone,
            [
                (0, foot),
                (0.38f, foot),
                (0.38f, foot + 0.1f),
                (0.29f, foot + 0.2f),
                (0.25f, top - 0.42f),
                (0.3f, top - 0.38f),
                (0.27f, top - 0.32f),
                (0.42f, top - 0.12f),
                (0.42f, top),
                (0, top),
            ],
            sides: 8
        );

    /// <summary>A fruit seller's counter under a striped awning, 2.4 m wide, with its front towards +z.</summary>
    public static void Stall(MeshBuilder mesh, Paint cloth)
    {
        const float HalfWidth = 1.15f;
        Counter(mesh, HalfWidth);
        foreach (float x in (float[])[-HalfWidth, HalfWidth])
        {
            // The front posts are lower than the back ones to follow the slope of the awning, and
            // both end about a centimetre under the cloth.
            mesh.Beam(new(x, 0, 0.5f), new(x, 2.22f, 0.5f), width: 0.08f, height: 0.08f, Palette.Timber);
            mesh.Beam(new(x, 0, -0.7f), new(x, 2.55f, -0.7f), width: 0.08f, height: 0.08f, Palette.Timber);
        }
        Awning(mesh, HalfWidth + 0.12f, cloth);
        // Subtracting 1.5 centres four trays; another number of fruits needs another offset. They
        // are 0.54 apart and 0.49 wide, and the pitch tips them towards the customer.
        for (int tray = 0; tray < Fruit.Length; tray++)
            using (mesh.At(new((tray - 1.5f) * 0.54f, 0.97f, 0.2f), pitch: 12))
                Tray(mesh, Fruit[tray]);
    }

    /// <summary>One side's brace, corner post and two rails.</summary>
    static void CrateFrame(MeshBuilder mesh, Paint wood)
    {
        const float Rim = 0.44f;
        Paint frame = wood.Shaded(0.86f);
        // Lies just in front of the boards: their face is at 0.445 + 0.015 = 0.46 and the back of
        // the brace at 0.461.
        mesh.Beam(
            new(-0.39f, -0.39f, 0.476f),
            new(0.39f, 0.39f, 0.476f),
            width: 0.03f,
            height: 0.11f,
            wood.Shaded(0.92f)
        );
        // One post for each side is enough, since the four turns put one on every upright edge.
        mesh.Beam(
            new(Rim, -0.49f, Rim),
            new(Rim, 0.49f, Rim),
            width: 0.125f,
            height: 0.125f,
            frame.Shaded(0.96f),
            bevel: 0.014f
        );
        // The rails end slightly inside the posts, whose inner faces are at 0.44 - 0.0625 =
        // 0.3775.
        foreach (float y in (float[])[-Rim, Rim])
            mesh.Beam(new(-0.375f, y, Rim), new(0.375f, y, Rim), width: 0.11f, height: 0.11f, frame, bevel: 0.012f);
    }

    static void Counter(MeshBuilder mesh, float halfWidth)
    {
        for (int row = 0; row < 4; row++)
        {
            float y = 0.17f + row * (0.19f + Gap);
            // The 0.04 taken off each end is half a corner post, so the boards stop at the faces
            // of the posts.
            mesh.Beam(
                new(-halfWidth + 0.04f, y, 0.5f),
                new(halfWidth - 0.04f, y, 0.5f),
                width: 0.03f,
                height: 0.19f,
                mesh.Varied(Palette.Plank)
            );
        }
        foreach (float z in (float[])[-0.1f, 0.18f, 0.46f])
            mesh.Beam(
                new(-halfWidth + 0.04f, 0.885f, z),
                new(halfWidth - 0.04f, 0.885f, z),
                width: 0.28f - Gap,
                height: 0.04f,
                mesh.Varied(Palette.Plank)
            );
        // The top of these bearers, 0.82 + 0.045 = 0.865, is the underside of the counter boards.
        // They stop a centimetre short of the posts at both ends.
        foreach (float x in (float[])[-halfWidth, halfWidth])
            mesh.Beam(new(x, 0.82f, -0.65f), new(x, 0.82f, 0.45f), width: 0.07f, height: 0.09f, Palette.Timber);
    }

    static void Awning(MeshBuilder mesh, float halfWidth, Paint cloth)
    {
        // An odd number, so that both outer stripes have the cloth's colour.
        const int Stripes = 9;
        float width = 2 * halfWidth / Stripes;
        for (int i = 0; i < Stripes; i++)
        {
            (Paint paint, float x) = (i % 2 == 0 ? cloth : Palette.Linen, (i + 0.5f) * width - halfWidth);
            mesh.Beam(new(x, 2.61f, -0.85f), new(x, 2.12f, 0.95f), width - Gap / 8, height: 0.02f, paint);
            // A pointed flap hangs from the front end of each stripe. Slab draws its outline along
            // z, and the quarter turn lays it along the width of the stall.
            using (mesh.At(new(x, 2.125f, 0.955f), yaw: 90))
            {
                float half = width / 2 - Gap / 8;
                mesh.Slab([(-half, 0), (-half, -0.12f), (0, -0.2f), (half, -0.12f), (half, 0)], width: 0.015f, paint);
            }
        }
    }

    static void Tray(MeshBuilder mesh, Paint fruit)
    {
        const float Radius = 0.075f;
        mesh.Box(default, new(0.49f, 0.08f, 0.4f), Palette.Timber.Shaded(1.15f));
        // The remainder picks one of three columns and the whole-number division one of two rows,
        // at z -0.085 and 0.085.
        for (int i = 0; i < 6; i++)
            Ball(new((i % 3 - 1) * 0.155f, 0.1f, (i / 3 - 0.5f) * 0.17f));
        // Two more lie on top. Centres are at least 0.155 apart, more than the diameter of 0.15,
        // so no fruits touch and each can roll off alone.
        Ball(new(-0.078f, 0.2f, 0));
        Ball(new(0.078f, 0.2f, 0));

        void Ball(Vector3 at) => mesh.Blob(at, new(Radius), mesh.Varied(fruit), softness: 0.7f, sides: 6, bands: 3);
    }

    /// <summary>Round an opening that is centred on the origin and faces along z.</summary>
    public static void WindowFrame(MeshBuilder mesh, Vector2 size, Paint paint)
    {
        const float Bar = 0.07f;
        foreach (int side in (int[])[-1, 1])
        {
            // The bars are centred on the edge of the opening and cover 0.035 of it all round. The
            // uprights are shortened by one Bar and the crosspieces lengthened by one, so they
            // meet without overlapping: for 1 by 1, the lengths are 0.93 and 1.07.
            mesh.Box(new(side * size.X / 2, 0, 0), new(Bar, size.Y - Bar, Bar), paint);
            mesh.Box(new(0, side * size.Y / 2, 0), new(size.X + Bar, Bar, Bar), paint);
        }
    }
}
