using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>How hurt the player is, as the bot may know it.</summary>
static class Wounds
{
    /// <summary>
    /// The share of full health left: read from the health itself, or, for one who goes by the screen, from how red
    /// the damage overlay is, which is as opaque as the share lost.
    /// </summary>
    public static float HealthShare(this KTV_FPS_Input player, Manner manner) =>
        manner.Has(Trait.Tint)
            ? 1 - (player.Health.HealthBar?.Colour.A ?? 0)
            : player.Health.CurrentHealth / player.Health.Health;
}
