/*
 * Gives Firearm the carbine's carry and sight figures, two holds, clips and the drawing of its
 * parts. DrawFrame shares out the parts that stay fixed to one another; the cocking handle,
 * magazine and case have their own methods, since the clips move them separately. The holds repeat
 * as plain figures the places of the grips in DrawReceiver and DrawForeEnd, so a change to either
 * side must be made in both. Openings are dark bars standing just proud of a surface, not holes.
 */
using static Sangar.Content.Art.Weapons.Gunsmith;

namespace Sangar.Content.Art.Weapons;

/// <summary>An automatic carbine in olive furniture, with a fore grip and a red-dot sight.</summary>
sealed class Rifle : Firearm
{
    /// <summary>
    /// Takes the handle's pin from z 19.6 back to 12.6, within the slot that DrawReceiver paints
    /// from 10.5 to 20.6. Reload moves the hand by it too, so that hand and handle stay together.
    /// </summary>
    const float BoltTravel = 7;

    private protected override Nudge Hip => new(X: 16, Y: -12.5f, Z: 26, Pitch: -1, Yaw: -6, Roll: -4);
    /// <summary>
    /// DrawSight centres the tube and the dot on this height, but the mount below them has fixed
    /// heights.
    /// </summary>
    private protected override float SightHeight => 6.4f;
    private protected override float EyeRelief => 9;
    private protected override float Muzzle => 61;
    private protected override float FlashRadius => 11;
    private protected override Vector3 EjectionPort => new(2, 0.8f, 14);
    private protected override Vector3 LoadGrip => new(0, -14.5f, 18.6f);

    /// <summary>
    /// The box follows the grip in DrawReceiver, whose front edge falls 10.6 while going back 3.8,
    /// about 20 degrees.
    /// </summary>
    private protected override Hold RightHand { get; } =
        new()
        {
            Wrist = new(1.6f, -10.2f, -4.8f),
            Pointing = new(0.18f, 0.1f, 1),
            Back = new(1, 0, 0),
            ThumbKnuckle = new(-2.2f, -6.2f, -0.4f),
            ThumbTip = new(-2.7f, -7.2f, 4.8f),
            Elbow = new(18, -24, -28),
            HeldCentre = new(0, -9.8f, 2),
            HeldSize = new(3.2f, 14, 5),
            HeldRake = 20,
            Fires = true,
        };

    /// <summary>
    /// The box is centred at z 33.6 on the fore grip, which runs from 31.8 to 35.4, and is 0.2
    /// larger each way across it. Without a rake it stands upright, as the grip does.
    /// </summary>
    private protected override Hold LeftHand { get; } =
        new()
        {
            Wrist = new(-5, -9.6f, 26.2f),
            Pointing = new(0.2f, 0.22f, 1),
            Back = new(-1, 0.1f, 0),
            ThumbKnuckle = new(-3.5f, -3.6f, 29.8f),
            ThumbTip = new(-3.1f, -0.6f, 34.6f),
            Elbow = new(-26, -25, 3),
            HeldCentre = new(0, -7.4f, 33.6f),
            HeldSize = new(3.4f, 14, 3.8f),
        };

    /// <summary>
    /// The handle is half way back at the start, reaches its full travel at 0.03 seconds and is
    /// home by 0.11.
    /// </summary>
    private protected override MotionClip Shot =>
        Clip(
            loops: false,
            (0, new(Gun: new(Z: -0.9f, Pitch: -0.3f), Action: BoltTravel / 2, Case: 0)),
            (0.03f, new(Gun: new(Y: -0.1f, Z: -1.9f, Pitch: -0.9f, Roll: -0.8f), Action: BoltTravel, Case: 0.25f)),
            (0.11f, new())
        );

