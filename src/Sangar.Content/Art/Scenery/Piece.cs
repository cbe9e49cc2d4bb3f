namespace Sangar.Content.Art.Scenery;

/// <summary>A piece of scenery in the making: one mesh that never moves, and the boxes that make it solid.</summary>
public sealed class Piece
{
    readonly List<(Vector3 Centre, Vector3 Size, Quaternion Rotation, bool IsFloor)> solids = [];

    Piece(MeshBuilder mesh, SceneObject root) => (Mesh, Root) = (mesh, root);

    public MeshBuilder Mesh { get; }

    /// <summary>For what else the piece carries, such as a lamp.</summary>
    public SceneObject Root { get; }

    public static Template Of(string name, Substance substance, Action<Piece> draw, int seed = 0) =>
        new(
            name,
            root =>
            {
                var piece = new Piece(new MeshBuilder(name, seed), root);
                draw(piece);
                root.IsStatic = true;
                root.Add(new Model { Mesh = piece.Mesh.Build() });
                piece.AddColliders(substance);
            }
        );

    /// <summary>Small scenery that nothing collides with, and that is not drawn far away.</summary>
    public static Template Clutter(string name, Action<MeshBuilder> draw, int seed = 0) =>
        Of(
            name,
            Substance.Sand,
            piece =>
            {
                piece.Root.Layer = Layer.Clutter;
                draw(piece.Mesh);
            },
            seed
        );

    /// <summary>An obstacle that stands on a point of the piece's own space. No agent walks on top of it.</summary>
    public void Solid(Vector3 foot, Vector3 size, float yaw = 0) =>
        solids.Add((foot + Vectors.Up * (size.Y / 2), size, Rotations.Euler(yaw: yaw), IsFloor: false));

    /// <summary>A floor or ramp to walk on; its top runs between the two points.</summary>
    public void Floor(Vector3 from, Vector3 to, float width, float thickness = 0.3f)
    {
        Quaternion rotation = Rotations.Looking(to - from);
        Vector3 centre = (from + to) / 2 - rotation.Turn(Vectors.Up) * (thickness / 2);
        solids.Add((centre, new(width, thickness, Vector3.Distance(from, to)), rotation, IsFloor: true));
    }

    /// <summary>A box that is both seen and solid.</summary>
    public void SolidBlock(Vector3 foot, Vector3 size, Paint paint, float bevel = 0)
    {
        Mesh.Block(foot, size, paint, bevel);
        Solid(foot, size);
    }

    void AddColliders(Substance substance)
    {
        foreach ((Vector3 centre, Vector3 size, Quaternion rotation, bool isFloor) in solids)
        {
            SceneObject solid = Root.Child("Solid", centre, rotation);
            solid.Add(new Collider { Form = new Form.Box(size), Area = isFloor ? "Walkable" : null });
            solid.MadeOf(substance);
        }
    }
}
