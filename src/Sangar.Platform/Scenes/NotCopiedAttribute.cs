namespace Sangar.Platform.Scenes;

/// <summary>A field of a component that a copy starts with as a new component would.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
