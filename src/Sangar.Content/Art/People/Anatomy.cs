namespace Sangar.Content.Art.People;

/// <summary>
/// The joints that every person is built on, 1.8 m tall. At rest the limbs hang along -y and the person faces +z.
/// </summary>
public static class Anatomy
{
    public const int Left = -1;
    public const int Right = 1;

    public const string Hips = "Hips";

    /// <summary>
    /// What a soldier aims with. Poses keep it level, and lean <see cref="Chest"/> on the same pivot.
    /// </summary>
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Head = "Head";

    public const float HipHeight = 0.98f;
    public const float AnkleHeight = 0.08f;
    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.42f;
    public const float ArmLength = 0.29f;
    public const float ForearmLength = 0.26f;

    /// <summary>From the wrist to the middle of the fist.</summary>
    public const float PalmReach = 0.06f;

    public static IReadOnlyList<int> Sides { get; } = [Left, Right];

    /// <summary>Parents come before their children.</summary>
    public static OrderedDictionary<string, (string? Parent, Vector3 Offset)> Joints { get; } = ListJoints();

    public static string Arm(int side) => Sided(side, "arm");

    public static string Forearm(int side) => Sided(side, "forearm");

    public static string Hand(int side) => Sided(side, "hand");

    public static string Thigh(int side) => Sided(side, "thigh");

    public static string Shin(int side) => Sided(side, "shin");

    public static string Foot(int side) => Sided(side, "foot");

    static string Sided(int side, string part) => side == Left ? $"Left {part}" : $"Right {part}";

    static OrderedDictionary<string, (string?, Vector3)> ListJoints()
    {
        OrderedDictionary<string, (string?, Vector3)> joints = new()
        {
            [Hips] = (null, Vectors.Up * HipHeight),
            [Spine] = (Hips, Vectors.Up * 0.08f),
            [Chest] = (Spine, Vector3.Zero),
            [Head] = (Chest, Vectors.Up * 0.47f),
        };
        foreach (int side in Sides)
        {
            joints[Arm(side)] = (Chest, new(side * 0.2f, 0.375f, 0));
            joints[Forearm(side)] = (Arm(side), Vectors.Up * -ArmLength);
            joints[Hand(side)] = (Forearm(side), Vectors.Up * -ForearmLength);
            joints[Thigh(side)] = (Hips, new(side * 0.092f, -0.05f, 0));
            joints[Shin(side)] = (Thigh(side), Vectors.Up * -ThighLength);
            joints[Foot(side)] = (Shin(side), Vectors.Up * -ShinLength);
        }
        return joints;
    }
}
