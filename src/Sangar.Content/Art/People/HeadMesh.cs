/*
 * Draws a head from an Outfit, in a space whose origin is the base of the neck. Draw is the way
 * in: it lays down neck and face, then eyes and brows, then either a mask or the nose, mouth and
 * beard, and last the hair or headwear. Most parts are closed solids made of Girth cuts, layered
 * with no holes cut in them, so what shows is decided by which solid reaches a few millimetres
 * further out. Sizes in one method therefore depend on those in others.
 */
using static Sangar.Content.Art.People.Anatomy;

namespace Sangar.Content.Art.People;

/// <summary>Draws a neck, a face and what is worn on it, round the base of the neck.</summary>
sealed class HeadMesh(Outfit outfit)
{
    /// <summary>
    /// Lies between the face's cuts at 0.135 and 0.215, where its front is upright, so the flat
    /// eyes sit parallel to it.
    /// </summary>
    const float EyeLevel = 0.152f;

    /// <summary>How far forward the flat of the face is.</summary>
    const float Front = 0.106f;

    public void Draw(MeshBuilder mesh)
    {
        Girth.Draw(mesh, outfit.Skin.Shaded(0.88f), Girth.Round(-0.03f, 0.05f), Girth.Round(0.08f, 0.048f));
        // The last two cuts are alike, which makes the front an upright plane at 0.008 + 0.098 =
        // 0.106. That is Front, so the two must change together.
        Girth.Draw(
            mesh,
            outfit.Skin,
            new(0.035f, 0.042f, 0.05f, 0.046f),
            new(0.085f, 0.074f, 0.088f, 0.016f),
            new(0.135f, 0.083f, 0.098f, 0.008f),
            new(0.215f, 0.083f, 0.098f, 0.008f)
        );
        Features(mesh);
        // A mask takes the place of the beard as well as the nose and mouth, so a Beard on a
        // masked outfit is not drawn. The nose reaches 0.134 forward and would stick out through
        // the mask, which reaches 0.126.
        if (outfit.Mask is { } mask)
            Girth.Draw(
                mesh,
                mask,
                new(0.005f, 0.05f, 0.06f, 0.04f),
                new(0.075f, 0.084f, 0.104f, 0.014f),
                new(0.122f, 0.091f, 0.114f, 0.012f) { Tilt = 0.02f }
            );
        else
            NoseAndMouth(mesh);
        Hat(mesh);
    }

    void Features(MeshBuilder mesh)
    {
        foreach (int side in Sides)
            using (mesh.Side(side))
            {
                // The white and the pupil lie 1 and 2 mm ahead of the face, so that the three
                // surfaces do not fight for the same depth. They are equally high, so white shows
                // only beside the pupil.
                Patch(mesh, Paint.Hex(0xf0e8dc), new(0.031f, EyeLevel, Front + 0.001f), wide: 0.028f, high: 0.015f);
                Patch(mesh, Palette.Gloom, new(0.029f, EyeLevel, Front + 0.002f), wide: 0.014f, high: 0.015f);

                // Soldiers frown.
                float thickness = outfit.IsWoman ? 0.006f : 0.011f;
                using (mesh.At(new(0.032f, EyeLevel + 0.019f, Front - 0.002f), roll: outfit.Webbing is null ? 0 : 12))
                    mesh.Box(Vector3.Zero, new(0.04f, thickness, 0.014f), outfit.Hair);
                // Ears reach 0.093 to the side, past the mask's 0.091, so they are left out under
                // a mask, and under a headscarf, which covers them.
                if (outfit.Mask is null && outfit.Headwear != Headwear.Headscarf)
                    mesh.Box(new(0.086f, 0.14f, 0), new(0.014f, 0.044f, 0.026f), outfit.Skin.Shaded(0.92f));
            }
    }

