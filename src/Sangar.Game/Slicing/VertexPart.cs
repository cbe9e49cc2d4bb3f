namespace Sangar.Game.Slicing;

/// <summary>One field of a vertex: its meaning, and how many single-precision numbers it takes.</summary>
public readonly record struct VertexPart(string Name, int Components);
