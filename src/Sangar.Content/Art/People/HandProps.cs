/*
 * Builds the meshes of held and worked-at things once, as the class is initialised, and keeps them
 * in static properties. Held things have the fist at their origin; the anvil, pot and stool stand
 * on y 0 instead, the first two about half a metre ahead. Both rifles come from Rifle, which runs
 * its barrel out to Muzzle, so they share one shape and one muzzle point.
 */
namespace Sangar.Content.Art.People;

/// <summary>
/// What people hold, drawn round the fist: +z the way that it points, +y past the thumb. And what they work at.
/// </summary>
static class HandProps
{
    /// <summary>
    /// Height of the barrel's axis above the fist. The body, fore-end, barrel and sight follow it,
    /// but the stock, grip and magazine in Rifle have heights of their own and must be moved by
    /// hand.
    /// </summary>
    const float Bore = 0.085f;

    /// <summary>
    /// In the space of the fist. Flash is drawn round its own origin, so it has to be placed here
    /// to sit on the barrel's end.
    /// </summary>
    public static Vector3 Muzzle => new(0, Bore, 0.62f);

    public static Mesh RaiderRifle { get; } = Rifle(furniture: Paint.Hex(0x8c4c24, Finish.Wood));
    public static Mesh AllyRifle { get; } = Rifle(furniture: Paint.Hex(0x505860));

    public static Mesh Magazine { get; } =
        MeshBuilder.Make("Magazine", mesh => mesh.Box(Vectors.Up * 0.05f, new(0.028f, 0.19f, 0.07f), Palette.Iron));

    /// <summary>A star of flame that reads from the front and from the side.</summary>
    public static Mesh Flash { get; } =
        MeshBuilder.Make(
            "Flash",
            mesh =>
            {
                Paint flame = Paint.Hex(0xffb848, glow: 1);
                mesh.Blob(new(0, 0, 0.17f), new(0.05f, 0.05f, 0.19f), flame, sides: 4, bands: 2);
                // Each blob is long to both sides of its middle, so three of them, rolled by 15,
                // 75 and 135 degrees, make six points 60 degrees apart.
                for (int point = 0; point < 3; point++)
                    using (mesh.At(Vectors.Forward * 0.05f, roll: point * 60 + 15))
                        mesh.Blob(Vector3.Zero, new(0.17f, 0.03f, 0.03f), flame, sides: 4, bands: 2);
            }
        );

    public static Mesh Broom { get; } =
        MeshBuilder.Make(
            "Broom",
            mesh =>
            {
                mesh.Tube(Vectors.Up * 0.42f, Vectors.Up * -0.7f, radius: 0.015f, Palette.Timber, sides: 5);
                // The bristles start at -0.62, above the handle's end at -0.7, so that no gap
                // shows between them.
                Girth.Draw(
                    mesh,
                    Paint.Hex(0xd0a850),
                    new(-0.62f, 0.025f, 0.02f),
                    new(-0.76f, 0.07f, 0.035f),
                    new(-0.98f, 0.14f, 0.03f)
                );
            }
        );

    public static Mesh Hammer { get; } =
        MeshBuilder.Make(
            "Hammer",
            mesh =>
            {
                mesh.Tube(Vectors.Up * -0.07f, Vectors.Up * 0.27f, radius: 0.014f, Palette.Plank, sides: 5);
                mesh.Box(Vectors.Up * 0.26f, new(0.05f, 0.05f, 0.14f), Palette.Iron);
            }
        );

    public static Mesh Ladle { get; } =
        MeshBuilder.Make(
            "Ladle",
            mesh =>
                mesh.Tube(
                    Vectors.Up * 0.12f,
                    Vectors.Up * -0.52f,
                    radius: 0.014f,
                    Palette.Plank,
                    endRadius: 0.024f,
                    sides: 5
                )
        );

