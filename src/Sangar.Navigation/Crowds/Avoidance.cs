namespace Sangar.Navigation.Crowds;

/// <summary>
/// How walkers keep out of one another: they swerve in good time, and are eased apart if they touch anyway.
/// </summary>
internal static class Avoidance
{
    /// <summary>Seconds ahead that a meeting is foreseen.</summary>
    const float Foresight = 1.5f;

    /// <summary>Metres of air that a walker likes between itself and another.</summary>
    const float Berth = 0.15f;

    /// <summary>The sideways part of the sharpest swerve, to a forward part of 1.</summary>
    const float SharpestSwerve = 1.5f;

    /// <summary>
    /// Metres by which a head-on meeting is taken to be off centre, so that both give way to the same hand.
    /// </summary>
    const float Handedness = 0.05f;

    /// <summary>Metres a second. Walkers that start inside one another part at this speed rather than leap.</summary>
    const float PartingSpeed = 4;

    /// <summary>
    /// The walker's wanted velocity, turned aside from those it would run into before its destination.
    /// </summary>
    public static Vector2 Swerve(Walker walker)
    {
        float speed = walker.Wanted.Length();
        if (speed < 1e-4f)
            return walker.Wanted;
        float horizon = MathF.Min(Foresight, walker.DistanceLeft / speed);
        Vector2 sideways = default;
        foreach (Walker other in walker.Neighbours)
        {
            if (walker.IsGoalHeldBy(other))
                continue;
            Vector2 offset = other.Plan - walker.Plan;
            Vector2 closing = walker.Wanted - other.PlanVelocity;
            float rate = closing.Length();
            if (rate < 1e-3f || Vector2.Dot(offset, walker.Wanted) <= 0)
                continue;
            Vector2 approach = closing / rate;
            float room = Room(walker, other) + Berth;
            (float ahead, float aside) = (Vector2.Dot(offset, approach), Flat.Cross(approach, offset) + Handedness);
            if (ahead <= 0 || MathF.Abs(aside) >= room)
                continue;
            float time = MathF.Max(0, ahead - MathF.Sqrt(room * room - aside * aside)) / rate;
            if (time < horizon)
                sideways -=
                    approach.Left()
                    * MathF.CopySign((1 - time / Foresight) * MathF.Sqrt(1 - MathF.Abs(aside) / room), aside);
        }
        Vector2 forward = walker.Wanted / speed;
        // Swerving fades over the last metre, or a spot close beside another walker would be circled for ever.
        float swerve =
            Math.Clamp(Flat.Cross(forward, sideways), -1, 1) * SharpestSwerve * MathF.Min(1, walker.DistanceLeft);
        return Vector2.Normalize(forward + forward.Left() * swerve) * speed;
    }

    /// <summary>
    /// The shift that takes a walker out of its neighbours. One that stands is not shoved by one that walks.
    /// </summary>
    public static Vector2 Part(Walker walker, float seconds)
    {
        Vector2 shift = default;
        foreach (Walker other in walker.Neighbours)
        {
            Vector2 away = walker.Plan + walker.PlanVelocity * seconds - (other.Plan + other.PlanVelocity * seconds);
            float distance = away.Length();
            float overlap = Room(walker, other) - distance;
            if (overlap <= 0 || walker.IsStanding && (!other.IsStanding || walker.HasArrived))
                continue;
            Vector2 direction = distance > 1e-4f ? away / distance : ApartFromSamePoint(walker, other);
            shift += direction * overlap * (other.IsStanding && !walker.IsStanding ? 1 : 0.5f);
        }
        return shift.Limited(MathF.Max(PartingSpeed, walker.Speed) * seconds);
    }

    /// <summary>The distance that two walkers keep. It shrinks while either is stuck, which ends every jam.</summary>
    static float Room(Walker walker, Walker other) =>
        (walker.Radius + other.Radius) * (1 - MathF.Max(walker.Squeeze, other.Squeeze));

    static Vector2 ApartFromSamePoint(Walker walker, Walker other)
    {
        (float sin, float cos) = MathF.SinCos(walker.Number + other.Number);
        return new Vector2(cos, sin) * MathF.Sign(walker.Number - other.Number);
    }
}
