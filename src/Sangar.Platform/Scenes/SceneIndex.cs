namespace Sangar.Platform.Scenes;

/// <summary>The stage's objects and components, kept in the shapes that searches ask for.</summary>
sealed class SceneIndex
{
    readonly Dictionary<Type, Roster<Component>> byType = [];
    readonly Dictionary<string, Roster<SceneObject>> byTag = [];

    /// <summary>Every object at the top of the scene, active or not.</summary>
    public Roster<SceneObject> Roots { get; } = new();

    public Roster<Component> OfType(Type type) => byType.GetValueOrDefault(type) ?? (byType[type] = new());

    public Roster<SceneObject> Tagged(string tag) => byTag.GetValueOrDefault(tag) ?? (byTag[tag] = new());

    public void Set(Component component, bool isActive)
    {
        foreach (Type type in ComponentKind.Of(component.GetType()).Lineage)
            OfType(type).Set(component, isActive);
    }

    public void CloseHoles()
    {
        Roots.CloseHoles();
        foreach (Roster<Component> roster in byType.Values)
            roster.CloseHoles();
        foreach (Roster<SceneObject> roster in byTag.Values)
            roster.CloseHoles();
    }
}
