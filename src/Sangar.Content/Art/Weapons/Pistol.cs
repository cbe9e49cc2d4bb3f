/*
 * Gives Firearm what makes this gun a pistol: its carry and sight figures, two holds, clips for a
 * shot and a reload, and the drawing of its parts. Frame, slide, magazine and case are drawn by
 * separate methods, since the clips move them separately. Some figures serve several members: Rake
 * leans both the held boxes and the magazine, and SlideTravel moves both the slide and the hand
 * that pulls it.
 */
using static Sangar.Content.Art.Weapons.Gunsmith;

namespace Sangar.Content.Art.Weapons;

/// <summary>A service pistol with a bright slide and three-dot sights, held in both hands.</summary>
sealed class Pistol : Firearm
{
    /// <summary>Degrees that the grip leans back.</summary>
    const float Rake = 16;
    const float SlideTravel = 4;

    static readonly Paint Slide = Paint.Hex(0x60666e, Finish.Metal);

    private protected override Nudge Hip => new(X: 14, Y: -7.5f, Z: 35, Pitch: -1, Yaw: -7, Roll: -2);
    /// <summary>
    /// DrawSights builds the notch and the post up to this height, so the two stay level if it
    /// changes.
    /// </summary>
    private protected override float SightHeight => 2.35f;
    private protected override float EyeRelief => 29;
    private protected override float Muzzle => 19.6f;
    private protected override float FlashRadius => 7;
    private protected override Vector3 EjectionPort => new(0.8f, 1.4f, 9);
    private protected override Vector3 LoadGrip => new(0, -14, 1.5f);

    /// <summary>
    /// The held box stands for the grip that DrawFrame draws, whose front edge falls 10 while going
    /// back 2.8, about 16 degrees. If that plate is moved, the box must follow, or the fingers
    /// close on empty air.
    /// </summary>
    private protected override Hold RightHand { get; } =
        new()
        {
            Wrist = new(1.5f, -8.2f, -4.8f),
            Pointing = new(0.18f, 0.1f, 1),
            Back = new(1, 0, 0),
            ThumbKnuckle = new(-1.9f, -3.9f, -0.6f),
            ThumbTip = new(-2.4f, -2.7f, 4.8f),
            Elbow = new(17, -24, -30),
            HeldCentre = new(0, -7.6f, 2.1f),
            HeldSize = new(3.2f, 14, 5.4f),
            HeldRake = Rake,
            Fires = true,
        };

    /// <summary>
    /// This box is 6.4 wide, twice the right hand's, so the left fingers stop further out and leave
    /// room for the right hand.
    /// </summary>
    private protected override Hold LeftHand { get; } =
        new()
        {
            Wrist = new(-4.1f, -9.2f, -2.2f),
            Pointing = new(0.05f, -0.1f, 1),
            Back = new(-1, 0.1f, 0),
            ThumbKnuckle = new(-3, -4.9f, 3.8f),
            ThumbTip = new(-2.2f, -3, 9.4f),
            Elbow = new(-25, -25, -24),
            HeldCentre = new(0.6f, -9, 3.2f),
            HeldSize = new(6.4f, 14, 7),
            HeldRake = Rake,
        };

    /// <summary>
    /// The slide is fully back from the first instant, while the gun's kick peaks at 0.04 seconds.
    /// The slide is home again by 0.09, before the gun has settled.
    /// </summary>
    private protected override MotionClip Shot =>
        Clip(
            loops: false,
            (0, new(Gun: new(Z: -1, Pitch: -3), Action: SlideTravel, Case: 0)),
            (0.04f, new(Gun: new(Y: 0.7f, Z: -3.2f, Pitch: -11, Roll: -2), Action: SlideTravel, Case: 0.2f)),
            (0.09f, new(Gun: new(Y: 0.5f, Z: -1.8f, Pitch: -6), Case: 0.6f)),
            (0.17f, new())
        );

    /// <summary>
    /// The magazine leaves along the grip's slope. Drawn's 0.96 and 0.28 are the cosine and sine of
    /// 16 degrees, so they must be changed by hand with Rake; Drawn(9) is 8.64 down and 2.52 back.
    /// </summary>
    private protected override MotionClip Reload
    {
        get
        {
            var tilted = new Nudge(X: 2, Y: 4, Z: 4, Pitch: -24, Yaw: -18, Roll: -26);
            var level = new Nudge(X: 3, Y: -4, Z: 6, Pitch: -12, Yaw: -26, Roll: 10);
            var overSlide = new Nudge(X: -1.8f, Y: 7.6f, Z: 0.4f, Yaw: 62, Roll: -72);
            // The events have times of their own and must be moved along with the keys: "Reload"
            // falls at 0.92, just when the magazine is home, and "Slide" at 1.18, while the slide
            // is being pulled.
            return Clip(
                    loops: false,
                    (0, new()),
                    (0.22f, Carrying(tilted, default)),
                    (0.38f, Carrying(tilted + new Nudge(Y: 1), Drawn(9))),
                    (0.58f, Carrying(tilted, Drawn(36) + new Nudge(X: -8, Pitch: 30))),
                    (0.8f, Carrying(tilted, Drawn(8))),
                    (0.92f, Carrying(tilted + new Nudge(Y: 1.8f, Pitch: -5), default)),
                    (1.14f, new(level, overSlide)),
                    (1.26f, new(level + new Nudge(Z: -1), overSlide + new Nudge(Z: -SlideTravel), Action: SlideTravel)),
                    (1.32f, new(level + new Nudge(Z: 1), overSlide + new Nudge(X: -2, Z: -6))),
                    (1.55f, new())
                )
                .Event(0.24f, "Mag Out")
                .Event(0.86f, "Mag In")
                .Event(0.92f, "Reload")
                .Event(1.18f, "Slide");
        }
    }

