/*
 * Makes the two forearm meshes once, when the class is first used. Draw works outwards from the
 * wrist in smooth bands, with a watch on the left arm only, and Creases then builds the rest of
 * the cloth from rings of points. The layers hide one another's ends, so their ranges and radii
 * depend on each other.
 */
namespace Sangar.Content.Art.Weapons;

/// <summary>
/// A forearm from the wrist along +z: the glove's cuff, some skin, and a sleeve that runs out of sight.
/// </summary>
static class Sleeve
{
    const int Sides = 12;

    static readonly Paint Cloth = Paint.Hex(0x646a4c);

    /// <summary>Centimetres from the wrist. The cloth bunches above the turned-back cuff.</summary>
    static readonly (float Along, float Radius)[] Folds =
    [
        (Along: 9, Radius: 3.3f),
        (Along: 12.4f, Radius: 4.5f),
        (Along: 15, Radius: 4.3f),
        (Along: 17.5f, Radius: 5.1f),
        (Along: 20.5f, Radius: 4.7f),
        (Along: 24, Radius: 5.5f),
        (Along: 29, Radius: 5.3f),
        (Along: 36, Radius: 6),
        (Along: 65, Radius: 6.4f),
    ];

    /// <summary>
    /// Must stay below Cloth and Folds, which Draw reads, since static initialisers run from top to
    /// bottom. The fixed seeds repeat the same folds in every run, but give the two arms different
    /// ones.
    /// </summary>
    public static Mesh Left { get; } = MeshBuilder.Make("Left sleeve", mesh => Draw(mesh, hasWatch: true), seed: 1);
    public static Mesh Right { get; } = MeshBuilder.Make("Right sleeve", mesh => Draw(mesh, hasWatch: false), seed: 2);

    static void Draw(MeshBuilder mesh, bool hasWatch)
    {
        using MeshBuilder.Scope centimetres = mesh.At(scale: Gunsmith.Centimetre);
        Band(mesh, Glove.Leather, from: 0, to: 2.8f, radius: 2.72f, endRadius: 2.8f);
        Band(mesh, Glove.Padding, from: 1.3f, to: 2.5f, radius: 2.92f, endRadius: 2.95f);
        Band(mesh, Glove.Skin, from: 2, to: 10, radius: 2.5f, endRadius: 3.3f);
        // The strap, from 3.5 to 5, fits the bare skin between the glove's end at 2.8 and the
        // sleeve's start at 5.8.
        if (hasWatch)
            Watch(mesh);
        Band(mesh, Cloth.Shaded(1.1f), from: 5.8f, to: 6.4f, radius: 3, endRadius: 3.7f);
        Band(mesh, Cloth.Shaded(1.18f), from: 6.4f, to: 10, radius: 3.7f, endRadius: 4.3f);
        // The first ring lies at 9 and skews by at most 0.8, so the cloth's open end stays hidden
        // in the cuff, which runs to 10.
        Creases(mesh);
    }

    static void Band(MeshBuilder mesh, Paint paint, float from, float to, float radius, float endRadius) =>
        mesh.Tube(Vectors.Forward * from, Vectors.Forward * to, radius, paint, endRadius, Sides, isSmooth: true);

    static void Watch(MeshBuilder mesh)
    {
        Band(mesh, Gunsmith.Rubber, from: 3.5f, to: 5, radius: 2.78f, endRadius: 2.94f);
        using MeshBuilder.Scope onTheWrist = mesh.At(Vectors.Forward * 4.25f, roll: -35);
        mesh.Tube(Vectors.Up * 2.4f, Vectors.Up * 3.3f, radius: 1.5f, Gunsmith.Steel, endRadius: 1.35f, Sides);
        mesh.Tube(Vectors.Up * 3, Vectors.Up * 3.34f, radius: 1.05f, Palette.Linen, sides: Sides);
        Vector3 hub = Vectors.Up * 3.36f;
        foreach (Vector3 hand in (Vector3[])[new(0.9f, 0, 0.3f), new(-0.3f, 0, 0.6f)])
            mesh.Beam(hub, hub + hand, width: 0.16f, height: 0.05f, Gunsmith.Hollow);
    }

    static void Creases(MeshBuilder mesh)
    {
        // The rings are made once and shared by the bands on either side. Making one twice would
        // draw new random numbers and tear the cloth.
        Vector3[][] rings = Array.ConvertAll(Folds, fold => Ring(mesh, fold.Along, fold.Radius));
        foreach ((Vector3[] near, Vector3[] far) in rings.Zip(rings.Skip(1)))
            for (int side = 0; side < Sides; side++)
            {
                int next = (side + 1) % Sides;
                // The rings surround the z axis, so the sum of two neighbours without its Z points
                // away from the arm.
                Vector3 outward = (near[side] + near[next]) with { Z = 0 };
                mesh.FaceTowards(outward, mesh.Varied(Cloth, 0.03f), near[side], near[next], far[next]);
                mesh.FaceTowards(outward, mesh.Varied(Cloth, 0.03f), near[side], far[next], far[side]);
            }
    }

    /// <summary>Each fold lies askew, as cloth does.</summary>
    static Vector3[] Ring(MeshBuilder mesh, float along, float radius)
    {
        // Turns the tilt to a random side. Neighbouring rings may close in by 1.6, which the
        // smallest step in Folds, 2.5, leaves room for.
        float skew = mesh.Between(0, MathF.Tau);
        return
        [
            .. Enumerable
                .Range(0, Sides)
                .Select(side => side * MathF.Tau / Sides)
                .Select(angle => new Vector3(
                    MathF.Cos(angle) * radius * mesh.Between(0.96f, 1.04f),
                    MathF.Sin(angle) * radius * mesh.Between(0.96f, 1.04f),
                    along + MathF.Sin(angle + skew) * 0.8f
                )),
        ];
    }
}
