namespace Sangar.Content.Art.Weapons;

/// <summary>
/// Draws a gun as a drawing of its side would give it, in centimetres: z runs towards the muzzle, y up from the bore,
/// and x to the right of it.
/// </summary>
sealed class Gunsmith(MeshBuilder mesh)
{
    public const float Centimetre = 0.01f;

    /// <summary>
    /// Guns are drawn large and shrunk, which makes a wood grain that suits planks fine enough for a stock.
    /// </summary>
    const float Enlargement = 12;
    const float Unit = Centimetre * Enlargement;
    const int RoundSides = 14;

    public static readonly Paint Steel = Paint.Hex(0x424850, Finish.Metal);
    public static readonly Paint DarkSteel = Paint.Hex(0x2c3036, Finish.Metal);
    public static readonly Paint BrightSteel = Paint.Hex(0x8a9098, Finish.Metal);
    public static readonly Paint Brass = Paint.Hex(0xb08c44, Finish.Metal);
    public static readonly Paint Rubber = Paint.Hex(0x2a2a2c);
    public static readonly Paint Hollow = Paint.Hex(0x101012);
    public static readonly Paint Polymer = Paint.Hex(0x565c42);
    public static readonly Paint Walnut = Paint.Hex(0x64402a, Finish.Wood);

    public static readonly int[] Sides = [-1, 1];

    public static Mesh Make(string name, Action<Gunsmith> draw) =>
        MeshBuilder.Make(
            name,
            mesh =>
            {
                using (mesh.At(scale: 1 / Enlargement))
                    draw(new Gunsmith(mesh));
            }
        );

    /// <summary>The places of a row of slots, ribs or teeth.</summary>
    public static IEnumerable<float> Row(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(i => float.Lerp(from, to, i / (count - 1f)));

    public MeshBuilder.Scope At(float x = 0, float y = 0, float z = 0, float pitch = 0, float roll = 0) =>
        mesh.At(new Vector3(x, y, z) * Unit, pitch: pitch, roll: roll);

    public void Bar(
        Paint paint,
        (float From, float To) z,
        (float From, float To) y,
        float width,
        float x = 0,
        float bevel = 0
    ) =>
        mesh.Box(
            new Vector3(x, (y.From + y.To) / 2, (z.From + z.To) / 2) * Unit,
            new Vector3(width, y.To - y.From, z.To - z.From) * Unit,
            paint,
            bevel * Unit
        );

    /// <summary>A convex outline given a width, with the rims of both faces chamfered.</summary>
    public void Plate(Paint paint, float width, float bevel, (float Z, float Y)[] outline, float x = 0)
    {
        Vector2[] corners = Array.ConvertAll(outline, point => new Vector2(point.Z, point.Y));
        Vector2[] inset = [.. corners.Select((_, i) => Inset(corners, i, bevel))];
        Vector3[] Ring(Vector2[] points, float across) =>
            Array.ConvertAll(points, point => new Vector3(x + across, point.Y, point.X) * Unit);

        float half = width / 2;
        mesh.Loft(
            paint,
            Ring(inset, -half),
            Ring(corners, bevel - half),
            Ring(corners, half - bevel),
            Ring(inset, half)
        );
    }

    /// <summary>A cylinder along the gun.</summary>
    public void Rod(
        Paint paint,
        (float From, float To) z,
        float radius,
        float y = 0,
        float x = 0,
        float? endRadius = null,
        int sides = RoundSides
    ) =>
        mesh.Tube(
            new Vector3(x, y, z.From) * Unit,
            new Vector3(x, y, z.To) * Unit,
            radius * Unit,
            paint,
            endRadius * Unit,
            sides,
            isSmooth: sides == RoundSides
        );

    /// <summary>A cylinder across the gun.</summary>
    public void Pin(Paint paint, float z, float y, float radius, float width, float x = 0) =>
        mesh.Tube(
            new Vector3(x - width / 2, y, z) * Unit,
            new Vector3(x + width / 2, y, z) * Unit,
            radius * Unit,
            paint,
            sides: 10
        );

    /// <summary>A pipe along the gun that can be looked through.</summary>
    public void Hoop(Paint paint, (float From, float To) z, float y, float radius, float wall)
    {
        (float outer, float inner) = (radius * Unit, (radius - wall) * Unit);
        (float length, float lip) = ((z.To - z.From) * Unit, wall * Unit * 0.4f);
        using (At(y: y, z: z.From, pitch: 90))
            mesh.Lathe(
                Vector3.Zero,
                paint,
                [(inner, 0), (outer - lip, 0), (outer, lip), (outer, length), (inner, length), (inner, 0)],
                sides: 24,
                isSmooth: true
            );
    }

    /// <summary>A flat strip bent through some points: a trigger or its guard.</summary>
    public void Strap(Paint paint, float width, float thickness, (float Z, float Y)[] path)
    {
        Vector3[] points = Array.ConvertAll(path, point => new Vector3(0, point.Y, point.Z) * Unit);
        foreach ((Vector3 from, Vector3 to) in points.Zip(points.Skip(1)))
            mesh.Beam(from, to, width * Unit, thickness * Unit, paint, bevel: thickness * Unit / 4);
    }

    /// <summary>A trigger in its guard, which hangs from a height and begins at the front of the grip.</summary>
    public void TriggerGroup(Paint guard, float z, float y)
    {
        using (At(y: y, z: z))
        {
            Strap(guard, width: 1.2f, thickness: 0.4f, [(-0.6f, -2.8f), (3.9f, -3), (4.9f, -2.2f), (5.1f, 0.2f)]);
            Strap(BrightSteel, width: 0.6f, thickness: 0.4f, [(1.6f, 0), (1.6f, -1.3f), (2.3f, -2.2f)]);
        }
    }

    static Vector2 Inset(Vector2[] corners, int index, float distance)
    {
        Vector2 corner = corners[index];
        Vector2 back = (corners[(index + corners.Length - 1) % corners.Length] - corner).Direction();
        Vector2 on = (corners[(index + 1) % corners.Length] - corner).Direction();
        return corner + (back + on) * (distance / MathF.Abs(back.X * on.Y - back.Y * on.X));
    }
}
