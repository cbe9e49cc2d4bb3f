/*
 * Draws a shop into the front of a house, in a space where the wall is at z = 0, the street at
 * negative z and the room at positive z. WindowOf and DoorOf work out the openings from the width
 * of the house, and Draw fills them, hangs the sign and sets a light. DrawGoods is one of the
 * private methods below, called with its origin at the middle of the sill; all but Rugs place
 * their goods through Shelves. Flat layers are set a centimetre or more apart in depth, so that
 * none lies in the plane of another.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>
/// A lit shop front in the ground floor of a <see cref="TownHouse"/>: its sign, its colour and its goods.
/// </summary>
public sealed record Shop(string Sign, Paint Colour, Action<MeshBuilder, float> DrawGoods)
{
    public const float Recess = 1.1f;
    const float Sill = 0.75f;

    /// <summary>
    /// Flowers and Rugs pick dyes by their index, so a change of order recolours them.
    /// </summary>
    static readonly Paint[] Dyes =
    [
        Paint.Hex(0xd03828, glow: 0.12f),
        Paint.Hex(0x209c9c, glow: 0.12f),
        Paint.Hex(0xf0a820, glow: 0.12f),
        Paint.Hex(0x3858b0, glow: 0.12f),
        Paint.Hex(0x58a038, glow: 0.12f),
    ];

    /// <summary>
    /// Signwriting must have a glyph for each letter of a sign in its place in the word, or drawing
    /// the shop throws.
    /// </summary>
    public static Shop[] Trades { get; } =
    [
        new("نان", Paint.Hex(0xc85a20), Loaves),
        new("کتاب", Paint.Hex(0x2c54a8), Books),
        new("گل", Paint.Hex(0xc03870), Flowers),
        new("دارو", Paint.Hex(0x1c8c60), Jars),
        new("کباب", Paint.Hex(0xc03028), Loaves),
        new("قند", Paint.Hex(0x188c98), Jars),
        new("گبه", Paint.Hex(0x7040a0), Rugs),
    ];

    /// <summary>The display window of a house of this width; the door is to its right.</summary>
    public static Opening WindowOf(float houseWidth) => new(X: -0.8f, Sill, houseWidth - 3, Height: 2.05f);

    /// <summary>
    /// Window and door keep 0.6 m of wall between them at any width, and both end 2.8 m up. In a
    /// house 8 m wide the window runs from -3.3 to 1.7 and the door from 2.3 to 3.4.
    /// </summary>
    public static Opening DoorOf(float houseWidth) => new(houseWidth / 2 - 1.15f, Sill: 0, Width: 1.1f, Height: 2.8f);

    /// <summary>
    /// The width must be the one that the openings in the wall were made with, and more than 3 m,
    /// or the window has no width left.
    /// </summary>
    public void Draw(Piece piece, float width, bool hasAwning)
    {
        MeshBuilder mesh = piece.Mesh;
        (Opening window, Opening door) = (WindowOf(width), DoorOf(width));
        // The glowing back wall is 1.1 m in; the goods stand at 0.7 m, before it.
        mesh.Fill(window, Recess, Paint.Hex(0xf0b468, glow: 0.3f));
        using (mesh.At(new Vector3(window.X, Sill, 0.7f)))
            DrawGoods(mesh, window.Width - 0.2f);
        mesh.Block(new(window.X, 0, 0), new(window.Width + 0.2f, Sill, 0.14f), Colour.Shaded(0.7f));

        // The door leaf, its lit pane and the two bars come forward by 2 cm each. The bars cross
        // over the pane and part it into four.
        mesh.Fill(door, depth: 0.15f, Colour.Shaded(0.75f));
        mesh.Fill(door with { Sill = 1.1f, Width = 0.7f, Height = 1.4f }, depth: 0.13f, TownHouse.Lamplit);
        mesh.Fill(door with { Sill = 1.1f, Width = 0.06f, Height = 1.4f }, depth: 0.11f, Colour.Shaded(0.6f));
        mesh.Fill(door with { Sill = 2, Width = 0.7f, Height = 0.06f }, depth: 0.11f, Colour.Shaded(0.6f));

        // The dark box ends at z = -0.18, the board lies at -0.19 and the writing at -0.21. The
        // board is smaller than the box by about 6 cm on each side, which leaves a frame.
        mesh.Box(new(0, 3.72f, -0.08f), new(width - 1.6f, 0.95f, 0.2f), Palette.Gloom);
        var board = new Opening(X: 0, Sill: 3.3f, width - 1.72f, Height: 0.84f);
        mesh.Fill(board, depth: -0.19f, Colour with { Glow = 0.2f });
        piece.Write(Sign, new(0, 3.72f, -0.21f), height: 0.76f, Paint.Hex(0xfff0c8, glow: 0.9f));
        if (hasAwning)
            using (mesh.At(new Vector3(window.X, 0.3f, 0)))
                Cloths.Canopy(mesh, window.Width + 0.4f, depth: 1.3f, Colour);
        piece.Shine(new(window.X, 2, -0.7f), Lights.Warm * 1.1f, range: 4.6f);
    }

    /// <summary>Three shelves, with something drawn at every place along them.</summary>
    static void Shelves(MeshBuilder mesh, float width, float spacing, Action<Vector3> draw)
    {
        // Shelves are 0.64 m apart and 6 cm thick, so goods have 0.58 m of room; the tallest, the
        // flowers, take 0.52 m.
        foreach (float y in (float[])[0.06f, 0.7f, 1.34f])
        {
            mesh.Box(new(0, y - 0.03f, 0.1f), new(width + 0.2f, 0.06f, 0.55f), Palette.Timber);
            foreach (float x in Facades.Bays(width, spacing))
                draw(new(x, y, 0));
        }
    }

    /// <summary>
    /// The cast drops the fraction: a draw of 3.7 gives the fourth dye.
    /// </summary>
    static Paint AnyDye(MeshBuilder mesh) => Dyes[(int)mesh.Between(0, Dyes.Length)];

    static void Books(MeshBuilder mesh, float width) =>
        Shelves(
            mesh,
            width,
            spacing: 0.17f,
            at => mesh.Fill(new Opening(at.X, at.Y, Width: 0.14f, mesh.Between(0.28f, 0.48f)), depth: 0, AnyDye(mesh))
        );

    static void Loaves(MeshBuilder mesh, float width) =>
        Shelves(
            mesh,
            width,
            spacing: 0.42f,
            at =>
                mesh.Fill(
                    new Opening(at.X, at.Y, Width: 0.32f, Height: 0.5f, IsArched: true),
                    depth: 0,
                    mesh.Varied(Paint.Hex(0xb86c28), 0.15f)
                )
        );

    static void Jars(MeshBuilder mesh, float width) =>
        Shelves(
            mesh,
            width,
            spacing: 0.55f,
            at => mesh.Lathe(at, AnyDye(mesh), [(0.1f, 0), (0.18f, 0.22f), (0.04f, 0.46f)], sides: 5)
        );

    static void Flowers(MeshBuilder mesh, float width) =>
        Shelves(
            mesh,
            width,
            spacing: 0.6f,
            at =>
            {
                // Both cones share the ring of radius 0.22 at height 0.32, so the blossom sits on
                // the leaves without a seam.
                mesh.Lathe(at, Paint.Hex(0x3c8038), [(0.05f, 0), (0.22f, 0.32f)], sides: 5);
                mesh.Lathe(at, Dyes[mesh.Chance(0.5f) ? 0 : 2], [(0.22f, 0.32f), (0, 0.52f)], sides: 5);
            }
        );

    static void Rugs(MeshBuilder mesh, float width)
    {
        foreach (float x in Facades.Bays(width, bayWidth: 1.1f))
        {
            // Field and diamonds are centred 1 m up, like the rug, and each lies 2 cm nearer to
            // the street than the last.
            mesh.Fill(new Opening(x, Sill: 0.1f, Width: 1, Height: 1.8f), depth: 0, Dyes[3]);
            mesh.Fill(new Opening(x, Sill: 0.22f, Width: 0.76f, Height: 1.56f), depth: -0.02f, Dyes[0]);
            mesh.Diamond(new(x, 1, -0.04f), radius: 0.34f, Dyes[2]);
            mesh.Diamond(new(x, 1, -0.06f), radius: 0.17f, Dyes[1]);
        }
    }
}
