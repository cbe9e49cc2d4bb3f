using Project.Scripts.Utils;

namespace Project.Scripts.Fractures;

/// <summary>
/// Keeps a fractured object's chunks frozen, and lets go of those that no longer hang on a pinned one.
/// </summary>
public sealed class ChunkGraphManager : Component
{
    internal static readonly Colour Yellow = new(1, 0.92156863f, 0.015686275f);

    ChunkNode[] nodes = [];

    /// <summary>Tells the pinned groups apart in the editor drawing.</summary>
    readonly Colour[] colors = [Colour.Blue, Colour.Green, new(1, 0, 1), Yellow];

    // Kept between searches, because a collapse asks for one in nearly every step.
    readonly HashSet<ChunkNode> unreached = [];
    readonly HashSet<ChunkNode> group = [];

    /// <summary>To be called once every joint and pin is in place.</summary>
    public void Setup(Body[] bodies)
    {
        nodes = new ChunkNode[bodies.Length];
        for (int i = 0; i < bodies.Length; i++)
        {
            nodes[i] = bodies[i].GetOrAddComponent<ChunkNode>();
            nodes[i].Setup();
        }
    }

    public void SearchGraph(ChunkNode[] objects)
    {
        unreached.Clear();
        foreach (ChunkNode node in objects)
            unreached.Add(node);

        int groups = 0;
        foreach (ChunkNode start in objects)
        {
            if (start.IsStatic && unreached.Contains(start))
                MarkGroup(start, colors[groups++ % colors.Length]);
        }
        foreach (ChunkNode node in objects)
        {
            if (!unreached.Contains(node))
                continue;
            node.Unfreeze();
            node.Color = Colour.Black;
        }
    }

    /// <summary>
    /// Adds to <paramref name="visited"/> all of <paramref name="search"/> that links lead to from a node.
    /// </summary>
    public static void Traverse(ChunkNode o, HashSet<ChunkNode> search, HashSet<ChunkNode> visited)
    {
        if (!search.Contains(o) || !visited.Add(o))
            return;
        foreach (ChunkNode neighbour in o.NeighboursArray)
            Traverse(neighbour, search, visited);
    }

    protected override void PhysicsStep()
    {
        bool hasChanged = false;
        foreach (ChunkNode node in nodes)
        {
            if (!node.HasBrokenLinks)
                continue;
            node.CleanBrokenLinks();
            hasChanged = true;
        }
        if (hasChanged)
            SearchGraph(nodes);
    }

    void MarkGroup(ChunkNode start, Colour colour)
    {
        group.Clear();
        Traverse(start, unreached, group);
        foreach (ChunkNode node in group)
        {
            node.Color = colour;
            unreached.Remove(node);
        }
    }
}
