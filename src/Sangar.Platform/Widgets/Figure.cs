namespace Sangar.Platform.Widgets;

/// <summary>One shape of a <see cref="Picture"/>; its outline is written as SVG path data.</summary>
public readonly record struct Figure(string Outline, Ink Ink);
