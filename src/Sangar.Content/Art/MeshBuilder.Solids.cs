namespace Sangar.Content.Art;

// The solids. Each is closed, and neighbouring faces share their corners exactly, so that any of them can be cut.
public sealed partial class MeshBuilder
{
    static readonly int[] Signs = [-1, 1];

    /// <param name="bevel">Metres taken off the edges, which then catch the light. 44 triangles in place of 12.</param>
    /// <param name="taper">The size of the +z end, as a share of the -z end's.</param>
    public void Box(Vector3 centre, Vector3 size, Paint paint, float bevel = 0, float taper = 1)
    {
        Paint edge = paint.Shaded(paint.Finish == Finish.Metal ? 1.3f : 1.04f);
        for (int axis = 0; axis < 3; axis++)
            foreach (int side in Signs)
            {
                int next = (axis + 1) % 3;
                Vector3 Octant(int u, int v) => Spread(axis, side, u, v);
                Vector3 On(int face, int u, int v) => Corner(Octant(u, v), face);

                FaceTowards(Octant(0, 0), paint, On(axis, -1, -1), On(axis, 1, -1), On(axis, 1, 1), On(axis, -1, 1));
                if (bevel <= 0)
                    continue;
                foreach (int u in Signs)
                {
                    FaceTowards(Octant(u, 0), edge, On(axis, u, -1), On(axis, u, 1), On(next, u, 1), On(next, u, -1));
                    if (axis == 0)
                        foreach (int v in Signs)
                            FaceTowards(Octant(u, v), edge, On(0, u, v), On(1, u, v), On(2, u, v));
                }
            }

        Vector3 Corner(Vector3 octant, int face)
        {
            Vector3 corner = octant * (size / 2 - new Vector3(bevel));
            corner[face] = octant[face] * size[face] / 2;
            return centre + corner * (octant.Z > 0 ? new Vector3(taper, taper, 1) : Vector3.One);
        }
    }

    /// <summary>A box that stands on a point.</summary>
    public void Block(Vector3 foot, Vector3 size, Paint paint, float bevel = 0) =>
        Box(foot + Vectors.Up * (size.Y / 2), size, paint, bevel);

    /// <summary>
    /// A box from one point to another: a plank, a strut, a limb. It tapers towards <paramref name="to"/>.
    /// </summary>
    public void Beam(Vector3 from, Vector3 to, float width, float height, Paint paint, float bevel = 0, float taper = 1)
    {
        using (At((from + to) / 2, Rotations.Looking(to - from)))
            Box(Vector3.Zero, new(width, height, Vector3.Distance(from, to) + bevel * 1.6f), paint, bevel, taper);
    }

    /// <summary>A cylinder, or a cone when the radii differ.</summary>
    public void Tube(
        Vector3 from,
        Vector3 to,
        float radius,
        Paint paint,
        float? endRadius = null,
        int sides = 8,
        bool isSmooth = false
    )
    {
        float length = Vector3.Distance(from, to);
        using (At(from, Rotations.Looking(to - from) * Rotations.Euler(pitch: 90)))
            Lathe(
                Vector3.Zero,
                paint,
                [(0, 0), (radius, 0), (endRadius ?? radius, length), (0, length)],
                sides,
                isSmooth
            );
    }

    /// <summary>Turns a profile about the upright through the origin. The outside of a profile runs upwards.</summary>
    public void Lathe(
        Vector3 origin,
        Paint paint,
        ReadOnlySpan<(float Radius, float Height)> profile,
        int sides = 12,
        bool isSmooth = false
    )
    {
        for (int band = 0; band + 1 < profile.Length; band++)
        {
            ((float lowRadius, float low), (float highRadius, float high)) = (profile[band], profile[band + 1]);
            Vector3 Round(float side) =>
                Rotations.Euler(yaw: (side % sides + 0.5f) * 360 / sides).Turn(Vectors.Forward);
            Vector3 Normal(float side) => (Round(side) * (high - low) + Vectors.Up * (lowRadius - highRadius)) * 1000;

            for (int side = 0; side < sides; side++)
            {
                int Ring(int at, float radius, float height) =>
                    Vertex(
                        origin + Round(at) * radius + Vectors.Up * height,
                        Normal(isSmooth ? at : side + 0.5f),
                        paint
                    );

                Quad(
                    Ring(side, lowRadius, low),
                    Ring(side + 1, lowRadius, low),
                    Ring(side + 1, highRadius, high),
                    Ring(side, highRadius, high)
                );
            }
        }
    }

