/*
 * Builds palms, grass and shrubs as templates, made once when the class is first used. Palms go
 * through Piece.Of and get a collider; grass and shrubs are clutter, which nothing collides with.
 * All three turn each leaf by GoldenAngle from the one before, inside a scope of the mesh builder
 * that ends with that leaf. The seed comes from the height or the colour, so each variant has its
 * own irregularities.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>What grows. Each comes in a few variants, to be picked from.</summary>
public static class Plants
{
    /// <summary>Turning by this much from leaf to leaf never lines two up.</summary>
    const float GoldenAngle = 137.5f;

    static readonly Paint Bark = Paint.Hex(0x86603e);

    public static Template[] Palms { get; } =
    [Palm(height: 5.6f, lean: 0.2f), Palm(height: 6.8f, lean: 0.12f), Palm(height: 8, lean: 0.22f)];
    public static Template[] DryGrass { get; } = [Tuft(0x8c9444), Tuft(0xa8a04c), Tuft(0xc4a858)];
    public static Template[] Shrubs { get; } = [Shrub(0x74843c), Shrub(0x648858)];

    static Template Palm(float height, float lean) =>
        Piece.Of(
            "Palm",
            Substance.Wood,
            piece =>
            {
                const int Rings = 11;
                const int Fronds = 16;
                MeshBuilder mesh = piece.Mesh;
                // The trunk is a parabola: the lean grows with the square of the share, so it
                // leaves the ground upright. At height 8 and lean 0.22 the top is 1.76 m to the
                // side and 7.85 m up, for the foot is sunk by 0.15 m.
                Vector3 Trunk(float share) => new(share * share * height * lean, share * height - 0.15f, 0);

                // Each ring widens upwards and the next starts narrower, 0.25 against 0.184 m at
                // the first joint, which gives the bark its steps. The 1.05 runs a ring slightly
                // into the next, to close the joint where the trunk bends.
                for (float ring = 0; ring < Rings; ring++)
                    mesh.Tube(
                        Trunk(ring / Rings),
                        Trunk((ring + 1.05f) / Rings),
                        0.19f - ring * 0.006f,
                        mesh.Varied(Bark),
                        endRadius: 0.25f - ring * 0.007f,
                        sides: 6
                    );
                mesh.Blob(Trunk(1), new Vector3(0.32f), Paint.Hex(0x8a6428), roughness: 0.1f, sides: 6, bands: 3);
                // Dividing by Fronds - 1 takes the age from 0 to exactly 1.
                for (float frond = 0; frond < Fronds; frond++)
                    using (mesh.At(Trunk(1), yaw: frond * GoldenAngle))
                        Frond(mesh, age: frond / (Fronds - 1));
                // The box stands upright at the foot and ends at 2.5 m; the leaning trunk above it
                // is not solid.
                piece.Solid(Vector3.Zero, new(0.45f, 2.5f, 0.45f));
            },
            seed: (int)height
        );

    /// <summary>Young fronds stand up and are bright; old ones hang and wither.</summary>
    static void Frond(MeshBuilder mesh, float age)
    {
        const int Leaflets = 8;
        float length = mesh.Between(2.5f, 3.1f);
        // In radians, from 1.25 for the youngest to -0.1 for the oldest. By Rib, the tip then ends
        // 0.40 lengths above the crown or 0.65 below it.
        float rise = 1.25f - age * 1.35f;
        // Of 16 fronds, the last three are older than 0.85 and turn towards brown instead of dark
        // green.
        var green = new Paint(Colour.Blend(Colour.Hex(0x7aa03a), Colour.Hex(age > 0.85f ? 0x9a8a3c : 0x3c7434), age));
        Vector3 Rib(float share) =>
            new Vector3(0, MathF.Sin(rise) * share - share * share * 0.55f, share * MathF.Cos(rise * 0.75f)) * length;

        for (int leaflet = 0; leaflet < Leaflets; leaflet++)
        {
            float share = 0.08f + leaflet * 0.92f / Leaflets;
            // Leaflets are longest, 0.55 m, a little before the middle of the rib, and shorter
            // towards both ends.
            float reach = MathF.Sin((share * 0.8f + 0.16f) * MathF.PI) * 0.55f;
            // Leaflets start 0.115 apart along the rib but are 0.135 wide there, so they leave no
            // gaps.
            foreach (int side in (int[])[-1, 1])
                mesh.Sheet(
                    mesh.Varied(green),
                    Rib(share),
                    Rib(share + 0.135f),
                    Rib(share + 0.16f) + new Vector3(side * reach, -reach * 0.55f, 0)
                );
        }
    }

    static Template Tuft(int rgb) =>
        Piece.Clutter(
            "Grass",
            mesh =>
            {
                // Each blade is rooted 3 cm under the ground and 5 cm out from the middle, and
                // leans further outwards.
                for (int blade = 0; blade < 9; blade++)
                    using (mesh.At(yaw: blade * GoldenAngle))
                        mesh.Sheet(
                            mesh.Varied(Paint.Hex(rgb), 0.12f),
                            new(-0.022f, -0.03f, 0.05f),
                            new(0.022f, -0.03f, 0.05f),
                            new(0, mesh.Between(0.22f, 0.5f), mesh.Between(0.1f, 0.36f))
                        );
            },
            seed: rgb
        );

    /// <summary>A rosette of long, stiff leaves that arch outwards.</summary>
    static Template Shrub(int rgb) =>
        Piece.Clutter(
            "Shrub",
            mesh =>
            {
                const int Leaves = 16;
                // The pitch grows from 10 to about 62 degrees, so the first leaves stand and the
                // last lie low.
                for (float leaf = 0; leaf < Leaves; leaf++)
                    using (
                        mesh.At(
                            yaw: leaf * GoldenAngle,
                            pitch: 10 + 55 * leaf / Leaves,
                            scale: mesh.Between(0.6f, 0.9f)
                        )
                    )
                        mesh.Sheet(
                            mesh.Varied(Paint.Hex(rgb), 0.15f),
                            new(0, -0.1f, 0),
                            new(-0.075f, 0.4f, 0),
                            new(0, 1, 0),
                            new(0.075f, 0.4f, 0)
                        );
            },
            seed: rgb
        );
}
