/*
 * Makes three meshes: the body and two rotors. The rotors are drawn round their own origin so that
 * they can turn, and whoever shows them has to put them at TopHub and TailHub. The hull is lofted
 * over ribs from nose to tail, and Rib's order of points is what Loft and Windscreen rely on. The
 * paints are worked out on each read, so unlike static fields they don't depend on their place
 * above the meshes.
 */
namespace Sangar.Content.Art.Vehicles;

/// <summary>The raiders' helicopter, drawn round the middle of its cabin.</summary>
static class HelicopterMeshes
{
    static Paint Hull => Paint.Hex(0x5c5448, Finish.Metal);
    static Paint Marking => Paint.Hex(0xd42c20);
    static Paint Glazing => Paint.Hex(0x6ca4bc, Finish.Metal, glow: 0.1f);
    static Paint Steel => Paint.Hex(0x222428, Finish.Metal);

    public static Vector3 TopHub => new(0, 1.85f, -0.3f);
    /// <summary>
    /// Beside the fin, which is only 0.07 thick on either side of the middle.
    /// </summary>
    public static Vector3 TailHub => new(0.24f, 1.35f, -6.75f);

    public static Mesh Body { get; } = MeshBuilder.Make("Helicopter", DrawBody);

    public static Mesh TopRotor { get; } =
        MeshBuilder.Make("Top rotor", mesh => DrawRotor(mesh, blades: 4, radius: 5.2f, chord: 0.3f));

    /// <summary>Turns about x.</summary>
    public static Mesh TailRotor { get; } =
        MeshBuilder.Make(
            "Tail rotor",
            mesh =>
            {
                // The roll lays the rotor's upright axis along x.
                using (mesh.At(roll: 90))
                    DrawRotor(mesh, blades: 3, radius: 0.95f, chord: 0.15f);
            }
        );

    static void DrawBody(MeshBuilder mesh)
    {
        // Ribs run from the nose backwards, with z falling. bandStart and bandEnd each close one
        // loft and open the next, so the painted band meets the hull without a gap.
        Vector3[] nose = Rib(z: 2.9f, bottom: -0.6f, top: -0.25f, wide: 0.3f);
        Vector3[] screenFoot = Rib(z: 2.25f, bottom: -0.85f, top: 0.1f, wide: 0.72f);
        Vector3[] screenTop = Rib(z: 1.15f, bottom: -0.95f, top: 0.9f, wide: 0.95f);
        Vector3[] cabinEnd = Rib(z: -1.3f, bottom: -0.95f, top: 0.95f, wide: 0.95f);
        Vector3[] boomRoot = Rib(z: -2.6f, bottom: -0.05f, top: 0.8f, wide: 0.38f);
        Vector3[] bandStart = Rib(z: -4.3f, bottom: 0.14f, top: 0.74f, wide: 0.27f);
        Vector3[] bandEnd = Rib(z: -5.1f, bottom: 0.22f, top: 0.71f, wide: 0.22f);
        mesh.Loft(Hull, nose, screenFoot, screenTop, cabinEnd, boomRoot, bandStart);
        mesh.Loft(Marking, bandStart, bandEnd);
        mesh.Loft(Hull, bandEnd, Rib(z: -6.6f, bottom: 0.4f, top: 0.66f, wide: 0.1f));
        Windscreen(mesh, screenFoot, screenTop);

        // The fin's outline is given as pairs of z and y, and width is its thickness along x.
        mesh.Slab([(-5.9f, 0.6f), (-6.65f, 1.9f), (-7.1f, 1.9f), (-6.65f, 0.35f)], width: 0.14f, Marking);
        mesh.Box(new(0, 0.55f, -5.6f), new(2.1f, 0.06f, 0.5f), Hull);
        mesh.Box(new(0, 1.12f, -0.5f), new(1, 0.55f, 2.4f), Hull, bevel: 0.16f, taper: 0.8f);
        // The mast starts at 1.3, inside the housing, whose top is at 1.12 + 0.275 = 1.395, and
        // ends where the top rotor belongs.
        mesh.Tube(TopHub with { Y = 1.3f }, TopHub, radius: 0.1f, Steel);
        mesh.Blob(new(0, -0.95f, 2.05f), new(0.26f), Steel);
        mesh.Tube(new(0, -1.02f, 2.1f), new(0, -1.25f, 3.2f), radius: 0.055f, Steel, sides: 6);
        foreach (int side in (int[])[-1, 1])
            using (mesh.Side(side))
                DrawFlank(mesh);
    }

