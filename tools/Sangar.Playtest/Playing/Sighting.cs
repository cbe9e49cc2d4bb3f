namespace Sangar.Playtest.Playing;

/// <summary>Where a raider was when he was last seen or heard, and when.</summary>
/// <param name="Place">His feet.</param>
/// <param name="Sight">Where he fires from.</param>
readonly record struct Sighting(Vector3 Place, Vector3 Sight, double At);
