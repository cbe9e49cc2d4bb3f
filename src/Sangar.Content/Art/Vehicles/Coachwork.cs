/*
 * Builds the bodywork from the measures in a VehicleStyle, with the nose towards +z. Draw runs the
 * paired parts twice inside mesh.Side, so those methods describe the right side alone, and then
 * adds the parts that span the middle or exist once. Panels skins the lower body over the
 * cross-sections from Section. CabinSide gives the window frame on which Pillars and Roof both
 * rest, so they stay joined when a measure changes. A wreck keeps its shape and changes only its
 * paints.
 */
using static Sangar.Content.Art.Vehicles.VehiclePaints;

namespace Sangar.Content.Art.Vehicles;

/// <summary>
/// Draws a vehicle of any style but for its wheels and glass. The cabin is furnished, since glass can break.
/// </summary>
sealed class Coachwork(MeshBuilder mesh, VehicleStyle style, bool lampsOn)
{
    /// <summary>Metres from the doors' outer face in to the foot of the windows.</summary>
    const float Shoulder = 0.08f;
    const float PillarThickness = 0.07f;
    /// <summary>
    /// Six steps over a half circle, so 30 degrees each.
    /// </summary>
    const int ArchSegments = 6;

    readonly Cabin cabin = style.Cabin;
    /// <summary>
    /// The panels may stop short of the tail. The rear bumper still goes by Tail.
    /// </summary>
    readonly float rearEnd = style.PanelsEnd ?? style.Tail;
    /// <summary>
    /// Leaves 0.08 between tyre and arch.
    /// </summary>
    readonly float archRadius = style.WheelRadius + 0.08f;
    readonly Paint bright = style.IsWreck ? Rust : Chrome;

    /// <summary>
    /// The four corners of a window frame's right side: waist front, roof front, roof rear, waist rear.
    /// </summary>
    public static Vector3[] CabinSide(VehicleStyle style)
    {
        (Cabin cabin, float waist, float low) = (style.Cabin, style.Waist - 0.03f, style.HalfWidth - Shoulder - 0.03f);
        // With a half width of 0.85, low is 0.85 - 0.08 - 0.03 = 0.74, and the default lean makes
        // high 0.60.
        float high = low - cabin.Lean;
        return
        [
            new(low, waist, cabin.Front),
            new(high, cabin.Roof - 0.04f, cabin.RoofFront),
            new(high, cabin.Roof - 0.04f, cabin.RoofRear),
            new(low, waist, cabin.Rear),
        ];
    }

    public void Draw()
    {
        // The seats are in this loop too: the driver's place is given once, and the other side's
        // pass makes the passenger's.
        foreach (int side in (int[])[-1, 1])
            using (mesh.Side(side))
            {
                Panels();
                Doors();
                Pillars();
                Lamps();
                Seats();
            }
        Floorpan();
        Roof();
        Grille();
        Bumper(style.Nose, facing: 1);
        Bumper(style.Tail, facing: -1);
        SteeringWheel();
        // Extras of the style, if it has any, are drawn last and outside the mirroring, so they
        // have to see to both sides themselves.
        style.Fittings?.Invoke(mesh, style);
    }

    /// <summary>
    /// The right half of the body below the waist, skinned over cross-sections that rise round the wheels.
    /// </summary>
    void Panels()
    {
        // Places along z where the body changes shape. Those close to the two ends let Section
        // round them off.
        float[] ends =
        [
            rearEnd,
            rearEnd + 0.1f,
            cabin.Rear,
            cabin.Front,
            style.Nose - 0.35f,
            style.Nose - 0.08f,
            style.Nose,
        ];
        // Order makes neighbours of the sections that get joined, and Distinct prevents strips of
        // no length. Arch stations behind rearEnd are dropped, but nothing is dropped in front:
        // the front arch must end short of Nose, or the last section would not be the nose.
        Vector3[][] sections =
        [
            .. ends.Concat(ArchStations(style.FrontAxle))
                .Concat(ArchStations(style.RearAxle))
                .Where(z => z >= rearEnd)
                .Distinct()
                .Order()
                .Select(Section),
        ];
        // Pairs each section with the next. Points are joined by index, so Section must return the
        // same number each time: seven points make six bands.
        foreach ((Vector3[] rear, Vector3[] front) in sections.Zip(sections.Skip(1)))
            for (int band = 0; band + 1 < rear.Length; band++)
                mesh.Face(
                    BandPaint(band, (rear[0].Z + front[0].Z) / 2),
                    rear[band],
                    rear[band + 1],
                    front[band + 1],
                    front[band]
                );
        // Caps the open ends, each facing away from the body.
        mesh.FaceTowards(-Vectors.Forward, style.Paint, sections[0]);
        mesh.FaceTowards(Vectors.Forward, style.Paint, sections[^1]);
    }

