/*
 * Builds a gloved hand's mesh from one Hold. Make sets the scale and draws with a short-lived
 * instance, whose constructor turns the hold into three axes at right angles; Palm, Thumb and
 * Finger place their shapes along these. The thumb goes to points that the hold gives, while each
 * finger finds its own bend by asking Hold.Clearance, except a forefinger on the trigger.
 */
namespace Sangar.Content.Art.Weapons;

/// <summary>Draws a hand in a half-fingered glove, closed on a gun, in the gun's centimetres.</summary>
sealed class Glove
{
    /// <summary>
    /// Tubes and balls share this count, on which Bone relies: it turns its ball by half a side,
    /// 180 / 8 = 22.5 degrees, to match the tube.
    /// </summary>
    const int Sides = 8;

    public static readonly Paint Skin = Paint.Hex(0xb88464);
    public static readonly Paint Leather = Paint.Hex(0x685644);
    public static readonly Paint Padding = Paint.Hex(0x383430);

    /// <summary>
    /// Where each finger's knuckle is, counted from the wrist and towards the thumb; the forefinger first.
    /// </summary>
    static readonly (float Thumbwards, float Along, float Length, float Radius)[] Fingers =
    [
        (Thumbwards: 3.0f, Along: 8.6f, Length: 8.8f, Radius: 1.06f),
        (Thumbwards: 1.0f, Along: 8.9f, Length: 9.6f, Radius: 1.08f),
        (Thumbwards: -1.0f, Along: 8.5f, Length: 9.0f, Radius: 1.03f),
        (Thumbwards: -2.9f, Along: 7.7f, Length: 7.4f, Radius: 0.93f),
    ];

    /// <summary>A finger's three bones: each one's share of its length, and how far it bends in degrees.</summary>
    static readonly (float Share, float MostBend, float OnTrigger)[] Bones =
    [
        (Share: 0.46f, MostBend: 85, OnTrigger: 4),
        (Share: 0.31f, MostBend: 95, OnTrigger: 52),
        (Share: 0.23f, MostBend: 65, OnTrigger: 50),
    ];

    readonly MeshBuilder mesh;
    readonly Hold hold;
    readonly Vector3 along;
    readonly Vector3 back;
    readonly Vector3 thumbwards;

    Glove(MeshBuilder mesh, Hold hold, bool isLeft)
    {
        (this.mesh, this.hold) = (mesh, hold);
        along = hold.Pointing.Direction();
        // Along has to be set first, since back is squared against it. A hold's Back must not be
        // parallel to its Pointing, or nothing is left to give a direction.
        back = Square(hold.Back, to: along);
        // With along at +z, a right hand's back at +x gives +y. A left hand's back at -x gives -y,
        // which the -1 turns to +y again, so both thumbs are on top.
        thumbwards = Vector3.Cross(along, back) * (isLeft ? -1 : 1);
    }

    public static Mesh Make(Hold hold, bool isLeft) =>
        MeshBuilder.Make(
            "Glove",
            mesh =>
            {
                // Only the mesh is scaled, so the hold, the tables and the clearance tests all
                // stay in centimetres.
                using (mesh.At(scale: Gunsmith.Centimetre))
                    new Glove(mesh, hold, isLeft).Draw();
            }
        );

    /// <summary>The direction nearest to one that is at right angles to a unit vector.</summary>
    static Vector3 Square(Vector3 direction, Vector3 to) => (direction - to * Vector3.Dot(direction, to)).Direction();

    void Draw()
    {
        Palm();
        Thumb();
        for (int finger = 0; finger < Fingers.Length; finger++)
            Finger(finger);
    }

    void Palm()
    {
        Cushion(hold.Wrist, back, along, new Vector3(2.75f), Leather, roundness: 1);
        Cushion(Point(along: 5.2f), back, along, new Vector3(4.1f, 1.65f, 4.3f), Leather, roundness: 0.55f);
        Cushion(
            Point(along: 2.8f, backwards: -0.2f),
            back,
            along,
            new Vector3(3.5f, 2.2f, 4),
            Leather,
            roundness: 0.8f
        );
        Cushion(Point(along: 4.4f, backwards: 1.6f), back, along, new Vector3(2.5f, 0.5f, 2), Leather.Shaded(0.78f));
        Cushion(Point(along: 7.7f, backwards: 1.15f), back, along, new Vector3(3.9f, 0.6f, 1.35f), Padding);
    }

    void Thumb()
    {
        Vector3 root = Point(along: 1.8f, towardsThumb: 1.5f, backwards: -0.5f);
        Vector3 joint = Vector3.Lerp(hold.ThumbKnuckle, hold.ThumbTip, 0.55f) + back * 0.25f;
        Ball(root, radius: 2.3f, Leather);
        Bone(root, hold.ThumbKnuckle, radius: 2.2f, endRadius: 1.38f, Leather);
        Bone(
            Point(along: 6.2f, towardsThumb: 2.8f),
            hold.ThumbKnuckle,
            radius: 1.35f,
            endRadius: 1.1f,
            Leather.Shaded(0.72f)
        );
        Vector3 pad = Vector3.Lerp(root, hold.ThumbKnuckle, 0.62f);
        Vector3 heading = (hold.ThumbKnuckle - root).Direction();
        // Squared to the thumb's own heading, so that the pad lies flat along the thumb whichever
        // way the hold sends it.
        Vector3 outwards = Square(thumbwards, to: heading);
        Cushion(pad + outwards * 1.55f, outwards, heading, new Vector3(0.9f, 0.4f, 1.6f), Leather.Shaded(1.16f));
        Bone(hold.ThumbKnuckle, joint, radius: 1.2f, endRadius: 1.1f, Skin);
        Stall(hold.ThumbKnuckle, Vector3.Lerp(hold.ThumbKnuckle, joint, 0.75f), radius: 1.3f);
        Bone(joint, hold.ThumbTip, radius: 1.1f, endRadius: 0.92f, Skin);
    }

