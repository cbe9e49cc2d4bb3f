using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Content.Templates;

/// <summary>A whole player, with the components that level scripts and the in-game screen are wired to.</summary>
/// <example><c>new PlayerRig(gate, yaw: 90, Sounds.SandStep, Armoury.Pistol, Armoury.Rifle)</c></example>
public sealed class PlayerRig
{
    internal const float WalkingStepSeconds = 0.46f;
    internal const float RunningStepSeconds = 0.32f;

    const float StandingHeight = 1.8f;
    const float CrouchingHeight = 1.2f;
    const float EyesBelowCrown = 0.15f;
    const float Radius = 0.35f;

    /// <param name="position">Where the feet are.</param>
    /// <param name="yaw">Degrees to the right of +z that the player faces.</param>
    /// <param name="footstep">What the level's ground sounds like.</param>
    /// <param name="weapons">Numbers from the <see cref="Armoury"/>, the first in hand; none for empty hands.</param>
    public PlayerRig(Vector3 position, float yaw, SoundClip footstep, params int[] weapons)
    {
        Owner = new SceneObject("Player") { Tag = Tags.Player, Layer = Layer.Player };
        Owner.Transform.Position = position;
        Locks = Owner.Add<KTV_FPS_BehaviorOverride>();
        Locks.Release();
        Input = AddHub();
        Input.Movement = Movement = AddLegs(footstep);
        Input.Camera = View = AddEyes(yaw);
        Input.Inventory = Inventory = AddWeapons(weapons);
        Input.Health = Health = AddHealth();
        Input.Crosshair = Crosshair = Owner.Add(
            new KTV_FPS_Crosshair { CrosshairTargetTag = Tags.Target, LayerMask = Layer.ShotByPlayer }
        );
        // Shots are aimed at the crown of a crouching player, so ducking helps in the open and saves behind a wall.
        Member = Owner.Add(
            new TargetFinderMember
            {
                IsPlayer = true,
                PosOffset = Vectors.Up * CrouchingHeight,
                EnviromentLayer = Layer.BlocksSight,
            }
        );
        Owner.Add(new Ammo_Saver { FirstEntryAmmo = 180 });
        Owner.Add(new SensetivitySetter { MaxSensetivity = 3 });
    }

    public SceneObject Owner { get; }
    public Transform Transform => Owner.Transform;
    public KTV_FPS_Input Input { get; }
    public KTV_FPS_BehaviorOverride Locks { get; }
    public KTV_FPS_Movement Movement { get; }
    public KTV_FPS_Camera View { get; }
    public KTV_FPS_Inventory Inventory { get; }
    public KTV_FPS_Health Health { get; }
    public KTV_FPS_Crosshair Crosshair { get; }
    public TargetFinderMember Member { get; }

    KTV_FPS_Input AddHub() =>
        Owner.Add(
            new KTV_FPS_Input
            {
                Control_Type = Devices.UsesTouch ? KTV_FPS_Input.ControlType.Mobile : KTV_FPS_Input.ControlType.PC,
                MouseSetting = Devices.UsesTouch ? CursorHold.None : CursorHold.Locked,
                BehaviorOverride = Locks,
                GunAudioSource = Owner.Add(new Speaker { Volume = 0.8f }),
                MovmentAudioSource = Owner.Add(new Speaker { Volume = 0.45f }),
            }
        );

    KTV_FPS_Movement AddLegs(SoundClip footstep)
    {
        Owner.Add(new PathAgent { IsEnabled = false, Radius = Radius });
        return Owner.Add(
            new KTV_FPS_Movement
            {
                CharacterController = Owner.Add(new Walker { Radius = Radius, Height = StandingHeight }),
                StandHeight = StandingHeight,
                CrouchHeight = CrouchingHeight,
                WalkingSpeed = 4,
                // On touch the run button and the stick add up, to twice this.
                SprintSpeed = Devices.UsesTouch ? 3.6f : 6.4f,
                // A fall gathers speed at about 12 m/s each second, up to 24 m/s.
                Gravity = 0.4f,
                GravitySmoothness = 0.5f,
                // The walker keeps to stairs and slopes by itself. More than this would make a fall begin with a jerk.
                Offset = -Vectors.Up * 0.01f,
                FootStepClip = footstep,
                WalkingSoundSpeed = WalkingStepSeconds,
                SprintSoundSpeed = RunningStepSeconds,
            }
        );
    }

    KTV_FPS_Camera AddEyes(float yaw)
    {
        SceneObject look = Owner.Child(
            "Look",
            Vectors.Up * (StandingHeight - EyesBelowCrown),
            Rotations.Euler(yaw: yaw)
        );
        SceneObject camera = look.Child("Camera");
        float[] distances = camera.Add<LayerCulling>().Distances;
        (distances[Layer.Clutter], distances[Layer.Debris], distances[Layer.Ragdolls]) = (70, 60, 120);
        camera.Add<PerLayerSetter>();
        return Owner.Add(
            new KTV_FPS_Camera
            {
                LookTransform = look.Transform,
                Camera = camera.Add(
                    new ViewCamera { FieldOfView = Armoury.FieldOfView, HandLayers = LayerSet.Of(Layer.Hands) }
                ),
                CurrentFOV = Armoury.FieldOfView,
                StandCameraHeight = StandingHeight - EyesBelowCrown,
                CrouchCameraHeight = CrouchingHeight - EyesBelowCrown,
                CrouchCameraSmoothness = 11,
                YRotationClamp = new Vector2(-80, 80),
                YCameraMovementOffset = 0.028f,
                XCameraMovementOffset = 0.016f,
                YCameraMovementSpeed = MathF.Tau / WalkingStepSeconds,
                XCameraMovementSpeed = MathF.PI / WalkingStepSeconds,
                CameraMovementRunOffset = WalkingStepSeconds / RunningStepSeconds / (Devices.UsesTouch ? 2 : 1),
            }
        );
    }

    KTV_FPS_Inventory AddWeapons(int[] owned)
    {
        var inventory = new KTV_FPS_Inventory
        {
            Weapons = Armoury.Build(View.Camera.Owner, Input),
            Inventory = owned is [] ? [Armoury.EmptyHands] : [.. owned],
            AmmoInventory = [0],
        };
        // Magazines start empty, so a weapon that has just been found is loaded as it comes out.
        inventory.OnWeaponChange.Wire(() =>
        {
            if (inventory.CurrentWeapon is { CurrentMagazine: 0 } empty)
                empty.ReloadWeapon();
        });
        return Owner.Add(inventory);
    }

    KTV_FPS_Health AddHealth()
    {
        Owner.Add<HitBox>();
        return Owner.Add(
            new KTV_FPS_Health
            {
                Health = 100,
                HealthRefillValue = 22,
                WaitAfterRefillHealth = 3.5f,
                // About two seconds: long enough to be read after the flinch, and while turning to look.
                FadeSpeed = 0.5f,
            }
        );
    }
}
