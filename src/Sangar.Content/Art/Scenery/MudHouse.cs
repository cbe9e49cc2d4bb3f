/*
 * Draws a house from its settings: set the properties, then call Build, which hands Draw to a new
 * piece. Draw goes round the four walls, and DrawSide picks each wall's openings, cuts them into
 * the facade and then fills and trims them. The roof and its extras follow. Measures derive from
 * Height, and walls are drawn in a frame where the outside is towards -z, so a positive z lies
 * inside the wall.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>A closed village house of plastered mud brick, with its door towards -z.</summary>
public sealed record MudHouse(float Width, float Depth, int Storeys = 1)
{
    const float StoreyHeight = 2.8f;
    const float Parapet = 1;
    const float RevealDepth = 0.28f;

    public Paint Plaster { get; init; } = Mudbrick.Plaster;
    public Paint Woodwork { get; init; } = Palette.Turquoise with { Finish = Finish.Wood };
    public bool HasDome { get; init; }
    public bool HasWindTower { get; init; }

    /// <summary>The coloured stripe of an awning over the door; none for no awning.</summary>
    public Paint? Awning { get; init; }
    public int Seed { get; init; }

    /// <summary>
    /// One storey gives 3.8 m and two give 6.6, parapet included.
    /// </summary>
    float Height => Storeys * StoreyHeight + Parapet;
    Paint Trim => Plaster with { Finish = Finish.Plain };

    public Template Build() => Piece.Of("House", Substance.Stone, Draw, Seed);

    void Draw(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        mesh.EachSide(Width, Depth, (side, length) => DrawSide(mesh, length, isFront: side == 0));
        // The slab's top lies at Height - 0.4, which is where the dome and the wind tower stand.
        mesh.Block(new(0, Height - 0.5f, 0), new(Width - 0.1f, 0.1f, Depth - 0.1f), Trim);
        // A single box up to the parapet's top is the whole collision shape. The dome, wind tower
        // and awning are drawn into the mesh alone.
        piece.Solid(new(0, -Facades.Footing, 0), new(Width, Height + Facades.Footing, Depth));
        if (HasDome)
            Mudbrick.Dome(mesh, new(0, Height - 0.4f, 0), radius: MathF.Min(Width, Depth) * 0.36f, Trim);
        if (HasWindTower)
            Mudbrick.WindTower(mesh, new(Width / 2 - 1.1f, Height - 0.4f, 1.1f - Depth / 2), Trim);
        if (Awning is { } stripe)
            using (mesh.At(new Vector3(0, 0, -Depth / 2)))
                Cloths.Awning(mesh, width: MathF.Min(4, Width - 1), depth: 2, stripe);
    }

    void DrawSide(MeshBuilder mesh, float length, bool isFront)
    {
        float[] bays = Facades.Bays(length, bayWidth: isFront ? 2.1f : 2.9f);
        bool isArched = mesh.Chance(0.5f);
        Opening? door = isFront
            ? new(bays[bays.Length / 2], -Facades.Footing, Width: 1.15f, Height: 2.65f, isArched)
            : null;
        // The ground floor leaves out the door's bay. Comparing floats exactly works because the
        // door's X is copied from the same array; on a wall without a door the comparison with
        // null keeps every bay.
        Opening[] windows =
        [
            .. from storey in Enumerable.Range(0, Storeys)
            from x in bays
            where storey > 0 || x != door?.X
            select new Opening(x, storey * StoreyHeight + 1.2f, Width: 0.76f, Height: 1.05f, isArched),
        ];

        mesh.PatternShift = new(mesh.Between(0, 7), mesh.Between(0, 7));
        mesh.Facade(length, Height, Plaster, RevealDepth, door is { } way ? [way, .. windows] : windows);
        foreach (Opening window in windows)
            DrawWindow(mesh, window);
        if (door is { } entrance)
            DrawDoor(mesh, entrance);
        // On a single storey the beams would jut out at 2.95 m, on the same stretch of wall as the
        // awning. With two storeys they sit at 5.75 m, so they stay.
        DrawEaves(mesh, length, hasBeams: !isFront || Awning is null || Storeys > 1);
    }

    void DrawWindow(MeshBuilder mesh, Opening window)
    {
        var middle = new Vector3(window.X, window.Sill + window.Height / 2, 0);
        mesh.Fill(window, RevealDepth, Palette.Gloom);
        mesh.Box(new(window.X, window.Sill - 0.04f, -0.02f), new(1, 0.1f, 0.2f), Trim.Shaded(1.05f));
        mesh.Box(middle with { Z = 0.15f }, new(0.05f, window.Height, 0.05f), Palette.Plank);
        mesh.Box(middle with { Z = 0.15f }, new(window.Width, 0.05f, 0.04f), Palette.Plank);
        if (window.IsArched)
            return;
        DrawLintel(mesh, window);
        // One draw decides for both shutters. Their inner edges lie 0.395 from the middle, just
        // clear of the opening's half width of 0.38.
        if (mesh.Chance(0.65f))
            foreach (int side in (int[])[-1, 1])
                mesh.Box(middle + new Vector3(side * 0.57f, 0, -0.04f), new(0.35f, 1, 0.05f), mesh.Varied(Woodwork));
    }

    void DrawDoor(MeshBuilder mesh, Opening door)
    {
        mesh.Fill(door, RevealDepth, Palette.Gloom);
        // Planks 0.21 wide in bays of about 0.22 leave thin gaps, through which the dark filling
        // behind them shows.
        foreach (float x in Facades.Bays(door.Width, bayWidth: 0.22f))
            mesh.Beam(
                new(door.X + x, 0, 0.2f),
                new(door.X + x, door.Top, 0.2f),
                width: 0.21f,
                height: 0.05f,
                mesh.Varied(Woodwork)
            );
        mesh.Block(new(door.X, -0.2f, -0.1f), new(1.5f, 0.3f, 0.6f), Trim.Shaded(0.88f));
        if (door.IsArched)
            mesh.Surround(door, width: 0.16f, Trim.Shaded(1.08f));
        else
            DrawLintel(mesh, door);
    }

    static void DrawLintel(MeshBuilder mesh, Opening opening) =>
        mesh.Box(new(opening.X, opening.Top + 0.06f, 0), new(opening.Width + 0.45f, 0.15f, 0.16f), Palette.Timber);

    void DrawEaves(MeshBuilder mesh, float length, bool hasBeams)
    {
        mesh.Box(new(0, Height, 0.12f), new(length + 0.16f, 0.2f, 0.42f), Trim.Shaded(1.04f));
        mesh.Box(new(0, Height - 0.62f, 0), new(length + 0.1f, 0.1f, 0.14f), Trim.Shaded(0.94f));
        // Each side draws the block at one end only, so that the four sides together give one to
        // each corner.
        mesh.Box(new(length / 2 - 0.17f, Height + 0.2f, 0.17f), new(0.46f, 0.5f, 0.46f), Trim, bevel: 0.11f);
        if (hasBeams)
            foreach (float x in Facades.Bays(length, bayWidth: 1))
                mesh.Beam(
                    new(x, Height - 0.85f, 0),
                    new(x, Height - 0.85f, -mesh.Between(0.35f, 0.55f)),
                    width: 0.13f,
                    height: 0.13f,
                    Palette.Timber
                );
    }
}
