namespace Sangar.Platform.Scenes;

/// <summary>The open scene as the rules see it. Searches find what is on active objects, oldest first.</summary>
public static class World
{
    public static string SceneName => Stage.Current.SceneName;

    /// <summary>A scene or template is being built, or a level tool is at work on one.</summary>
    public static bool IsAuthoring => Template.IsBuilding || !Stage.Current.IsPlaying;

    /// <summary>The objects at the top of the scene, active or not.</summary>
    public static Listing<SceneObject> Roots => Stage.Current.Index.Roots.GetEnumerator();

    public static Listing<T> All<T>()
        where T : Component => Stage.Current.Index.OfType(typeof(T)).As<T>();

    public static T? First<T>()
        where T : Component => FirstOf(All<T>());

    public static Listing<SceneObject> AllTagged(string tag) => Stage.Current.Index.Tagged(tag).GetEnumerator();

    public static SceneObject? FirstTagged(string tag) => FirstOf(AllTagged(tag));

    public static bool HasScene(string name) => Stage.Current.Setup.Scenes.ContainsKey(name);

    /// <summary>Replaces the open scene at the end of the frame.</summary>
    public static void Open(string sceneName) => Stage.Current.OpenAtEndOfFrame(sceneName);

    public static void Quit() => Stage.Current.WantsToQuit = true;

    static T? FirstOf<T>(Listing<T> found)
        where T : class => found.MoveNext() ? found.Current : null;
}
