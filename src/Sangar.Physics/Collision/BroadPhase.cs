namespace Sangar.Physics.Collision;

/// <summary>
/// Keeps fixtures in trees by padded bounds, and keeps a pair for every two that could meet. Only a fixture that
/// leaves its padding costs anything, and things that cannot be pushed are never paired with each other.
/// </summary>
sealed class BroadPhase(PhysicsWorld world)
{
    /// <summary>Metres within which contacts are kept for bodies at rest.</summary>
    public const float ContactMargin = 0.02f;

    /// <summary>Metres. More padding means more idle pairs, less means more changes to the trees.</summary>
    const float FreePadding = 0.05f;

    /// <summary>Metres, for what is moved by hand, such as a swinging limb; it has few pairs.</summary>
    const float CarriedPadding = 0.25f;

    readonly BoundsTree<Fixture>[] trees = [new(), new(), new(), new()];
    readonly List<Fixture> moved = [];
    readonly List<Fixture> nearby = [];
    readonly HashSet<long> paired = [];
    readonly Stack<Pair> spare = [];
    int lastId;

    /// <summary>Ended pairs stay in this list, without fixtures, until <see cref="Recycle"/> takes them.</summary>
    public List<Pair> TriggerPairs { get; } = [];

    public BoundsTree<Fixture> this[Mobility mobility] => trees[(int)mobility];

    public void Add(Fixture fixture)
    {
        fixture.Id = ++lastId;
        File(fixture, fixture.Bounds.Grown(ContactMargin));
    }

    public void Remove(Fixture fixture)
    {
        while (fixture.FirstPair is { } pair)
            End(pair, isGone: true);
        this[fixture.FiledAs].Remove(fixture.Leaf);
    }

    /// <summary>Call when the fixture's layer or mobility has changed.</summary>
    public void Refile(Fixture fixture) => Move(fixture, fixture.Padded);

    /// <summary>Has the fixture's pairs looked at again.</summary>
    public void MarkMoved(Fixture fixture)
    {
        if (!fixture.HasMoved)
            moved.Add(fixture);
        fixture.HasMoved = true;
    }

    /// <summary>Makes the padded bounds hold the fixture, and the way that it is about to travel.</summary>
    public void Cover(Fixture fixture, Vector3 travel = default)
    {
        Aabb needed = fixture.Bounds.Swept(travel).Grown(ContactMargin);
        if (!fixture.Padded.Contains(needed))
            Move(fixture, needed.Swept(travel).Grown(fixture.FiledAs == Mobility.Free ? FreePadding : CarriedPadding));
    }

    public void UpdatePairs()
    {
        foreach (Fixture fixture in moved)
        {
            if (fixture.World == world)
            {
                EndStalePairs(fixture);
                BeginNewPairs(fixture);
            }
            fixture.HasMoved = false;
        }
        moved.Clear();
    }

    public void Recycle(Pair pair) => spare.Push(pair);

    void Move(Fixture fixture, Aabb padded)
    {
        this[fixture.FiledAs].Remove(fixture.Leaf);
        File(fixture, padded);
    }

    void File(Fixture fixture, in Aabb padded)
    {
        (fixture.Padded, fixture.FiledAs) = (padded, fixture.Mobility);
        fixture.Leaf = this[fixture.FiledAs].Add(padded, fixture, 1 << fixture.Layer);
        MarkMoved(fixture);
    }

    void EndStalePairs(Fixture fixture)
    {
        for (Pair? pair = fixture.FirstPair, next; pair is not null; pair = next)
        {
            next = pair.NextOf(fixture);
            bool isSameKind = pair.IsTrigger == (pair.A.IsTrigger || pair.B.IsTrigger);
            if (!isSameKind || !pair.A.Padded.Overlaps(pair.B.Padded) || !MayMeet(pair.A, pair.B))
                End(pair, isGone: false);
        }
    }

    void BeginNewPairs(Fixture fixture)
    {
        nearby.Clear();
        for (Mobility other = Mobility.Static; other <= Mobility.Trigger; other++)
            if (MayMeet(fixture.FiledAs, other))
                this[other].Collect(fixture.Padded, world.Layers.MaskOf(fixture.Layer), nearby);
        foreach (Fixture other in nearby)
        {
            if (paired.Contains(Key(fixture, other)) || !MayMeet(fixture, other))
                continue;
            paired.Add(Key(fixture, other));
            Pair pair = spare.Count > 0 ? spare.Pop() : new();
            pair.Begin(fixture, other);
            if (pair.IsTrigger)
                TriggerPairs.Add(pair);
            else if (fixture.Bounds.Overlaps(other.Bounds))
                other.Body?.Wake();
        }
    }

    void End(Pair pair, bool isGone)
    {
        paired.Remove(Key(pair.A, pair.B));
        if (pair.PointCount > 0)
        {
            pair.A.Body?.Wake();
            pair.B.Body?.Wake();
        }
        if (pair.IsTrigger && pair.IsTouching && !isGone)
            world.Events.Report(TriggerPhase.Exit, pair);
        pair.End();
        if (!pair.IsTrigger)
            Recycle(pair);
    }

    static bool MayMeet(Mobility a, Mobility b) =>
        a == Mobility.Free || b == Mobility.Free || (a == Mobility.Trigger) != (b == Mobility.Trigger);

    bool MayMeet(Fixture a, Fixture b) =>
        a.Body != b.Body
        && MayMeet(a.FiledAs, b.FiledAs)
        && world.Layers.Collide(a.Layer, b.Layer)
        && (a.Shape is ConvexShape || b.Shape is ConvexShape)
        && (a.IsTrigger || b.IsTrigger || a.Body?.IsJoinedTo(b.Body) != true);

    /// <summary>Scrambled by an odd factor, because a long's hash would fold the two ids onto each other.</summary>
    static long Key(Fixture a, Fixture b) =>
        unchecked((((long)Math.Min(a.Id, b.Id) << 32) + Math.Max(a.Id, b.Id)) * 0x2545F4914F6CDD1D);
}
