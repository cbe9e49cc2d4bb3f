namespace Sangar.Game.Npc;

/// <summary>How soldiers and civilians turn on the spot.</summary>
static class Facing
{
    /// <summary>Makes a share of the turn that would have the body face the point, standing upright.</summary>
    public static void TurnToFace(this Transform body, Vector3 point, float share) =>
        body.Rotation = Rotations.Blend(body.Rotation, Rotations.Euler(yaw: (point - body.Position).Yaw()), share);
}