    /// <summary>
    /// Bands count from the keel outwards and up: 0 is the bottom, 1 the strip below the crease, 4
    /// and 5 the top. Between the cabin's ends the top is the floor seen through the windows, so
    /// that case has to come before the one for wrecks.
    /// </summary>
    Paint BandPaint(int band, float z) =>
        band switch
        {
            0 => Underside,
            1 => style.Paint.Shaded(0.8f),
            4 or 5 when z > cabin.Rear && z < cabin.Front => Underside,
            4 or 5 when style.IsWreck => Soot,
            _ => style.Paint,
        };

    /// <summary>
    /// Equal angles set the stations closer together towards the arch's ends, where it is steepest.
    /// For a radius of 0.4 they lie 0.4, 0.35, 0.2 and 0 from the axle. The two extra ones, 0.03
    /// outside, bring the edge back down to the sill in a short step.
    /// </summary>
    IEnumerable<float> ArchStations(float axle) =>
        Enumerable
            .Range(0, ArchSegments + 1)
            .Select(step => axle + archRadius * MathF.Cos(step * MathF.PI / ArchSegments))
            .Concat([axle - archRadius - 0.03f, axle + archRadius + 0.03f]);

    /// <summary>From the keel out round the door and in to the crown of the bonnet.</summary>
    Vector3[] Section(float z)
    {
        // Over the last 0.09 before either end the body narrows by up to 0.06 and sinks by up to
        // 0.04. Halfway, at 0.045, that is 0.03 and 0.02.
        float fromEnd = MathF.Min(style.Nose - z, z - rearEnd);
        float width = style.HalfWidth - 0.06f * (1 - Scalar.ClampUnit(fromEnd / 0.09f));
        // The highest of sill and arches wins. Away from an arch ArchHeight is 0, which leaves the
        // sill.
        float bottom = MathF.Max(style.Sill, MathF.Max(ArchHeight(z, style.FrontAxle), ArchHeight(z, style.RearAxle)));
        float top = style.Waist - Droop(z) - 0.04f * (1 - Scalar.ClampUnit(fromEnd / 0.09f));
        // The crease is 0.14 above the sill, but over a wheel it is pushed up to stay above the
        // bottom edge. The point after it is held up in the same way, so the side doesn't fold
        // over itself.
        float crease = MathF.Max(bottom + 0.03f, style.Sill + 0.14f);
        return
        [
            new(0, bottom, z),
            new(width - 0.04f, bottom, z),
            new(width, crease, z),
            new(width, MathF.Max(crease, top - 0.11f), z),
            new(width - Shoulder, top - 0.02f, z),
            new(width * 0.5f, top + 0.01f, z),
            new(0, top + 0.02f, z),
        ];
    }

    /// <summary>How far the bonnet has fallen from the windscreen.</summary>
    float Droop(float z) => 0.07f * Scalar.ClampUnit((z - cabin.Front) / (style.Nose - cabin.Front));

    /// <summary>
    /// Height of a circle round the hub, which is WheelRadius above the ground. Stations right on
    /// the arch's ends may come out a hair below zero through rounding; the tolerance still counts
    /// them in, and Max keeps the root from giving NaN.
    /// </summary>
    float ArchHeight(float z, float axle) =>
        archRadius * archRadius - (z - axle) * (z - axle) is var rise and > -1e-4f
            ? style.WheelRadius + MathF.Sqrt(MathF.Max(0, rise))
            : 0;

    /// <summary>Closes the wheel arches from within, and joins the wheels.</summary>
    void Floorpan()
    {
        float width = 2 * (style.HalfWidth - style.TyreWidth - 0.12f);
        // Starting 0.05 below the sill, this height ends at WheelRadius + archRadius, the crown of
        // the arch.
        float height = style.WheelRadius + archRadius - style.Sill + 0.05f;
        mesh.Block(
            new(0, style.Sill - 0.05f, (style.Nose + rearEnd) / 2),
            new(width, height, style.Nose - rearEnd - 0.3f),
            Underside
        );
        foreach (float axle in (float[])[style.FrontAxle, style.RearAxle])
            mesh.Tube(style.Hub(-1, axle), style.Hub(1, axle), radius: 0.06f, Underside, sides: 6);
    }

