/*
 * Builds a pump shotgun from simple solids and tells Firearm how it is held, aimed, fired, pumped
 * and loaded. DrawFrame draws the fixed parts; the pump and the shells have methods of their own
 * and are drawn at rest, because the clips move them through the Action, Load and Case of each
 * Stance. Lengths are in centimetres, with z towards the muzzle and y up. Many positions are
 * matched to one another by plain numbers, so moving one part often means moving its neighbours.
 */
using static Sangar.Content.Art.Weapons.Gunsmith;

namespace Sangar.Content.Art.Weapons;

/// <summary>A pump shotgun in walnut, with a ring sight and spare shells on its flank. It loads from below.</summary>
sealed class Shotgun : Firearm
{
    /// <summary>
    /// Drives both the pump and the left hand, so that they stay together. The pump's rear end
    /// rests at z 29.6 and comes back to 21.6, just short of the receiver's front at 21.4; a travel
    /// above 8.2 would push it into the steel.
    /// </summary>
    const float PumpTravel = 8;

    /// <summary>The height of the tube magazine, which the pump rides on.</summary>
    const float TubeHeight = -2.8f;

    static readonly Paint Hull = Paint.Hex(0x9c2c24);
    /// <summary>
    /// Shot ends on this key and Recovery begins with it, so the gun does not jump between the two
    /// clips.
    /// </summary>
    static readonly Stance Kicked = new(Gun: new(Y: 0.3f, Z: -3.4f, Pitch: -3, Roll: -1));

    private protected override Nudge Hip => new(X: 15.5f, Y: -10.5f, Z: 25, Pitch: -1, Yaw: -6, Roll: -3);
    private protected override float SightHeight => 3.7f;
    private protected override float EyeRelief => 15;
    private protected override float Muzzle => 66;
    private protected override float FlashRadius => 16;
    private protected override Vector3 EjectionPort => new(2, 0, 14);
    private protected override Vector3 LoadGrip => new(1, -4.6f, 14);

    private protected override Hold RightHand { get; } =
        new()
        {
            Wrist = new(2.2f, -8, -11),
            Pointing = new(0.12f, 0.08f, 1),
            Back = new(1, 0.1f, 0),
            ThumbKnuckle = new(-0.8f, -2.2f, -7.6f),
            ThumbTip = new(-2.7f, -3.4f, -2.8f),
            Elbow = new(19, -22, -32),
            HeldCentre = new(0, -6.4f, -5),
            HeldSize = new(3.6f, 14, 5),
            HeldRake = 40,
            Fires = true,
        };

    private protected override Hold LeftHand { get; } =
        new()
        {
            Wrist = new(-4.2f, -7.8f, 30.4f),
            Pointing = new(0.72f, 0.12f, 0.68f),
            Back = new(-0.25f, -1, 0.1f),
            ThumbKnuckle = new(-3.9f, -3.6f, 35.2f),
            ThumbTip = new(-3, -1.1f, 40.2f),
            Elbow = new(-25, -25, 6),
            HeldCentre = new(0, TubeHeight, 37),
            HeldSize = new(4.9f, 4.9f, 24),
        };

    private protected override MotionClip Shot =>
        Clip(
            loops: false,
            (0, new(Gun: new(Z: -2, Pitch: -1))),
            (0.05f, new(Gun: new(Y: 0.4f, Z: -6.5f, Pitch: -6.5f, Roll: -3))),
            (0.2f, Kicked)
        );

    private protected override MotionClip Recovery
    {
        get
        {
            var pumped = new Stance(
                Gun: new(Y: -0.6f, Z: -2, Pitch: -3, Roll: -7),
                Hand: new(Z: -PumpTravel),
                Action: PumpTravel,
                Case: 0
            );
            // The gun holds its kicked pose until 0.06, the pump is fully back at 0.2, and it is
            // home again at 0.34, where Action has its default of 0. The case waits at 0 until the
            // pump is back, flies to 0.9 during the forward stroke, and is gone at 0.36, where
            // Case is null.
            return Clip(
                    loops: false,
                    (0, Kicked),
                    (0.06f, Kicked with { Case = 0 }),
                    (0.2f, pumped),
                    (0.34f, new(Gun: new(Z: 1, Pitch: 0.6f, Roll: -2), Case: 0.9f)),
                    (0.36f, new(Gun: new(Z: 1, Pitch: 0.6f, Roll: -2))),
                    (0.52f, new())
                )
                .Event(0.08f, "Slide");
        }
    }

