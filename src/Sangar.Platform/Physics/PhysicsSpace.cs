using Sangar.Physics;

namespace Sangar.Platform.Physics;

/// <summary>The stage's simulation, and the bridge between it and the components.</summary>
sealed class PhysicsSpace(Layers layers)
{
    /// <summary>Metres; further than any level reaches.</summary>
    const float LongestRay = 1e5f;

    public Layers Layers => layers;

    /// <summary>Made when first needed, by when the table of layers is complete.</summary>
    public PhysicsWorld World => field ??= new() { Layers = new(layer => layers.Partners(layer).Bits) };

    public long StepCount { get; private set; }

    /// <summary>The parts whose counterparts are out of date.</summary>
    public List<PhysicsPart> Changed { get; } = [];

    /// <summary>The skeletons whose limbs' moves have been put off.</summary>
    public List<Skeleton> Lagging { get; } = [];

    /// <summary>
    /// A bit for each layer that a skeleton's limb has been on. Questions about others need no limb's pose.
    /// </summary>
    public int LimbLayers { get; set; }

    /// <summary>The joints that lack a body which may yet be switched on.</summary>
    public List<Joint> WaitingJoints { get; } = [];

    /// <summary>Gives news to every component of an object, for as long as the object stays switched on.</summary>
    public static void Tell<T>(SceneObject listener, T news, Action<Component, T> notice)
    {
        for (int i = 0; i < listener.Components.Count && listener.IsActiveInScene; i++)
            listener.Components[i].Tell(news, notice);
    }

    /// <summary>One step of the simulation, then its contacts and joint breaks.</summary>
    public void Simulate(float seconds)
    {
        CatchUp();
        for (int i = Lagging.Count - 1; i >= 0; i--)
            if (Lagging[i].MattersToStep(World.Queries))
                CatchUpSkeleton(i);
        World.Step(seconds);
        StepCount++;
        WritePoses();
        AnnounceVisits();
        AnnounceImpacts();
        AnnounceBreaks();
    }

    public void CatchUp()
    {
        for (int i = 0; i < Changed.Count; i++)
            Changed[i].CatchUp();
        Changed.Clear();
    }

    /// <summary>Readies the simulation for a question about what is within a radius of a line.</summary>
    public WorldQueries CatchUp(Vector3 from, Vector3 to, float radius, LayerSet seen)
    {
        CatchUp();
        if (!SeesLimbs(seen))
            return World.Queries;
        for (int i = Lagging.Count - 1; i >= 0; i--)
            if (Lagging[i].IsNear(from, to, radius))
                CatchUpSkeleton(i);
        return World.Queries;
    }

    /// <summary>Readies it for a ray. Limbs beyond the first wall can go on lagging.</summary>
    public WorldQueries CatchUpAlong(Vector3 origin, Vector3 direction, float length, LayerSet seen)
    {
        CatchUp();
        if (!SeesLimbs(seen))
            return World.Queries;
        float reach = World.Queries.ReachInScenery(origin, direction, MathF.Min(length, LongestRay), seen.Bits);
        return CatchUp(origin, origin + direction.Direction() * reach, radius: 0, seen);
    }

    public void RetryWaitingJoints()
    {
        foreach (Joint joint in WaitingJoints)
            joint.NoteChange();
        WaitingJoints.Clear();
    }

    bool SeesLimbs(LayerSet seen) => Lagging.Count > 0 && (seen.Bits & LimbLayers) != 0;

    void CatchUpSkeleton(int index)
    {
        Lagging[index].CatchUp();
        Lagging[index] = Lagging[^1];
        Lagging.RemoveAt(Lagging.Count - 1);
    }

    void WritePoses()
    {
        IReadOnlyList<RigidBody> moved = World.MovedBodies;
        for (int i = 0; i < moved.Count; i++)
            ((Body)moved[i].Owner!).NoteStep();
        for (int i = 0; i < moved.Count; i++)
            ((Body)moved[i].Owner!).WritePose();
    }

    void AnnounceVisits()
    {
        foreach ((TriggerPhase phase, Fixture trigger, Fixture visitor) in World.Events.Visits)
        {
            Action<Component, Collider> notice = phase switch
            {
                TriggerPhase.Enter => static (component, other) => component.TriggerEntered(other),
                TriggerPhase.Stay => static (component, other) => component.TriggerStayed(other),
                _ => static (component, other) => component.TriggerLeft(other),
            };
            Collider.Of(trigger).Announce(Collider.Of(visitor), notice);
            Collider.Of(visitor).Announce(Collider.Of(trigger), notice);
        }
    }

    void AnnounceImpacts()
    {
        Action<Component, Impact> notice = static (component, impact) => component.Collided(impact);
        foreach ((Fixture a, Fixture b, Vector3 point, Vector3 impulse) in World.Events.Impacts)
        {
            Collider.Of(a).Announce(new Impact(Collider.Of(b), point, -impulse), notice);
            Collider.Of(b).Announce(new Impact(Collider.Of(a), point, impulse), notice);
        }
    }

    void AnnounceBreaks()
    {
        foreach ((Sangar.Physics.Joint tie, float force) in World.Events.BrokenJoints)
        {
            var joint = (Joint)tie.Owner!;
            Tell(joint.Owner, force, static (component, force) => component.JointBroke(force));
            joint.RemoveNow();
        }
    }
}