    void Doors()
    {
        // The doors have to clear both wheel arches by 0.04, so the front seam takes the rearmost
        // of its two limits and the back seam the foremost.
        float front = MathF.Min(cabin.Front - 0.05f, style.FrontAxle - archRadius - 0.04f);
        float rear = MathF.Max(cabin.RoofRear, style.RearAxle + archRadius + 0.04f);
        (float low, float high, float x) = (style.Sill + 0.14f, style.Waist - 0.11f, style.HalfWidth);
        // A door pillar makes two doors on each side, and so two back edges.
        float[] backEdges = cabin.Pillar is { } pillar ? [pillar, rear] : [rear];
        // Seams run from Sill + 0.14 to Waist - 0.11, the flat part of the side in Section. A
        // change there has to be made here too.
        foreach (float seam in backEdges.Append(front))
            mesh.Block(new(x, low, seam), new(0.006f, high - low, 0.016f), style.Paint.Shaded(0.45f));
        // Each handle sits 0.16 in front of its door's back edge.
        foreach (float edge in backEdges)
            mesh.Box(new(x, high - 0.06f, edge + 0.16f), new(0.04f, 0.03f, 0.15f), bright);
        mesh.Box(
            new(x, low + 0.08f, (front + rear) / 2),
            new(0.03f, 0.045f, front - rear),
            style.IsWreck ? Rust : Rubber
        );

        var mirror = new Vector3(x + 0.07f, style.Waist + 0.1f, cabin.Front - 0.16f);
        // The arm ties the mirror, which stands 0.07 outside the doors, to the foot of the
        // windows.
        mesh.Beam(new(x - Shoulder, style.Waist, mirror.Z + 0.04f), mirror, width: 0.03f, height: 0.03f, Rubber);
        mesh.Box(mirror, new(0.15f, (cabin.Roof - style.Waist) / 4, 0.05f), Rubber, bevel: 0.015f);
    }

    void Pillars()
    {
        Vector3[] frame = CabinSide(style);
        Pillar(frame[0], frame[1], depth: PillarThickness);
        Pillar(frame[3], frame[2], depth: PillarThickness * 2.4f);
        // The door pillar borrows x and y from the front one, so it leans in with the side but
        // stands upright along z.
        if (cabin.Pillar is { } z)
            Pillar(frame[0] with { Z = z }, frame[1] with { Z = z }, depth: PillarThickness);
        mesh.Beam(frame[0] + Vectors.Up * 0.03f, frame[3] + Vectors.Up * 0.03f, width: 0.06f, height: 0.04f, bright);
    }

    /// <summary>
    /// Joins two level rings, so the ends stay flat however far the pillar slopes. The ring reaches
    /// 0.6 of depth both ways, so a depth of 0.07 gives 0.084.
    /// </summary>
    void Pillar(Vector3 foot, Vector3 head, float depth)
    {
        (Vector3 across, Vector3 along) = (Vectors.Right * PillarThickness / 2, Vectors.Forward * depth * 0.6f);
        Vector3[] Ring(Vector3 at) =>
            [at - across - along, at + across - along, at + across + along, at - across + along];
        mesh.Loft(style.Paint, Ring(foot), Ring(head));
    }

    void Roof()
    {
        float halfWidth = CabinSide(style)[1].X;
        // Lists the corners in the same order for each height, as the loft joins them by position.
        // A negative overhang draws the ring in, which rounds the roof's upper edge.
        Vector3[] Ring(float y, float overhang) =>
            [
                new(-halfWidth - overhang * 0.6f, y, cabin.RoofRear - overhang - 0.03f),
                new(halfWidth + overhang * 0.6f, y, cabin.RoofRear - overhang - 0.03f),
                new(halfWidth + overhang * 0.6f, y, cabin.RoofFront + overhang),
                new(-halfWidth - overhang * 0.6f, y, cabin.RoofFront + overhang),
            ];
        mesh.Loft(
            style.IsWreck ? Soot : style.Paint,
            Ring(cabin.Roof - 0.07f, overhang: 0.08f),
            Ring(cabin.Roof - 0.02f, overhang: 0.04f),
            Ring(cabin.Roof + 0.025f, overhang: -0.14f)
        );
    }

