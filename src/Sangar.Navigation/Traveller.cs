using Sangar.Navigation.Crowds;
using Sangar.Navigation.Routes;

namespace Sangar.Navigation;

/// <summary>One member of a crowd: it walks to its destination over the map and stops exactly there.</summary>
public sealed class Traveller
{
    internal const int MostNeighbours = 8;

    /// <summary>Metres from its destination within which a traveller stands.</summary>
    const float ArrivalDistance = 0.02f;

    /// <summary>
    /// Metres beside a bend that a traveller aims at, so that it rounds the bend and does not stop dead on it.
    /// </summary>
    const float BendBerth = 0.15f;

    /// <summary>Metres of air at which a traveller stops beside those who stand on its goal.</summary>
    const float Touching = 0.1f;

    /// <summary>
    /// The share of its acceleration that a traveller plans to brake with; the rest corrects its line.
    /// </summary>
    const float Braking = 0.7f;

    /// <summary>A traveller that makes less than this share of its wanted speed among others is stuck.</summary>
    const float StuckBelow = 0.25f;

    /// <summary>
    /// Seconds stuck before a traveller starts to squeeze past others, and seconds more until nothing stops it.
    /// </summary>
    const float Patience = 0.7f;
    const float SqueezeTime = 2.5f;

    readonly WalkMap map;
    readonly RouteSearch search;
    readonly Route route;
    Spot spot;

    /// <summary>What was last asked for, the spot nearest to that, and where the route really ends.</summary>
    Vector3? request;
    Spot goal;
    Spot end;
    Vector2 steered;
    float stuckTime;
    bool stoppedShort;

    internal Traveller(WalkMap map, RouteSearch search, Spot spot, int number)
    {
        (this.map, this.search, route, Number) = (map, search, new Route(map), number);
        this.spot = goal = end = spot;
    }

    /// <summary>Metres a second. At 0 the traveller stands, and keeps its destination.</summary>
    public float Speed
    {
        get;
        set => field = NotNegative(value);
    } = 3.5f;

    /// <summary>Metres a second, each second.</summary>
    public float Acceleration
    {
        get;
        set => field = NotNegative(value);
    } = 12;

    /// <summary>The room it takes among other travellers. The distance from walls is baked into the map.</summary>
    public float Radius
    {
        get;
        set => field = NotNegative(value);
    } = 0.35f;