    private protected override MotionClip Reload
    {
        get
        {
            // Well out and to the side, so that a reload while aiming does not fill the view.
            var tilted = new Nudge(X: 7, Z: 14, Pitch: -15, Yaw: -14, Roll: -24);
            var level = new Nudge(X: 5, Y: -3, Z: 11, Pitch: -6, Yaw: -13, Roll: -14);
            var onHandle = new Nudge(X: -4.6f, Y: 6, Z: -11.5f, Roll: -20);
            // The equal keys at 0.74 and 0.82 keep the magazine out of the gun for a moment.
            // Events have times of their own and must be moved along with the keys: "Reload" falls
            // at 1.2, just when the magazine is home. At 1.66 Action is left out, so the handle
            // runs home while the hand stays back and draws aside.
            return Clip(
                    loops: false,
                    (0, new()),
                    (0.3f, Carrying(tilted, default)),
                    (0.48f, Carrying(tilted + new Nudge(Y: 1, Roll: -3), new(Y: -8, Z: 1, Pitch: -8))),
                    (0.74f, Carrying(tilted, new(X: -6, Y: -42, Z: -12, Pitch: 25, Roll: -15))),
                    (0.82f, Carrying(tilted, new(X: -6, Y: -42, Z: -12, Pitch: 25, Roll: -15))),
                    (1.08f, Carrying(tilted + new Nudge(Y: -0.6f), new(Y: -6.5f, Z: 0.6f, Pitch: -6))),
                    (1.2f, Carrying(tilted + new Nudge(Y: 1.8f, Pitch: -3, Roll: -3), default)),
                    (1.46f, new(level, onHandle)),
                    (1.6f, new(level + new Nudge(Z: -1.5f), onHandle + new Nudge(Z: -BoltTravel), Action: BoltTravel)),
                    (1.66f, new(level + new Nudge(Z: 1), onHandle + new Nudge(X: -2.5f, Y: -1, Z: -BoltTravel))),
                    (1.95f, new())
                )
                .Event(0.32f, "Mag Out")
                .Event(1.14f, "Mag In")
                .Event(1.2f, "Reload")
                .Event(1.5f, "Slide");
        }
    }

    private protected override void DrawFrame(Gunsmith gun)
    {
        DrawReceiver(gun);
        DrawStock(gun);
        DrawForeEnd(gun);
        DrawSight(gun);
        gun.Bar(DarkSteel, z: (0.6f, 45), y: (2, 2.7f), width: 1.7f);
        // The step is 43.4 / 31 = 1.4, so teeth of 0.8 leave gaps of 0.6 and the last ends at 45
        // with the rail. Row divides by one less than its count, so it needs at least two.
        foreach (float z in Row(from: 0.8f, to: 44.2f, count: 32))
            gun.Bar(Steel, z: (z, z + 0.8f), y: (2.55f, 3.05f), width: 2.1f);
    }

    /// <summary>The cocking handle, on the side that the player sees.</summary>
    private protected override void DrawAction(Gunsmith gun)
    {
        gun.Bar(BrightSteel, z: (16, 20.4f), y: (0.5f, 1.1f), width: 0.3f, x: -1.95f);
        gun.Pin(BrightSteel, z: 19.6f, y: 0.8f, radius: 0.32f, width: 1.6f, x: -2.6f);
        gun.Pin(Rubber, z: 19.6f, y: 0.8f, radius: 0.6f, width: 1.4f, x: -3.6f);
    }

    private protected override void DrawLoad(Gunsmith gun)
    {
        // The magazine curves forward in three straight lengths.
        (float Z, float Y)[] rear = [(13, -3), (13.2f, -10), (14.2f, -15.5f), (16.2f, -21)];
        (float Z, float Y)[] front = [(19.4f, -3), (19.6f, -9.4f), (20.5f, -14), (22.3f, -18.8f)];
        // Each length takes its corners in order round the outline, as Plate needs, and shares an
        // edge with the next. Both arrays must have the same number of points.
        for (int i = 1; i < rear.Length; i++)
            gun.Plate(Polymer, width: 2.4f, bevel: 0.12f, [rear[i - 1], front[i - 1], front[i], rear[i]]);
        // The ribs follow the curve at 12, 50 and 88% of the way from rear to front, and stand out
        // 0.15 on either side of the body.
        foreach (float share in Row(from: 0.12f, to: 0.88f, count: 3))
            gun.Strap(
                Polymer.Shaded(0.72f),
                width: 2.7f,
                thickness: 0.6f,
                [.. rear.Zip(front, (a, b) => (float.Lerp(a.Z, b.Z, share), float.Lerp(a.Y, b.Y, share)))]
            );
        gun.Strap(Rubber, width: 3, thickness: 1, [rear[^1], front[^1]]);
        gun.Rod(Brass, z: (13.4f, 17.4f), radius: 0.5f, y: -2.8f);
        gun.Rod(Brass.Shaded(0.8f), z: (17.4f, 19.2f), radius: 0.34f, y: -2.8f, endRadius: 0.05f);
    }

