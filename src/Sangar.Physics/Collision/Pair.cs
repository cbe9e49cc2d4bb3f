namespace Sangar.Physics.Collision;

/// <summary>Two fixtures whose padded bounds overlap: a contact between solids, or a trigger and its visitor.</summary>
sealed class Pair
{
    /// <summary>Metres that the shapes may shift against each other before their points are found anew.</summary>
    const float ReuseDistance = 0.003f;

    /// <summary>Metres. A new point this near an old one takes over its impulses.</summary>
    const float MatchDistance = 0.03f;

    public Fixture A = null!;
    public Fixture B = null!;

    /// <summary>The neighbours in each fixture's chain of pairs.</summary>
    public Link LinkA;
    public Link LinkB;

    public ContactSpot[] Points = new ContactSpot[4];
    public int PointCount;

    /// <summary>Whether they touched in the last step in which they were looked at.</summary>
    public bool IsTouching;

    public bool IsTrigger;
    public long LastStep;

    Pose foundAt;
    float foundMargin;

    public Span<ContactSpot> Contacts => Points.AsSpan(0, PointCount);

    public void Begin(Fixture a, Fixture b)
    {
        (A, B, IsTrigger) = (a, b, a.IsTrigger || b.IsTrigger);
        (IsTouching, LastStep) = (false, 0);
        LinkA = JoinChain(a);
        LinkB = JoinChain(b);
        Forget();
    }

    public void End()
    {
        LeaveChain(A);
        LeaveChain(B);
        (A, B, LinkA, LinkB) = (null!, null!, default, default);
    }

    /// <summary>Drops the points, and puts the fixtures in the order that their shapes now ask for.</summary>
    public void Forget()
    {
        (PointCount, foundMargin) = (0, -1);
        if (NarrowPhase.ComesSecond(A.Shape, B.Shape))
            (A, B, LinkA, LinkB) = (B, A, LinkB, LinkA);
    }

    public Fixture Other(Fixture fixture) => fixture == A ? B : A;

    public Pair? NextOf(Fixture fixture) => LinkOf(fixture).Next;

    /// <summary>Brings the contact points up to date, keeping those within the margin.</summary>
    public void Update(NarrowPhase narrowPhase, float margin)
    {
        if (!A.Bounds.Grown(margin).Overlaps(B.Bounds))
        {
            (PointCount, foundMargin) = (0, -1);
            return;
        }
        var shape = (ConvexShape)B.Shape;
        Pose relative = A.Pose.ToLocal(B.Pose);
        float turned = (relative.Rotation * Quaternion.Conjugate(foundAt.Rotation)).AsSmallTurn().Length();
        float shifted = Vector3.Distance(relative.ToWorld(shape.Centroid), foundAt.ToWorld(shape.Centroid));
        if (shifted + turned * shape.OuterRadius < ReuseDistance && margin < foundMargin + ReuseDistance)
            return;
        (foundAt, foundMargin) = (relative, margin);
        Adopt(narrowPhase.Collide(A.Shape, shape, relative, margin));
    }

    void Adopt(ReadOnlySpan<Touch> touches)
    {
        const int MostRemembered = 64;
        Span<ContactSpot> old = stackalloc ContactSpot[Math.Min(PointCount, MostRemembered)];
        Contacts[..old.Length].CopyTo(old);
        if (touches.Length > Points.Length)
            Points = new ContactSpot[2 * touches.Length];
        PointCount = touches.Length;
        for (int i = 0; i < touches.Length; i++)
        {
            (Vector3 point, Vector3 normal, float separation) = touches[i];
            Points[i] = new()
            {
                OnA = point - normal * separation,
                OnB = foundAt.ToLocal(point),
                Normal = normal,
            };
            Inherit(ref Points[i], old);
        }
    }

    static void Inherit(ref ContactSpot point, Span<ContactSpot> old)
    {
        int match = -1;
        float nearest = MatchDistance * MatchDistance;
        for (int i = 0; i < old.Length; i++)
        {
            // A rolling or sliding point stays put on only one of the two shapes.
            float squared = MathF.Min(
                Vector3.DistanceSquared(old[i].OnA, point.OnA),
                Vector3.DistanceSquared(old[i].OnB, point.OnB)
            );
            if (squared < nearest && old[i].Push > 0)
                (match, nearest) = (i, squared);
        }
        if (match < 0)
            return;
        (point.Push, point.Rub) = (old[match].Push, old[match].Rub);
        old[match].Push = 0;
    }

    ref Link LinkOf(Fixture fixture) => ref fixture == A ? ref LinkA : ref LinkB;

    Link JoinChain(Fixture fixture)
    {
        Pair? next = fixture.FirstPair;
        if (next is not null)
            next.LinkOf(fixture).Previous = this;
        fixture.FirstPair = this;
        return new() { Next = next };
    }

    void LeaveChain(Fixture fixture)
    {
        Link link = LinkOf(fixture);
        if (link.Next is not null)
            link.Next.LinkOf(fixture).Previous = link.Previous;
        if (link.Previous is not null)
            link.Previous.LinkOf(fixture).Next = link.Next;
        else
            fixture.FirstPair = link.Next;
    }

    public struct Link
    {
        public Pair? Previous;
        public Pair? Next;
    }
}
