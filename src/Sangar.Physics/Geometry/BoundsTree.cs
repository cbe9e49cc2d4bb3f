/*
 * Keeps its nodes in one array, linked by index: leaves hold the items, and a fork holds the
 * joined box and layers of its two children. Adding or removing a leaf relinks a few nodes, then
 * walks up to the root to mend those boxes and swap nodes where that makes them smaller. Searches
 * start at the root and drop a whole branch once its box or layers rule it out. A leaf's index
 * stays good until its removal, because nodes are relinked and not moved.
 */
namespace Sangar.Physics.Geometry;

/// <summary>
/// A binary tree of boxes that finds the items near a box or along a ray, and stays good as they change. Each node
/// knows the layers below it, so a line of sight pays nothing for the crowd of limbs that it ignores.
/// </summary>
sealed class BoundsTree<T>
{
    const int None = -1;

    Node[] nodes = new Node[16];
    int used;
    int firstFree = None;
    int root = None;

    public BoundsTree() { }

    /// <summary>Builds the tree from the top down, which is quicker and better than adding items one by one.</summary>
    public BoundsTree(Span<(Aabb Bounds, T Item)> items)
    {
        // A tree of n leaves has n - 1 forks, so Build never has to grow this array. It needs at
        // least one item and reorders the caller's span.
        nodes = new Node[2 * items.Length];
        root = Build(items, None);
    }

    /// <summary>Returns the leaf, by which the item is removed.</summary>
    public int Add(in Aabb bounds, T item, int layers)
    {
        int leaf = NewLeaf(bounds, item, layers, None);
        if (root == None)
            return root = leaf;

        int sibling = BestSibling(bounds);
        int above = nodes[sibling].Parent;
        int fork = NewNode();
        // The fork is filled before Replace, which writes its Parent; filling it afterwards would
        // wipe that link.
        nodes[fork] = new() { Left = sibling, Right = leaf };
        Replace(above, sibling, fork);
        nodes[sibling].Parent = nodes[leaf].Parent = fork;
        RefitUpwards(fork);
        return leaf;
    }

    public void Remove(int leaf)
    {
        // Read before Free, which overwrites the node and uses Parent for its own list.
        int fork = nodes[leaf].Parent;
        Free(leaf);
        if (fork == None)
        {
            root = None;
            return;
        }
        int above = nodes[fork].Parent;
        // A fork must have two children, so the remaining one moves up into the fork's place.
        Replace(above, fork, nodes[fork].Left == leaf ? nodes[fork].Right : nodes[fork].Left);
        Free(fork);
        RefitUpwards(above);
    }

    /// <summary>Adds the items whose boxes overlap the given one.</summary>
    public void Collect(in Aabb bounds, int mask, List<T> found)
    {
        if (root != None && nodes[root].Meets(bounds, mask))
            Collect(root, bounds, mask, found);
    }

    /// <summary>
    /// Reach goes by reference down to the target's Test, so a target that shortens it also cuts
    /// off branches not yet visited.
    /// </summary>
    public void Cast<TTarget>(in Ray ray, int mask, ref float reach, ref TTarget target)
        where TTarget : struct, IRayTarget<T>
    {
        if (root != None && nodes[root].Entry(ray, mask) <= reach)
            Cast(root, ray, mask, ref reach, ref target);
    }

    /// <summary>
    /// The caller has already tested the node at this index. Only a node with both children in the
    /// box costs a recursion; otherwise the loop just steps down.
    /// </summary>
    void Collect(int index, in Aabb bounds, int mask, List<T> found)
    {
        Node[] all = nodes;
        while (!all[index].IsLeaf)
        {
            (int left, int right) = (all[index].Left, all[index].Right);
            bool inLeft = all[left].Meets(bounds, mask);
            bool inRight = all[right].Meets(bounds, mask);
            if (inLeft && inRight)
                Collect(left, bounds, mask, found);
            else if (!inLeft && !inRight)
                return;
            index = inRight ? right : left;
        }
        found.Add(all[index].Item);
    }

