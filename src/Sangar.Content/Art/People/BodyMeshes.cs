/*
 * Models a person's body as separate meshes keyed by joint name, each with its joint's pivot at
 * the origin, so that turning a joint carries its mesh along. ByJoint is the way in: it runs each
 * part method through MeshBuilder.Make and collects the results. The part methods share no state
 * but the outfit, whose Hem, Webbing, Waistcoat and Scarf decide which layers are drawn. A long
 * shirt crosses several joints, so Pelvis, Skirt, UpperLeg and LowerLeg each draw a piece of it
 * and must agree on how Hem is measured.
 */
using static Sangar.Content.Art.People.Anatomy;
using static Sangar.Content.Art.People.Girth;

namespace Sangar.Content.Art.People;

/// <summary>
/// Draws a person from the neck down, each part round its own joint. Parts are rounded off past their pivots, so that
/// a bent joint shows no gap. The rows of numbers given to <c>Draw</c> are <see cref="Girth"/>s.
/// </summary>
sealed class BodyMeshes(Outfit outfit)
{
    /// <summary>The hem from which a shirt is a robe, with a skirt that hangs from the hips.</summary>
    const float RobeHem = 0.4f;

    /// <summary>How broad the shoulders and limbs are.</summary>
    float Build => outfit.IsWoman ? 0.88f : 1;

    /// <summary>
    /// Gives one mesh for each joint in Anatomy but Spine, which shares its pivot with Chest and so
    /// has nothing of its own to carry.
    /// </summary>
    public Dictionary<string, Mesh> ByJoint()
    {
        Dictionary<string, Mesh> meshes = [];
        // Limbs are written once, as the right one. Side(-1) negates x for the left, and
        // MeshBuilder then swaps the winding so that faces still look outwards; Side(1) changes
        // nothing, which is why central parts can use the default.
        void Part(string joint, Action<MeshBuilder> draw, int side = Right) =>
            meshes[joint] = MeshBuilder.Make(
                $"{outfit.Name}: {joint}",
                mesh =>
                {
                    using (mesh.Side(side))
                        draw(mesh);
                }
            );

        Part(Hips, Pelvis);
        Part(Chest, Torso);
        Part(Head, new HeadMesh(outfit).Draw);
        foreach (int side in Sides)
        {
            Part(Arm(side), UpperArm, side);
            Part(Forearm(side), LowerArm, side);
            Part(Hand(side), Fist, side);
            Part(Thigh(side), UpperLeg, side);
            Part(Shin(side), LowerLeg, side);
            Part(Foot(side), Boot, side);
        }
        return meshes;
    }

    void Pelvis(MeshBuilder mesh)
    {
        // With any hem the shirt hangs over the hips, so the pelvis takes its colour; otherwise
        // the trousers show up to the belt.
        Paint cloth = outfit.Hem > 0 ? outfit.Shirt : outfit.Trousers;
        Draw(mesh, cloth, new(-0.14f, 0.1f, 0.08f), new(-0.06f, 0.182f, 0.122f, -0.008f), new(0.05f, 0.158f, 0.11f));
        Draw(mesh, outfit.Belt, new(0.025f, 0.172f, 0.124f), new(0.09f, 0.164f, 0.12f));
        if (outfit.Hem >= RobeHem)
            Skirt(mesh);
        if (outfit.Webbing is not { } webbing)
            return;
        mesh.Box(new(0, 0.057f, 0.124f), new(0.06f, 0.045f, 0.012f), Paint.Hex(0xc0b090, Finish.Metal));
        mesh.Box(new(0.175f, -0.005f, -0.05f), new(0.06f, 0.13f, 0.1f), webbing);
    }

    void Skirt(MeshBuilder mesh)
    {
        // Width and depth grow in proportion to the drop below the hips, so a band asked for
        // between two drops lies along the cloth. At a drop of 0.47 the extents are 0.251 and
        // 0.200; proud pushes both outwards.
        Girth At(float drop, float proud = 0) =>
            new(-drop, 0.19f + drop * 0.13f + proud, 0.125f + drop * 0.16f + proud);

        // Hem counts from the thigh joint, 0.05 below the hips, so 0.07 puts the skirt's edge 0.02
        // below the legs' halves of the shirt. A hem of 0.4 gives an edge at 0.47 and a trimming
        // from 0.41 to 0.445, kept 3 mm proud so that the surfaces do not flicker through each
        // other.
        float edge = outfit.Hem + 0.07f;
        Draw(mesh, outfit.Shirt, new(0.03f, 0.165f, 0.118f), At(0.09f), At(edge));
        Draw(
            mesh,
            outfit.IsWoman ? outfit.Hat : outfit.Belt,
            At(edge - 0.06f, proud: 0.003f),
            At(edge - 0.025f, proud: 0.003f)
        );
    }

