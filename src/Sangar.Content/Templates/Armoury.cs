/*
 * Builds the player's weapons as children of the camera and fills in their settings. The New
 * methods hold the numbers that differ between guns; Arm mounts a gun, attaches its model and
 * poses, then applies the settings that guns share through SetFiring and SetMotion. Those run
 * last, so a field set there overrides the same field set in a New method. Each weapon is still
 * switched off when Build returns.
 */
using Sangar.Content.Art.Weapons;
using Sangar.Content.Sound;
using Sangar.Game.Player;

namespace Sangar.Content.Templates;

/// <summary>The player's weapons: their numbers in the inventory, and how each shoots and handles.</summary>
public static class Armoury
{
    /// <summary>
    /// These numbers are positions in the array that Build returns, so a change here needs the same
    /// change of order there.
    /// </summary>
    public const int EmptyHands = 0;
    public const int Pistol = 1;
    public const int Rifle = 2;
    public const int Shotgun = 3;

    /// <summary>Vertical degrees, unless the player is aiming.</summary>
    internal const float FieldOfView = 62;

    /// <summary>Builds all the weapons under the player's camera, in the order of their numbers.</summary>
    internal static KTV_FPS_Weapon[] Build(SceneObject camera, KTV_FPS_Input hub)
    {
        // Bare hands go through Mount alone, so they get no model, aim point, poses or sounds.
        // Their aimed field of view is 56 degrees (62 - 6).
        KTV_FPS_Weapon hands = Mount(camera, hub, "Empty hands", new KTV_FPS_Weapon { UnArmed = true });
        (hands.AimFOV, hands.SmoothAim) = (FieldOfView - 6, 10);
        // The order must match the constants: EmptyHands at 0 up to Shotgun at 3.
        return
        [
            hands,
            Arm(camera, hub, Firearm.Pistol, NewPistol(), aimedSpread: 0.3f),
            Arm(camera, hub, Firearm.Rifle, NewRifle(), aimedSpread: 0.25f),
            Arm(camera, hub, Firearm.Shotgun, NewShotgun(), aimedSpread: 0.7f),
        ];
    }

    /// <summary>
    /// Only this gun sets ClickShoot. Each call makes a new weapon, since Arm goes on to change the
    /// one it is given.
    /// </summary>
    static KTV_FPS_Weapon NewPistol() =>
        new()
        {
            Damage = 34,
            Force = 3,
            MagazineTank = 12,
            BulletToReload = 12,
            RateOfFire = 0.12f,
            ClickShoot = true,
            HowManyBulletInOneShot = 1,
            Spread = 0.009f,
            RecoilForce = 0.9f,
            ShotFOV = 0.6f,
            AimFOV = 50,
            SmoothAim = 16,
            FireSound = Sounds.Pistol,
        };

    static KTV_FPS_Weapon NewRifle() =>
        new()
        {
            Damage = 26,
            Force = 4,
            MagazineTank = 30,
            BulletToReload = 30,
            RateOfFire = 0.095f,
            HowManyBulletInOneShot = 1,
            Spread = 0.016f,
            RecoilForce = 0.5f,
            ShotFOV = 0.4f,
            AimFOV = 42,
            SmoothAim = 14,
            FireSound = Sounds.Rifle,
        };

    /// <summary>
    /// BulletToReload is 1 against a magazine of 6, where the pistol and the rifle have the two
    /// equal.
    /// </summary>
    static KTV_FPS_Weapon NewShotgun() =>
        new()
        {
            Damage = 18,
            Force = 6,
            MagazineTank = 6,
            BulletToReload = 1,
            RateOfFire = 0.7f,
            HowManyBulletInOneShot = 8,
            Spread = 0.022f,
            RecoilForce = 2.4f,
            ShotFOV = 2,
            AimFOV = 52,
            SmoothAim = 12,
            FireSound = Sounds.Shotgun,
        };

    /// <param name="aimedSpread">The share of the spread from the hip that is left while aiming.</param>
    static KTV_FPS_Weapon Arm(
        SceneObject camera,
        KTV_FPS_Input hub,
        Firearm look,
        KTV_FPS_Weapon weapon,
        float aimedSpread
    )
    {
        SceneObject owner = Mount(camera, hub, look.Name, weapon).Owner;
        owner.Add<CameraJolt>();
        SceneObject hands = owner.Child("Hands");
        (weapon.Animator, weapon.MuzzleFlash) = look.Assemble(hands);
        (weapon.SubHand, weapon.WeaponIcon) = (hands.Transform, look.Icon);
        // The aim point's distance carries the aimed spread: the same sideways offset turns a
        // direction less when the point is farther off. For the pistol, 1 / 0.3 puts it about 3.3
        // times as far as Forward, which leaves about 0.3 of the angle. The share must be above
        // zero.
        weapon.AimDir = camera.Child($"{look.Name} aim", Vectors.Forward / aimedSpread).Transform;

        (weapon.Normal_HandPostion, weapon.Normal_HandRotaion) = look.HipPose;
        (owner.Transform.LocalPosition, owner.Transform.LocalRotation) = look.HipPose;
        (weapon.Aim_HandPosition, weapon.Aim_HandRotation) = (look.AimedPosition, Quaternion.Identity);
        SetFiring(weapon);
        SetMotion(weapon);
        return weapon;
    }

    static KTV_FPS_Weapon Mount(SceneObject camera, KTV_FPS_Input hub, string name, KTV_FPS_Weapon weapon)
    {
        SceneObject owner = camera.Child(name);
        owner.Layer = Layer.Hands;
        // Switched off before the weapon is added, because Arm has yet to fill in the model, poses
        // and sounds.
        owner.Switch(false);
        weapon.Input = hub;
        weapon.NormalFOV = FieldOfView;
        // Takes the steps out of a mouse's or a finger's movement without a lag that can be felt.
        weapon.RotationSmoothness = 45;
        return owner.Add(weapon);
    }

    static void SetFiring(KTV_FPS_Weapon weapon)
    {
        weapon.HitLayer = Layer.ShotByPlayer;
        weapon.MaxSpread = 1;
        weapon.MuzzleFlashDelay = 0.04f;
        weapon.AutoReload = true;
        // The guns all share these four handling sounds; only FireSound is set for each gun.
        weapon.MagOutClip = Sounds.MagazineOut;
        weapon.MagInClip = Sounds.MagazineIn;
        weapon.SlideClip = Sounds.Slide;
        weapon.BulletInClip = Sounds.ShellIn;
    }

    /// <summary>The bob dips at each footstep. It and the sway are slight, because they move the sights too.</summary>
    static void SetMotion(KTV_FPS_Weapon weapon)
    {
        // Half a turn of the bob's phase per step, so a full cycle spans a left and a right step.
        // A step of 0.5 s, for instance, would give about 6.28 radians a second. Taking the times
        // from PlayerRig keeps the bob matched to its step lengths.
        weapon.MovementAnmationSpeedWalking = MathF.PI / PlayerRig.WalkingStepSeconds;
        weapon.MovementAnmationSpeedRuning = MathF.PI / PlayerRig.RunningStepSeconds;
        weapon.MovementAnimationSmoothness = 0.3f;
        weapon.XMovement = 0.005f;
        weapon.YMovement = 0.004f;
        weapon.RunnigMovementOffset = 3.5f;
        weapon.swayAmount = 0.003f;
        weapon.maxSwayAmount = 0.05f;
        weapon.swaySmooth = 16;
        // A straight line: the sway follows its input unchanged.
        weapon.swayCurve = static step => step;
        weapon.positionSwayMultiplier = -5;
    }
}
