/*
 * Builds the player of the yard as a small tree: a floating body, a camera under it, and under the
 * camera a hand that throws and a blade that cuts. Since hand and blade hang from the camera, both
 * follow the view. Place puts the tree together, Ball supplies the template that each thrower
 * copies, and Blade returns its object switched off for the toggle on the camera to turn on.
 */
using Sangar.Content.Art;
using Sangar.Game.Slicing;

namespace Sangar.Content.Scenes.Workshop;

/// <summary>The free camera, with the balls that it throws and the blade that it carries.</summary>
static class Visitor
{
    public static void Place(Vector3 eye)
    {
        var visitor = new SceneObject("Visitor") { Tag = Tags.Player, Layer = Layer.Player };
        visitor.Transform.Position = eye;
        visitor.Add(new Collider { Form = new Form.Sphere(Radius: 0.3f) });
        // Without gravity the body floats, and the strong damping brings it to rest soon after it
        // stops being pushed. Locked rotation keeps a collision from tilting the view.
        visitor.Add(
            new Body
            {
                Mass = 70,
                UsesGravity = false,
                LinearDamping = 8,
                Locks = AxisLocks.Rotation,
            }
        );

        SceneObject camera = visitor.Child("Camera");
        camera.Add<ViewCamera>();
        camera.Add(new CameraController { mouseSensitivity = 1.2f });

        // The hand is 0.9 ahead so that a new ball starts clear of the visitor's own sphere: the
        // larger one reaches back to 0.9 - 0.35 = 0.55, beyond the radius of 0.3.
        SceneObject hand = camera.Child("Hand", Vectors.Forward * 0.9f);
        hand.Add(
            new Projectile
            {
                projectile = Ball(radius: 0.12f, mass: 20),
                initialVelocity = 24,
                FireKey = Key.MouseLeft,
            }
        );
        hand.Add(
            new Projectile
            {
                projectile = Ball(radius: 0.35f, mass: 300),
                initialVelocity = 22,
                FireKey = Key.Space,
            }
        );
        // The toggle sits on the camera and not on the blade, so it stays on while the blade is
        // off.
        camera.Add(new ToggleText { toggleKey = Key.R, textObject = Blade(camera) });
    }

    static SceneObject Blade(SceneObject camera)
    {
        // The trigger box below is derived from this size. The blade runs from -1.2 to 1.2 along
        // its length; the box is 2.4 * 1.5 = 3.6 long and moved 0.6 forward, so it runs from -1.2
        // to 2.4.
        Vector3 size = new(1.6f, 0.004f, 2.4f);
        var glow = new Paint(Colour.Hex(0x9ce8ff, alpha: 0.25f), Glow: 1);
        SceneObject blade = camera.Child("Blade", new(0, -0.25f, 1.7f));
        blade.Layer = Layer.Triggers;
        blade.Add(
            new Model
            {
                Mesh = MeshBuilder.Make("Blade", mesh => mesh.Box(default, size, glow with { Colour = Colour.White })),
                Materials = [new Material("Blade", glow)],
                CastsShadow = false,
            }
        );
        // The cut reaches half the blade's length beyond its tip, and so must the highlight.
        blade.Add(
            new Collider
            {
                Form = new Form.Box(size with { Z = size.Z * 1.5f }, Vectors.Forward * size.Z / 4),
                IsTrigger = true,
            }
        );
        blade.Add(new PlaneSlicer { RotationSensitivity = 1.5f });
        blade.Switch(false);
        return blade;
    }

    static Template Ball(float radius, float mass) =>
        new(
            "Ball",
            ball =>
            {
                // The columns in Exhibits break only for this tag, so a ball without it would just
                // bounce off them.
                ball.Tag = Projectile.Tag;
                ball.Add(
                    new Model
                    {
                        Mesh = MeshBuilder.Make(
                            "Ball",
                            mesh => mesh.Blob(default, new(radius), Palette.Iron, softness: 1, sides: 14, bands: 8)
                        ),
                    }
                );
                ball.Add(new Collider { Form = new Form.Sphere(radius) });
                ball.Add(new Body { Mass = mass, AngularDamping = 1 });
            }
        );
}