    void Cast<TTarget>(int index, in Ray ray, int mask, ref float reach, ref TTarget target)
        where TTarget : struct, IRayTarget<T>
    {
        Node[] all = nodes;
        while (!all[index].IsLeaf)
        {
            (int near, int far) = (all[index].Left, all[index].Right);
            float toNear = all[near].Entry(ray, mask);
            float toFar = all[far].Entry(ray, mask);
            if (toFar < toNear)
                (near, far, toNear, toFar) = (far, near, toFar, toNear);
            if (toNear > reach)
                return;
            index = near;
            if (toFar > reach)
                continue;
            Cast(near, ray, mask, ref reach, ref target);
            // Tested again because the near side may have shortened reach: with the far box at 6
            // and reach 10, a hit at 4 rules it out.
            if (toFar > reach)
                return;
            index = far;
        }
        target.Test(all[index].Item, ray, ref reach);
    }

    int Build(Span<(Aabb Bounds, T Item)> items, int parent)
    {
        if (items.Length == 1)
            return NewLeaf(items[0].Bounds, items[0].Item, LayerMatrix.All, parent);
        int fork = NewNode();
        int split = Partition(items);
        // C# fetches the array on the left before it runs the two Builds, so if one of them grew
        // the array, this write would land in the old one. The room made by the constructor
        // prevents that.
        nodes[fork] = new()
        {
            Parent = parent,
            Left = Build(items[..split], fork),
            Right = Build(items[split..], fork),
        };
        Refit(fork);
        return fork;
    }

