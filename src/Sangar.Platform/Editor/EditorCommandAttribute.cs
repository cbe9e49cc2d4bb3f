namespace Sangar.Platform.Editor;

/// <summary>Offers a component's method, which takes no arguments, to the level tools under a name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EditorCommandAttribute(string name) : Attribute
{
    public string Name => name;
}
