using Sangar.Navigation;

namespace Sangar.Platform.Navigation;

/// <summary>The open scene's navigation mesh and the agents on it.</summary>
sealed class NavigationSpace
{
    static readonly WalkMap Nowhere = WalkMap.Bake(new LevelGeometry(), new BakeSettings());

    readonly List<PathAgent> agents = [];

    public WalkMap Map { get; private set; } = Nowhere;
    public PathPlanner Planner { get; private set; } = new(Nowhere);
    public Crowd Crowd { get; private set; } = new(Nowhere);

    public void Clear() => Use(Nowhere);

    public void Use(WalkMap map)
    {
        foreach (PathAgent agent in agents)
            agent.LeaveMesh();
        (Map, Planner, Crowd) = (map, new PathPlanner(map), new Crowd(map));
    }

    public void Add(PathAgent agent) => agents.Add(agent);

    public void Remove(PathAgent agent) => agents.Remove(agent);

    public void MoveAgents(float seconds)
    {
        if (seconds == 0)
            return;
        foreach (PathAgent agent in agents)
            agent.Tell(0, static (agent, _) => ((PathAgent)agent).CatchUp());
        Crowd.Step(seconds);
        foreach (PathAgent agent in agents)
            agent.MoveObject(seconds);
    }
}
