using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Art.Vehicles;
using Sangar.Content.Scripting;
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Game.Missions;
using static Sangar.Content.Texts.MountainTexts;

namespace Sangar.Content.Scenes.Mountain;

/// <summary>The gunship over the ridge, and the raiders' own gun that brings it down on a tower of rock.</summary>
sealed class Hunt
{
    const float PinnacleHeight = 40;

    /// <summary>
    /// From the player to the gunship: ahead, so that it is seen, and on the side of the sheds' walls.
    /// </summary>
    static readonly Vector3 Hover = new(17, 14, 23);

    /// <summary>The same at the gun, where the fort would hide it.</summary>
    static readonly Vector3 OverValley = new(22, 13, 11);
    static readonly Vector3 Muzzle = new(0, 0, 2.9f);
    static readonly Template Mount = Piece.Of("Gun mount", Substance.Metal, DrawMount);

    readonly Mission mission;
    readonly Helicopter gunship;
    readonly Transform barrels;
    readonly Vector3 crash;

    public Hunt(Mission mission, Site site, Vector3 gunFoot)
    {
        this.mission = mission;
        gunship = Helicopters.Hunting(mission.Player.Transform, new(60, -6, 150), Hover);
        gunship.Owner.Switch(false);

        site.Put(Mount, gunFoot);
        barrels = new SceneObject("Barrels")
            .Add(new Model { Mesh = MeshBuilder.Make("Barrels", DrawBarrels) })
            .Transform;
        barrels.SetPose(gunFoot + Vectors.Up * 1.05f, Rotations.Looking(OverValley));

        Vector3 rock = gunFoot + new Vector3(36, 3 - PinnacleHeight, 3);
        site.Put(Highlands.Pinnacle(radius: 4.5f, PinnacleHeight), rock);
        crash = rock + Vectors.Up * (PinnacleHeight + 0.8f);
    }

    /// <summary>Where the gunner's hands go.</summary>
    public Vector3 Trigger => barrels.PointToWorld(new(0, 0.3f, -0.9f));

    /// <summary>Makes a beat of its climb out of the valley.</summary>
    public void Begins(Beat beat, Transform radio) =>
        beat.Cutscene(
            firstSight: gunship.Transform.Position,
            scene =>
            {
                scene.Do(() => gunship.Owner.Switch(true));
                scene.Do(() => mission.Player.Locks.OverrideLook(gunship.Transform));
                scene.Pause(1);
                scene.Say(radio, Gunship);
                scene.Say(radio, RunInTheLulls);

                scene.Say(radio, ThereIsAGun);
            }
        );

    /// <summary>It holds its fire while it swings out over the valley, which is the player's chance.</summary>
    public void Circles(Beat beat)
    {
        const float TurnSeconds = 9;
        beat.OnBegin.Wire(() => gunship.Offset = OverValley, () => gunship.SetShooting(false));
        beat.Chain((TurnSeconds, () => gunship.SetShooting(true)));
    }

    /// <summary>The gunship is there and firing while the beat lasts, also when it is restored.</summary>
    public void Rages(Beat beat) =>
        beat.OnBegin.Wire(() => gunship.Owner.Switch(true), () => gunship.SetShooting(true));

    public void Ends(Beat beat, Transform radio)
    {
        SceneObject wreck = HiddenWreck();
        Action burns = mission.Lasting(
            "Gunship down",
            () => gunship.Owner.Switch(false),
            () => Effects.Fire.Spawn(crash + new Vector3(-1.5f, 0.8f, 0)),
            () => Effects.SmokeColumn.Spawn(crash),
            () => wreck.Switch(true)
        );
        beat.OnBegin.Wire(() => gunship.SetShooting(false));
        beat.Cutscene(
            firstSight: barrels.Position + OverValley,
            scene =>
            {
                scene.Do(() => mission.Player.Locks.OverrideLook(gunship.Transform));
                for (int shot = 0; shot < 8; shot++)
                {
                    scene.Pause(0.16f);
                    scene.Do(Fire);
                }
                scene.Do(Cripple);
                scene.WalkTo(barrels.Position + new Vector3(2.5f, -1, -2));
                scene.Pause(1.6f);
                scene.Do(() => Effects.Explosion.Spawn(gunship.Transform.Position));
                scene.Pause(2.2f);
                scene.Do(() => Effects.Explosion.Spawn(crash));
                scene.Do(burns);
                scene.Pause(1.2f);
                scene.Say(radio, GoodShot);
            }
        );
    }