    /// <summary>
    /// Parts the items at the middle of their centres' longest spread; returns the size of the first part.
    /// </summary>
    static int Partition(Span<(Aabb Bounds, T Item)> items)
    {
        Aabb centres = new(items[0].Bounds.Centre, items[0].Bounds.Centre);
        foreach ((Aabb bounds, _) in items)
            centres = centres.With(new(bounds.Centre, bounds.Centre));
        Vector3 size = centres.Size;
        int axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        float middle = centres.Centre[axis];
        int split = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Bounds.Centre[axis] >= middle)
                continue;
            (items[i], items[split]) = (items[split], items[i]);
            split++;
        }
        // When all centres coincide, none lies below the middle and the first part would be empty.
        // Halving by count keeps both parts filled, so Build ends: 5 such items part into 2 and 3.
        return split == 0 || split == items.Length ? items.Length / 2 : split;
    }

    /// <summary>Walks down the side that grows least, until a new fork here is cheaper than one further down.</summary>
    int BestSibling(in Aabb bounds)
    {
        int index = root;
        while (!nodes[index].IsLeaf)
        {
            ref Node fork = ref nodes[index];
            float left = CostBelow(nodes[fork.Left], bounds);
            float right = CostBelow(nodes[fork.Right], bounds);
            // A new fork here costs the joined box of this fork and the item. Going down costs the
            // growth of this fork plus the cost below. The joined box is in both and cancels out,
            // which leaves this fork's own cost to compare.
            if (fork.Bounds.Cost < float.MinNative(left, right))
                break;
            // Many equal boxes would otherwise make one long chain.
            bool goLeft = left == right ? nodes[fork.Left].Height < nodes[fork.Right].Height : left < right;
            index = goLeft ? fork.Left : fork.Right;
        }
        return index;
    }

    /// <summary>
    /// Beside a leaf, the price is the new fork's box. Under a fork, it is that fork's growth plus
    /// the item's own cost, the least that a fork further down can have: a node of cost 10 that
    /// grows to 12 for an item of 3 gives 12 + 3 - 10 = 5.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float CostBelow(in Node node, in Aabb bounds) =>
        node.Bounds.With(bounds).Cost + (node.IsLeaf ? 0 : bounds.Cost - node.Bounds.Cost);

    /// <summary>
    /// Works from the bottom up, because each Refit reads children that must already be right.
    /// Swaps come first, so that the fork is summed from its final children. Given None, it does
    /// nothing.
    /// </summary>
    void RefitUpwards(int fork)
    {
        for (; fork != None; fork = nodes[fork].Parent)
        {
            if (!TrySwapDown(nodes[fork].Left, nodes[fork].Right))
                TrySwapDown(nodes[fork].Right, nodes[fork].Left);
            Refit(fork);
        }
    }

    /// <summary>Swaps a node with a child of its sibling, when that makes the sibling smaller.</summary>
    bool TrySwapDown(int node, int sibling)
    {
        ref Node fork = ref nodes[sibling];
        if (fork.IsLeaf)
            return false;
        float besideLeft = nodes[node].Bounds.With(nodes[fork.Left].Bounds).Cost;
        float besideRight = nodes[node].Bounds.With(nodes[fork.Right].Bounds).Cost;
        if (float.MinNative(besideLeft, besideRight) >= fork.Bounds.Cost)
            return false;
        // The node joins whichever child makes the smaller box with it, and the other child is
        // raised into the node's old place. The fork above still covers the same boxes.
        int raised = besideLeft < besideRight ? fork.Right : fork.Left;
        Replace(fork.Parent, node, raised);
        Replace(sibling, raised, node);
        Refit(sibling);
        return true;
    }

    /// <summary>
    /// For forks only, as a leaf has no children to read. A leaf's height is 0.
    /// </summary>
    void Refit(int index)
    {
        ref Node fork = ref nodes[index];
        fork.Bounds = nodes[fork.Left].Bounds.With(nodes[fork.Right].Bounds);
        fork.Layers = nodes[fork.Left].Layers | nodes[fork.Right].Layers;
        fork.Height = 1 + Math.Max(nodes[fork.Left].Height, nodes[fork.Right].Height);
    }

    /// <summary>
    /// The child keeps its old Parent, so the caller must relink or free it.
    /// </summary>
    void Replace(int parent, int child, int replacement)
    {
        nodes[replacement].Parent = parent;
        if (parent == None)
            root = replacement;
        else if (nodes[parent].Left == child)
            nodes[parent].Left = replacement;
        else
            nodes[parent].Right = replacement;
    }

    int NewLeaf(in Aabb bounds, T item, int layers, int parent)
    {
        int leaf = NewNode();
        nodes[leaf] = new()
        {
            Bounds = bounds,
            Item = item,
            Layers = layers,
            Parent = parent,
            Left = None,
        };
        return leaf;
    }

    /// <summary>
    /// A reused slot still holds its free-list link, so callers overwrite the whole node. The array
    /// may be replaced here, so no reference into it may be kept across the call.
    /// </summary>
    int NewNode()
    {
        if (firstFree != None)
        {
            int index = firstFree;
            firstFree = nodes[index].Parent;
            return index;
        }
        if (used == nodes.Length)
            Array.Resize(ref nodes, 2 * used);
        return used++;
    }

    void Free(int index)
    {
        // Clearing the node also lets go of its item.
        nodes[index] = new() { Parent = firstFree };
        firstFree = index;
    }

    struct Node
    {
        public Aabb Bounds;
        public int Left;
        public int Right;

        /// <summary>In a free node, the next free one.</summary>
        public int Parent;
        public int Height;
        public int Layers;
        public T Item;

        public readonly bool IsLeaf => Left == None;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly bool Meets(in Aabb bounds, int mask) => (Layers & mask) != 0 && Bounds.Overlaps(bounds);

        /// <summary>
        /// Ignored layers give infinity, which lies beyond any finite reach and sorts behind a
        /// child that the ray enters.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly float Entry(in Ray ray, int mask) =>
            (Layers & mask) != 0 ? ray.Entry(Bounds) : float.PositiveInfinity;
    }
}
