namespace Sangar.Navigation.Crowds;

/// <summary>
/// How travellers keep out of one another: they swerve in good time, and are eased apart if they touch anyway.
/// </summary>
static class Avoidance
{
    /// <summary>Seconds ahead that a meeting is foreseen.</summary>
    const float Foresight = 1.5f;

    /// <summary>Metres of air that a traveller likes between itself and another.</summary>
    const float Berth = 0.15f;

    /// <summary>The sideways part of the sharpest swerve, to a forward part of 1.</summary>
    const float SharpestSwerve = 1.5f;

    /// <summary>
    /// Metres by which a head-on meeting is taken to be off centre, so that both give way to the same hand.
    /// </summary>
    const float Handedness = 0.05f;

    /// <summary>
    /// Metres a second. Travellers that start inside one another part at this speed rather than leap.
    /// </summary>
    const float PartingSpeed = 4;

    /// <summary>
    /// The traveller's wanted velocity, turned aside from those it would run into before its destination.
    /// </summary>
    public static Vector2 Swerve(Traveller traveller)
    {
        float speed = traveller.Wanted.Length();
        if (speed < 1e-4f)
            return traveller.Wanted;
        float horizon = MathF.Min(Foresight, traveller.DistanceLeft / speed);
        Vector2 sideways = default;
        foreach (Traveller other in traveller.Neighbours)
        {
            if (traveller.IsGoalHeldBy(other))
                continue;
            Vector2 offset = other.Plan - traveller.Plan;
            Vector2 closing = traveller.Wanted - other.PlanVelocity;
            float rate = closing.Length();
            if (rate < 1e-3f || Vector2.Dot(offset, traveller.Wanted) <= 0)
                continue;
            Vector2 approach = closing / rate;
            float room = Room(traveller, other) + Berth;
            (float ahead, float aside) = (Vector2.Dot(offset, approach), Flat.Cross(approach, offset) + Handedness);
            if (ahead <= 0 || MathF.Abs(aside) >= room)
                continue;
            float time = MathF.Max(0, ahead - MathF.Sqrt(room * room - aside * aside)) / rate;
            if (time < horizon)
                sideways -=
                    approach.Left()
                    * MathF.CopySign((1 - time / Foresight) * MathF.Sqrt(1 - MathF.Abs(aside) / room), aside);
        }
        Vector2 forward = traveller.Wanted / speed;
        // Swerving fades over the last metre, or a spot close beside another traveller would be circled for ever.
        float swerve =
            Math.Clamp(Flat.Cross(forward, sideways), -1, 1) * SharpestSwerve * MathF.Min(1, traveller.DistanceLeft);
        return Vector2.Normalize(forward + forward.Left() * swerve) * speed;
    }

    /// <summary>
    /// The shift that takes a traveller out of its neighbours. One that stands is not shoved by one that walks.
    /// </summary>
    public static Vector2 Part(Traveller traveller, float seconds)
    {
        Vector2 shift = default;
        foreach (Traveller other in traveller.Neighbours)
        {
            Vector2 away =
                traveller.Plan + traveller.PlanVelocity * seconds - (other.Plan + other.PlanVelocity * seconds);
            float distance = away.Length();
            float overlap = Room(traveller, other) - distance;
            if (overlap <= 0 || traveller.IsStanding && (!other.IsStanding || traveller.HasArrived))
                continue;
            Vector2 direction = distance > 1e-4f ? away / distance : ApartFromSamePoint(traveller, other);
            shift += direction * overlap * (other.IsStanding && !traveller.IsStanding ? 1 : 0.5f);
        }
        return shift.Limited(MathF.Max(PartingSpeed, traveller.Speed) * seconds);
    }

    /// <summary>
    /// The distance that two travellers keep. It shrinks while either is stuck, which ends every jam.
    /// </summary>
    static float Room(Traveller traveller, Traveller other) =>
        (traveller.Radius + other.Radius) * (1 - MathF.Max(traveller.Squeeze, other.Squeeze));

    static Vector2 ApartFromSamePoint(Traveller traveller, Traveller other)
    {
        (float sin, float cos) = MathF.SinCos(traveller.Number + other.Number);
        return new Vector2(cos, sin) * MathF.Sign(traveller.Number - other.Number);
    }
}
