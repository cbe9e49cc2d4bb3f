namespace Sangar.Game.Npc;

/// <summary>One entry of a <see cref="CoverManager"/>.</summary>
public sealed class Cover
{
    public Transform CoverPos = null!;

    // Nothing reads this.
    public Transform? CoverShootingPos;

    public Cover() { }

    public Cover(Transform coverpos, Transform? covershootingpos) =>
        (CoverPos, CoverShootingPos) = (coverpos, covershootingpos);
}
