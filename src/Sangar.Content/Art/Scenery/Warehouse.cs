/*
 * Builds the depot and its contents as shared templates, plus a container in any paint. Each
 * template pairs a name and a substance with a drawing method, which adds both the visible mesh
 * and the solids. The depot is laid out along z from its front at 0: a hall up to HallDepth, then
 * a strongroom up to Depth, under one roof. Static initializers run from top to bottom, so the
 * paints stay above the templates whose drawing reads them.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>A goods depot and what is kept in it.</summary>
public static class Warehouse
{
    public const float Width = 22;
    public const float HallDepth = 30;
    public const float Depth = 38;
    public const float DoorWidth = 4;
    public const float DoorHeight = 3.6f;
    /// <summary>
    /// Shared by the shelves and the pallet, so both are equally deep.
    /// </summary>
    public const float StackDepth = 1.2f;
    const float Height = 7.4f;
    const float Thickness = 0.5f;

    static readonly Paint Steel = Paint.Hex(0x486888, Finish.Metal);
    static readonly Paint Card = Paint.Hex(0xc0945c);
    static readonly Paint Warning = Paint.Hex(0xf0b820);

    public static Paint Wall { get; } = Paint.Hex(0xb89c80, Finish.Masonry);

    /// <summary>A hall and a strongroom behind it. The front stands on the origin and looks towards -z.</summary>
    public static Template Building { get; } = Piece.Of("Depot", Substance.Stone, DrawBuilding);

    /// <summary>Steel shelves along x, 5 m long and full of goods.</summary>
    public static Template Shelves { get; } = Piece.Of("Shelves", Substance.Metal, DrawShelves);

    /// <summary>A pallet of boxes to crouch behind.</summary>
    public static Template Stack { get; } = Piece.Of("Stack", Substance.Wood, DrawStack);

    /// <summary>An old safe with its door towards -z.</summary>
    public static Template Safe { get; } = Piece.Of("Safe", Substance.Metal, DrawSafe);

    public static Mesh MoneyBag { get; } = MeshBuilder.Make("Money bag", DrawMoneyBag);

    /// <summary>6 m along x, 2.4 m deep and 2.6 m high.</summary>
    public static Template Container(Paint paint) =>
        Piece.Of(
            "Container",
            Substance.Metal,
            piece =>
            {
                var size = new Vector3(6, 2.6f, 2.4f);
                MeshBuilder mesh = piece.Mesh;
                piece.SolidBlock(Vector3.Zero, size, paint);
                // The side's number is ignored, since the four sides look alike but for their
                // length, 6 or 2.4.
                mesh.EachSide(
                    size.X,
                    size.Z,
                    (_, length) =>
                    {
                        // The ribs lie 0.02 in front of the wall, so the two surfaces don't
                        // coincide, and stop 0.2 short of its foot and top.
                        foreach (float x in Facades.Bays(length - 0.2f, bayWidth: 0.36f))
                            mesh.Fill(
                                new Opening(x, Sill: 0.2f, Width: 0.14f, size.Y - 0.4f),
                                depth: -0.02f,
                                paint.Shaded(0.78f)
                            );
                        // Each side draws the post at its own right-hand end only, which makes one
                        // for each of the four corners. The extra 0.02 of height keeps its top out
                        // of the roof's plane.
                        mesh.Block(new(length / 2, 0, 0), new(0.18f, size.Y + 0.02f, 0.18f), paint.Shaded(0.7f));
                        mesh.Diamond(new(0, 1.5f, -0.04f), radius: 0.45f, Palette.Linen);
                    }
                );
            }
        );

    static void DrawBuilding(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        // The opening starts Footing below the floor and is taller by as much, so its top stays at
        // DoorHeight.
        var door = new Opening(X: 0, -Facades.Footing, DoorWidth, DoorHeight + Facades.Footing);
        // The front wall is centred on half its thickness, which puts its outer face on z = 0. The
        // second wall parts the hall from the strongroom and has the same door.
        foreach (float z in (float[])[Thickness / 2, HallDepth])
        {
            piece.PiercedWall(new(Width, Height, Thickness), door, Wall, z);
            // Dresses both faces of the wall. The half turn on the far face makes local -z point
            // away from the wall there too.
            foreach (int side in (int[])[-1, 1])
                using (mesh.At(new Vector3(0, 0, z + side * Thickness / 2), yaw: side < 0 ? 0 : 180))
                {
                    mesh.Surround(door, width: 0.25f, Warning);
                    mesh.Box(new(0, DoorHeight + 0.4f, -0.1f), new(DoorWidth * 2.1f, 0.2f, 0.2f), Palette.Iron);
                }
        }
        // The back wall has no door, so the strongroom is entered from the hall.
        piece.SolidBlock(new(0, 0, Depth), new(Width, Height, Thickness), Wall);
        // The side walls run from z = 0.5 to 38.5: they begin where the front wall ends and cover
        // the ends of the back wall. Their outer faces stand at 11, flush with the front.
        foreach (int side in (int[])[-1, 1])
        {
            piece.SolidBlock(
                new(side * (Width - Thickness) / 2, 0, Depth / 2 + Thickness),
                new(Thickness, Height, Depth),
                Wall
            );
            // The inner face is at 22 / 2 - 0.5 = 10.5. The turn points local -z into the hall,
            // where DrawSideWall puts its paint.
            using (mesh.At(new Vector3(side * (Width / 2 - Thickness), 0, Depth / 2), yaw: side * 90))
                DrawSideWall(mesh);
            // Bays gives places round zero, so half the hall's depth is added. The dashes run 0.2
            // outside the door's edges, at 2.2 against 2, and stop at the strongroom.
            foreach (float z in Facades.Bays(HallDepth, bayWidth: 2))
                mesh.Block(new(side * 2.2f, 0, z + HallDepth / 2), new(0.14f, 0.012f, 1.3f), Warning);
        }
        DrawFront(piece);
        DrawRoof(piece);
    }

    static void DrawSideWall(MeshBuilder mesh)
    {
        mesh.Fill(new Opening(X: 0, Sill: 0, Depth, Height: 1.4f), depth: -0.02f, Paint.Hex(0x3c7078));
        // The outer loop places groups of panes and the inner one the panes in a group. They are
        // 0.66 wide at a pitch of 0.75, so 0.09 of wall shows between them. They are laid on the
        // wall and cut no hole.
        foreach (float x in Facades.Bays(Depth, bayWidth: 4.7f))
        foreach (float pane in Facades.Bays(3, bayWidth: 0.75f))
            mesh.Fill(
                new Opening(x + pane, Sill: 5.2f, Width: 0.66f, Height: 1.4f),
                depth: -0.02f,
                Paint.Hex(0x9c70c0, glow: 0.25f)
            );
    }

    static void DrawFront(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        // The board comes 0.2 out from the wall, and the writing lies 0.02 in front of that.
        mesh.Box(new(0, 5.6f, -0.1f), new(5.4f, 1.8f, 0.2f), Palette.Gloom);
        piece.Write("انبار", new(0, 5.6f, -0.22f), height: 1.4f, Paint.Hex(0xff3018, glow: 0.7f));
        foreach (int side in (int[])[-1, 1])
        {
            // The outermost window ends at 8.5 + 0.8 = 9.3, well within the front's half width of
            // 11.
            foreach (float x in (float[])[5.5f, 8.5f])
                DrawBarredWindow(mesh, new(side * x, Sill: 4.2f, Width: 1.6f, Height: 2.3f, IsArched: true));
            piece.Lantern(new(side * 3, 3, -0.3f));
        }
        piece.Shine(new(0, 3.4f, -2.2f), Lights.Warm * 1.6f, range: 8);
    }

    /// <summary>
    /// Lays a window on the wall without piercing it: the pane 0.02 in front and the bars further
    /// out, so that they show against it. Places are in the depot's own frame, so this suits only a
    /// wall whose face is at z = 0.
    /// </summary>
    static void DrawBarredWindow(MeshBuilder mesh, Opening window)
    {
        mesh.Fill(window, depth: -0.02f, TownHouse.Lamplit);
        mesh.Surround(window, width: 0.18f, Tilework.Stone);
        foreach (float x in (float[])[-0.27f, 0.27f])
            mesh.Block(new(window.X + x, window.Sill, -0.04f), new(0.06f, window.Height - 0.1f, 0.04f), Palette.Iron);
        mesh.Box(new(window.X, window.Sill + 1.3f, -0.04f), new(window.Width, 0.06f, 0.04f), Palette.Iron);
        mesh.Box(new(window.X, window.Sill, -0.04f), new(window.Width + 0.5f, 0.14f, 0.3f), Tilework.Stone);
    }

    static void DrawRoof(Piece piece)
    {
        // The ridge is at 7.4 + 2.4 = 9.8, and the eaves reach 0.3 beyond the side walls.
        const float Ridge = Height + 2.4f;
        const float Eave = Width / 2 + 0.3f;
        MeshBuilder mesh = piece.Mesh;
        // Slab takes its outline along z and y, so a quarter turn sets the gable across the
        // building. The outline is symmetrical, so either direction of turn would do.
        foreach (float z in (float[])[Thickness / 2, Depth])
            using (mesh.At(new Vector3(0, 0, z), yaw: 90))
                mesh.Slab([(-Width / 2, Height), (0, Ridge), (Width / 2, Height)], Thickness, Wall);
        foreach (int side in (int[])[-1, 1])
        {
            // Each half of the roof is one wide, thin beam from eave to ridge. Depth + 1 makes it
            // stand 0.5 out beyond z = 0 and z = Depth.
            mesh.Beam(
                new(side * Eave, Height, Depth / 2),
                new(0, Ridge + 0.1f, Depth / 2),
                Depth + 1,
                height: 0.16f,
                Paint.Hex(0x8890a0)
            );
            // Each bay gets a frame of post, tie and strut with a lamp on either side. The two
            // sides use the same z, so their ties meet at x = 0 and their struts at the ridge.
            foreach (float middle in Facades.Bays(Depth, bayWidth: 7.5f))
            {
                float z = middle + Depth / 2;
                var eave = new Vector3(side * (Width / 2 - Thickness), Height - 0.4f, z);
                var lamp = new Vector3(side * 4.5f, 4.8f, z);
                mesh.Block(eave with { Y = 0 }, new(0.4f, eave.Y, 0.3f), Steel);
                mesh.Beam(eave, eave with { X = 0 }, width: 0.2f, height: 0.25f, Steel);
                // The strut starts on the tie right above the lamp, so both use lamp.X and move
                // together.
                mesh.Beam(eave with { X = lamp.X }, new(0, Ridge, z), width: 0.14f, height: 0.14f, Steel);
                mesh.Block(lamp, new(0.04f, eave.Y - lamp.Y, 0.04f), Palette.Iron);
                // Shade and bulb are profiles of radius and height. They share the rim of 0.55 at
                // height 0, so no gap shows between them.
                mesh.Lathe(lamp, Paint.Hex(0x2c6858), [(0.55f, 0), (0.12f, 0.35f), (0, 0.35f)], sides: 8);
                mesh.Lathe(lamp, Lights.Lit, [(0, -0.12f), (0.55f, 0)], sides: 8);
                piece.Halo(lamp - Vectors.Up * 0.1f, Lights.Lit, radius: 0.9f, brightness: 0.45f);
                piece.Shine(lamp - Vectors.Up * 0.6f, new Vector3(1.25f, 0.95f, 0.55f), range: 9);
            }
        }
    }

    static void DrawShelves(Piece piece)
    {
        var size = new Vector3(5, 3.9f, StackDepth);
        // Card is listed twice to come up twice as often, 2 in 5.
        Paint[] goods = [Card, Card, Palette.Linen, Palette.Olive, Palette.Turquoise];
        MeshBuilder mesh = piece.Mesh;
        foreach (float x in (float[])[-size.X / 2, 0, size.X / 2])
        foreach (int side in (int[])[-1, 1])
            mesh.Block(new(x, 0, side * size.Z / 2), new(0.1f, size.Y, 0.1f), Steel);
        // Boards are 1.3 apart and 0.12 thick, which leaves 1.18 for goods of at most 1.1. Taller
        // goods would run into the board above.
        foreach (float y in (float[])[0.1f, 1.4f, 2.7f])
        {
            mesh.Block(new(0, y, 0), size with { Y = 0.12f }, Paint.Hex(0xe07020));
            foreach (float x in Facades.Bays(size.X, bayWidth: 0.83f))
                mesh.Block(
                    new(x, y + 0.12f, 0),
                    new(0.72f, mesh.Between(0.7f, 1.1f), mesh.Between(0.8f, 1.1f)),
                    mesh.Varied(goods[(int)mesh.Between(0, goods.Length)])
                );
        }
        // One box for the whole rack, gaps between the goods included.
        piece.Solid(Vector3.Zero, size);
    }

    static void DrawStack(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        mesh.Block(Vector3.Zero, new(2.3f, 0.14f, StackDepth), Palette.Timber);
        // The layers start at 0.14, the pallet's top, and at 0.68, just above the first boxes,
        // which end at 0.67.
        foreach (float y in (float[])[0.14f, 0.68f])
        foreach (float x in Facades.Bays(2.25f, bayWidth: 0.74f))
            using (mesh.At(new Vector3(x, y, 0), yaw: mesh.Between(-4, 4)))
            {
                mesh.Block(Vector3.Zero, new(0.7f, 0.53f, StackDepth - 0.1f), mesh.Varied(Card));
                // The strip is 0.006 higher and 0.01 deeper than its box, so that it shows on the
                // faces. It still fits in the 0.01 between the layers.
                mesh.Block(Vector3.Zero, new(0.1f, 0.536f, StackDepth - 0.09f), Palette.Linen);
            }
        // The solid takes its height from the sandbags and not from the boxes, which are drawn up
        // to 1.21.
        piece.Solid(Vector3.Zero, new(2.3f, Defences.SandbagHeight, StackDepth));
    }

    static void DrawSafe(Piece piece)
    {
        var hub = new Vector3(0, 1.3f, -0.72f);
        Paint green = Paint.Hex(0x2c6858, Finish.Metal);
        MeshBuilder mesh = piece.Mesh;
        piece.SolidBlock(Vector3.Zero, new(2, 2.5f, 1.2f), green, bevel: 0.08f);
        // The plate is 0.12 larger than the door each way and less thick, so a yellow rim of 0.06
        // shows round the door.
        mesh.Block(new(0, 0.22f, -0.6f), new(1.62f, 2.06f, 0.04f), Warning);
        mesh.Block(new(0, 0.28f, -0.6f), new(1.5f, 1.94f, 0.14f), green.Shaded(1.15f), bevel: 0.03f);
        mesh.Tube(hub with { Z = -0.6f }, hub with { Z = -0.78f }, radius: 0.13f, Warning);
        // A bar runs through the hub to both sides, so three bars 60 degrees apart make six
        // spokes.
        for (int spoke = 0; spoke < 3; spoke++)
            using (mesh.At(hub, roll: spoke * 60))
                mesh.Box(Vector3.Zero, new(0.8f, 0.06f, 0.05f), Warning);
    }

    static void DrawMoneyBag(MeshBuilder mesh)
    {
        Paint canvas = Palette.Sacking;
        // Each profile starts on the ring where the one before it ends, so the bag has no gaps.
        // The third turns down to the axis at 0.82, which closes the mouth.
        mesh.Lathe(Vector3.Zero, canvas, [(0.26f, 0), (0.4f, 0.2f), (0.4f, 0.3f)], sides: 10, isSmooth: true);
        mesh.Lathe(Vector3.Zero, Tilework.Turquoise, [(0.4f, 0.3f), (0.36f, 0.46f)], sides: 10, isSmooth: true);
        mesh.Lathe(Vector3.Zero, canvas, [(0.36f, 0.46f), (0.1f, 0.72f), (0.22f, 0.92f), (0, 0.82f)], sides: 10);
        // At height 0.68 the bag has narrowed to 0.14, just the band's radius, and higher up the
        // neck is thinner still.
        mesh.Lathe(Vector3.Zero, Palette.Madder, [(0.14f, 0.68f), (0.14f, 0.76f)], sides: 10);
        // Five piles at 75 degrees end at 300, so the last gap is 60. At 0.5 from the axis they
        // clear the bag's 0.4.
        for (int pile = 0; pile < 5; pile++)
            using (mesh.At(yaw: pile * 75))
                mesh.Tube(
                    new(0, 0, 0.5f),
                    new(0, mesh.Between(0.03f, 0.16f), 0.5f),
                    radius: 0.08f,
                    Paint.Hex(0xffc030, Finish.Metal, glow: 0.15f),
                    sides: 6
                );
    }
}