    /// <summary>
    /// Draws the side at positive x; DrawBody mirrors it for the other. The skids reach down to
    /// -1.5 - 0.055 = -1.555, the body's lowest point, which counts when it is set on the ground.
    /// </summary>
    static void DrawFlank(MeshBuilder mesh)
    {
        // The panes are centred on 0.95, the cabin's half width, so half their thickness stands
        // out of the hull.
        mesh.Box(new(0.95f, 0.2f, 0.55f), new(0.03f, 0.5f, 0.85f), Glazing);
        mesh.Box(new(0.95f, 0.2f, -0.55f), new(0.03f, 0.5f, 0.85f), Glazing);
        mesh.Box(new(0.95f, -0.25f, -0.08f), new(0.02f, 0.2f, 2.4f), Marking);
        mesh.Tube(new(0.52f, 1.1f, 0.1f), new(0.58f, 1.1f, -1.9f), radius: 0.24f, Steel, endRadius: 0.18f);
        mesh.Beam(new(0.9f, -0.35f, -0.4f), new(1.9f, -0.48f, -0.5f), width: 0.7f, height: 0.1f, Hull);
        mesh.Tube(new(1.7f, -0.74f, -1.1f), new(1.7f, -0.74f, 0.2f), radius: 0.23f, Steel);
        // Takes up the tube before it at the same radius and tapers to a blunt tip.
        mesh.Tube(new(1.7f, -0.74f, 0.2f), new(1.7f, -0.74f, 0.5f), radius: 0.23f, Marking, endRadius: 0.08f);

        mesh.Tube(new(1.05f, -1.5f, -1.5f), new(1.05f, -1.5f, 1.6f), radius: 0.055f, Steel, sides: 6);
        mesh.Tube(new(1.05f, -1.5f, 1.6f), new(1.05f, -1.3f, 2), radius: 0.055f, Steel, sides: 6);
        foreach (float z in (float[])[-0.9f, 1])
            mesh.Tube(new(0.6f, -0.85f, z), new(1.05f, -1.5f, z), radius: 0.045f, Steel, sides: 6);
    }

    /// <summary>A pane on each of the three upper facets between two ribs.</summary>
    static void Windscreen(MeshBuilder mesh, Vector3[] foot, Vector3[] top)
    {
        // Facets 0 to 2 use a rib's first four points: left shoulder, both top corners, right
        // shoulder.
        for (int facet = 0; facet < 3; facet++)
        {
            // Goes along the foot and back along the top, so the four corners run round the pane
            // and don't cross.
            Vector3[] corners = [foot[facet], foot[facet + 1], top[facet + 1], top[facet]];
            Vector3 middle = corners.Aggregate(Vector3.Add) / corners.Length;
            // The hull is drawn round the origin, so the way from there to the pane's middle leads
            // outwards. Adding Up tilts it towards the sky, which suits these upper facets but
            // would not suit the belly.
            Vector3 outward = middle.Direction() + Vectors.Up;
            // Each corner is drawn 12% towards the middle, which leaves a frame of hull, and is
            // then lifted off the hull so that the two surfaces don't coincide.
            Vector3[] pane = Array.ConvertAll(
                corners,
                corner => Vector3.Lerp(middle, corner, 0.88f) + outward * 0.025f
            );
            mesh.FaceTowards(outward, Glazing, pane);
        }
    }

    /// <summary>
    /// Blades lie level and share the circle evenly: four are 90 degrees apart and three 120. The
    /// outer tenth of each has the marking's paint, from 4.68 to 5.2 on the top rotor.
    /// </summary>
    static void DrawRotor(MeshBuilder mesh, int blades, float radius, float chord)
    {
        mesh.Tube(Vectors.Up * -0.08f, Vectors.Up * 0.1f, radius: chord * 0.8f, Steel);
        for (int blade = 0; blade < blades; blade++)
            using (mesh.At(yaw: blade * 360f / blades))
            {
                mesh.Beam(Vector3.Zero, Vectors.Forward * (radius * 0.9f), chord, height: 0.04f, Steel);
                mesh.Beam(Vectors.Forward * (radius * 0.9f), Vectors.Forward * radius, chord, height: 0.04f, Marking);
            }
    }

    /// <summary>An eight-sided cut through the hull, from its left shoulder over the top.</summary>
    static Vector3[] Rib(float z, float bottom, float top, float wide)
    {
        (float shoulder, float bilge) = (Scalar.Blend(top, bottom, 0.25f), Scalar.Blend(top, bottom, 0.8f));
        // The flat top and bottom take up 0.55 of the width. The cabin's rib, from -0.95 to 0.95,
        // has its shoulders a quarter of the way down, at 0.475, and its bilge at -0.57.
        float flat = wide * 0.55f;
        // Each rib lists its points in this order, as the loft joins them by index. The upper four
        // have to come first for Windscreen.
        return
        [
            new(-wide, shoulder, z),
            new(-flat, top, z),
            new(flat, top, z),
            new(wide, shoulder, z),
            new(wide, bilge, z),
            new(flat, bottom, z),
            new(-flat, bottom, z),
            new(-wide, bilge, z),
        ];
    }
}
