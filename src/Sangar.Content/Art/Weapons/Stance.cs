namespace Sangar.Content.Art.Weapons;

/// <summary>One key of a weapon's clip. Everything but the gun itself moves in the gun's own axes.</summary>
/// <param name="Gun">With the right hand, which never lets go.</param>
/// <param name="Hand">The left hand.</param>
/// <param name="Load">The magazine, or the shell that is being loaded.</param>
/// <param name="Action">Centimetres that the slide, bolt or pump is drawn back.</param>
/// <param name="Case">How far a spent case has flown, from 0 to 1; none while there is none.</param>
readonly record struct Stance(
    Nudge Gun = default,
    Nudge Hand = default,
    Nudge Load = default,
    float Action = 0,
    float? Case = null
);
