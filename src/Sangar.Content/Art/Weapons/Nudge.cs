namespace Sangar.Content.Art.Weapons;

/// <summary>How far a part is from its rest: centimetres, and degrees about its own pivot.</summary>
readonly record struct Nudge(float X = 0, float Y = 0, float Z = 0, float Pitch = 0, float Yaw = 0, float Roll = 0)
{
    public Vector3 Shift => new(X, Y, Z);
    public Quaternion Turn => Rotations.Euler(Pitch, Yaw, Roll);

    public static Nudge operator +(Nudge a, Nudge b) =>
        new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.Pitch + b.Pitch, a.Yaw + b.Yaw, a.Roll + b.Roll);
}