    public static Mesh Anvil { get; } =
        MeshBuilder.Make(
            "Anvil",
            mesh =>
            {
                // Holds until the end of the lambda, so all that follows is measured from a spot
                // on the ground ahead of the smith.
                using var inFront = mesh.At(new(0.04f, 0, 0.56f));
                mesh.Tube(Vector3.Zero, Vectors.Up * 0.66f, radius: 0.23f, Palette.Timber, endRadius: 0.19f);
                Girth.Draw(mesh, Palette.Iron, new(0.66f, 0.14f, 0.1f), new(0.75f, 0.07f, 0.05f));
                // Stands on the foot's top at 0.75 and is 0.11 high, which puts the working face
                // at 0.86, where the glowing piece lies. Change either number and the horn, rod
                // and piece must move too.
                mesh.Block(Vectors.Up * 0.75f, new(0.32f, 0.11f, 0.15f), Palette.Iron, bevel: 0.01f);
                mesh.Tube(
                    new(0.15f, 0.81f, 0),
                    new(0.33f, 0.84f, 0),
                    radius: 0.05f,
                    Palette.Iron,
                    endRadius: 0.008f,
                    sides: 6
                );
                mesh.Beam(
                    new(-0.22f, 0.93f, -0.2f),
                    new(-0.04f, 0.875f, -0.04f),
                    width: 0.02f,
                    height: 0.02f,
                    Palette.Iron
                );
                mesh.Block(new(0.02f, 0.86f, -0.01f), new(0.13f, 0.02f, 0.04f), Paint.Hex(0xff7828, glow: 1));
            }
        );

    public static Mesh Pot { get; } =
        MeshBuilder.Make(
            "Pot",
            mesh =>
            {
                using var inFront = mesh.At(new(0.02f, 0, 0.52f));
                mesh.Lathe(Vector3.Zero, Palette.Clay, [(0.3f, 0), (0.25f, 0.34f), (0, 0.34f)], sides: 8);
                mesh.Lathe(
                    Vectors.Up * 0.34f,
                    Paint.Hex(0xb87040, Finish.Metal),
                    [(0.15f, 0), (0.27f, 0.12f), (0.23f, 0.32f), (0.26f, 0.36f), (0.21f, 0.34f), (0.21f, 0.28f)]
                );
                // A flat disc that closes the pot. The inner wall ends at 0.34 + 0.28 = 0.62 with
                // radius 0.21, so a disc at 0.63 with radius 0.22 leaves no gap round its edge.
                mesh.Lathe(Vectors.Up * 0.63f, Paint.Hex(0x8c9040), [(0.22f, 0), (0, 0)]);
            }
        );

    public static Mesh Stool { get; } =
        MeshBuilder.Make(
            "Stool",
            mesh =>
            {
                mesh.Tube(Vectors.Up * 0.38f, Vectors.Up * 0.43f, radius: 0.22f, Palette.Plank);
                // Each leg leans inwards and ends at 0.39, inside the seat that starts at 0.38.
                for (int leg = 0; leg < 3; leg++)
                    using (mesh.At(yaw: leg * 120))
                        mesh.Beam(new(0, 0, 0.22f), new(0, 0.39f, 0.13f), width: 0.04f, height: 0.04f, Palette.Timber);
            }
        );

    static Mesh Rifle(Paint furniture) =>
        MeshBuilder.Make(
            "Rifle",
            mesh =>
            {
                Paint steel = Paint.Hex(0x2c2e32, Finish.Metal);
                // Runs from z -0.065 to 0.205, so it overlaps the stock, which starts at -0.06,
                // and meets the fore-end, whose back is at 0.3 - 0.095 = 0.205.
                mesh.Box(new(0, Bore - 0.008f, 0.07f), new(0.042f, 0.068f, 0.27f), steel);
                mesh.Slab(
                    [(-0.06f, 0.1f), (-0.27f, 0.09f), (-0.27f, -0.02f), (-0.06f, 0.05f)],
                    width: 0.038f,
                    furniture
                );
                // The grip slants through the origin, where the fist closes round it.
                mesh.Beam(new(0, 0.05f, 0.012f), new(0, -0.055f, -0.015f), width: 0.03f, height: 0.04f, furniture);
                mesh.Box(new(0, Bore - 0.004f, 0.3f), new(0.05f, 0.062f, 0.19f), furniture, taper: 0.85f);
                // The magazine bends, so it is two slabs that share the edge from (0.122, -0.06)
                // to (0.19, -0.04); move those points in both. Points are forward, then up.
                mesh.Slab([(0.1f, 0.05f), (0.17f, 0.05f), (0.19f, -0.04f), (0.122f, -0.06f)], width: 0.028f, steel);
                mesh.Slab([(0.122f, -0.06f), (0.19f, -0.04f), (0.23f, -0.1f), (0.17f, -0.135f)], width: 0.028f, steel);
                mesh.Tube(new(0, Bore, 0.39f), Muzzle, radius: 0.013f, steel, sides: 5);
                mesh.Box(new(0, Bore + 0.028f, 0.56f), new(0.012f, 0.05f, 0.02f), steel);
            }
        );
}
