using Sangar.Content;
using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>Finds the way over the navigation mesh, and sidesteps whatever the mesh does not know of.</summary>
sealed class Legs(KTV_FPS_Input player, Random luck)
{
    const float ReplanSeconds = 0.5f;
    const float CornerReach = 0.35f;
    const float SidestepSeconds = 0.7f;

    /// <summary>What may bar a way that the mesh shows as open.</summary>
    static readonly LayerSet Shut = LayerSet.Of(Layer.Doors, Layer.Barrier, Layer.FrozenChunks);

    readonly List<Vector3> corners = [];
    readonly List<Vector3> trial = [];
    Vector3 goal;
    double plannedAt = double.MinValue;
    Vector3 plannedFrom;
    int next;
    int walkedFrames;
    float sidestep;
    double sidestepUntil;

    /// <summary>The way that it last walked, in the world.</summary>
    public Vector3 Heading { get; private set; }

    Vector3 Here => player.Transform.Position;

    /// <summary>Walks towards a place; false once it is there, or as near as it can get.</summary>
    public bool Approach(Vector3 place, float within, ref Intent intent)
    {
        if (Clock.Now > plannedAt + ReplanSeconds || Vector3.Distance(place, goal) > 2)
            Plan(place);
        while (next < corners.Count - 1 && Gap(corners[next]) < CornerReach)
            next++;
        if (next == corners.Count - 1 && Gap(corners[next]) < within)
            return false;

        Heading = (corners[next] - Here).Flat().Direction();
        float swerve = Clock.Now < sidestepUntil ? sidestep : 0;
        Vector3 local = Rotations.Euler(yaw: swerve - player.Camera.Yangle).Turn(Heading);
        intent.Walk = new(local.X, local.Z);
        walkedFrames++;
        return true;
    }

    /// <summary>Metres along an open way to a place; infinite when there is none.</summary>
    public float WalkingDistance(Vector3 place)
    {
        if (!Walkways.TryFindPath(Here, place, Walkways.AllAreas, trial))
            return float.PositiveInfinity;
        float metres = 0;
        for (int i = 1; i < trial.Count; i++)
            metres += Casts.IsClear(trial[i - 1] + Vectors.Up, trial[i] + Vectors.Up, Shut)
                ? Vector3.Distance(trial[i - 1], trial[i])
                : float.PositiveInfinity;
        return metres;
    }

    /// <summary>The nearest spot of a few rings round it that suits and is quickly reached.</summary>
    public Vector3? FindNear(Func<Vector3, bool> suits)
    {
        const int Directions = 16;
        foreach (float radius in (ReadOnlySpan<float>)[0, 1.2f, 2.5f, 4, 6, 8.5f, 11])
            for (int direction = 0; direction < (radius == 0 ? 1 : Directions); direction++)
            {
                Vector3 probe =
                    Here + Rotations.Euler(yaw: direction * 360f / Directions).Turn(Vectors.Forward) * radius;
                if (
                    Walkways.TryFindNearest(probe, radius: 1, Walkways.AllAreas, out Vector3 spot)
                    && suits(spot)
                    && WalkingDistance(spot) < radius * 1.6f + 2
                )
                    return spot;
            }
        return null;
    }

    void Plan(Vector3 place)
    {
        bool isBlocked =
            walkedFrames * Clock.RealDelta > ReplanSeconds * 0.9f && Vector3.Distance(Here, plannedFrom) < 0.25f;
        if (isBlocked)
            (sidestep, sidestepUntil) = ((luck.Next(2) * 2 - 1) * luck.Next(60, 130), Clock.Now + SidestepSeconds);
        (goal, plannedAt, plannedFrom, walkedFrames, next) = (place, Clock.Now, Here, 0, 0);
        if (Walkways.TryFindPath(Here, place, Walkways.AllAreas, corners))
            next = Math.Min(1, corners.Count - 1);
        else
        {
            corners.Clear();
            corners.Add(place);
        }
    }

    float Gap(Vector3 point) => (point - Here).Flat().Length();
}
