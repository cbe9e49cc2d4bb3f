using System.Text.Json.Nodes;
using Sangar.Content;
using Sangar.Game.Missions;
using Sangar.Game.Npc;
using Sangar.Game.Player;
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

    /// <summary>Metres up the spine, as the bot's eyes use them: the chest and the head.</summary>
    static readonly float[] Marks = [0.25f, 0.58f];

    /// <summary>Breakable props hide a raider from a person, though the raiders' own eyes leave them out.</summary>
    static readonly LayerSet Hides = Layer.BlocksSight.With(Layer.Breakables).With(Layer.Vehicles);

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

    /// <summary>"seen", "hidden" (on the screen behind something), "aside", "behind" or "gunship".</summary>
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
        Transform spine = shooter.Owner.Require<NPC_Cover_Distance_Shooter>().Spine;
        bool isOnScreen = false;
        foreach (float mark in Marks)
        {
            Vector3 point = spine.Position + spine.Up * mark;
            if (!IsOnScreen(camera, point))
                continue;
            isOnScreen = true;
            if (Casts.IsClear(eye.Position, point, Hides))
                return "seen";
        }
        return isOnScreen ? "hidden"
            : bearing > Behind ? "behind"
            : "aside";
    }

    static bool IsOnScreen(ViewCamera camera, Vector3 point) =>
        camera.WorldToScreen(point) is var spot
        && spot.Z > 0
        && spot.X >= 0
        && spot.Y >= 0
        && spot.X <= Display.Size.X
        && spot.Y <= Display.Size.Y;
}
