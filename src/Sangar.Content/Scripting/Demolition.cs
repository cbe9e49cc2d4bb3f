/*
 * Gives beats two ways to end: a world button that plants a charge, and a lit charge that goes
 * off. The lit charge is an object below the beat's root, so its lamp, beeping and fuse are on
 * only while the beat lasts. Its bomb reports back through two events, one that ends the beat and
 * one that fails the mission.
 */
using Sangar.Content.Art;
using Sangar.Content.Sound;
using Sangar.Content.Templates;
using Sangar.Content.Texts;
using Sangar.Game.Missions;

namespace Sangar.Content.Scripting;

/// <summary>Planting a charge, and getting clear of it.</summary>
public static class Demolition
{
    static readonly Wording Plant = new("بمب را کار بگذار", "Plant the charge");
    static readonly Wording TooClose = new("به انفجار خیلی نزدیک بودی", "You were too close to the blast");
    /// <summary>
    /// Built once and shared by all charges.
    /// </summary>
    static readonly Mesh Charge = MeshBuilder.Make("Charge", DrawCharge);

    /// <summary>Ends when the player presses the world button at the place.</summary>
    public static void EndsByPlanting(this Beat beat, Vector3 at) => beat.Button(Plant, at).Wire(beat.End);

    /// <summary>
    /// Lights a charge as the beat begins. The blast ends the beat, or kills a player within its reach.
    /// </summary>
    public static void EndsWithBlast(this Beat beat, Vector3 at, float fuseSeconds, float reach)
    {
        SceneObject charge = beat.Root.Child("Charge", at);
        charge.Add(new Model { Mesh = Charge });
        charge.Child("Lamp", new(0, 0.05f, -0.14f)).Add(new Glare { Colour = Colour.Red, Radius = 0.35f });
        charge.Add(
            new Speaker
            {
                Clip = Sounds.BombBeep,
                Loops = true,
                PlaysWhenSwitchedOn = true,
                Spatial = 1,
                MinDistance = 8,
                MaxDistance = 70,
            }
        );
        // Sits on the charge itself, so it is switched off along with the beat.
        CameraJolt jolt = charge.Add<CameraJolt>();
        Bomb bomb = charge.Add(
            new Bomb
            {
                totalTime = fuseSeconds,
                PlayerLeastDistance = reach,
                Player = beat.Mission.Player.Owner,
                ExplosionTemplate = Effects.Explosion.Prepared(),
            }
        );
        // The jolt is fired first, since ending the beat switches off the charge that carries it.
        bomb.OnExplosion.Wire(() => jolt.Fire(strength: 5), beat.End);
        // This path fails the mission with its own message and does not itself end the beat.
        bomb.OnPlayerDead.Wire(() => beat.Mission.Fail(TooClose));
    }

    static void DrawCharge(MeshBuilder mesh)
    {
        // The tubes stand 0.09 apart but are 0.096 thick, so they overlap slightly and leave no
        // gap.
        foreach (float x in (float[])[-0.09f, 0, 0.09f])
            mesh.Tube(new(x, -0.2f, 0), new(x, 0.2f, 0), radius: 0.048f, Palette.Madder);
        // The straps are 0.29 by 0.105, a little more than the bundle's 0.276 by 0.096, so they
        // show all round it.
        foreach (float y in (float[])[-0.12f, 0.12f])
            mesh.Box(new(0, y, 0), new(0.29f, 0.04f, 0.105f), Palette.Gloom);
        mesh.Box(new(0, 0, -0.07f), new(0.17f, 0.14f, 0.05f), Palette.Iron, bevel: 0.01f);
        // The glowing panel reaches 0.005 out of the box's front, which keeps the two faces from
        // coinciding. The lamp hangs just before it.
        mesh.Box(new(0, 0.02f, -0.095f), new(0.12f, 0.05f, 0.01f), Paint.Hex(0xff3020, glow: 1));
    }
}