    void Torso(MeshBuilder mesh)
    {
        // Chest pivots 0.08 above the hips, so the lowest row, at -0.07, is 0.01 above them and
        // sinks into the pelvis, which reaches 0.05. That overlap keeps the waist closed when the
        // chest leans.
        Draw(
            mesh,
            outfit.Shirt,
            new(-0.07f, 0.12f, 0.08f),
            new(0.02f, 0.15f * Build, 0.106f),
            new(0.28f, 0.18f * Build, 0.122f, 0.008f),
            new(0.405f, 0.19f * Build, 0.095f),
            new(0.465f, 0.075f, 0.062f, -0.008f)
        );
        if (outfit.Waistcoat is { } waistcoat)
            Waistcoat(mesh, waistcoat);
        if (outfit.Webbing is { } webbing)
            Webbing(mesh, webbing);
        if (outfit.Scarf is { } scarf)
            Scarf(mesh, scarf);
        else
            Draw(
                mesh,
                outfit.Shirt.Shaded(1.1f),
                new(0.44f, 0.085f, 0.08f),
                new(0.485f, 0.07f, 0.068f) { Tilt = -0.03f }
            );
    }

    void Waistcoat(MeshBuilder mesh, Paint paint)
    {
        // Each row must stay larger than the shirt at the same height, or the shirt pokes through:
        // at 0.28 it is 0.188 by 0.136 against at most 0.18 by 0.122.
        Draw(
            mesh,
            paint,
            new(0.025f, 0.166f, 0.122f),
            new(0.28f, 0.188f, 0.136f, 0.008f),
            new(0.41f, 0.196f, 0.108f),
            new(0.47f, 0.085f, 0.07f, -0.008f)
        );
        if (outfit.Webbing is not null)
            return;

        // A civilian's hangs open over the shirt.
        Vector3 Edge(int side, float wide, float y, float z) => new(side * wide, y, z + 0.003f);
        // The three heights repeat the waistcoat's rows, and z is its front there, as 0.136 +
        // 0.008 = 0.144 at the breast. Edge adds 3 mm to lay the strip on top, so a change to
        // those rows must be made here too.
        Vector3[] Across(float wide, float y, float z) => [Edge(Left, wide, y, z), Edge(Right, wide, y, z)];
        (Vector3[] waist, Vector3[] breast) = (Across(0.035f, 0.025f, 0.122f), Across(0.03f, 0.28f, 0.144f));
        Vector3[] collar = Across(0.06f, 0.41f, 0.108f);
        mesh.FaceTowards(Vectors.Forward, outfit.Shirt, waist[0], waist[1], breast[1], breast[0]);
        mesh.FaceTowards(Vectors.Forward, outfit.Shirt, breast[0], breast[1], collar[1], collar[0]);
    }

    static void Webbing(MeshBuilder mesh, Paint paint)
    {
        // Three pouches follow the curve of the chest: x is -0.088, 0 and 0.088, the outer two sit
        // 8 mm further back, and each is turned 14 degrees to its own side.
        for (int pouch = -1; pouch <= 1; pouch++)
            using (mesh.At(new(pouch * 0.088f, 0.135f, 0.148f - Math.Abs(pouch) * 0.008f), yaw: pouch * 14))
            {
                mesh.Box(Vector3.Zero, new(0.074f, 0.13f, 0.05f), paint);
                mesh.Box(new(0, 0.048f, 0.004f), new(0.08f, 0.045f, 0.054f), paint.Shaded(0.78f));
            }
        foreach (int side in Sides)
            mesh.Beam(
                new(side * 0.09f, 0.2f, 0.138f),
                new(side * 0.105f, 0.42f, 0.104f),
                width: 0.04f,
                height: 0.03f,
                paint.Shaded(0.85f)
            );
        mesh.Box(new(0, 0.235f, -0.165f), new(0.25f, 0.27f, 0.12f), paint.Shaded(0.8f), bevel: 0.03f);
    }

    static void Scarf(MeshBuilder mesh, Paint paint)
    {
        Draw(
            mesh,
            paint,
            new(0.405f, 0.135f, 0.122f, 0.006f) { Tilt = -0.05f },
            new(0.46f, 0.122f, 0.116f, 0.004f) { Tilt = -0.04f },
            new(0.51f, 0.075f, 0.075f) { Tilt = -0.03f }
        );
        mesh.Loft(
            paint.Shaded(0.88f),
            [new(-0.085f, 0.4f, 0.12f), new(0.085f, 0.4f, 0.12f), new(0, 0.4f, 0.15f)],
            [new(0.005f, 0.255f, 0.145f), new(0.025f, 0.255f, 0.145f), new(0.015f, 0.255f, 0.158f)]
        );
    }

