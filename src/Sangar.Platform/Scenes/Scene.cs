namespace Sangar.Platform.Scenes;

/// <summary>
/// A scene as code. One is made and built each time that it is opened, in a phase in which no step runs.
/// </summary>
public abstract class Scene
{
    /// <summary>Makes the objects, sets their values, wires their events and runs their editor commands.</summary>
    protected internal abstract void Build();
}
