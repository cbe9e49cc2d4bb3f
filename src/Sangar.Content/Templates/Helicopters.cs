using Sangar.Content.Art.Vehicles;
using Sangar.Content.Sound;
using Sangar.Game.Missions;
using Sangar.Game.Player;

namespace Sangar.Content.Templates;

/// <summary>The raiders' gunship. Shots do it no harm; the player outruns its aim, or hides.</summary>
public static class Helicopters
{
    /// <summary>It sets off when switched on, and fires after <see cref="Helicopter.SetShooting"/>.</summary>
    /// <param name="hoverOffset">From the player, in world axes; about 14 m up and 26 m away looks right.</param>
    public static Helicopter Hunting(Transform player, Vector3 position, Vector3 hoverOffset)
    {
        var root = new SceneObject("Helicopter") { Layer = Layer.Vehicles };
        root.Transform.SetPose(position, Rotations.Looking(player.Position - position));
        root.Add(
            new Speaker
            {
                Spatial = 1,
                MinDistance = 30,
                MaxDistance = 250,
            }
        );

        // Its shots start inside this box, and so pass out of it.
        root.Add(new Collider { Form = new Form.Box(new(1.9f, 2, 5)) });
        root.Add(new HitBox { ImpactObj = Effects.MetalImpact, ImpactDuraible = Effects.ImpactSeconds });

        SceneObject airframe = AddAirframe(root);

        return root.Add(
            new Helicopter
            {
                Target = player,
                TopRotor = Part(airframe, HelicopterMeshes.TopRotor, HelicopterMeshes.TopHub).Transform,
                BackRotor = Part(airframe, HelicopterMeshes.TailRotor, HelicopterMeshes.TailHub).Transform,
                Offset = hoverOffset,
                RotorSpeed = 1150,
                SmoothFollow = 1.1f,
                SmoothLook = 2,
                // A burst kills someone who stands in the open and badly hurts a runner. A lull mostly lasts from one
                // shed to the next, the shortest catch a runner who has waited too long, and none is long enough for
                // wounds to heal.
                MinIdleTime = 2.4f,
                MaxIdleTime = 3.4f,
                MinAttackTime = 3.8f,
                MaxAttackTime = 4.2f,
                MaxPlayerSpeed = 4,
                FireClip = Sounds.HelicopterGun,
                SpreadSmoothness = 2,
                MaxSpreadOffset = 0.18f,
                FireRate = 0.13f,
                Damage = 8.5f,
            }
        );
    }

    static SceneObject AddAirframe(SceneObject root)
    {
        // The whole object points at the player, which alone would stand it on its nose.
        SceneObject airframe = Part(root, HelicopterMeshes.Body, Vector3.Zero);
        airframe.Transform.LocalRotation = Rotations.Euler(pitch: -16, yaw: 24);
        airframe.Add(
            new Speaker
            {
                Clip = Sounds.RotorLoop,
                Loops = true,
                PlaysWhenSwitchedOn = true,
                Spatial = 1,
                MinDistance = 22,
                MaxDistance = 300,
            }
        );
        return airframe;
    }

    static SceneObject Part(SceneObject parent, Mesh mesh, Vector3 position)
    {
        SceneObject part = parent.Child(mesh.Name, position);
        part.Add(new Model { Mesh = mesh });
        return part;
    }
}