    private protected override MotionClip Reload
    {
        get
        {
            var tilted = new Nudge(X: 5, Y: -2, Z: 10, Pitch: -15, Yaw: -13, Roll: -58);
            Stance atBelt = Carrying(tilted, new(X: 4, Y: -25, Z: -12, Pitch: -40));
            Stance pushedHome = Carrying(tilted + new Nudge(Z: 1, Pitch: -1.5f), default);
            // One turn of the loop loads one shell, and its first and last keys are equal so that
            // the turns join. After 0.31 the hand returns to the belt while the shell stays in its
            // drawn place, hidden in the receiver; between 0.48 and 0.49 it leaps to the hand for
            // the next turn.
            return Clip(
                    loops: true,
                    (0, atBelt),
                    (0.2f, Carrying(tilted, new(Y: -4.4f, Z: -4, Pitch: -22))),
                    (0.31f, pushedHome),
                    (0.48f, atBelt with { Load = default }),
                    (0.49f, atBelt)
                )
                .Event(0.25f, "Bullet In")
                .Event(0.31f, "Reload");
        }
    }

    private protected override void DrawFrame(Gunsmith gun)
    {
        DrawReceiver(gun);
        DrawStock(gun);
        DrawBarrel(gun);
        gun.Bar(DarkSteel, z: (1.6f, 6), y: (1.6f, 2.3f), width: 2, bevel: 0.25f);
        gun.Bar(DarkSteel, z: (2.8f, 3.3f), y: (2, SightHeight - 0.7f), width: 0.7f);
        gun.Hoop(DarkSteel, z: (2.8f, 3.3f), SightHeight, radius: 0.85f, wall: 0.2f);
        gun.Plate(
            DarkSteel,
            width: 0.5f,
            bevel: 0.1f,
            [(60, 1), (64.6f, 1), (64.2f, SightHeight), (62.8f, SightHeight)]
        );
        gun.Rod(Paint.Hex(0xff6020, glow: 1), z: (62.2f, 64.2f), radius: 0.38f, SightHeight);
    }

    private protected override void DrawAction(Gunsmith gun)
    {
        gun.Rod(Walnut, z: (29.6f, 31), radius: 1.9f, TubeHeight, endRadius: 2.5f);
        gun.Rod(Walnut.Shaded(0.55f), z: (31, 47), radius: 2.25f, TubeHeight);
        gun.Rod(Walnut, z: (47, 48.6f), radius: 2.5f, TubeHeight, endRadius: 1.8f);
        // Eleven ribs, 1.49 apart and 1.1 long, leave grooves of 0.39 that show the darker core.
        // The last runs from 45.9 to 47, just where the front cap begins.
        foreach (float z in Row(from: 31, to: 45.9f, count: 11))
            gun.Rod(Walnut, z: (z, z + 1.1f), radius: 2.5f, TubeHeight);
        foreach (int side in Sides)
            gun.Bar(BrightSteel, z: (19, 30.5f), y: (-2.4f, -1.8f), width: 0.25f, x: side * 1.35f);
    }

    /// <summary>
    /// Draws the shell where it lies once pushed home, inside the receiver. A key's Load nudge is
    /// measured from here, so the default nudge means loaded.
    /// </summary>
    private protected override void DrawLoad(Gunsmith gun)
    {
        using (gun.At(y: TubeHeight, z: 15))
            DrawCase(gun);
    }

