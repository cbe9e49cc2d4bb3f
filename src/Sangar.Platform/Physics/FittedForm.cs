/*
 * Turns a collider's form and world scale into a shape with the scale worked in, since the
 * simulation's shapes have none of their own. Collider keeps the result, asks Fits on each update,
 * and calls Of again only when form or scale differs. Mesh forms go through a table that colliders
 * share.
 */
using System.Runtime.CompilerServices;
using Sangar.Physics.Shapes;
using Pose = Sangar.Physics.Pose;

namespace Sangar.Platform.Physics;

/// <summary>A form at one scale, as the simulation's shape and that shape's pose on the object.</summary>
sealed record FittedForm(Form? Form, Vector3 Scale, Shape? Shape, Pose Offset)
{
    /// <summary>The last fitting of each mesh, so that copies of a prop share one hull or tree.</summary>
    static readonly ConditionalWeakTable<Mesh, FittedForm> OfMeshes = [];

    /// <summary>
    /// Two empty forms match too, and a form that Collider.Refit recorded without a shape is not
    /// tried again.
    /// </summary>
    public bool Fits(Form? form, Vector3 scale) => Scale == scale && Form == form;

    public static FittedForm Of(Form? form, Vector3 scale)
    {
        // Mirroring must not make sizes negative, but it does move centres: at scale -2, a centre
        // at 1 goes to -2.
        Vector3 size = Vector3.Abs(scale);
        return form switch
        {
            Form.Box box => new(form, scale, HullShape.Box(box.Size * size / 2), Pose.At(box.Centre * scale)),
            Form.Sphere ball => new(
                form,
                scale,
                new RoundShape(ball.Radius * Largest(size)),
                Pose.At(ball.Centre * scale)
            ),
            Form.Capsule capsule => OfCapsule(capsule, scale),
            Form.Hull hull => OfMesh(form, hull.Mesh, scale),
            Form.Triangles triangles => OfMesh(form, triangles.Mesh, scale),
            _ => new(form, scale, Shape: null, Pose.Identity),
        };
    }

    static FittedForm OfCapsule(Form.Capsule capsule, Vector3 scale)
    {
        (Vector3 from, Vector3 to) = (capsule.From * scale, capsule.To * scale);
        Quaternion unscaled = Rotations.Looking(capsule.To - capsule.From);
        // The larger stretch across the line widens it: along Z at scale (2, 1, 3), radius 0.5
        // becomes 1.
        float girth = MathF.Max(
            (unscaled.Turn(Vectors.Right) * scale).Length(),
            (unscaled.Turn(Vectors.Up) * scale).Length()
        );
        Quaternion upright = Rotations.Looking(to - from) * Rotations.Euler(pitch: 90);
        RoundShape shape = new(capsule.Radius * girth, Vector3.Distance(from, to) / 2);
        return new(capsule, scale, shape, new((from + to) / 2, upright));
    }

    static FittedForm OfMesh(Form form, Mesh mesh, Vector3 scale)
    {
        // A mesh has one entry, so another scale or kind of form replaces it; colliders keep the
        // shape they hold.
        if (OfMeshes.TryGetValue(mesh, out FittedForm? known) && known.Fits(form, scale))
            return known;
        Vector3[] points = Array.ConvertAll(mesh.Positions, point => point * scale);
        // An odd number of negative axes turns triangles inside out; reversing the whole list, 0 1
        // 2 to 2 1 0, turns them back.
        bool isMirrored = scale.X * scale.Y * scale.Z < 0;
        Shape shape =
            form is Form.Hull
                ? HullShape.Around(points)
                : new MeshShape(
                    points,
                    isMirrored ? [.. Enumerable.Reverse(mesh.AllTriangles())] : mesh.AllTriangles()
                );
        FittedForm fitted = new(form, scale, shape, Pose.Identity);
        OfMeshes.AddOrUpdate(mesh, fitted);
        return fitted;
    }

    static float Largest(Vector3 size) => MathF.Max(size.X, MathF.Max(size.Y, size.Z));
}
