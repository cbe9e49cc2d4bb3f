namespace Sangar.Game.Shell;

/// <summary>Keeps its object through scene changes. Opening its scene again makes a further one.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void Start() => Owner.KeepAcrossScenes();
}
