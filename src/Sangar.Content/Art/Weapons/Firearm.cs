namespace Sangar.Content.Art.Weapons;

/// <summary>A gun's looks: its model in the player's hands with its clips, its bare model, and its icon.</summary>
public abstract partial class Firearm
{
    public static Firearm Pistol { get; } = new Pistol();
    public static Firearm Rifle { get; } = new Rifle();
    public static Firearm Shotgun { get; } = new Shotgun();

    public string Name => GetType().Name;

    /// <summary>The gun alone, upright, its muzzle towards +z.</summary>
    public Mesh Bare =>
        field ??= Gunsmith.Make(
            Name,
            gun =>
            {
                DrawFrame(gun);
                DrawAction(gun);
                DrawLoad(gun);
            }
        );

    /// <summary>The gun on its side, centred on the origin and resting on it: a pick-up on a table.</summary>
    public Template Lying =>
        field ??= new Template(
            Name,
            root =>
            {
                Vector3 centre = Bare.Bounds.Centre;
                var place = new Vector3(centre.Y, -Bare.Bounds.Min.X, -centre.Z);
                root.Child("Gun", place, Rotations.Euler(roll: 90)).Add(new Model { Mesh = Bare });
            }
        );

    /// <summary>A white silhouette, its muzzle to the left.</summary>
    public Picture Icon => field ??= Silhouette.Of(Bare);

    /// <summary>Where the model is held, from the eye, when it is not aimed.</summary>
    public (Vector3 Position, Quaternion Rotation) HipPose => (Hip.Shift * Gunsmith.Centimetre, Hip.Turn);

    /// <summary>Puts the sights on the line of the view.</summary>
    public Vector3 AimedPosition => new Vector3(0, -SightHeight, EyeRelief) * Gunsmith.Centimetre;

    // All lengths below are in the gun's centimetres.
    private protected abstract Nudge Hip { get; }
    private protected abstract float SightHeight { get; }

    /// <summary>From the eye to the gun's origin while aiming.</summary>
    private protected abstract float EyeRelief { get; }
    private protected abstract float Muzzle { get; }
    private protected abstract float FlashRadius { get; }
    private protected abstract Vector3 EjectionPort { get; }

    /// <summary>The point of the load that the left hand closes round.</summary>
    private protected abstract Vector3 LoadGrip { get; }
    private protected abstract Hold RightHand { get; }
    private protected abstract Hold LeftHand { get; }

    /// <summary>
    /// Builds the gun in its two hands below an object, and gives what plays its clips and its flash.
    /// </summary>
    public (MotionPlayer Animator, SceneObject Flash) Assemble(SceneObject parent)
    {
        SceneObject rig = parent.Child(Name);
        SceneObject gun = Part(rig, GunJoint, Gunsmith.Make(Name, DrawFrame), RightHand.HeldCentre);
        Part(gun, ActionJoint, Gunsmith.Make(ActionJoint, DrawAction));
        Part(gun, LoadJoint, Gunsmith.Make(LoadJoint, DrawLoad), LoadGrip);
        Show(gun.Child(CaseJoint, EjectionPort * Gunsmith.Centimetre), Gunsmith.Make(CaseJoint, DrawCase));
        Arm(Part(gun, "Right hand", Glove.Make(RightHand, isLeft: false)), RightArmJoint, RightHand, Sleeve.Right);
        SceneObject leftHand = Part(gun, HandJoint, Glove.Make(LeftHand, isLeft: true), LeftHand.HeldCentre);
        Arm(leftHand, LeftArmJoint, LeftHand, Sleeve.Left);

        SceneObject flash = gun.Child("Flash", Vectors.Forward * Muzzle * Gunsmith.Centimetre);
        MuzzleFlash.Fit(flash, FlashRadius * Gunsmith.Centimetre);
        flash.Switch(false);
        return (rig.Add(new MotionPlayer { Graph = Graph }), flash);
    }

    private protected abstract void DrawFrame(Gunsmith gun);

    /// <summary>The slide, bolt or pump.</summary>
    private protected abstract void DrawAction(Gunsmith gun);

    /// <summary>The magazine or shell, where it sits once loaded.</summary>
    private protected abstract void DrawLoad(Gunsmith gun);

    /// <summary>A spent case, about its own middle.</summary>
    private protected abstract void DrawCase(Gunsmith gun);

    /// <summary>Makes a joint that turns about a pivot, and gives its model, whose space is the gun's again.</summary>
    static SceneObject Part(SceneObject parent, string joint, Mesh mesh, Vector3 pivot = default) =>
        Show(parent.Child(joint, pivot * Gunsmith.Centimetre).Child("Model", -pivot * Gunsmith.Centimetre), mesh);

    static void Arm(SceneObject hand, string joint, Hold hold, Mesh sleeve) =>
        Show(hand.Child(joint, hold.Wrist * Gunsmith.Centimetre), sleeve);

    static SceneObject Show(SceneObject owner, Mesh mesh) =>
        owner.Add(new Model { Mesh = mesh, CastsShadow = false }).Owner;
}