    void Lamps()
    {
        // A wreck's lenses are sooty whatever lampsOn says. Otherwise the lamps keep a faint glow
        // when off.
        Paint Lens(Paint paint) => style.IsWreck ? Soot : paint with { Glow = lampsOn ? 1 : 0.1f };
        float radius = (style.Waist - style.Sill) * 0.125f;
        // The rim is 0.02 wider than the lens and 0.02 shorter, so the lens stands out of it.
        mesh.Tube(style.Headlamp, style.Headlamp + Vectors.Forward * 0.04f, radius + 0.02f, bright, sides: 10);
        mesh.Tube(style.Headlamp, style.Headlamp + Vectors.Forward * 0.06f, radius, Lens(Headlamp), sides: 10);
        mesh.Box(
            style.Headlamp + Vectors.Right * (radius + 0.06f),
            new(0.06f, 0.11f, 0.05f),
            style.IsWreck ? Soot : Indicator
        );
        mesh.Box(style.RearLamp, new(0.26f, 0.12f, 0.06f), Lens(RearLamp), bevel: 0.015f);
        mesh.Box(style.RearLamp + Vectors.Right * 0.17f, new(0.07f, 0.11f, 0.05f), style.IsWreck ? Soot : Indicator);
    }

    void Grille()
    {
        const int Slats = 4;
        Vector3 centre = style.Headlamp with { X = 0 };
        float height = (style.Waist - style.Sill) * 0.32f;
        mesh.Box(centre, new(style.Headlamp.X * 2 + height, height, 0.03f), Underside);
        for (int slat = 0; slat < Slats; slat++)
        {
            // Spreads the slats evenly about the centre: for a height of 0.2 they lie at -0.085,
            // -0.028, 0.028 and 0.085. The 1f keeps the division from being done in whole numbers.
            Vector3 at = centre + Vectors.Up * (height * (slat / (Slats - 1f) - 0.5f) * 0.85f);
            mesh.Box(at, new(style.Headlamp.X * 2 - height * 1.15f, height / 11, 0.06f), bright);
        }
    }

    void Bumper(float z, int facing)
    {
        float height = (style.Waist - style.Sill) * 0.19f;
        var centre = new Vector3(0, style.Sill + height * 0.9f, z);
        mesh.Box(centre, new(style.HalfWidth * 2 + 0.04f, height, 0.24f), bright, bevel: 0.035f);
        // Half the bumper's depth of 0.24, so the plate lies on its outer face.
        Vector3 plate = centre + Vectors.Forward * (facing * 0.12f);
        mesh.Box(plate, new(0.44f, 0.11f, 0.02f), style.IsWreck ? Soot : Plate);
        // The factor facing swaps the sides, so the strip is on the left for whoever looks at the
        // plate, in front or behind.
        mesh.Box(plate + Vectors.Right * (facing * 0.195f), new(0.05f, 0.11f, 0.026f), Palette.Indigo);
        mesh.Box(plate - Vectors.Right * (facing * 0.02f), new(0.3f, 0.04f, 0.026f), Palette.Iron);
    }

    void Seats()
    {
        Vector3 seat = style.DriversSeat;
        Paint cover = style.IsWreck ? Soot : Seat;
        // A second row comes only with a door pillar, and so with a second pair of doors.
        float[] rows = cabin.Pillar is null ? [seat.Z] : [seat.Z, cabin.RoofRear - 0.05f];
        foreach (float z in rows)
            using (mesh.At(seat with { Z = z }, pitch: -10, scale: style.SeatScale))
            {
                mesh.Block(Vector3.Zero, new(0.5f, 0.22f, 0.14f), cover, bevel: 0.04f);
                mesh.Block(Vectors.Up * 0.24f, new(0.22f, 0.13f, 0.09f), cover, bevel: 0.03f);
            }
    }

    void SteeringWheel()
    {
        mesh.Block(
            new(0, style.Waist, cabin.Front - 0.22f),
            new(style.HalfWidth * 1.5f, 0.08f, 0.24f),
            Rubber,
            bevel: 0.03f
        );
        // The first point is repeated at the end to close the profile, which makes a solid ring
        // and not an open band.
        using (mesh.At(new(style.DriversSeat.X, style.Waist + 0.04f, cabin.Front - 0.45f), pitch: -65))
            mesh.Lathe(
                Vector3.Zero,
                Rubber,
                [(0.15f, 0), (0.18f, 0), (0.18f, 0.03f), (0.15f, 0.03f), (0.15f, 0)],
                sides: 10
            );
    }
}
