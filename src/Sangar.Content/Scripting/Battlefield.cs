using Sangar.Content.Art.Scenery;
using Sangar.Content.Templates;

namespace Sangar.Content.Scripting;

/// <summary>
/// Stands things to hide behind, square to the enemy, and gives a fight the cover nodes that go with them.
/// </summary>
/// <param name="fight">The wave or ambush whose soldiers take the cover.</param>
/// <param name="enemy">Roughly where the other side will be.</param>
public sealed class Battlefield(Site site, Component fight, Vector3 enemy)
{
    /// <summary>Metres from the back of a cover to the soldier.</summary>
    const float ElbowRoom = 0.65f;

    /// <summary>Two soldiers can crouch behind it.</summary>
    public Battlefield Sandbags(float x, float z)
    {
        Transform wall = Stand(Defences.Sandbags, x, z);
        foreach (float along in (float[])[-0.7f, 0.7f])
            fight.LowCover(Behind(wall, depth: 0.5f, along), enemy);
        return this;
    }

    /// <summary>Something to crouch behind and rise over.</summary>
    public Battlefield Low(Template piece, float x, float z, float depth)
    {
        fight.LowCover(Behind(Stand(piece, x, z), depth), enemy);
        return this;
    }

    /// <summary>Something to stand behind and step out from, to the soldier's right or (below 0) left.</summary>
    public Battlefield High(Template piece, float x, float z, float depth, float stepRight)
    {
        fight.HighCover(Behind(Stand(piece, x, z), depth), enemy, stepRight);
        return this;
    }

    /// <summary>Spots in the open, from which soldiers flank a player who stays hidden.</summary>
    public Battlefield Posts(params (float X, float Z)[] spots)
    {
        fight.Post([.. spots.Select(spot => site.At(spot.X, spot.Z))]);
        return this;
    }

    Transform Stand(Template piece, float x, float z) => site.Put(piece, x, z, (enemy - site.At(x, z)).Yaw()).Transform;

    Vector3 Behind(Transform piece, float depth, float along = 0) =>
        site.Terrain.Under(piece.PointToWorld(new(along, 0, -depth / 2 - ElbowRoom)));
}