    void NoseAndMouth(MeshBuilder mesh)
    {
        float size = outfit.IsWoman ? 0.7f : 1;
        // A triangle with its two back corners 4 mm inside the face, which hides the nose's back.
        // Only the lower cut takes the size: the tip reaches 0.028, or 0.0196 at 0.7.
        Vector3[] Cut(float y, float wide, float reach) =>
            [new(-wide, y, Front - 0.004f), new(wide, y, Front - 0.004f), new(0, y, Front + reach)];
        mesh.Loft(outfit.Skin.Shaded(0.96f), Cut(0.112f, 0.02f * size, 0.028f * size), Cut(0.162f, 0.008f, 0.004f));

        // Null means clean-shaven, but 0 still draws a cropped beard.
        if (outfit.Beard is not { } length)
        {
            Patch(mesh, Paint.Hex(0x9c5444), new(0, 0.088f, Front), wide: 0.038f, high: 0.008f);
            return;
        }
        // A longer beard drops its lowest cut, narrows it and pushes it forward: 0.1 puts it at
        // -0.076, with half width 0.019 and middle 0.095. Length must stay below 0.2, where the
        // half depth, 0.04 - length / 5, comes to nothing.
        Girth.Draw(
            mesh,
            outfit.Hair,
            new(0.024f - length, 0.036f - length / 6, 0.04f - length / 5, 0.062f + length / 3),
            new(0.06f, 0.07f, 0.078f, 0.032f),
            new(0.108f, 0.084f, 0.088f, 0.022f) { Tilt = -0.012f }
        );
        // The beard's front is at 0.032 + 0.078 = 0.11, so the mouth moves out to 0.111 to stay
        // visible.
        Patch(mesh, Paint.Hex(0x9c5444), new(0, 0.082f, Front + 0.005f), wide: 0.034f, high: 0.008f);
    }

    /// <summary>
    /// None falls through to Hair. FeltCap and Headband call Hair themselves, since it shows below
    /// them; the others cover the head and draw at most a patch of it.
    /// </summary>
    void Hat(MeshBuilder mesh)
    {
        Action<MeshBuilder> draw = outfit.Headwear switch
        {
            Headwear.Turban => Turban,
            Headwear.Helmet => Helmet,
            Headwear.Headscarf => Headscarf,
            Headwear.FeltCap => FeltCap,
            Headwear.Headband => Headband,
            _ => Hair,
        };
        draw(mesh);
    }

    void Turban(MeshBuilder mesh)
    {
        // Wraps the back of the head only: set back by up to 0.04, it stays well behind the face.
        Girth.Draw(mesh, outfit.Hat.Shaded(0.86f), new(0.1f, 0.08f, 0.06f, -0.04f), new(0.19f, 0.094f, 0.08f, -0.025f));
        Girth.Draw(
            mesh,
            outfit.Hat,
            new(0.172f, 0.096f, 0.11f, 0.004f) { Tilt = 0.03f },
            new(0.208f, 0.114f, 0.126f, 0.004f) { Tilt = 0.05f },
            new(0.238f, 0.104f, 0.116f, 0.002f) { Tilt = 0.03f }
        );
        using (mesh.At(Vectors.Up * 0.245f, roll: 9))
            Girth.Draw(
                mesh,
                outfit.Hat.Shaded(0.9f),
                new(-0.02f, 0.1f, 0.112f),
                new(0.015f, 0.104f, 0.114f),
                new(0.052f, 0.06f, 0.07f)
            );
        Tail(mesh, outfit.Hat, length: 0.24f);
    }

    void Headscarf(MeshBuilder mesh)
    {
        // A strip of hair at the forehead, visible until the cloth comes further forward than it,
        // at about 0.216. Lower down the cloth's front lies behind the face's, which is what
        // leaves the face bare.
        Girth.Draw(mesh, outfit.Hair, new(0.196f, 0.085f, 0.1f, 0.008f), new(0.225f, 0.08f, 0.096f, 0.008f));
        Girth.Draw(
            mesh,
            outfit.Hat,
            new(-0.01f, 0.085f, 0.085f, -0.005f),
            new(0.1f, 0.098f, 0.092f, -0.016f),
            new(0.2f, 0.099f, 0.1f, -0.01f),
            new(0.228f, 0.094f, 0.114f, 0.002f),
            new(0.272f, 0.052f, 0.066f)
        );
    }

