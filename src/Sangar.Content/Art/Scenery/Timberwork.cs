/*
 * Builds wooden and camp scenery as templates, and lays railings straight onto a site. Drawing
 * routines add visible shapes to a mesh, while collision comes from separate, simpler solids and
 * floors, so a change to one needs a matching change to the other. Most pieces reach below their
 * origin to stay rooted where the ground falls away. Railing differs from the templates in that it
 * asks the site's terrain for the height of its posts.
 */
using Sangar.Content.Templates;

namespace Sangar.Content.Art.Scenery;

/// <summary>What is made of logs and planks in the mountains, and what stands round a camp.</summary>
public static class Timberwork
{
    public const float FootbridgeWidth = 2.2f;

    static Paint Heartwood => Paint.Hex(0xd8b078);

    /// <summary>Logs along x, 2.6 m long and 1.2 m deep, to crouch behind.</summary>
    public static Template Woodpile { get; } = Piece.Of("Woodpile", Substance.Wood, DrawWoodpile);

    /// <summary>A roof 5 m square, walled towards +z and +x: cover from the sky.</summary>
    public static Template SnowShed { get; } = Piece.Of("Snow shed", Substance.Wood, DrawSnowShed);
    public static Template Campfire { get; } = Piece.Of("Campfire", Substance.Stone, DrawCampfire);
    public static Template Signpost { get; } = Piece.Of("Signpost", Substance.Wood, DrawSignpost);

    /// <summary>A striped pole that marks the road under deep snow.</summary>
    public static Template SnowPole { get; } = Piece.Clutter("Snow pole", DrawSnowPole);

    /// <summary>Posts and rails along a line, with a <see cref="Site.Fence"/> to back them.</summary>
    public static void Railing(this Site site, Outline line)
    {
        foreach ((Vector3 from, Vector3 to) in line.Stretches)
        {
            // Rounds up so that no span exceeds 2.8 m: a stretch of 7 m gets three spans of 2.33.
            // The two ends must differ, since Post divides by the number of spans.
            int spans = (int)MathF.Ceiling(Vector3.Distance(from, to) / 2.8f);
            Vector3 Post(float index) => site.Terrain.Under(Vector3.Lerp(from, to, index / spans));
            site.Put(
                Piece.Of(
                    "Railing",
                    Substance.Wood,
                    piece =>
                    {
                        for (int span = 0; span < spans; span++)
                            DrawRails(piece, Post(span), Post(span + 1));
                        // DrawRails sets a post only at the start of its span, so the last one is
                        // added here.
                        DrawPost(piece.Mesh, Post(spans));
                    }
                )
            );
        }
        site.Fence(line);
    }

    /// <summary>Planks on ropes along z, which sag between two ends at the origin's height.</summary>
    public static Template Footbridge(float length) =>
        Piece.Of(
            "Footbridge",
            Substance.Wood,
            piece =>
            {
                const int Spans = 10;
                const float Sag = 0.9f;
                MeshBuilder mesh = piece.Mesh;
                // A parabola that is cut off level near the ends. For a length of 20 the deck is
                // at -0.82 in the middle and at -0.595 for z = 3.8; from 7.6 outwards it stays at
                // 0.08, so that the way on is flat.
                Vector3 Deck(float z) => new(0, 0.08f - Sag * MathF.Max(0, 1 - MathF.Pow(z / (length * 0.38f), 2)), z);

                foreach (float z in Facades.Bays(length, bayWidth: 0.42f))
                    mesh.Beam(
                        Deck(z - 0.18f),
                        Deck(z + 0.18f),
                        FootbridgeWidth,
                        height: 0.06f,
                        mesh.Varied(Palette.Plank, 0.16f)
                    );
                // The walkable floor follows the sag in ten straight pieces, apart from the planks
                // that are seen. The counter is a float because span / Spans would otherwise be an
                // integer division and give 0 throughout.
                for (float span = 0; span < Spans; span++)
                {
                    Vector3 from = Deck((span / Spans - 0.5f) * length);
                    Vector3 to = Deck(((span + 1) / Spans - 0.5f) * length);
                    piece.Floor(from, to, FootbridgeWidth);
                    foreach (int side in (int[])[-1, 1])
                    {
                        var rope = new Vector3(side * FootbridgeWidth / 2, 1.05f, 0);
                        mesh.Beam(from + rope, to + rope, width: 0.06f, height: 0.06f, Palette.Sacking);
                        mesh.Beam(to + rope, to + rope with { Y = 0 }, width: 0.04f, height: 0.04f, Palette.Sacking);
                        // The four end posts belong to the bridge and not to a span, so they are
                        // drawn on the first pass alone.
                        if (span == 0)
                            foreach (int end in (int[])[-1, 1])
                                DrawPost(mesh, new(rope.X, 0, end * length / 2), height: 2.1f);
                    }
                }
            }
        );