    void UpperArm(MeshBuilder mesh)
    {
        // The first row rises past the shoulder and the last ends 0.01 beyond the elbow, inside
        // the forearm's sleeve. Build narrows the limb only; the joints stay where they are for
        // everyone.
        Draw(
            mesh,
            outfit.Shirt,
            new(0.058f, 0.036f, 0.04f),
            Round(0.005f, 0.066f * Build),
            Round(-0.15f, 0.058f * Build),
            Round(-ArmLength - 0.01f, 0.047f * Build)
        );
        // The band's radius of 0.066 clears the sleeve, which is about 0.062 there at full build.
        // It takes the scarf's colour, or the hat's if there is no scarf.
        if (outfit.Webbing is not null)
            Draw(mesh, outfit.Scarf ?? outfit.Hat, Round(-0.08f, 0.066f), Round(-0.13f, 0.064f));
    }

    void LowerArm(MeshBuilder mesh)
    {
        Draw(
            mesh,
            outfit.Shirt,
            Round(0.045f, 0.028f),
            Round(0, 0.052f * Build),
            Round(-0.09f, 0.052f * Build),
            Round(-0.215f, 0.04f * Build)
        );
        // The wrist starts just inside the cuff and runs 0.015 past the hand's pivot, so neither
        // end shows a gap when the hand turns.
        Draw(mesh, outfit.Skin, Round(-0.21f, 0.03f), Round(-ForearmLength - 0.015f, 0.026f));
    }

    void Fist(MeshBuilder mesh)
    {
        // With webbing the hand is gloved in the colour of the boots, while the thumb below stays
        // bare.
        Paint paint = outfit.Webbing is null ? outfit.Skin : outfit.Boots;
        Draw(mesh, paint, new(0.005f, 0.022f, 0.028f), new(-0.055f, 0.027f, 0.044f), new(-0.105f, 0.018f, 0.034f));
        mesh.Beam(
            new(-0.008f, -0.025f, 0.03f),
            new(-0.022f, -0.075f, 0.052f),
            width: 0.022f,
            height: 0.022f,
            outfit.Skin
        );
    }

    void UpperLeg(MeshBuilder mesh)
    {
        Draw(
            mesh,
            outfit.Trousers,
            Round(0.06f, 0.05f),
            new(-0.03f, 0.088f, 0.1f),
            new(-0.22f, 0.084f * Build, 0.094f * Build),
            Round(-ThighLength - 0.01f, 0.064f * Build)
        );

        // Each leg wears its own half of a long shirt, which then strides and sits with it.
        if (outfit.Hem > 0)
            using (mesh.At(Vectors.Right * -0.008f))
                Draw(
                    mesh,
                    outfit.Shirt,
                    new(0.05f, 0.07f, 0.08f),
                    new(-0.03f, 0.102f, 0.118f),
                    new(-Math.Min(outfit.Hem, ThighLength + 0.03f), 0.106f, 0.118f)
                );
        else if (outfit.Webbing is not null)
            mesh.Box(new(0.085f, -0.21f, 0), new(0.035f, 0.14f, 0.11f), outfit.Trousers.Shaded(0.82f));
    }

    void LowerLeg(MeshBuilder mesh)
    {
        float cuff = outfit.Webbing is null ? -0.37f : -0.27f;
        Draw(
            mesh,
            outfit.Trousers,
            Round(0.055f, 0.036f),
            Round(0, 0.067f * Build),
            new(-0.13f, 0.066f * Build, 0.074f * Build, -0.008f),
            Round(cuff, 0.056f * Build)
        );
        // The boot begins 0.01 above the cuff and is thinner than it, so the trouser leg covers
        // its top edge.
        Draw(mesh, outfit.Boots, Round(cuff + 0.01f, 0.052f * Build), Round(-ShinLength - 0.015f, 0.044f * Build));

        // The knee is ThighLength below the point that Hem counts from, hence the subtraction: a
        // hem of 0.6 ends at 0.43 - 0.6 = -0.17 here. The piece starts 0.09 above the knee,
        // overlapping the one that UpperLeg draws.
        if (outfit.Hem > ThighLength + 0.1f)
            Draw(mesh, outfit.Shirt, Round(0.09f, 0.06f), Round(0, 0.105f), Round(ThighLength - outfit.Hem, 0.11f));
        else if (outfit.Webbing is not null)
            mesh.Box(new(0, -0.015f, 0.062f), new(0.1f, 0.13f, 0.04f), outfit.Boots.Shaded(1.2f), taper: 0.72f);
    }

    void Boot(MeshBuilder mesh)
    {
        // The foot's pivot is AnkleHeight above the ground, so the ground is at -0.08 and the top
        // of the sole at -0.06. The sole is drawn last and slightly wider than the boot, to show
        // as a rim.
        const float Sole = 0.02f - AnkleHeight;
        Draw(
            mesh,
            outfit.Boots,
            new(Sole, 0.054f * Build, 0.13f * Build, 0.052f),
            new(Sole + 0.04f, 0.052f * Build, 0.122f * Build, 0.047f),
            new(0.03f, 0.042f * Build, 0.054f)
        );
        Draw(
            mesh,
            Palette.Gloom,
            new(-AnkleHeight, 0.056f * Build, 0.133f * Build, 0.052f),
            new(Sole, 0.056f * Build, 0.133f * Build, 0.052f)
        );
    }
}
