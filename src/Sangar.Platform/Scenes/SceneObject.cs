namespace Sangar.Platform.Scenes;

/// <summary>A thing in a scene: a transform, a tag, a layer, and the components that make it what it is.</summary>
public sealed partial class SceneObject : SceneItem
{
    public const string NoTag = "No tag";

    readonly List<Component> components = [];

    /// <summary>Makes an object at its parent's origin, or at the scene's.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, Template.IsBuilding ? null : Stage.Current) => ParentChanged();

    internal SceneObject(string name, Transform? parent, Stage? stage)
    {
        Name = name;
        Stage = stage;
        Transform = new Transform(this);
        Transform.Link(parent);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>A promise that the object never moves, which lets the renderer merge it and keep its shadow.</summary>
    public bool IsStatic { get; set; }

    public string Tag
    {
        get;
        set
        {
            ListByTag(false);
            field = value;
            ListByTag(IsActiveInScene);
        }
    } = NoTag;

    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (Component component in components)
                component.LayerChanged();
        }
    }

    /// <summary>The names from the top of the scene down, for the log and the level tools.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Owner.Path}/{Name}" : Name;

    /// <summary>Makes a child at a local position and rotation, on this object's layer.</summary>
    public SceneObject Child(string name, Vector3 position = default, Quaternion rotation = default)
    {
        var child = new SceneObject(name, Transform) { Layer = Layer };
        child.Transform.LocalPosition = position;
        child.Transform.LocalRotation = rotation;
        return child;
    }

    /// <summary>Adds the component, after any that it requires and the object lacks.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        foreach (Type required in ComponentKind.Of(component.GetType()).Requires)
            if (Get(required) is null)
                Add((Component)Activator.CreateInstance(required)!);
        Adopt(component);
        component.UpdatePresence();
        component.UpdateLife();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>The first component of a class or with an interface, or none.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
            if (component is T found)
                return found;
        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>The first component of a class that the object must have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The component on this object or on its nearest ancestor that has one.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Owner.GetAbove<T>();

    /// <summary>The components on this object and its descendants, in hierarchy order.</summary>
    public List<T> AllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Gather(found, includeInactive);
        return found;
    }

    /// <summary>Everything below this object, parents before their children; not the object itself.</summary>
    public IEnumerable<SceneObject> Descendants(bool includeInactive = false) =>
        Transform
            .Children.Select(child => child.Owner)
            .Where(child => includeInactive || child.IsActive)
            .SelectMany(child => child.Descendants(includeInactive).Prepend(child));

    /// <summary>The first descendant of that name, active or not, which must exist.</summary>
    public SceneObject Find(string name) =>
        Descendants(includeInactive: true).FirstOrDefault(descendant => descendant.Name == name)
        ?? throw new InvalidOperationException($"{Path} has nothing called \"{name}\" below it.");

    /// <summary>A deep copy with the same local pose, under a parent or at the top of the scene.</summary>
    public SceneObject Copy(Transform? parent = null) => Copier.Copy(this, parent).EnterScene();

    /// <summary>A deep copy at a world pose.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy = Copier.Copy(this, parent);
        copy.Transform.SetPose(position, rotation);
        return copy.EnterScene();
    }

    public override string ToString() => Path;

    internal void Adopt(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
    }

    internal void Forget(Component component) => components.Remove(component);

    void Gather<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (Component component in components)
            if (component is T match)
                found.Add(match);
        for (int i = 0; i < Transform.Children.Count; i++)
            if (Transform.Children[i].Owner is var child && (includeInactive || child.IsActive))
                child.Gather(found, includeInactive);
    }

    void ListByTag(bool isListed)
    {
        if (Tag != NoTag)
            Stage?.Index.Tagged(Tag).Set(this, isListed);
    }
}
