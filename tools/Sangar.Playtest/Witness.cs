using System.Text.Json.Nodes;
using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;
using Sangar.Playtest.Playing;
using static System.FormattableString;

namespace Sangar.Playtest;

/// <summary>
/// Asks, at every hit on the player, what a player would have had to go on: whether the one who fired was on the
/// screen with a clear line to him, and if not, where the damage arrow pointed. Each damage arrow is one hit.
/// </summary>
sealed class Witness
{
    /// <summary>Degrees off the view beyond which an arrow points down the screen, at someone behind.</summary>
    const float Behind = 120;

    /// <summary>
    /// Metres from the eye within which whatever hides the shooter is the player's own cover. The eye is a point in
    /// the middle of a body 0.7 m wide whose crown is above it, so a shoulder or the top of the head can show past
    /// the edge of a wall that the eye is just behind, and draw fire from a raider whom the eye cannot see.
    /// </summary>
    const float Reach = 1.2f;

    /// <summary>
    /// What hides a raider from a person. The raiders' eyes leave breakable props out, but their shots stop at them as
    /// at walls, so no hit comes through a prop.
    /// </summary>
    static readonly LayerSet Hides = Eyes.PersonsSight.With(Layer.Vehicles);

    readonly HashSet<DamageIndicator> counted = [];
    readonly HashSet<string> struck = [];
    readonly Dictionary<string, int> hits = [];

    /// <summary>The beat whose first hit has just landed, until <see cref="TakeFirstHit"/> is asked.</summary>
    string? firstHit;

    /// <summary>Looks for arrows that appeared since the last frame, and judges each one's hit.</summary>
    public void Watch(string? beat, Action<string> tell)
    {
        foreach (DamageIndicator arrow in World.All<DamageIndicator>())
            if (counted.Add(arrow) && beat is not null && arrow.DamagePos.Exists())
            {
                string seen = Judge(arrow.PlayerPos, arrow.DamagePos, out string detail);
                hits[seen] = hits.GetValueOrDefault(seen) + 1;
                if (struck.Add(beat))
                {
                    firstHit = beat;
                    tell($"First hit in {beat}: {seen}, {detail}");
                }
            }
        counted.RemoveWhere(arrow => !arrow.Exists());
    }

    /// <summary>The beat whose first hit landed in the last frame, once.</summary>
    public string? TakeFirstHit()
    {
        string? beat = firstHit;
        firstHit = null;
        return beat;
    }

    public JsonObject Report() =>
        new([.. hits.OrderBy(pair => pair.Key).Select(pair => Counted(pair.Key, pair.Value))]);

    static KeyValuePair<string, JsonNode?> Counted(string kind, int count) => new(kind, count);

    /// <summary>
    /// "seen", "own cover" (on the screen, but hidden by the cover the player is at), "hidden" (on the screen behind
    /// something farther off), "aside", "behind" or "gunship".
    /// </summary>
    static string Judge(Transform eye, Transform shooter, out string detail)
    {
        ViewCamera camera = eye.Owner.Require<ViewCamera>();
        Vector3 toShooter = shooter.Position - eye.Position;
        float bearing = Vector3.Dot(toShooter.Direction(), eye.Forward) is var cosine
            ? MathF.Acos(Math.Clamp(cosine, -1, 1)) * Scalar.DegreesPerRadian
            : 0;
        detail = Invariant($"{toShooter.Length():F0} m away, {bearing:F0} degrees off the view");
        if (shooter.Owner.Get<Helicopter>() is not null)
            return "gunship";
        bool isOnScreen = false;
        bool isHiddenNearby = true;
        foreach (Vector3 point in Showing(shooter.Owner.Require<NPC_Cover_Distance_Shooter>()))
        {
            if (!Eyes.IsOnScreen(camera, point))
                continue;
            isOnScreen = true;
            Vector3 line = point - eye.Position;
            if (!Casts.Ray(eye.Position, line, line.Length(), Hides, out CastHit cover))
                return "seen";
            isHiddenNearby &= Vector3.Distance(cover.Point, eye.Position) < Reach;
        }
        return !isOnScreen ? (bearing > Behind ? "behind" : "aside")
            : isHiddenNearby ? "own cover"
            : "hidden";
    }

    /// <summary>What a person would make out of a raider: his chest, his head, and his gun with its flash.</summary>
    static IEnumerable<Vector3> Showing(NPC_Cover_Distance_Shooter raider)
    {
        foreach (float mark in Eyes.Marks)
            yield return raider.Spine.Position + raider.Spine.Up * mark;
        yield return raider.Aim.Position;
    }
}
