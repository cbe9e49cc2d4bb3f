using Sangar.Navigation;

namespace Sangar.Platform.Navigation;

/// <summary>The open scene's navigation mesh and the agents on it.</summary>
/// <remarks>
/// A map may still be baking on another core while the scene starts. The agents leave the last mesh at once, and whatever
/// first asks for the map, its planner or its crowd waits for the new one, so nobody can tell the bake from one that was
/// over before the scene went on.
/// </remarks>
sealed class NavigationSpace
{
    static readonly WalkMap Nowhere = WalkMap.Bake(new LevelGeometry(), new BakeSettings());

    readonly List<PathAgent> agents = [];
    WalkMap map = Nowhere;
    PathPlanner planner = new(Nowhere);
    Crowd crowd = new(Nowhere);

    /// <summary>The map that was last given, while it is still being baked.</summary>
    Task<WalkMap>? baking;

    public WalkMap Map => Ready().map;
    public PathPlanner Planner => Ready().planner;
    public Crowd Crowd => Ready().crowd;

    public void Clear() => Use(Task.FromResult(Nowhere));

    /// <summary>Takes up the map when anything first asks the space for it. The agents leave the last one at once.</summary>
    public void Use(Task<WalkMap> map)
    {
        foreach (PathAgent agent in agents)
            agent.LeaveMesh();
        baking = map;
    }

    public void Add(PathAgent agent) => agents.Add(agent);

    public void Remove(PathAgent agent) => agents.Remove(agent);

    public void MoveAgents(float seconds)
    {
        if (seconds == 0)
            return;

        // Before the agents, so that a bake that failed is not blamed on the first of them.
        Ready();
        foreach (PathAgent agent in agents)
            agent.Tell(0, static (agent, _) => ((PathAgent)agent).CatchUp());
        Crowd.Step(seconds);
        foreach (PathAgent agent in agents)
            agent.MoveObject(seconds);
    }

    /// <summary>Waits for the map being baked, if there is one, and takes it up.</summary>
    NavigationSpace Ready()
    {
        if (baking is { } pending)
        {
            baking = null;
            WalkMap baked = pending.GetAwaiter().GetResult();
            (map, planner, crowd) = (baked, new PathPlanner(baked), new Crowd(baked));
        }
        return this;
    }
}