    /// <summary>A ball, a sack or a boulder.</summary>
    /// <param name="roundness">1 is an ellipsoid; towards 0 it becomes a box.</param>
    /// <param name="roughness">How far each corner may stray, as a share of the radius.</param>
    /// <param name="softness">0 shows the facets; 1 shades it as if it were smooth.</param>
    public void Blob(
        Vector3 centre,
        Vector3 radii,
        Paint paint,
        float roundness = 1,
        float roughness = 0,
        float softness = 0,
        int sides = 8,
        int bands = 4
    )
    {
        float Squared(float wave) =>
            MathF.Abs(wave) < 1e-4f ? 0 : MathF.CopySign(MathF.Pow(MathF.Abs(wave), roundness), wave);

        var points = new Vector3[sides, bands + 1];
        for (int side = 0; side < sides; side++)
        for (int band = 0; band <= bands; band++)
        {
            (float sin, float cos) = MathF.SinCos(side * MathF.Tau / sides);
            (float girth, float height) = MathF.SinCos(band * MathF.PI / bands);
            float stray = band % bands == 0 ? 1 : Between(1 - roughness, 1 + roughness);
            points[side, band] =
                radii
                * stray
                * new Vector3(Squared(sin) * Squared(girth), -Squared(height), Squared(cos) * Squared(girth));
        }
        for (int side = 0; side < sides; side++)
        for (int band = 0; band < bands; band++)
        {
            int next = (side + 1) % sides;
            Facet(points[side, band], points[next, band], points[next, band + 1]);
            Facet(points[side, band], points[next, band + 1], points[side, band + 1]);
        }

        void Facet(Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 flat = NormalOf([a, b, c]);
            int Corner(Vector3 point) =>
                Vertex(centre + point, Vector3.Lerp(flat, Vector3.Normalize(point / (radii * radii)), softness), paint);

            if (flat != Vector3.Zero)
                Triangle(Corner(a), Corner(b), Corner(c));
        }
    }

    /// <summary>Joins convex rings with equal numbers of corners into a solid, and caps its two ends.</summary>
    public void Loft(Paint paint, params ReadOnlySpan<Vector3[]> rings)
    {
        for (int i = 0; i + 1 < rings.Length; i++)
        {
            (Vector3[] near, Vector3[] far) = (rings[i], rings[i + 1]);
            Vector3 inside = (Middle(near) + Middle(far)) / 2;
            for (int corner = 0; corner < near.Length; corner++)
            {
                int next = (corner + 1) % near.Length;
                Vector3[] face = [near[corner], near[next], far[next], far[corner]];
                FaceTowards(Middle(face) - inside, paint, face);
            }
        }
        FaceTowards(Middle(rings[0]) - Middle(rings[1]), paint, rings[0]);
        FaceTowards(Middle(rings[^1]) - Middle(rings[^2]), paint, rings[^1]);
    }

    /// <summary>A convex side view, as (z, y) points, given a width along x.</summary>
    public void Slab(ReadOnlySpan<(float Z, float Y)> outline, float width, Paint paint, float x = 0)
    {
        (float Z, float Y)[] points = [.. outline];
        Vector3[] Ring(float at) => [.. points.Select(point => new Vector3(at, point.Y, point.Z))];
        Loft(paint, Ring(x - width / 2), Ring(x + width / 2));
    }

    /// <summary>Four vertices, clockwise as seen from the front.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    static Vector3 Middle(Vector3[] points) => points.Aggregate(Vector3.Add) / points.Length;

    /// <summary>Puts three values on an axis and the two that follow it.</summary>
    static Vector3 Spread(int axis, float first, float second, float third)
    {
        Vector3 vector = default;
        (vector[axis], vector[(axis + 1) % 3], vector[(axis + 2) % 3]) = (first, second, third);
        return vector;
    }
}