    private protected override void DrawCase(Gunsmith gun) =>
        gun.Rod(Brass, z: (-2, 2), radius: 0.5f, endRadius: 0.36f);

    static void DrawReceiver(Gunsmith gun)
    {
        gun.Bar(Steel, z: (0, 22), y: (-1.9f, 2.2f), width: 3.9f, bevel: 0.7f);
        gun.Plate(DarkSteel, width: 3.5f, bevel: 0.3f, [(-0.4f, -1), (21, -1), (21, -5), (2, -5), (-0.4f, -3.2f)]);
        gun.Plate(
            DarkSteel,
            width: 3.8f,
            bevel: 0.35f,
            [(12.2f, -2.4f), (20.6f, -2.4f), (20.6f, -7.2f), (12.2f, -8.4f)]
        );
        gun.Plate(Polymer, width: 3.1f, bevel: 0.7f, [(1.2f, -4.6f), (6.2f, -4.6f), (2.4f, -15.2f), (-2.6f, -14.4f)]);
        gun.TriggerGroup(DarkSteel, z: 6, y: -4.9f);

        // The handle's slot, the ejection port, the bolt catch and the selector with its marks.
        gun.Bar(Hollow, z: (10.5f, 20.6f), y: (0.35f, 1.25f), width: 0.2f, x: -1.88f);
        // The receiver's side is at 1.95 and this bar reaches 1.98, just enough to show as an
        // opening.
        gun.Bar(Hollow, z: (11, 17), y: (-0.3f, 1.3f), width: 0.2f, x: 1.88f);
        gun.Bar(Steel, z: (11, 12.2f), y: (-3.8f, -0.9f), width: 0.5f, x: -2, bevel: 0.15f);
        gun.Pin(Steel, z: 4.6f, y: -3.2f, radius: 0.6f, width: 4);
        gun.Bar(BrightSteel, z: (4.4f, 6.8f), y: (-3.45f, -2.95f), width: 0.4f, x: -2.05f, bevel: 0.1f);
        gun.Pin(Palette.Madder, z: 7.6f, y: -3.2f, radius: 0.2f, width: 3.56f);
        foreach (float z in (float[])[1.6f, 9.2f, 19.6f])
            gun.Pin(BrightSteel, z, y: -2.4f, radius: 0.3f, width: 3.95f);
        gun.Bar(DarkSteel, z: (2, 8.6f), y: (-0.7f, 0.9f), width: 4.06f, bevel: 0.2f);
    }

    static void DrawStock(Gunsmith gun)
    {
        gun.Rod(DarkSteel, z: (-16, 0), radius: 1.45f);
        // Rod shades smoothly only at its usual 14 sides, so asking for 8 gives flat facets.
        gun.Rod(Steel, z: (-1.2f, 0), radius: 1.8f, sides: 8);
        gun.Bar(Polymer, z: (-23, -9), y: (-2, 1.9f), width: 3.9f, bevel: 0.9f);
        gun.Plate(Polymer, width: 2.6f, bevel: 0.4f, [(-23, -1), (-10, -1), (-20, -9.6f), (-23, -9.6f)]);
        gun.Bar(Rubber, z: (-24.4f, -22.8f), y: (-10, 2), width: 3.9f, bevel: 0.5f);
    }