    /// <summary>A ridge tent along z, open towards -z.</summary>
    public static Template Tent(Paint canvas) =>
        Piece.Of(
            "Tent",
            Substance.Sand,
            piece =>
            {
                MeshBuilder mesh = piece.Mesh;
                using (mesh.At(yaw: 90))
                {
                    mesh.Slab(
                        [(-1.6f, -0.4f), (-1.5f, 0.8f), (0, 2.2f), (1.5f, 0.8f), (1.6f, -0.4f)],
                        width: 3.6f,
                        canvas
                    );
                    // The snow's ridge lies 0.12 above the canvas and its slab is 0.1 shorter, so
                    // it neither sinks in nor hangs over the ends.
                    mesh.Slab(
                        [(-0.9f, 1.4f), (-0.85f, 1.52f), (0, 2.32f), (0.85f, 1.52f), (0.9f, 1.4f)],
                        width: 3.5f,
                        Highlands.Snow
                    );
                }
                // The opening is only a dark triangle, 0.02 before the canvas's end at z = -1.8.
                // The solid fills the whole tent, so nobody can enter.
                mesh.Face(Palette.Gloom, new(-0.7f, -0.4f, -1.82f), new(0, 1.9f, -1.82f), new(0.7f, -0.4f, -1.82f));
                piece.Solid(Vector3.Zero, new(3, 1.8f, 3.6f));
            }
        );

    /// <summary>
    /// Both ends are points on the ground, so the rails slope with it. The solid starts 1 m below
    /// their middle and is 1.7 m high: it ends at 0.7, under the top rail, and leaves no gap at the
    /// bottom where the ground dips.
    /// </summary>
    static void DrawRails(Piece piece, Vector3 from, Vector3 to)
    {
        MeshBuilder mesh = piece.Mesh;
        void Rail(float height, float width, float thickness, Paint paint) =>
            mesh.Beam(from + Vectors.Up * height, to + Vectors.Up * height, width, thickness, paint);

        DrawPost(mesh, from);
        Rail(height: 0.45f, width: 0.08f, thickness: 0.14f, mesh.Varied(Palette.Plank.Shaded(0.8f)));
        Rail(height: 0.9f, width: 0.1f, thickness: 0.14f, mesh.Varied(Palette.Plank.Shaded(0.8f)));
        Rail(height: 1, width: 0.13f, thickness: 0.07f, Highlands.Snow);

        // Low, so that shots pass, but enough to keep agents on this side.
        piece.Solid((from + to) / 2 - Vectors.Up, new(0.2f, 1.7f, Vector3.Distance(from, to)), (to - from).Yaw());
    }

    /// <summary>
    /// The post goes 1 m into the ground, and height counts only what stands above the foot.
    /// </summary>
    static void DrawPost(MeshBuilder mesh, Vector3 foot, float height = 1.2f)
    {
        mesh.Block(foot - Vectors.Up, new(0.2f, height + 1, 0.2f), Palette.Timber);
        mesh.SnowCap(foot + Vectors.Up * height, width: 0.2f, depth: 0.2f, thickness: 0.12f);
    }

    static void DrawWoodpile(Piece piece)
    {
        const int Rows = 3;
        const float Radius = 0.2f;
        MeshBuilder mesh = piece.Mesh;
        // Row -1 lies half sunk in the ground and bears the others. C# gives -1 % 2 as -1, so it
        // counts as odd and gets the wide row; wide and narrow rows then alternate, and logs rest
        // in the grooves of the row below.
        for (int row = -1; row < Rows; row++)
            foreach (float z in Facades.Bays(row % 2 == 0 ? 0.81f : 1.21f, bayWidth: Radius * 2))
            {
                var middle = new Vector3(mesh.Between(-0.12f, 0.12f), Radius + row * Radius * 1.8f, z);
                Vector3 half = Vectors.Right * 1.25f;
                mesh.Tube(middle - half, middle + half, Radius, mesh.Varied(Palette.Timber, 0.15f), sides: 6);
                // The paler core is thinner but 1% longer, so it sticks out 1.25 cm at both ends
                // and shows as the cut face.
                mesh.Tube(middle - half * 1.01f, middle + half * 1.01f, Radius * 0.8f, Heartwood, sides: 6);
            }
        mesh.Blob(new(0, 1.1f, 0), new(1.25f, 0.14f, 0.42f), Highlands.Snow, roundness: 0.5f, softness: 0.7f);
        piece.Solid(new(0, -0.3f, 0), new(2.6f, 1.5f, 1.1f));
    }