    void Fire()
    {
        barrels.Rotation = Rotations.Looking(gunship.Transform.Position - barrels.Position);
        mission.Sound(Sounds.Shotgun);
        Effects.MetalImpact.Spawn(barrels.PointToWorld(Muzzle), barrels.Rotation);
        Effects.MetalImpact.Spawn(gunship.Transform.Position - barrels.Forward * 3);
    }

    /// <summary>It always makes for its place beside the player, so that place is moved to the rock.</summary>
    void Cripple()
    {
        Effects.Explosion.Spawn(gunship.Transform.Position);
        Effects.Fire.Spawn(gunship.Transform.Position + Vectors.Up, parent: gunship.Transform);
        Effects.SmokeColumn.Spawn(gunship.Transform.Position, parent: gunship.Transform);

        // It slows as it nears that place, so it aims as far again beyond, and strikes the rock half way.
        gunship.Offset = crash * 2 - gunship.Transform.Position - gunship.Target.Position;
        gunship.SmoothFollow = MathF.Log(2) / 3.8f;
        gunship.RotorSpeed /= 3;
    }

    SceneObject HiddenWreck()
    {
        var wreck = new SceneObject("Wreck");
        wreck.Transform.SetPose(crash, Rotations.Euler(pitch: 12, yaw: 130, roll: 50));
        wreck.Add(new Model { Mesh = HelicopterMeshes.Body });
        wreck.Switch(false);
        return wreck;
    }

    static void DrawMount(Piece piece)
    {
        piece.Mesh.Lathe(
            Vector3.Zero,
            Palette.Olive,
            [(0.75f, -0.2f), (0.7f, 0.25f), (0.28f, 0.4f), (0.22f, 0.95f)],
            sides: 8
        );
        for (int leg = 0; leg < 4; leg++)
            using (piece.Mesh.At(yaw: leg * 90 + 45))
                piece.Mesh.Beam(new(0, 0.3f, 0.4f), new(0, 0, 1.4f), width: 0.18f, height: 0.16f, Palette.Iron);
        piece.Solid(Vector3.Zero, new(1.1f, 1.3f, 1.1f));
    }

    static void DrawBarrels(MeshBuilder mesh)
    {
        Paint armour = Palette.Olive with { Finish = Finish.Metal };
        foreach (int side in (int[])[-1, 1])
            using (mesh.Side(side))
            {
                mesh.Box(new(0.17f, 0, 0), new(0.24f, 0.3f, 1.3f), Palette.Iron, bevel: 0.03f);
                Vector3 muzzle = Muzzle with { X = 0.17f };
                mesh.Tube(new(0.17f, 0, 0.6f), muzzle, radius: 0.05f, Palette.Iron);
                mesh.Tube(new(0.17f, 0, Muzzle.Z - 0.35f), muzzle, radius: 0.06f, Palette.Iron, endRadius: 0.1f);
                mesh.Box(new(0.5f, 0, 0), new(0.36f, 0.4f, 0.5f), Palette.Saffron.Shaded(0.8f), bevel: 0.02f);
                mesh.Box(new(0.55f, -0.12f, 0.6f), new(0.55f, 0.55f, 0.05f), armour, bevel: 0.015f);
                mesh.Tube(new(0.17f, -0.14f, -0.8f), new(0.17f, 0.14f, -0.72f), radius: 0.03f, Palette.Timber);
            }
    }
}