    void DrawForeEnd(Gunsmith gun)
    {
        gun.Bar(Polymer, z: (21.6f, 45.4f), y: (-2.9f, 2.2f), width: 4.6f, bevel: 1.1f);
        gun.Bar(DarkSteel, z: (21.2f, 22.6f), y: (-3.1f, 2.35f), width: 4.9f, bevel: 0.6f);
        foreach (float z in Row(from: 24.2f, to: 40.6f, count: 5))
        {
            // One bar right through the fore end shows as a vent on both sides.
            gun.Bar(Hollow, z: (z, z + 2.9f), y: (-0.8f, 0.2f), width: 4.66f);
            // These lie on the bevelled upper corners. With the side at 2.3, the top at 2.2 and a
            // bevel of 1.1, the slope's middle is at x 1.75 and y 1.65; the origin is a hair
            // inside that, and half the bar's thickness, 0.05, brings it out.
            foreach (int side in Sides)
                using (gun.At(x: side * 1.74f, y: 1.64f, roll: side * -45))
                    gun.Bar(Hollow, z: (z + 0.3f, z + 2.6f), y: (-0.05f, 0.05f), width: 0.55f);
        }
        gun.Bar(Rubber, z: (31.8f, 35.4f), y: (-12.6f, -2.6f), width: 3.2f, bevel: 0.9f);

        gun.Rod(DarkSteel, z: (45, 56), radius: 0.9f);
        gun.Bar(DarkSteel, z: (46.4f, 48.8f), y: (-1.3f, 2), width: 2.2f, bevel: 0.4f);

        // The front end follows Muzzle, but the rear end and the slots below have fixed places, so
        // they must be moved by hand if it changes.
        gun.Rod(Steel, z: (55.4f, Muzzle), radius: 1.3f, sides: 8);
        foreach (float z in Row(from: 56.6f, to: 59.4f, count: 3))
            gun.Bar(Hollow, z: (z, z + 0.7f), y: (-0.45f, 0.45f), width: 2.46f);
    }

    void DrawSight(Gunsmith gun)
    {
        gun.Bar(DarkSteel, z: (7.6f, 12.4f), y: (2.5f, 3.7f), width: 2.9f, bevel: 0.3f);
        gun.Plate(DarkSteel, width: 1.9f, bevel: 0.25f, [(8, 3.5f), (12, 3.5f), (11.4f, 4.6f), (8.6f, 4.6f)]);
        gun.Pin(BrightSteel, z: 10, y: 3.1f, radius: 0.45f, width: 3.6f);
        gun.Hoop(DarkSteel, z: (8.4f, 11.6f), SightHeight, radius: 2.05f, wall: 0.16f);
        gun.Hoop(Steel, z: (7.9f, 8.7f), SightHeight, radius: 2.2f, wall: 0.34f);
        gun.Hoop(Steel, z: (11.2f, 12), SightHeight, radius: 2.25f, wall: 0.3f);
        gun.Pin(Steel, z: 10, SightHeight, radius: 0.8f, width: 0.8f, x: 2.35f);
        gun.Bar(Steel, z: (9.3f, 10.7f), y: (SightHeight + 1.95f, SightHeight + 2.6f), width: 1.4f, bevel: 0.25f);

        // The dot's dark rim keeps it in sight against sand and brick.
        Paint reticle = Paint.Hex(0xff2818, glow: 1);
        // The dot has a smaller z than its rim, so it is nearer the eye and covers all but a ring
        // 0.03 wide.
        gun.Rod(reticle, z: (11.5f, 11.52f), radius: 0.075f, SightHeight);
        gun.Rod(Hollow, z: (11.54f, 11.56f), radius: 0.105f, SightHeight);
        // The bar lies below the centre, and the turns repeat it to the left and right, which
        // leaves the view above the dot open.
        foreach (float roll in (float[])[-90, 0, 90])
            using (gun.At(y: SightHeight, roll: roll))
                gun.Bar(reticle, z: (11.5f, 11.52f), y: (-0.8f, -0.45f), width: 0.06f);
    }
}
