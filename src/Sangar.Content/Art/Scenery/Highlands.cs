/*
 * Builds snowy rock as meshes whose faces are painted by slope: Facet gives a triangle snow when
 * its normal points upwards enough, and rock otherwise. Cliff and Pinnacle turn one shared profile
 * of beds into columns that climb from the foot, and DrawBeds joins neighbouring columns with
 * triangles. Peak lays out its own grid of corners from the summit down. The order of columns and
 * corners matters, as it decides which way the normals point. Boulders and ice are put together
 * from the mesh builder's ready shapes.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>Rock under snow: cliffs, boulders and the peaks on the horizon.</summary>
public static class Highlands
{
    /// <summary>Snow lies on a face whose normal points upwards more than this.</summary>
    const float SnowHold = 0.55f;

    /// <summary>Columns of a cliff in one mesh, which is what the renderer culls.</summary>
    const int ColumnsInStretch = 7;

    /// <summary>
    /// A cliff's profile, as shares of its lean and its height: three sheer beds with ledges between.
    /// </summary>
    static readonly (float SetBack, float Height)[] Strata =
    [
        (0, 0),
        (0.02f, 0.2f),
        (0.04f, 0.32f),
        (0.42f, 0.38f),
        (0.36f, 0.52f),
        (0.42f, 0.63f),
        (0.8f, 0.69f),
        (0.74f, 0.84f),
        (0.74f, 0.95f),
        (1, 1),
    ];

    public static Paint Snow { get; } = Paint.Hex(0xeef2f8);
    public static Paint Granite { get; } = Paint.Hex(0x64646e, Finish.Rough);
    public static Paint Ice { get; } = Paint.Hex(0x6cbce4, Finish.Metal, glow: 0.06f);

    public static Template[] Boulders { get; } = [.. Enumerable.Range(1, 4).Select(Boulder)];

    /// <summary>Faces a step in the terrain with layered rock. The high ground is on the left of the line.</summary>
    /// <param name="lean">Metres by which the brink lies behind the foot.</param>
    /// <param name="depth">Metres behind the foot at which the terrain has reached its full height.</param>
    public static void Cliff(this Site site, Outline foot, float lean, float depth)
    {
        Vector3[] points = [.. foot.Walk(spacing: 2.4f).Select(step => step.Point), foot.Stretches.Last().To];
        Vector3[][] columns =
        [
            .. points.Select(
                (point, i) =>
                {
                    // Measuring the heading across up to two points on either side smooths the
                    // rock round corners. The index is clamped at the ends of the line.
                    Vector3 heading = points[Math.Min(i + 2, points.Length - 1)] - points[Math.Max(i - 2, 0)];
                    return Column(site.Terrain, point, Vector3.Cross(heading, Vectors.Up).Direction(), lean, depth);
                }
            ),
        ];
        for (int first = 0; first + 1 < columns.Length; first += ColumnsInStretch)
        {
            // Takes one column more than the strips it draws, so that neighbouring stretches share
            // a column and no gap opens. With 16 columns the slices are 0 to 7, 7 to 14 and 14 to
            // 15.
            Vector3[][] stretch = columns[first..Math.Min(first + ColumnsInStretch + 1, columns.Length)];
            Mesh rock = MeshBuilder.Make("Cliff", mesh => DrawBeds(mesh, stretch), seed: first);
            var cliff = new SceneObject("Cliff") { IsStatic = true };
            cliff.Add(new Model { Mesh = rock });
            cliff.Add(new Collider { Form = new Form.Triangles(rock) });
            cliff.MadeOf(Substance.Stone);
        }
    }

    /// <summary>
    /// A far mountain with ridges that run down from its summit. It shades nothing, or it would hide the dawn.
    /// </summary>
    public static Template Peak(float radius, float height) =>
        new(
            "Peak",
            root =>
            {
                root.IsStatic = true;
                // Only a model is added, so there is nothing to collide with.
                Mesh peak = MeshBuilder.Make("Peak", mesh => DrawPeak(mesh, radius, height), (int)(radius + height));
                root.Add(new Model { Mesh = peak, CastsShadow = false });
            }
        );

    /// <summary>A flat-topped tower of rock.</summary>
    public static Template Pinnacle(float radius, float height) =>
        Piece.Of(
            "Pinnacle",
            Substance.Stone,
            piece =>
            {
                const int Sides = 9;
                Vector3[] Side(int side)
                {
                    // The yaw runs backwards because these columns climb, which turns DrawBeds'
                    // normals outwards. DrawPeak lists its corners downwards and so goes round the
                    // other way.
                    Vector3 outward = Rotations.Euler(yaw: side * -360f / Sides).Turn(Vectors.Forward) * radius;
                    outward *= piece.Mesh.Between(0.8f, 1.2f);
                    // Set-backs are taken from 2, so the foot lies at about twice the radius and
                    // the rim at about once. Heights vary downwards only, so no rim rises above
                    // the centre point that closes the top.
                    return
                    [
                        .. Strata.Select(bed =>
                            outward * (2 - bed.SetBack + piece.Mesh.Between(-0.1f, 0.1f))
                            + Vectors.Up * height * (bed.Height + piece.Mesh.Between(-0.015f, 0))
                        ),
                        Vectors.Up * height,
                    ];
                }

                Vector3[][] sides = [.. Enumerable.Range(0, Sides).Select(Side)];
                // The first side is reused to close the ring: calling Side again would draw new
                // random numbers and leave a crack.
                DrawBeds(piece.Mesh, [.. sides, sides[0]]);
            },
            seed: (int)height
        );

    /// <summary>A fall of water frozen into columns, hanging from its origin.</summary>
    public static Template Icefall(float width, float height) =>
        Piece.Of(
            "Icefall",
            Substance.Stone,
            piece =>
            {
                const int Tiers = 8;
                MeshBuilder mesh = piece.Mesh;
                for (float tier = 0; tier < Tiers; tier++)
                    foreach (float x in Facades.Bays(width * (0.6f + tier * 0.1f), bayWidth: 0.8f))
                    {
                        // At a height of 16 the tiers start 2 m apart and a column drops 2.6 to 4
                        // m, so that tiers overlap before their random shift.
                        float drop = height / Tiers * mesh.Between(1.3f, 2);
                        float girth = mesh.Between(0.6f, 1);
                        mesh.Lathe(
                            new(x, -tier * height / Tiers + mesh.Between(-1.6f, 1), -tier * 0.45f - girth),
                            mesh.Chance(0.15f) ? Snow : mesh.Varied(Ice.Shaded(0.8f), 0.2f),
                            [(0, -drop), (girth * 0.7f, -drop / 2), (girth, -0.7f), (0, 0.3f)],
                            sides: 5
                        );
                    }
            }
        );

    /// <summary>A soft layer of snow on a flat top, given by the middle of that top.</summary>
    public static void SnowCap(this MeshBuilder mesh, Vector3 top, float width, float depth, float thickness = 0.16f)
    {
        // Pitched so that the box's z size, the thickness, stands upright. A cap 2 m wide and 0.16
        // thick gets a taper of 0.92; small ones stop at 0.7.
        using (mesh.At(top + Vectors.Up * (thickness / 2), pitch: -90))
            mesh.Box(
                Vector3.Zero,
                new(width + 0.08f, depth + 0.08f, thickness),
                Snow,
                taper: 1 - MathF.Min(0.3f, thickness / MathF.Max(width, depth))
            );
    }

    /// <summary>A row of icicles along x, hanging from a point.</summary>
    public static void Icicles(this MeshBuilder mesh, Vector3 middle, float length)
    {
        foreach (float x in Facades.Bays(length, bayWidth: 0.35f))
            if (mesh.Chance(0.6f))
                mesh.Lathe(middle + Vectors.Right * x, Ice, [(0, -mesh.Between(0.15f, 0.55f)), (0.05f, 0)], sides: 3);
    }

    static Vector3[] Column(Terrain terrain, Vector3 point, Vector3 back, float lean, float depth)
    {
        Vector3 brow = terrain.Under(point + back * depth) + Vectors.Up * 0.03f;
        // Starts 0.8 m below the lower of the brow and the ground a metre before the foot, so that
        // the rock's lower edge stays buried.
        float low = MathF.Min(terrain.Under(point - back).Y, brow.Y) - 0.8f;
        return
        [
            .. Strata.Select(
                (bed, index) =>
                {
                    // The two edges of a ledge stray together, so that it stays level enough for snow.
                    float Stray(float size, int layer) => Noise.At(point.X + layer * 31, point.Z, size) - 0.5f;
                    // Adds a stray for this bed alone, one for its layer and the largest for the
                    // whole column, which swings in and out as one. Integer division puts beds 2
                    // to 4 in layer 1 and 5 to 7 in layer 2, so the ledges, 2 to 3 and 5 to 6,
                    // have both edges in one layer.
                    float setBack =
                        bed.SetBack
                        + Stray(size: 2, index) * 0.22f
                        + Stray(size: 2.2f, (index + 1) / 3) * 0.2f
                        + Stray(size: 2.6f, layer: 0) * 0.6f;
                    // The foot and the two top beds keep their exact heights, so that the profile
                    // ends level with the brow.
                    float height =
                        bed.Height + (bed.Height is > 0 and < 0.9f ? Stray(size: 6, (index + 1) / 3) * 0.2f : 0);
                    return (point + back * lean * setBack) with { Y = float.Lerp(low, brow.Y, height) };
                }
            ),
            brow,
        ];
    }

    /// <summary>
    /// Columns need equal numbers of points, as near and far are read at the same index. Reversing
    /// their order would turn the normals into the rock, and the ledges would lose their snow.
    /// </summary>
    static void DrawBeds(MeshBuilder mesh, Vector3[][] columns)
    {
        int[] beds = [0x4c4e5a, 0x666268, 0x545662, 0x5c5c68, 0x72686a];
        foreach ((Vector3[] near, Vector3[] far) in columns.Zip(columns.Skip(1)))
            for (int bed = 0; bed + 1 < near.Length; bed++)
            {
                Paint rock = mesh.Varied(Paint.Hex(beds[bed % beds.Length], Finish.Rough), 0.1f);
                Facet(mesh, rock, SnowHold, near[bed], near[bed + 1], far[bed + 1]);
                Facet(mesh, rock, SnowHold, near[bed], far[bed + 1], far[bed]);
            }
    }

    static void DrawPeak(MeshBuilder mesh, float radius, float height)
    {
        const int Sides = 22;
        const int Rings = 9;
        var corners = new Vector3[Sides, Rings + 1];
        for (int side = 0; side < Sides; side++)
        {
            float spur = side % 2 == 0 ? mesh.Between(0.95f, 1.25f) : mesh.Between(0.68f, 0.9f);
            for (int ring = 0; ring <= Rings; ring++)
            {
                float share = (float)ring / Rings;
                // The power hollows the slope: a third of the way out the height is 0.58, not
                // 0.67. The summit ring gets no random part, as its corners must meet in one
                // point.
                float rise = MathF.Pow(1 - share, 1.35f) + (ring == 0 ? 0 : mesh.Between(-0.04f, 0.04f));
                // The yaw strays by at most 0.4 of a step, so neighbouring sides stay at least 0.2
                // of a step apart and cannot cross.
                corners[side, ring] =
                    Rotations.Euler(yaw: (side + mesh.Between(-0.4f, 0.4f)) * 360 / Sides).Turn(Vectors.Forward)
                        * (radius * share * spur * mesh.Between(0.93f, 1.07f))
                    + Vectors.Up * height * rise;
            }
        }
        for (int side = 0; side < Sides; side++)
        for (int ring = 0; ring < Rings; ring++)
        {
            int next = (side + 1) % Sides;
            Paint rock = mesh.Varied(Paint.Hex(0x44465c));
            // Snow thins downwards: the threshold lies between 0.3 and 0.56 at the summit, and
            // between 0.5 and 0.76 in the last ring.
            float hold = mesh.Between(0.3f, 0.56f) + ring * 0.025f;
            Facet(mesh, rock, hold, corners[side, ring], corners[side, ring + 1], corners[next, ring + 1]);
            Facet(mesh, rock, hold, corners[side, ring], corners[next, ring + 1], corners[next, ring]);
        }
    }

    /// <summary>
    /// The normal follows the order of the corners, which must make it point out of the rock. A
    /// ledge 1.2 m deep that rises 0.5 m has a normal 0.92 upwards and takes snow at a threshold of
    /// 0.55.
    /// </summary>
    static void Facet(MeshBuilder mesh, Paint rock, float snowHold, Vector3 a, Vector3 b, Vector3 c) =>
        mesh.Face(Vector3.Cross(b - a, c - a).Direction().Y > snowHold ? Snow : rock, a, b, c);

    static Template Boulder(int seed) =>
        Piece.Of(
            "Boulder",
            Substance.Stone,
            piece =>
            {
                MeshBuilder mesh = piece.Mesh;
                mesh.Blob(
                    new(0, 0.35f, 0),
                    new(1.1f, 0.85f, 0.9f),
                    Granite,
                    roundness: 0.7f,
                    roughness: 0.13f,
                    sides: 7
                );
                mesh.Blob(new(0, 1, 0), new(0.98f, 0.32f, 0.8f), Snow, roughness: 0.1f, softness: 0.6f, sides: 7);
                piece.Solid(new(0, -0.4f, 0), new(1.75f, 1.6f, 1.45f));
            },
            seed
        );
}