    static void DrawSnowShed(Piece piece)
    {
        const float Side = 5;
        const float Height = 2.7f;
        const float Footing = 1.2f;
        MeshBuilder mesh = piece.Mesh;
        piece.SolidBlock(new(0, -Footing, Side / 2), new(Side, Height + Footing, 0.5f), Stonework.Ashlar);
        // Runs from z = -1.05 to 2.25, where the back wall begins, and leaves a gap before the
        // front post. The extra 0.02 of width keeps its outer face off the plane of the back
        // wall's end.
        piece.SolidBlock(
            new(Side / 2 - 0.25f, -Footing, 0.6f),
            new(0.52f, Height + Footing, Side - 1.7f),
            Stonework.Ashlar
        );
        foreach (int side in (int[])[-1, 1])
            piece.SolidBlock(
                new(side * (Side / 2 - 0.2f), -Footing, 0.2f - Side / 2),
                new(0.26f, Height + Footing, 0.26f),
                Palette.Timber
            );
        using (mesh.At(yaw: 90))
            Stonework.Roof(mesh, Vectors.Up * Height, Side, Side);
        piece.Solid(Vectors.Up * Height, new(Side + 1, 0.8f, Side + 1));

        // Hangs midway between the two front posts, and the light shares the point so that it
        // seems to come from the lantern.
        var lantern = new Vector3(0, Height - 0.52f, 0.2f - Side / 2);
        piece.Lantern(lantern);
        piece.Shine(lantern, Lights.Warm * 1.1f, range: 6.5f);
    }

    static void DrawCampfire(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        for (int stone = 0; stone < 9; stone++)
            using (mesh.At(yaw: stone * 40))
            {
                mesh.Blob(
                    new(0, 0.05f, 0.75f),
                    new(0.27f, 0.2f, 0.2f),
                    mesh.Varied(Highlands.Granite),
                    sides: 5,
                    bands: 3
                );
                // Nine stones at 40 degrees close the ring; the five even ones also get a stick
                // that leans in and nearly meets the others over the middle.
                if (stone % 2 == 0)
                    mesh.Tube(
                        new(0, 0, 0.55f),
                        new(0, 0.5f, 0.05f),
                        radius: 0.07f,
                        Palette.Timber.Shaded(0.6f),
                        sides: 5
                    );
            }
        mesh.Lathe(Vector3.Zero, Paint.Hex(0xff6a20, glow: 0.7f), [(0.65f, 0), (0, 0.18f)], sides: 8);
        piece.Solid(Vector3.Zero, new(1.4f, 0.6f, 1.4f));
        // Parented to the piece's root, so that the flames go wherever the campfire is put.
        Effects.Fire.Spawn(Vectors.Up * 0.3f, parent: piece.Root.Transform);
        piece.Shine(Vectors.Up * 0.6f, light: new(1.5f, 0.6f, 0.15f), range: 5.5f);
    }

    static void DrawSignpost(Piece piece)
    {
        DrawPost(piece.Mesh, Vector3.Zero, height: 2.6f);
        (float Y, float Yaw, Paint Paint)[] arms = [(2.25f, 70, Palette.Madder), (1.8f, -115, Palette.Turquoise)];
        // The arms are 0.3 m high and 0.45 m apart, so they do not cross. Their width of 0.24
        // wraps the post, which is 0.2 thick.
        foreach ((float y, float yaw, Paint paint) in arms)
            using (piece.Mesh.At(Vectors.Up * y, yaw))
                piece.Mesh.Slab(
                    [(-0.3f, -0.15f), (-0.3f, 0.15f), (0.9f, 0.15f), (1.15f, 0), (0.9f, -0.15f)],
                    width: 0.24f,
                    paint
                );
    }

    /// <summary>
    /// Five bands of 0.45 m reach from -0.2, in the ground, to 2.05. It gets a mesh and no piece,
    /// so it cannot add solids or lights.
    /// </summary>
    static void DrawSnowPole(MeshBuilder mesh)
    {
        for (int band = 0; band < 5; band++)
            mesh.Lathe(
                Vectors.Up * (band * 0.45f - 0.2f),
                band % 2 == 0 ? Palette.Madder : Palette.Linen,
                [(0.05f, 0), (0.05f, 0.45f)],
                sides: 4
            );
    }
}
