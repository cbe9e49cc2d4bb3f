/*
 * Draws a house from its sizes and a seed. Build hands Draw to Piece.Of, and Draw lays the ground
 * floor, the storeys above it, the trim and one thing on the roof. Upstairs and behind a shop
 * front the solids are set apart from the drawn walls, so a change of size has to reach both.
 * Chance settles each window by itself, while remainders of Seed settle what the whole house
 * shares, such as arches, tiles and curtains.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>A terraced house with lit windows. Its front stands on the origin and looks towards -z.</summary>
/// <param name="Storeys">Above the ground floor.</param>
public sealed record TownHouse(float Width, int Storeys, Paint Wall, int Seed)
{
    public const float Depth = 8;
    public const float GroundFloor = 4.4f;
    const float StoreyHeight = 3;
    const float Parapet = 0.8f;
    /// <summary>
    /// How far the panes lie behind the wall's face. Curtains lie 0.02 and timber 0.05 nearer the
    /// face, so this must stay above 0.05.
    /// </summary>
    const float RevealDepth = 0.2f;

    static readonly Paint Unlit = Paint.Hex(0x38386c, Finish.Metal, glow: 0.08f);
    static readonly Paint[] Curtains = [Paint.Hex(0xd8602c, glow: 0.3f), Paint.Hex(0xe89840, glow: 0.3f)];

    /// <summary>A window with a lamp behind it.</summary>
    public static Paint Lamplit { get; } = Paint.Hex(0xffa848, glow: 0.34f);

    /// <summary>None leaves room for a <see cref="Hideout"/> under the house.</summary>
    public Shop? Shop { get; init; }
    public bool HasAwning { get; init; }

    /// <summary>It ends a row, so its sides are seen.</summary>
    public bool IsCorner { get; init; }

    /// <summary>
    /// Two storeys give 4.4 + 2 * 3 + 0.8 = 11.2.
    /// </summary>
    float Height => GroundFloor + Storeys * StoreyHeight + Parapet;
    static Paint Trim => Paint.Hex(0xe8d8c0);

    public Template Build() => Piece.Of("House", Substance.Stone, Draw, Seed);

    void Draw(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        mesh.PatternShift = new(mesh.Between(0, 7), mesh.Between(0, 7));
        // Without a shop the block starts at Hideout.Top and is shorter by as much, so its top
        // still meets the storeys at GroundFloor.
        if (Shop is { } shop)
            DrawShopFloor(piece, shop);
        else
            piece.SolidBlock(new(0, Hideout.Top, Depth / 2), new(Width, GroundFloor - Hideout.Top, Depth), Wall);

        // EachSide works round the middle of the house, hence Depth / 2. DrawStoreys takes the
        // same Footing off the wall's height, so the wall still ends at Height.
        using (mesh.At(new Vector3(0, GroundFloor + Facades.Footing, Depth / 2)))
            mesh.EachSide(Width, Depth, (side, length) => DrawStoreys(mesh, side, length));
        // One box stands for the storeys, so their windows are no openings to whatever meets the
        // solid.
        piece.Solid(new(0, GroundFloor, Depth / 2), new(Width, Height - GroundFloor, Depth));
        mesh.Box(new(0, GroundFloor, 0), new(Width, 0.2f, 0.3f), Trim);
        mesh.Block(new(0, Height, Depth / 2), new(Width + 0.2f, 0.22f, Depth + 0.6f), Trim);
        DrawRoof(mesh);
    }

    void DrawShopFloor(Piece piece, Shop shop)
    {
        MeshBuilder mesh = piece.Mesh;
        Opening window = Shop.WindowOf(Width);
        // Side 0 is the front and gets the openings. The other sides get an empty list and stay
        // blank.
        using (mesh.At(new Vector3(0, 0, Depth / 2)))
            mesh.EachSide(
                Width,
                Depth,
                (side, length) =>
                    mesh.Facade(length, GroundFloor, Wall, Shop.Recess, side == 0 ? [window, Shop.DoorOf(Width)] : [])
            );
        shop.Draw(piece, Width, HasAwning);

        // Shots go in at the window, as far as the shelves.
        const float Front = Shop.Recess / 2;
        // Five solids lie behind, below, above and on both sides of the window. What they leave
        // free is the window itself, Front deep; the door gets no such gap.
        piece.Solid(new(0, 0, (Depth + Front) / 2), new(Width, GroundFloor, Depth - Front));
        piece.Solid(new(0, 0, Front / 2), new(Width, window.Sill, Front));
        piece.Solid(new(0, window.Top, Front / 2), new(Width, GroundFloor - window.Top, Front));
        foreach ((float left, float right) in new[] { (-Width / 2, window.Left), (window.Right, Width / 2) })
            piece.Solid(new((left + right) / 2, 0, Front / 2), new(right - left, GroundFloor, Front));
    }

    void DrawStoreys(MeshBuilder mesh, int side, float length)
    {
        // The remainders combine freely: seed 5 gives arches (5 % 3 = 2), cobalt tiles and a
        // balcony (5 % 2 = 1) and a tube on the roof (5 % 4 = 1).
        bool isArched = Seed % 3 != 1;
        // The front has windows, and on a corner house the two flanks as well; side 2, the back,
        // has none. Sills rise by StoreyHeight: 0.4, 3.4, 6.4.
        Opening[] windows =
        [
            .. from storey in Enumerable.Range(0, side == 0 || IsCorner && side != 2 ? Storeys : 0)
            from x in Facades.Bays(length - 0.4f, bayWidth: 2)
            select new Opening(x, storey * StoreyHeight + 0.4f, Width: 1.1f, Height: 1.8f, isArched),
        ];
        mesh.Facade(length, Height - GroundFloor - Facades.Footing, Wall, RevealDepth, windows);
        foreach (Opening window in windows)
            DrawWindow(mesh, window);
        // A blank wall is still drawn above, but goes without frieze and balcony.
        if (windows is [])
            return;
        mesh.Frieze(
            new(0, Storeys * StoreyHeight - 0.05f, 0),
            length,
            Seed % 2 == 0 ? Tilework.Turquoise : Tilework.Cobalt
        );
        if (side == 0 && Seed % 2 == 1)
            DrawBalcony(mesh, length - 1.2f);
    }

    void DrawWindow(MeshBuilder mesh, Opening window)
    {
        // A dark window skips the curtain roll, so about 0.62 * 0.6 = 37% of the windows show a
        // curtain. Curtains is indexed by Seed % 2, so Seed must not be negative.
        bool isLit = mesh.Chance(0.62f);
        mesh.Fill(window, RevealDepth, isLit ? mesh.Varied(Lamplit) : Unlit);
        // Curtain and bars are plain strips, so they are cut from a copy without the arch.
        Opening square = window with { IsArched = false };
        if (isLit && mesh.Chance(0.6f))
            mesh.Fill(square with { X = window.Left + 0.17f, Width = 0.34f }, RevealDepth - 0.02f, Curtains[Seed % 2]);
        mesh.Fill(square with { Width = 0.07f }, RevealDepth - 0.05f, Palette.Timber);
        mesh.Fill(square with { Sill = window.Top - 0.66f, Height = 0.07f }, RevealDepth - 0.05f, Palette.Timber);
        mesh.Box(new(window.X, window.Sill - 0.05f, 0), new(window.Width + 0.3f, 0.1f, 0.24f), Trim);
    }

    static void DrawBalcony(MeshBuilder mesh, float length)
    {
        const float Reach = 0.8f;
        const float Rail = 0.95f;
        // Negative z is out from the wall, so the floor reaches from the wall's face to -Reach.
        mesh.Box(new(0, 0, -Reach / 2), new(length, 0.14f, Reach), Trim);
        mesh.Box(new(0, Rail, -Reach), new(length, 0.06f, 0.06f), Palette.Iron);
        foreach (float x in Facades.Bays(length, bayWidth: 0.28f))
            mesh.Fill(new Opening(x, Sill: 0, Width: 0.04f, Rail), -Reach, Palette.Iron);
        foreach (int side in (int[])[-1, 1])
        {
            mesh.Box(new(side * length / 2, Rail, -Reach / 2), new(0.06f, 0.06f, Reach), Palette.Iron);
            mesh.Blob(
                new(side * (length / 2 - 0.4f), 0.5f, -0.45f),
                new(0.38f),
                Paint.Hex(0x3c7c40),
                sides: 5,
                bands: 3
            );
        }
    }

    void DrawRoof(MeshBuilder mesh)
    {
        // The foot is sunk 0.02 into the roof slab, which is 0.22 thick, so no gap shows beneath
        // it.
        var foot = new Vector3(mesh.Between(-1.5f, 1.5f), Height + 0.2f, 1.6f);
        if (Seed % 4 == 0)
            Mudbrick.WindTower(mesh, foot - Vectors.Up, Wall with { Finish = Finish.Plain });
        else if (Seed % 4 == 1)
            mesh.Tube(foot, foot + Vectors.Up * 1.5f, radius: 0.7f, Paint.Hex(0x9ca4b0, Finish.Metal));
        else
        {
            mesh.Block(foot, new(0.05f, 2.8f, 0.05f), Palette.Iron);
            // The higher bar is the shorter: 3.4 - 2.1 = 1.3 and 3.4 - 2.5 = 0.9.
            foreach (float y in (float[])[2.1f, 2.5f])
                mesh.Box(foot + Vectors.Up * y, new(3.4f - y, 0.04f, 0.04f), Palette.Iron);
        }
    }
}
