namespace Sangar.Game.Npc;

/// <summary>Hands out the nearest suitable cover of a list, each once. The squad brain does not use it.</summary>
public sealed class CoverManager : Component
{
    public Transform Player = null!;
    public Cover[] AllCovers = [];
    public List<Cover> AvailableCovers = [];
    public float MaxCoverDistance;

    /// <summary>A cover that faces the player more squarely than this is passed over.</summary>
    public float DotDetection;

    /// <summary>A cover must be farther than this from the player.</summary>
    public float DistanceDetection;

    public Cover? GetClosestCover(Vector3 FigherPos)
    {
        (Cover? chosen, float best) = (null, MaxCoverDistance);
        foreach (Cover cover in AvailableCovers)
        {
            Vector3 toPlayer = Player.Position - cover.CoverPos.Position;
            if (Vector3.Dot(cover.CoverPos.Forward, toPlayer.Direction()) > DotDetection)
                continue;
            float distance = Vector3.Distance(FigherPos, cover.CoverPos.Position);
            if (toPlayer.Length() > DistanceDetection && distance < best)
                (chosen, best) = (cover, distance);
        }

        if (chosen is not null)
            AvailableCovers.Remove(chosen);
        return chosen;
    }

    protected override void Start() => AvailableCovers.AddRange(AllCovers);
}
