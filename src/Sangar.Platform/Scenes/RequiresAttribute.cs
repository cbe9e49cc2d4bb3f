namespace Sangar.Platform.Scenes;

/// <summary>Components that are added before this one, with their defaults, when the object lacks them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequiresAttribute(params Type[] types) : Attribute
{
    public Type[] Types => types;
}