    /// <summary>The mask of the areas that it may enter.</summary>
    public int AllowedAreas
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Replan();
        }
    } = Areas.All;

    public Vector3 Position => spot.Position;

    public Vector3 Velocity => PlanVelocity.AtHeight(0);

    /// <summary>The velocity that it is trying to reach, with its swerve round others.</summary>
    public Vector3 DesiredVelocity => steered.AtHeight(0);

    /// <summary>
    /// Where it will stop: the nearest place to the one asked for that it can reach, or beside those who already stand
    /// there. Without a destination, its own position.
    /// </summary>
    public Vector3 Destination => request is null ? Position : end.Position;

    internal int Number { get; }
    internal Vector2 Plan => spot.Plan;
    internal Vector2 PlanVelocity { get; private set; }

    /// <summary>The velocity that it would like if it were alone.</summary>
    internal Vector2 Wanted { get; private set; }

    /// <summary>No more than the way still to go, and exactly that once the destination is in sight.</summary>
    internal float DistanceLeft { get; private set; }
    internal Vector2 Shift { get; set; }
    internal List<Traveller> Neighbours { get; } = new(MostNeighbours);
    internal Traveller? NextInSquare { get; set; }
    internal bool HasArrived => request is not null && DistanceLeft < ArrivalDistance;
    internal bool IsStanding => request is null || Speed == 0 || HasArrived;

    /// <summary>From 0, keeping its full distance from others, to 1, passing through them.</summary>
    internal float Squeeze => Math.Clamp((stuckTime - Patience) / SqueezeTime, 0, 1);

    /// <summary>Asking for the same place again costs nothing, and for one in the same facet next to nothing.</summary>
    public void GoTo(Vector3 place)
    {
        if (place == request)
            return;
        Spot nearest = map.NearestOnIsland(place, AllowedAreas, spot);
        bool sameWay = request is not null && nearest.Facet == end.Facet;
        (request, goal, stoppedShort) = (place, nearest, false);
        end = sameWay ? goal : search.Find(spot, goal, AllowedAreas, route);
        FindWantedVelocity();
        if (steered == Vector2.Zero)
            steered = Wanted;
    }

    /// <summary>Puts the traveller somewhere else at once. It keeps its destination.</summary>
    public void PlaceAt(Spot place)
    {
        (spot, PlanVelocity, stuckTime) = (place, Vector2.Zero, 0);
        Replan();
    }

    /// <summary>
    /// Whether another stands on this one's goal, has stopped beside it, or is just getting there first.
    /// </summary>
    internal bool IsGoalHeldBy(Traveller other)
    {
        float room = Radius + other.Radius;
        bool sharesGoal = other.request is not null && Vector3.Distance(other.goal.Position, goal.Position) < room;
        if (!other.IsStanding)
            return sharesGoal && other.DistanceLeft < MathF.Min(room, DistanceLeft);
        return sharesGoal && other.HasArrived || Vector3.Distance(other.Position, goal.Position) < room;
    }

    internal void Steer(float seconds)
    {
        FindWantedVelocity();
        Wanted = Wanted.Limited(DistanceLeft / seconds);
        steered = Avoidance.Swerve(this);
    }

    internal void Accelerate(float seconds)
    {
        // A traveller told to stand does so at once: its owner has stopped its legs, and it would skate.
        PlanVelocity = IsStanding
            ? Vector2.Zero
            : PlanVelocity + (steered - PlanVelocity).Limited(Acceleration * seconds);
        if (!IsStanding && IsGoalTaken(gap: Touching))
        {
            route.Clear();
            (end, PlanVelocity, steered, DistanceLeft, stoppedShort) = (spot, Vector2.Zero, Vector2.Zero, 0, true);
        }
        else if (stoppedShort && !IsGoalTaken(gap: float.PositiveInfinity))
            Replan();
    }

    internal void Move(float seconds)
    {
        Vector2 from = Plan;
        Vector2 move = PlanVelocity * seconds + Shift;
        if (move != Vector2.Zero)
        {
            spot = Stride.Take(map, spot, move, AllowedAreas, route, out bool strayed);
            if (request is null)
                route.Clear();
            else if (strayed)
                route.Tighten(Plan, end.Plan, AllowedAreas);
        }
        Vector2 made = (Plan - from) / seconds;
        bool stuck = Neighbours.Count > 0 && Vector2.Dot(made, Wanted) < StuckBelow * Wanted.LengthSquared();
        stuckTime = Math.Clamp(stuckTime + (stuck ? seconds : -seconds), 0, Patience + SqueezeTime);
        if (Shift == Vector2.Zero)
            PlanVelocity = made.Limited(PlanVelocity.Length());
    }

    void FindWantedVelocity()
    {
        (Wanted, DistanceLeft) = (Vector2.Zero, 0);
        if (request is null)
            return;
        Vector2 aim = end.Plan - Plan;
        DistanceLeft = aim.Length();
        if (route.FirstBend(Plan, end.Plan, out Bend bend))
        {
            aim = bend.Point - Plan;
            DistanceLeft = aim.Length() + Vector2.Distance(bend.Point, end.Plan);
            float berth = MathF.Min(BendBerth, DistanceLeft / 2);
            aim += Vector2.Normalize(aim).Left() * (bend.OnLeft ? -berth : berth);
        }
        if (!HasArrived)
            Wanted = Vector2.Normalize(aim) * MathF.Min(Speed, MathF.Sqrt(2 * Braking * Acceleration * DistanceLeft));
    }

    bool IsGoalTaken(float gap)
    {
        foreach (Traveller other in Neighbours)
        {
            if (Vector2.Distance(Plan, other.Plan) < Radius + other.Radius + gap && IsGoalHeldBy(other))
                return true;
        }
        return false;
    }

    void Replan()
    {
        if (request is not { } place)
            return;
        request = null;
        GoTo(place);
    }

    static float NotNegative(float value) =>
        float.IsFinite(value) && value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "It must be finite and not negative.");
}
