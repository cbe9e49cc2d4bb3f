namespace Sangar.Platform.Widgets;

/// <summary>The style of type that a <see cref="Label"/> is set in.</summary>
public enum Lettering
{
    Plain,
    Bold,
    Title,
}
