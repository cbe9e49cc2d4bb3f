using Project.Scripts.Utils;
using Sangar.Content.Art;

namespace Sangar.Game.Tests.Slicing;

/// <summary>Closed meshes to cut, and a measure of what is left of them.</summary>
static class Solids
{
    public static Mesh Box(Vector3 size) => MeshBuilder.Make("Box", mesh => mesh.Box(default, size, Palette.Clay));

    public static Mesh Named(string name, float scale = 1) =>
        MeshBuilder.Make(
            name,
            mesh =>
            {
                using var _ = mesh.At(scale: scale);
                if (name == "box")
                    mesh.Box(default, new(2, 1, 0.5f), Palette.Clay);
                else if (name == "ring")
                    mesh.Lathe(
                        default,
                        Palette.Clay,
                        [(1, -0.3f), (1.3f, 0), (1, 0.3f), (0.7f, 0), (1, -0.3f)],
                        sides: 24
                    );
                else
                    mesh.Lathe(
                        default,
                        Palette.Clay,
                        [(0, 0), (0.5f, 0), (0.6f, 1), (0.5f, 1), (0.4f, 0.1f), (0, 0.1f)]
                    );
            }
        );

    public static SceneObject Cube(string name = "Cube", Vector3 at = default)
    {
        var cube = new SceneObject(name);
        cube.Transform.Position = at;
        cube.Add(new Model { Mesh = Box(Vector3.One) });
        cube.Add<Collider>();
        return cube;
    }

    /// <summary>
    /// Each piece is measured about its own middle, so that a hole shows and is not made good by a neighbour's.
    /// </summary>
    public static float VolumeOf(IEnumerable<Mesh> pieces) =>
        pieces.Sum(piece =>
            new Mesh([.. piece.Positions.Select(at => at - piece.Bounds.Centre)], [], [], piece.AllTriangles()).Volume()
        );
}
