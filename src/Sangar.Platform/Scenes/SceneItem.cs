using System.Diagnostics.CodeAnalysis;

namespace Sangar.Platform.Scenes;

/// <summary>An object, transform or component. Once destroyed it stays safe to hold and to read.</summary>
public abstract class SceneItem
{
    internal abstract bool IsGone { get; }
}

public static class SceneItemExtensions
{
    /// <summary>The one way to ask whether a reference is set and its item not yet destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { IsGone: false };
}
