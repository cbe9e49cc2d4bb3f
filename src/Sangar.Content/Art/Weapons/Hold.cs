namespace Sangar.Content.Art.Weapons;

/// <summary>
/// How one hand holds a gun, in the gun's centimetres. The fingers close by themselves on what is held.
/// </summary>
sealed record Hold
{
    public required Vector3 Wrist { get; init; }

    /// <summary>From the wrist towards the knuckles.</summary>
    public required Vector3 Pointing { get; init; }

    /// <summary>The way that the back of the hand faces.</summary>
    public required Vector3 Back { get; init; }
    public required Vector3 ThumbKnuckle { get; init; }
    public required Vector3 ThumbTip { get; init; }

    /// <summary>Where the forearm leads, however the gun is turned.</summary>
    public required Vector3 Elbow { get; init; }

    /// <summary>What is held is a well-rounded box, whose foot is raked backwards by some degrees.</summary>
    public required Vector3 HeldCentre { get; init; }
    public required Vector3 HeldSize { get; init; }
    public float HeldRake { get; init; }

    /// <summary>The forefinger is on the trigger.</summary>
    public bool Fires { get; init; }

    /// <summary>How far a point is outside what is held.</summary>
    public float Clearance(Vector3 point)
    {
        Vector3 local = Rotations.Euler(pitch: -HeldRake).Turn(point - HeldCentre);
        float rounding = 0.45f * MathF.Min(HeldSize.X, MathF.Min(HeldSize.Y, HeldSize.Z));
        Vector3 beyond = Vector3.Abs(local) - HeldSize / 2 + new Vector3(rounding);
        return Vector3.Max(beyond, Vector3.Zero).Length() - rounding;
    }
}
