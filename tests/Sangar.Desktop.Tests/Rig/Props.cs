using Sangar.Content.Art;

namespace Sangar.Desktop.Tests;

/// <summary>The parts of small scenes for tests.</summary>
static class Props
{
    public static SceneObject Block(Vector3 foot, Vector3 size, Colour colour, bool isStatic = true)
    {
        var block = new SceneObject("Block") { IsStatic = isStatic };
        block.Transform.Position = foot;
        block.Add(new Model { Mesh = MeshBuilder.Make("Block", mesh => mesh.Block(default, size, new Paint(colour))) });
        return block;
    }

    public static void Ground()
    {
        var size = new Vector3(80, 1, 80);
        Block(foot: -Vectors.Up, size, Colour.Hex(0x909090))
            .Add(new Collider { Form = new Form.Box(size, Vectors.Up / 2) });
    }
}