    private protected override void DrawFrame(Gunsmith gun)
    {
        gun.Bar(DarkSteel, z: (0.2f, 17.8f), y: (-3, -1.1f), width: 2.6f, bevel: 0.35f);
        gun.Plate(DarkSteel, width: 2.2f, bevel: 0.3f, [(1, -1.3f), (-2, -1.7f), (-2, -2.4f), (1, -3.6f)]);
        gun.Plate(DarkSteel, width: 2.9f, bevel: 0.6f, [(0.7f, -2.6f), (6.2f, -2.6f), (3.4f, -12.6f), (-2.1f, -12.2f)]);
        gun.Plate(Walnut, width: 3.4f, bevel: 0.3f, [(1.2f, -3.6f), (5, -3.6f), (2.7f, -11.6f), (-1.1f, -11.4f)]);
        gun.TriggerGroup(DarkSteel, z: 5.8f, y: -2.9f);
        gun.Rod(BrightSteel, z: (8, Muzzle), radius: 0.7f);
        // Ends 0.02 beyond the barrel, or the steel would hide it and no bore would show.
        gun.Rod(Hollow, z: (19, Muzzle + 0.02f), radius: 0.45f);

        // The hammer, the slide stop and the pins.
        gun.Plate(Steel, width: 0.7f, bevel: 0.12f, [(0.2f, -1.2f), (0, 0), (-1.3f, 0.5f), (-1.6f, -0.3f)]);
        gun.Bar(BrightSteel, z: (5.2f, 8.2f), y: (-1.8f, -1.25f), width: 0.4f, x: -1.4f, bevel: 0.12f);
        foreach (float z in (float[])[1.6f, 10.4f])
            gun.Pin(BrightSteel, z, y: -2, radius: 0.28f, width: 2.8f);
    }

    private protected override void DrawAction(Gunsmith gun)
    {
        gun.Bar(Slide, z: (0, 19.2f), y: (-1.45f, 1.5f), width: 2.7f, bevel: 0.42f);
        gun.Bar(Steel, z: (2, 17), y: (1.4f, 1.56f), width: 0.8f);
        gun.Bar(DarkSteel, z: (7.4f, 10.8f), y: (0.3f, 1.58f), width: 1.5f, x: 0.66f, bevel: 0.3f);
        gun.Bar(DarkSteel, z: (-0.04f, 0.2f), y: (-1, 0.8f), width: 1.1f);
        // Both rows have a step of 0.6. The bars are 0.06 wider than the slide, so 0.03 stands out
        // on either side.
        foreach (float z in Row(from: 1, to: 4.6f, count: 7).Concat(Row(from: 14.4f, to: 16.8f, count: 5)))
            gun.Bar(DarkSteel, z: (z, z + 0.24f), y: (-0.95f, 0.9f), width: 2.76f);
        // Drawn with the action, so that the sights go back with the slide.
        DrawSights(gun);
    }

    private protected override void DrawLoad(Gunsmith gun)
    {
        using MeshBuilder.Scope raked = gun.At(y: -12.4f, z: 0.65f, pitch: Rake);
        // The axes start at the middle of the grip's foot and lean with it, so y runs up the well
        // here.
        gun.Bar(Steel, z: (-1.8f, 1.8f), y: (0, 10), width: 2.1f, bevel: 0.3f);
        gun.Bar(Rubber, z: (-2.5f, 2.8f), y: (-1, 0), width: 2.9f, bevel: 0.3f);
        gun.Rod(Brass, z: (-1.4f, 1.4f), radius: 0.48f, y: 10.2f);
    }

    private protected override void DrawCase(Gunsmith gun) => gun.Rod(Brass, z: (-1, 1), radius: 0.48f);

    /// <summary>The magazine, so many centimetres down its well.</summary>
    static Nudge Drawn(float distance) => new(Y: -distance * 0.96f, Z: -distance * 0.28f);

    /// <summary>The post's top is level with the notch's shoulders, and the shot goes just over it.</summary>
    void DrawSights(Gunsmith gun)
    {
        Paint dot = Paint.Hex(0x90ff70, glow: 0.8f);
        gun.Bar(Rubber, z: (0.5f, 1.8f), y: (1.4f, 1.75f), width: 2);
        foreach (int side in Sides)
        {
            // The inner edges are 0.66 - 0.34 = 0.32 from the middle, which leaves a notch of 0.64
            // for a post of 0.52.
            gun.Bar(Rubber, z: (0.5f, 1.5f), y: (1.5f, SightHeight), width: 0.68f, x: side * 0.66f, bevel: 0.08f);
            gun.Rod(dot, z: (0.46f, 0.6f), radius: 0.12f, y: SightHeight - 0.24f, x: side * 0.64f);
        }
        gun.Bar(Rubber, z: (17.4f, 18.6f), y: (1.4f, SightHeight), width: 0.52f);
        gun.Rod(Paint.Hex(0xff5028, glow: 1), z: (17.36f, 17.5f), radius: 0.19f, y: SightHeight - 0.28f);
    }
}