    void Finger(int index)
    {
        (float towardsThumb, float fromWrist, float length, float radius) = Fingers[index];
        Vector3 joint = Point(fromWrist, towardsThumb);
        Ball(joint, radius * 1.2f, Leather);
        Cushion(
            joint + back * 1.35f - along * 0.6f,
            back,
            along,
            new Vector3(0.8f, 0.55f, 0.95f),
            Padding.Shaded(1.25f)
        );

        // Adds up from bone to bone, and is measured from the way the hand points.
        float bend = 0;
        foreach ((float share, float mostBend, float onTrigger) in Bones)
        {
            // The first bone is known by its share, so no other may have the same one, or it would
            // get a sheath too.
            bool isFirst = share == Bones[0].Share;
            // On the trigger the table's angles are simply added, giving 4, 56 and 106 degrees,
            // with no test of what is held.
            bend = index == 0 && hold.Fires ? bend + onTrigger : Close(joint, length * share, radius, bend, mostBend);
            Vector3 next = joint + Heading(bend) * length * share;
            // The next bone starts at 0.94 * 0.95 = 0.893 of this radius, close to the 0.9 that
            // this one ends with, so the finger tapers with hardly a step.
            Bone(joint, next, radius * 0.95f, endRadius: radius * 0.9f, Skin);
            if (isFirst)
                Stall(joint, Vector3.Lerp(joint, next, 0.8f), radius * 1.08f);
            (joint, radius) = (next, radius * 0.94f);
        }
    }

    /// <summary>Bends a bone on from the one before it until it touches what is held.</summary>
    float Close(Vector3 joint, float length, float radius, float bend, float mostBend)
    {
        // The second test, 60% of the way along, catches a bone whose middle meets the grip before
        // its end does. Clearance is negative within the box, so a point already inside counts as
        // touching.
        bool Touches(float degrees) =>
            hold.Clearance(joint + Heading(degrees) * length) < radius * 0.9f
            || hold.Clearance(joint + Heading(degrees) * length * 0.6f) < radius * 0.5f;

        // The limit counts from the bone before: if nothing is met, the bones stop at 85, 180 and
        // 245 degrees. A bone that touches at once keeps the bend it was given.
        float limit = bend + mostBend;
        while (bend < limit && !Touches(bend))
            bend++;
        return bend;
    }

    Vector3 Heading(float bend)
    {
        (float sin, float cos) = MathF.SinCos(bend * Scalar.RadiansPerDegree);
        // Zero degrees points along the hand, and 90 straight out of the palm.
        return along * cos - back * sin;
    }

    Vector3 Point(float along, float towardsThumb = 0, float backwards = 0) =>
        hold.Wrist + this.along * along + thumbwards * towardsThumb + back * backwards;

    /// <summary>The glove's short sheath round a finger, with its hem.</summary>
    void Stall(Vector3 from, Vector3 to, float radius)
    {
        mesh.Tube(from, to, radius * 1.04f, Leather, radius * 0.96f, sides: Sides, isSmooth: true);
        mesh.Tube(to, to + (to - from).Direction() * 0.3f, radius, Padding, sides: Sides, isSmooth: true);
    }

    void Bone(Vector3 from, Vector3 to, float radius, float endRadius, Paint paint)
    {
        // Only the far end gets a ball, so callers start from something already drawn: a knuckle,
        // the palm or the bone before.
        mesh.Tube(from, to, radius, paint, endRadius, sides: Sides, isSmooth: true);
        // The ball shares the tube's axis and sides, so that the two meet without a crack.
        using (
            mesh.At(to, Rotations.Looking(to - from) * Rotations.Euler(pitch: 90) * Rotations.Euler(yaw: 180f / Sides))
        )
            Ball(Vector3.Zero, endRadius * 1.04f, paint);
    }

    void Ball(Vector3 centre, float radius, Paint paint) =>
        mesh.Blob(centre, new Vector3(radius), paint, softness: 1, sides: Sides, bands: 4);

    void Cushion(Vector3 centre, Vector3 up, Vector3 forward, Vector3 radii, Paint paint, float roundness = 0.5f)
    {
        bool isSmall = radii.Length() < 2.5f;
        // CreateWorld turns its z axis against the forward it is given, hence the minus. The radii
        // then run across, along up and along forward.
        Matrix4x4 axes = Matrix4x4.CreateWorld(Vector3.Zero, -forward, up);
        using (mesh.At(centre, Quaternion.CreateFromRotationMatrix(axes)))
            mesh.Blob(
                Vector3.Zero,
                radii,
                paint,
                roundness,
                softness: 0.85f,
                sides: isSmall ? Sides : 12,
                bands: isSmall ? 4 : 6
            );
    }
}