    private protected override void DrawCase(Gunsmith gun)
    {
        gun.Rod(Hull, z: (-1.8f, 3.2f), radius: 0.98f);
        gun.Rod(Brass, z: (-3, -1.8f), radius: 1.02f);
        gun.Rod(Brass, z: (-3.2f, -3), radius: 1.12f);
        gun.Rod(Steel, z: (-3.24f, -3), radius: 0.32f);
    }

    static void DrawStock(Gunsmith gun)
    {
        // The three plates overlap, and their widths differ (3.5, 3.6 and 3.9) so that their flat
        // sides do not share a plane and flicker.
        gun.Plate(Walnut, width: 3.5f, bevel: 0.9f, [(0.4f, 0.7f), (0.4f, -4.4f), (-6, -8.6f), (-9.6f, -3.6f)]);
        gun.Plate(Walnut, width: 3.6f, bevel: 0.9f, [(-5, -3), (-3.4f, -6.4f), (-7, -11.6f), (-11, -10), (-10, -4)]);
        gun.Plate(Walnut, width: 3.9f, bevel: 1, [(-8, -3.6f), (-13, -2.2f), (-32, -3.6f), (-32, -15), (-9, -8.4f)]);
        gun.Bar(Rubber, z: (-34, -31.6f), y: (-15.2f, -3.4f), width: 4, bevel: 0.6f);
    }

    void DrawReceiver(Gunsmith gun)
    {
        gun.Plate(Steel, width: 3.7f, bevel: 0.7f, [(0, 0.5f), (3, 1.8f), (21.4f, 1.8f), (21.4f, -4.4f), (0, -4.4f)]);
        gun.Bar(DarkSteel, z: (6.6f, 20.6f), y: (1.7f, 2), width: 1.5f, bevel: 0.1f);
        // No hole is cut for this opening or for the port on the flank. Each is a dark bar that
        // stands slightly proud of the steel, here 0.04 below its underside at -4.4.
        gun.Bar(Hollow, z: (9.6f, 19.6f), y: (-4.44f, -4), width: 2.1f);
        gun.Bar(Hollow, z: (10.6f, 18), y: (-1, 0.9f), width: 0.2f, x: 1.78f);
        gun.TriggerGroup(DarkSteel, z: -0.6f, y: -4.3f);
        foreach (float z in (float[])[2.2f, 5])
            gun.Pin(BrightSteel, z, y: -2.8f, radius: 0.3f, width: 3.8f);

        // The spare shells stand brass up in a saddle on the flank.
        gun.Bar(Rubber, z: (7.2f, 18), y: (-3.2f, -0.8f), width: 2.5f, x: -2.9f, bevel: 0.5f);
        // Four shells 2.53 apart leave 0.29 between rims that are 2.24 across. DrawCase lays a
        // shell along z, and the pitch stands it upright.
        foreach (float z in Row(from: 8.8f, to: 16.4f, count: 4))
            using (gun.At(x: -2.95f, y: -2, z, pitch: 90))
                DrawCase(gun);
    }

    void DrawBarrel(Gunsmith gun)
    {
        gun.Rod(DarkSteel, z: (21, Muzzle), radius: 1.2f);
        gun.Rod(Steel, z: (21, 23), radius: 1.5f);
        // Ends 0.02 beyond the barrel, so that the dark bore shows on the end face instead of
        // being buried in it.
        gun.Rod(Hollow, z: (Muzzle - 1, Muzzle + 0.02f), radius: 0.9f);
        gun.Rod(DarkSteel, z: (21, 59), radius: 1.2f, TubeHeight);
        gun.Rod(Steel, z: (58, 61), radius: 1.45f, TubeHeight, sides: 8);
        gun.Bar(Steel, z: (54.4f, 56.4f), y: (-4.2f, 1.4f), width: 2.8f, bevel: 0.8f);
        gun.Bar(Steel, z: (21, 61), y: (1.65f, 1.9f), width: 0.9f, bevel: 0.06f);
        foreach (float z in Row(from: 24, to: 58, count: 9))
            gun.Bar(DarkSteel, z: (z, z + 1.4f), y: (1, 1.7f), width: 0.6f);
    }
}
