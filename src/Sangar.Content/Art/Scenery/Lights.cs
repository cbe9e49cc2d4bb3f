/*
 * Makes lamps, bulbs and lanterns out of three separate things: glowing paint on a mesh, a Glare
 * for the shine round it, and a Lamp that lights the surroundings. Shine and Halo hang the last
 * two on a piece as child objects, and the other methods combine them as needed. A lantern or a
 * string of bulbs brings no Lamp of its own, so its light on the scene must come from a Shine or a
 * Wash.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>What lights a town after sundown.</summary>
public static class Lights
{
    const float PostHeight = 4.4f;

    /// <summary>
    /// Taken in turn along the wire; the amber stands in twice, so it colours every second bulb.
    /// </summary>
    static readonly Paint[] BulbColours =
    [
        Paint.Hex(0xffd070, glow: 1),
        Paint.Hex(0xff5848, glow: 0.8f),
        Paint.Hex(0xffd070, glow: 1),
        Paint.Hex(0x48e090, glow: 0.6f),
    ];

    /// <summary>The light of a filament, at strength 1.</summary>
    public static Vector3 Warm { get; } = new(1, 0.58f, 0.22f);
    public static Paint Lit { get; } = Paint.Hex(0xffd088, glow: 0.9f);

    public static Template StreetLamp { get; } = Piece.Of("Street lamp", Substance.Metal, DrawStreetLamp);

    /// <summary>
    /// A wide, soft light with nothing to see of its own: what the bulbs and windows round a place add up to.
    /// </summary>
    public static void Wash(Vector3 at, float strength, float range) =>
        new SceneObject("Wash of light") { Transform = { Position = at } }.Add(
            new Lamp { Light = new Vector3(1, 0.7f, 0.36f) * strength, Range = range }
        );

    /// <summary>Lights what stands round a point of the piece.</summary>
    public static void Shine(this Piece piece, Vector3 at, Vector3 light, float range) =>
        piece.Root.Child("Lamp", at).Add(new Lamp { Light = light, Range = range });

    /// <summary>
    /// Reads the paint's colour alone; its finish and glow have no effect here.
    /// </summary>
    public static void Halo(this Piece piece, Vector3 at, Paint lamp, float radius, float brightness = 0.55f) =>
        piece
            .Root.Child("Halo", at)
            .Add(
                new Glare
                {
                    Colour = lamp.Colour,
                    Radius = radius,
                    Brightness = brightness,
                }
            );

    /// <summary>Coloured bulbs on a wire between two points of the scene.</summary>
    public static Template Bulbs(Vector3 from, Vector3 to) =>
        Piece.Of(
            "Bulbs",
            Substance.Metal,
            piece =>
            {
                Vector3[] wire = Cloths.Cord(from, to, spacing: 0.9f);
                // Starts at 1 because each step draws the wire back to the point before. The first
                // point therefore gets no bulb, and the last one does.
                for (int i = 1; i < wire.Length; i++)
                {
                    (Vector3 bulb, Paint colour) = (wire[i] - Vectors.Up * 0.1f, BulbColours[i % BulbColours.Length]);
                    Vector3 thickness = Vectors.Up * 0.03f;
                    piece.Mesh.Sheet(Palette.Gloom, wire[i - 1], wire[i], wire[i] + thickness, wire[i - 1] + thickness);
                    piece.Mesh.Lathe(bulb, colour, [(0, -0.09f), (0.08f, 0), (0, 0.1f)], sides: 4);
                    piece.Halo(bulb, colour, radius: 0.24f, brightness: 0.7f);
                }
            }
        );

    /// <summary>A lantern whose glass is centred on the point.</summary>
    public static void Lantern(this Piece piece, Vector3 at)
    {
        piece.Mesh.Lathe(at, Lit, [(0, -0.24f), (0.12f, -0.24f), (0.22f, 0.16f)], sides: 6);
        piece.Mesh.Lathe(at, Palette.Iron, [(0, 0.16f), (0.29f, 0.16f), (0.08f, 0.34f), (0, 0.52f)], sides: 6);
        piece.Halo(at, Paint.Hex(0xffb060), radius: 0.85f);
    }

    static void DrawStreetLamp(Piece piece)
    {
        piece.Mesh.Lathe(
            Vector3.Zero,
            Palette.Iron,
            [(0.2f, -0.1f), (0.17f, 0.5f), (0.08f, 0.9f), (0.05f, PostHeight), (0, PostHeight + 0.4f)],
            sides: 6
        );
        foreach (int side in (int[])[-1, 1])
        {
            // The hand ends at 4 m and the lantern's centre lies 0.22 above it, which sinks the
            // foot of the glass 2 cm into the arm.
            var hand = new Vector3(side * 0.7f, PostHeight - 0.4f, 0);
            piece.Mesh.Beam(new(0, PostHeight - 0.9f, 0), hand, width: 0.05f, height: 0.06f, Palette.Iron);
            piece.Lantern(hand + Vectors.Up * 0.22f);
        }
        // One lamp on the post's axis serves both lanterns. At 3.6 m it hangs below their glass,
        // which ends at 3.98.
        piece.Shine(Vectors.Up * (PostHeight - 0.8f), Warm * 2.2f, range: 8);
        // Covers the post alone; the arms and lanterns get no collision.
        piece.Solid(Vector3.Zero, new(0.25f, PostHeight, 0.25f));
    }
}
