namespace Sangar.Content.Art.Scenery;

/// <summary>
/// A guardroom that soldiers come out of, its doorway towards -z. A partition hides its inner corner from anywhere
/// outside and the player cannot enter, so nobody is ever seen to appear.
/// </summary>
public static class Hideout
{
    public const float Width = 5.6f;
    public const float Depth = 4.6f;

    /// <summary>Metres to the top of its roof.</summary>
    public const float Top = Height + 0.3f;
    const float Height = 3.2f;
    const float Thickness = 0.3f;

    /// <summary>How much of the wall's own colour the room keeps inside; the roof's shade darkens it further.</summary>
    const float InsideShade = 0.6f;

    /// <summary>Times a filament's light: a lantern's worth, which barely reaches the doorway.</summary>
    const float LampStrength = 1.6f;

    static readonly Opening Doorway = new(X: -1.55f, -Facades.Footing, Width: 1.6f, Height: 2.7f);

    static readonly Vector3[] Spots = [new(0.4f, 0, -1.4f), new(1.8f, 0, -1.4f), new(1.1f, 0, -0.6f)];

    public static Template Of(Paint wall, Paint roof, Substance substance = Substance.Stone) =>
        Piece.Of(
            "Hideout",
            substance,
            piece =>
            {
                DrawRoom(piece, wall);
                piece.SolidBlock(new(0, Height + 0.1f, 0), new(Width + 0.5f, 0.22f, Depth + 0.7f), roof, bevel: 0.07f);
                DrawFront(piece.Mesh);
                SceneObject barrier = piece.Root.Child("Barrier", new(Doorway.X, 1, -Depth / 2));
                barrier.Layer = Layer.Barrier;
                barrier.Add(new Collider { Form = new Form.Box(new(Doorway.Width, 3, Thickness)) });
            }
        );

    /// <summary>Three hidden spots in a placed hideout.</summary>
    public static Vector3[] Inside(SceneObject hideout) => Array.ConvertAll(Spots, hideout.Transform.PointToWorld);

    /// <summary>Stands a hideout at each place, and gives the hidden spots in all of them.</summary>
    public static Vector3[] Hideouts(this Site site, Template hideout, params (float X, float Z, float Yaw)[] places) =>
        [.. places.SelectMany(place => Inside(site.Put(hideout, place.X, place.Z, place.Yaw)))];

    static void DrawRoom(Piece piece, Paint wall)
    {
        const float Tall = Height + Facades.Footing + 0.1f;
        piece.PiercedWall(new(Width, Height, Thickness), Doorway, wall, z: -Depth / 2);
        piece.SolidBlock(new(0, -Facades.Footing, Depth / 2), new(Width, Tall, Thickness), wall);
        foreach (int side in (int[])[-1, 1])
            piece.SolidBlock(
                new(side * (Width - Thickness) / 2, -Facades.Footing, 0),
                new(Thickness, Tall, Depth - Thickness),
                wall
            );
        // Lamplit plaster, not black: a raider in the doorway must stand out against the room behind him.
        Paint inside = wall.Shaded(InsideShade);
        piece.SolidBlock(new(-0.5f, -Facades.Footing, -0.85f), new(Thickness, Tall, 2.6f), inside);
        piece.Mesh.Block(new(0, 0, Depth / 2 - Thickness / 2), new(Width - 0.4f, Height, 0.06f), inside);
        piece.Mesh.Block(new(Thickness - Width / 2, 0, 0.15f), new(0.06f, Height, Depth - 0.6f), inside);
        // A lamp at the back of the room, behind the doorway, lights what a raider coming out stands against.
        piece.Shine(new(Doorway.X, 2.2f, Depth / 2 - 0.7f), Lights.Warm * LampStrength, range: 3.4f);
    }

    static void DrawFront(MeshBuilder mesh)
    {
        using (mesh.At(new Vector3(0, 0, -(Depth + Thickness) / 2)))
        {
            mesh.Box(new(Doorway.X, Doorway.Top + 0.08f, 0), new(Doorway.Width + 0.5f, 0.18f, 0.16f), Palette.Timber);
            mesh.Box(new(1.1f, 2.85f, -0.03f), new(1.5f, 0.07f, 0.07f), Palette.Timber);
            // Pale, for this hangs where the raiders come out, and their red and dark cloth must show against it.
            mesh.Face(
                Palette.Linen,
                new(0.5f, 1.5f, -0.04f),
                new(0.5f, 2.85f, -0.04f),
                new(1.7f, 2.85f, -0.04f),
                new(1.7f, 1.5f, -0.04f),
                new(1.1f, 1.05f, -0.04f)
            );
            mesh.Face(
                Palette.Gloom,
                new(0.8f, 2.05f, -0.06f),
                new(1.1f, 2.5f, -0.06f),
                new(1.4f, 2.05f, -0.06f),
                new(1.1f, 1.6f, -0.06f)
            );
        }
    }
}
