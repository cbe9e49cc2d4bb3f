namespace Project.Scripts.Fractures;

/// <summary>Empty: what the chunk fracture shares is in <see cref="Utils.Extensions"/>.</summary>
public static class FractureUtils;
