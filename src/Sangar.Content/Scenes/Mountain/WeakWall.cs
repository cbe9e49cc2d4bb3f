using Project.Scripts.Fractures;
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Templates;

namespace Sangar.Content.Scenes.Mountain;

/// <summary>
/// The patch in the fort's wall, and the masons' stack of stones before it, which a blast throws into it.
/// </summary>
sealed class WeakWall
{
    const float Height = 4.4f;

    /// <summary>Metres from the wall to the stack.</summary>
    const float Standoff = 3.4f;

    /// <summary>Metres a second at which the stones fly.</summary>
    const float StoneSpeed = 19;

    /// <summary>Half the width of the way that must be clear afterwards.</summary>
    const float Passage = 1.5f;

    static readonly Template Stack = Piece.Of("Stack of stones", Substance.Stone, DrawStack);

    readonly Vector3 foot;
    readonly SceneObject stack;
    readonly SceneObject[] stones;

    public WeakWall(Vector3 foot, float width)
    {
        this.foot = foot;
        Paint patch = Paint.Hex(0xb89474, Finish.Masonry);
        FractureThis wall = Breakables.Wall(
            foot + Vectors.Up * 0.02f,
            yaw: 0,
            new(width - 0.04f, Height, 0.6f),
            chunks: 130,
            patch
        );
        wall.anchor = Anchor.Left | Anchor.Right;

        // The navigation mesh is to lead through the wall, and over the place of the stack.
        wall.Owner.Layer = Layer.Doors;
        stack = Stack.Spawn(foot - Vectors.Forward * Standoff);
        foreach (Collider solid in stack.AllBelow<Collider>())
            solid.Owner.Layer = Layer.Doors;

        stones = [.. from x in (float[])[-0.9f, 0, 0.9f] from y in (float[])[0.7f, 1.7f, 2.8f] select Stone(x, y)];
    }

    /// <summary>On the stack's face, away from the wall.</summary>
    public Vector3 Charge => stack.Transform.Position + new Vector3(0, 0.95f, -0.62f);

    public void Blast()
    {
        RemoveStack();
        foreach (SceneObject stone in stones)
            stone.Switch(true);
    }

    public void RemoveStack() => stack.Switch(false);

    /// <summary>
    /// Brings down whatever the stones left standing in the way, and turns all that is loose into rubble that trips
    /// nobody. After a restore, when no stone flies, this alone opens the wall.
    /// </summary>
    public void GiveWay()
    {
        // Another search would put the loose chunks back among solid things.
        ChunkGraphManager graph = World.First<ChunkGraphManager>()!;
        graph.IsEnabled = false;

        foreach (ChunkNode chunk in graph.Owner.AllBelow<ChunkNode>())
        {
            AxisBox bounds = chunk.Owner.Require<Model>().Mesh!.Bounds;
            bool isInTheWay = MathF.Abs(bounds.Centre.X - foot.X) - bounds.Extents.X < Passage;
            if (!isInTheWay && chunk.Owner.Layer == Layer.FrozenChunks)
                continue;
            chunk.Unfreeze();
            if (MathF.Abs(chunk.Transform.PointToWorld(bounds.Centre).Z - foot.Z) < 1)
                chunk.Owner.Require<Body>().Velocity = new Vector3(Dice.Between(-2, 2), 2, Dice.Between(3, 8));
            chunk.Owner.Layer = Layer.Debris;
        }
        foreach (WeldJoint joint in graph.Owner.AllBelow<WeldJoint>())
            joint.RemoveNow();
        foreach (SceneObject stone in stones)
            stone.Layer = Layer.Debris;
    }

    SceneObject Stone(float x, float y)
    {
        Vector3 from = foot + new Vector3(x * 0.95f, 0.2f + y * 0.8f, -Standoff);
        Vector3 target = foot + new Vector3(x * 1.2f, y + 0.15f, 0);
        return Breakables.Boulder(from, (target - from).Direction() * StoneSpeed, radius: 0.34f, mass: 250);
    }

    static void DrawStack(Piece piece)
    {
        const float Course = 0.5f;
        MeshBuilder mesh = piece.Mesh;
        for (int course = 0; course < 3; course++)
            foreach (float x in Facades.Bays(2.81f - course * 0.7f, bayWidth: 0.7f))
                using (mesh.At(new Vector3(x, course * Course, 0), yaw: mesh.Between(-5, 5)))
                {
                    mesh.Block(Vector3.Zero, new(0.66f, Course, 1), mesh.Varied(Stonework.Dressed), bevel: 0.04f);
                    mesh.SnowCap(Vectors.Up * Course, width: 0.5f, depth: 0.8f, thickness: 0.08f);
                }
        piece.Solid(Vector3.Zero, new(2.6f, Course * 3, 1));
    }
}
