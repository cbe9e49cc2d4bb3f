namespace Sangar.Content.Sound.Composition;

/// <summary>
/// A mode of Persian music, as its seven degrees in cents above the tonic. Many lie between a piano's keys.
/// </summary>
sealed class Mode(int[] cents)
{
    public const int Degrees = 7;

    /// <summary>Plain and longing. Dwelling on its fifth degree gives Dashti, the shepherds' mode.</summary>
    public static Mode Shur { get; } = new([0, 150, 294, 498, 702, 792, 996]);

    /// <summary>The mode of epics and battles.</summary>
    public static Mode Chahargah { get; } = new([0, 140, 398, 498, 702, 842, 1100]);

    /// <summary>Grave and stately.</summary>
    public static Mode Homayun { get; } = new([0, 146, 398, 498, 702, 792, 996]);

    /// <summary>Close to a minor key; music for the evening.</summary>
    public static Mode Esfahan { get; } = new([0, 204, 300, 498, 702, 845, 1085]);

    /// <summary>Open and bright, close to a major key.</summary>
    public static Mode Mahur { get; } = new([0, 204, 400, 498, 702, 902, 1100]);

    /// <summary>
    /// The pitch of a step of the scale, over the tonic's; step 0 is the tonic, and steps may be negative.
    /// </summary>
    public float Ratio(int step)
    {
        int octave = (int)MathF.Floor((float)step / Degrees);
        return MathF.Pow(2, octave + cents[step - octave * Degrees] / 1200f);
    }
}