    void FeltCap(MeshBuilder mesh)
    {
        Hair(mesh);
        Girth.Draw(
            mesh,
            outfit.Hat,
            new(0.215f, 0.094f, 0.108f, 0.004f) { Tilt = 0.02f },
            new(0.28f, 0.088f, 0.098f),
            new(0.31f, 0.05f, 0.056f)
        );
    }

    void Headband(MeshBuilder mesh)
    {
        Hair(mesh);
        Girth.Draw(
            mesh,
            outfit.Hat,
            new(0.178f, 0.095f, 0.111f, 0.003f) { Tilt = 0.02f },
            new(0.22f, 0.095f, 0.111f, 0.003f) { Tilt = 0.02f }
        );
        Tail(mesh, outfit.Hat, length: 0.16f);
    }

    /// <summary>
    /// The steep tilt makes the hairline: the lowest cut is at 0.15 + 0.0575 = 0.2075 in front,
    /// above the brows, and at 0.0925 behind, down the nape.
    /// </summary>
    void Hair(MeshBuilder mesh) =>
        Girth.Draw(
            mesh,
            outfit.Hair,
            new(0.15f, 0.088f, 0.102f, 0.003f) { Tilt = 0.115f },
            new(0.228f, 0.091f, 0.108f, 0.006f) { Tilt = 0.025f },
            new(0.27f, 0.056f, 0.072f, 0.008f)
        );

    void Helmet(MeshBuilder mesh)
    {
        Paint strap = outfit.Boots;
        Girth.Draw(mesh, outfit.Hair, new(0.095f, 0.07f, 0.05f, -0.04f), new(0.18f, 0.087f, 0.07f, -0.026f));
        Girth.Draw(
            mesh,
            outfit.Hat,
            new(0.158f, 0.114f, 0.132f, 0.004f) { Tilt = 0.06f },
            new(0.18f, 0.106f, 0.12f, 0.002f) { Tilt = 0.05f },
            new(0.248f, 0.098f, 0.11f) { Tilt = 0.012f },
            new(0.292f, 0.054f, 0.062f)
        );
        Girth.Draw(
            mesh,
            strap,
            new(0.2f, 0.107f, 0.12f, 0.002f) { Tilt = 0.04f },
            new(0.22f, 0.105f, 0.118f, 0.002f) { Tilt = 0.035f }
        );
        foreach (int side in Sides)
        {
            // Reaches 0.129 forward, past the band's 0.122, so it stands out from it. Here x is
            // multiplied by the side, where Features leaves that to mesh.Side.
            mesh.Box(
                new(side * 0.033f, 0.232f, 0.118f),
                new(0.056f, 0.036f, 0.022f),
                Paint.Hex(0xf0c060, Finish.Metal)
            );
            mesh.Beam(
                new(side * 0.088f, 0.16f, 0.025f),
                new(side * 0.05f, 0.04f, 0.055f),
                width: 0.014f,
                height: 0.01f,
                strap
            );
        }
    }

    /// <summary>The loose end of a cloth that is tied behind.</summary>
    static void Tail(MeshBuilder mesh, Paint paint, float length) =>
        mesh.Beam(
            new(0.03f, 0.2f, -0.11f),
            new(0.06f, 0.2f - length, -0.15f),
            width: 0.06f,
            height: 0.014f,
            paint,
            taper: 1.3f
        );

    /// <summary>
    /// The corners are signs, halved after scaling, so wide and high are full sizes. The patch has
    /// no thickness: centre must lie ahead of the surface that it is drawn on.
    /// </summary>
    static void Patch(MeshBuilder mesh, Paint paint, Vector3 centre, float wide, float high)
    {
        Vector3 Corner(int x, int y) => centre + new Vector3(x * wide, y * high, 0) / 2;
        mesh.FaceTowards(Vectors.Forward, paint, Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1));
    }
}
