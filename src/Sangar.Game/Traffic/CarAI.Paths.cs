namespace Sangar.Game.Traffic;

// Planning: each new path carries on from the end of the last, and one that fails is tried again in the next step.
public sealed partial class CarAI
{
    const string EveryArea = "AllAreas";

    /// <summary>Metres round the end of its way within which a patrol picks its next place.</summary>
    const float PatrolRadius = 100;

    /// <summary>Metres round a place within which the road to it is sought.</summary>
    const float RoadSearchRadius = 150;

    readonly List<Vector3> corners = [];

    Vector3 PathStart => waypoints.Count == 0 ? carFront.Position : waypoints[^1];

    Vector3 Heading => waypoints.Count == 0 ? carFront.Forward : (waypoints[^1] - waypoints[^2]).Direction();

    bool LeadsAhead => corners.Count > 1 && IsAhead(corners[1]) || corners.Count > 2 && IsAhead(corners[2]);

    /// <summary>Appends a path to a random place, or counts a failure.</summary>
    public void RandomPath()
    {
        Vector3 place =
            Dice.InUnitSphere() * PatrolRadius + (waypoints.Count == 0 ? Transform.Position : waypoints[^1]);
        int soughtOn =
            NavMeshLayerBite != Walkways.AllAreas && NavMeshLayers is [var first, ..]
                ? MaskOf(first)
                : Walkways.AllAreas;
        if (!FindPathTo(place, soughtOn) || corners.Count <= 2)
            Fail("Failed to generate a random path. Invalid Path. Generating a new one");
        else if (LeadsAhead)
            Accept("Random Path generated successfully");
        else
            Fail("Failed to generate a random path. Waypoints are outside the AIFOV. Generating a new one");
    }

    /// <summary>Appends a path to the destination, or counts a failure.</summary>
    public void CustomPath(Transform destination)
    {
        if (!FindPathTo(destination.Position, NavMeshLayerBite))
            Fail("Failed to generate a Custom path. Invalid Path. Generating a new one");
        else if (LeadsAhead)
            Accept("Custom Path generated successfully");
        else
            Fail("Failed to generate a Custom path. Waypoints are outside the AIFOV. Generating a new one");
    }

    /// <summary>The shift wraps, so a name that is no area counts as area 31.</summary>
    static int MaskOf(string area) => 1 << Walkways.AreaNamed(area);

    void CalculateNavMashLayerBite()
    {
        if (NavMeshLayers is null or [EveryArea, ..])
            NavMeshLayerBite = Walkways.AllAreas;
        else
            foreach (string area in NavMeshLayers)
                NavMeshLayerBite += MaskOf(area);
    }

    void CreatePath()
    {
        if (CustomDestination.Exists())
            CustomPath(CustomDestination);
        else if (Patrol)
            RandomPath();
        else
        {
            Report("No custom destination assigned and Patrol is set to false");
            allowMovement = false;
        }
    }

    bool FindPathTo(Vector3 place, int soughtOn) =>
        Walkways.TryFindNearest(place, RoadSearchRadius, soughtOn, out Vector3 end)
        && Walkways.TryFindPath(PathStart, end, NavMeshLayerBite, corners);

    bool IsAhead(Vector3 point)
    {
        // Rounding can take the product of two unit vectors past 1, where the arc cosine is not a number.
        float cosine = Math.Clamp(Vector3.Dot((point - PathStart).Direction(), Heading), -1, 1);
        return MathF.Acos(cosine) * Scalar.DegreesPerRadian < AIFOV;
    }

    void Accept(string message)
    {
        waypoints.AddRange(corners);
        Report(message);
    }

    void Fail(string message)
    {
        Report(message);
        Fails++;
    }

    void Report(string message)
    {
        if (Debugger)
            Log.Info(message);
    }
}
