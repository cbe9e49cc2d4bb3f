using Sangar.Game.Player;

namespace Sangar.Playtest.Playing;

/// <summary>
/// Looks for raiders that it has lost, as a person does: it goes some way towards the last shot heard or the last
/// damage arrow, and looks about it as it goes, and where it stops.
/// </summary>
sealed class Searcher(KTV_FPS_Input player, Manner manner)
{
    /// <summary>Seconds that it gives to one search before it takes it to be over.</summary>
    const float SearchSeconds = 12;

    /// <summary>
    /// Degrees a second by which the view swings while it walks, and degrees ahead of the view that it looks while it
    /// stands, which the hand closes on at about 50 degrees a second: slow enough to take in what passes.
    /// </summary>
    const float SweepSpeed = 50;
    const float StandingLead = 5;

    /// <summary>Degrees either side of its way that the view swings while it walks.</summary>
    const float WalkingSwing = 50;

    Vector3? goal;
    double startedAt;
    double searchedBearing = double.MinValue;
    float sweep;

    /// <summary>Where to look next: a search already begun, or one along a bearing that it has not followed yet.</summary>
    public Vector3? Goal((Vector3 Way, double At)? bearing)
    {
        if (goal is not null && Clock.Now > startedAt + SearchSeconds)
            goal = null;
        if (goal is null && bearing is { } heard && heard.At > searchedBearing)
        {
            (goal, startedAt, searchedBearing) = (
                player.Transform.Position + heard.Way * manner.SearchReach,
                Clock.Now,
                heard.At
            );
        }
        return goal;
    }

    public void Reached() => goal = null;

    /// <summary>Swings the view about the way that it walks, or sweeps it round where it stands.</summary>
    public void LookAround(Vector3 heading, ref Intent intent, Gunner gunner)
    {
        sweep += SweepSpeed * Clock.Delta;
        Vector3 eye = player.Camera.Camera.Transform.Position;
        float yaw =
            intent.Walk == Vector2.Zero
                ? player.Camera.Yangle + StandingLead
                : heading.Yaw() + WalkingSwing * MathF.Sin(sweep * Scalar.RadiansPerDegree * 2);
        gunner.Watch(eye + Rotations.Euler(yaw: yaw).Turn(Vectors.Forward) * 10, ref intent);
    }
}
