/*
 * Builds a gate of two leaves and moves them. The two factories choose finish and motion, and the
 * constructor makes each leaf as a child of Root with its own mesh, collider and DoorBehavior.
 * Open and Close go through Move, which gives both leaves the same order. OpensForAnyone and
 * IsBarredBy are optional and add colliders beside those of the leaves.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Sound;
using Sangar.Game.Missions;

namespace Sangar.Content.Scripting;

/// <summary>Two leaves that close a way along x, and swing towards +z or slide aside.</summary>
public sealed class Gate
{
    const float Thickness = 0.12f;

    readonly Vector2 size;
    readonly DoorBehavior[] leaves;

    Gate(Vector3 foot, float yaw, Vector2 size, Paint paint, bool slides)
    {
        // The size and Root must be set before the leaves are made: Leaf measures by the first and
        // hangs its object on the second.
        this.size = size;
        Root = new SceneObject("Gate") { Layer = Layer.Doors };
        Root.Transform.SetPose(foot, Rotations.Euler(yaw: yaw));
        leaves = [Leaf(side: -1, paint, slides), Leaf(side: 1, paint, slides)];
        Speaker speaker = Root.Add(
            new Speaker
            {
                Spatial = 1,
                MinDistance = 5,
                MaxDistance = 45,
            }
        );
        // Only one leaf is wired to the speaker, so an opening sounds once and not twice.
        leaves[0].OnOpen.Wire(() => speaker.PlayOnce(slides ? Sounds.SlidingDoor : Sounds.Door));
    }

    public SceneObject Root { get; }

    /// <summary>Studded planks on hinges.</summary>
    public static Gate Swinging(Vector3 foot, float width, float height, Paint wood, float yaw = 0) =>
        new(foot, yaw, new(width, height), wood with { Finish = Finish.Wood }, slides: false);

    /// <summary>Ribbed steel on a rail.</summary>
    public static Gate Sliding(Vector3 foot, float width, float height, Paint steel, float yaw = 0) =>
        new(foot, yaw, new(width, height), steel with { Finish = Finish.Metal }, slides: true);

    /// <summary>A restore forgets this; <see cref="Mission.Opens"/> makes it last.</summary>
    public void Open() => Move(open: true);

    /// <summary>
    /// This does not undo Mission.Opens: once a checkpoint has saved that switch as on, a restore
    /// opens the gate again.
    /// </summary>
    public void Close() => Move(open: false);

    /// <summary>Opens for whoever comes near, and closes behind them.</summary>
    public void OpensForAnyone()
    {
        Root.Layer = Layer.Triggers;
        Root.Add(
            new Collider
            {
                Form = new Form.Box(new(size.X + 2, size.Y, 6), Vectors.Up * (size.Y / 2)),
                IsTrigger = true,
            }
        );
        Root.Add<DoorTrigger>();
    }

    /// <summary>Keeps the player from the gate until the wave is over.</summary>
    public void IsBarredBy(WaveControllerType2 wave)
    {
        // The bar hangs on Root and not on a leaf, so it stays in place when the leaves move.
        SceneObject bar = Root.Child("Bar", Vectors.Up * (size.Y / 2));
        bar.Layer = Layer.Barrier;
        wave.EndCollider = bar.Add(new Collider { Form = new Form.Box(new(size, Thickness * 2)) });
    }

    void Move(bool open)
    {
        foreach (DoorBehavior leaf in leaves)
            leaf.Kick(open);
    }

    DoorBehavior Leaf(int side, Paint paint, bool slides)
    {
        float width = size.X / 2;
        // The hinge is at the outer edge and the leaf reaches back to the middle. In a gate 4
        // wide, the leaf of side 1 hangs at x = 2, and its collider, centred 1 inwards, spans 0 to
        // 2.
        var hinge = new Vector3(side * width, 0, 0);
        SceneObject leaf = Root.Child("Leaf", hinge);
        leaf.Add(
            new Model { Mesh = MeshBuilder.Make("Leaf", mesh => DrawLeaf(mesh, side, paint, slides), seed: side) }
        );
        leaf.Add(
            new Collider { Form = new Form.Box(new(width, size.Y, Thickness), new(-side * width / 2, size.Y / 2, 0)) }
        );
        leaf.MadeOf(slides ? Substance.Metal : Substance.Wood);

        DoorBehavior door = leaf.Add(
            new DoorBehavior
            {
                Type = slides ? DoorBehavior.ChangeType.Position : DoorBehavior.ChangeType.Rotation,
                Speed = 3.5f,
                PositionDistance = 0.02f,
            }
        );
        // SetOpenData takes no arguments, so the open pose must be on the transform before the
        // call. A sliding leaf 2 wide goes from x = 2 to 3.9, which leaves 0.1 of it in the way.
        // Swinging leaves turn by opposite signs and so end on the same side of the gate.
        leaf.Transform.LocalPosition = slides ? hinge * 1.95f : hinge;
        leaf.Transform.LocalRotation = Rotations.Euler(yaw: slides ? 0 : side * 86);
        door.SetOpenData();
        leaf.Transform.LocalPosition = hinge;
        return door;
    }

    void DrawLeaf(MeshBuilder mesh, int side, Paint paint, bool slides)
    {
        float width = size.X / 2;
        float recessed = slides ? 0.3f : 0.6f;
        float[] boards = Facades.Bays(width, bayWidth: 0.26f);
        using (mesh.Side(side))
        using (mesh.At(new Vector3(-width / 2, 0, 0)))
        {
            foreach ((int index, float x) in boards.Index())
            {
                // Every other board is thinner: 0.084 against 0.072 in wood, or 0.036 in steel for
                // deeper ribs. The cross bands, at the full 0.12, stand out over them all.
                float depth = Thickness * (index % 2 == 0 ? 0.7f : recessed);
                mesh.Beam(
                    new(x, 0, 0),
                    new(x, size.Y, 0),
                    width / boards.Length,
                    depth,
                    mesh.Varied(paint, slides ? 0.02f : 0.1f)
                );
            }
            foreach (float share in (float[])[0.12f, 0.45f, 0.78f])
            {
                mesh.Box(
                    new(0, size.Y * share, 0),
                    new(width - 0.02f, 0.14f, Thickness),
                    slides ? paint.Shaded(0.7f) : Palette.Timber
                );
                if (!slides)
                    foreach (float x in boards)
                        mesh.Box(new(x, size.Y * share, 0), new(0.06f, 0.06f, Thickness + 0.05f), Palette.Saffron);
            }
            // The hinge is at the leaf's other end, so this handle is 0.16 from the edge where the
            // leaves meet.
            mesh.Box(new(0.16f - width / 2, 1.25f, 0), new(0.06f, 0.34f, Thickness + 0.1f), Palette.Iron);
        }
    }
}
