namespace Sangar.Platform.Input;

/// <summary>Keys, mouse and fingers as they are in this frame.</summary>
public static class Devices
{
    /// <summary>Mouse axis units to a pixel.</summary>
    public const float MouseScale = 0.1f;

    /// <summary>Walking axis units a real second: full speed within a seventh of a second.</summary>
    const float AxisRamp = 7;

    static readonly bool[] Held = new bool[Enum.GetValues<Key>().Length];
    static readonly bool[] Pressed = new bool[Held.Length];
    static readonly List<PointerChange> Pointers = [];
    static Vector2 walk;
    static Vector2 look;
    static bool hasFocus;

    public static InputFeed Feed { get; } = new();

    public static bool UsesTouch => Stage.Current.Setup.UsesTouch;

    /// <summary>What the scene asks for.</summary>
    public static CursorHold Cursor { get; set; }

    /// <summary>
    /// What the window should do: a panel that needs the pointer, or a loss of focus, frees the cursor.
    /// </summary>
    public static CursorHold CursorInForce => hasFocus && PointerClaims == 0 ? Cursor : CursorHold.None;

    /// <summary>How many panels need the pointer. While any does, the mouse reaches only the interface.</summary>
    internal static int PointerClaims { get; set; }
    internal static IReadOnlyList<PointerChange> PointerChanges => Pointers;

    /// <summary>A tap that began and ended between two frames counts as held for one.</summary>
    public static bool IsHeld(Key key) => (Held[(int)key] || Pressed[(int)key]) && Reaches(key);

    public static bool WentDown(Key key) => Pressed[(int)key] && Reaches(key);

    /// <summary>"Horizontal" and "Vertical" (-1..1), or "Mouse X" and "Mouse Y" (this frame's movement).</summary>
    public static float Axis(string name) =>
        name switch
        {
            "Horizontal" => walk.X,
            "Vertical" => walk.Y,
            "Mouse X" => PointerClaims == 0 ? look.X : 0,
            "Mouse Y" => PointerClaims == 0 ? look.Y : 0,
            _ => throw new ArgumentException($"There is no input axis called \"{name}\".", nameof(name)),
        };

    internal static void Reset()
    {
        Feed.Clear();
        Array.Clear(Held);
        Array.Clear(Pressed);
        (walk, look) = (Vector2.Zero, Vector2.Zero);
        (hasFocus, Cursor, PointerClaims) = (true, CursorHold.None, 0);
    }

    /// <summary>
    /// The release of a key that is held while the focus goes is never reported, so all are let go now.
    /// </summary>
    internal static void SetFocus(bool isFocused)
    {
        hasFocus = isFocused;
        if (!isFocused)
            foreach (Key key in Enum.GetValues<Key>())
                Feed.SetKey(key, isDown: false);
    }

    internal static void BeginFrame()
    {
        Array.Clear(Pressed);
        foreach ((Key key, bool isDown) in Feed.Keys)
        {
            // The click that closes a panel must not also fire the weapon.
            bool counts = isDown && Reaches(key);
            Pressed[(int)key] |= counts && !Held[(int)key];
            Held[(int)key] = counts;
        }
        Pointers.Clear();
        Pointers.AddRange(Feed.Pointers);
        look = hasFocus && PointerClaims == 0 ? Feed.MouseTravel * MouseScale : Vector2.Zero;
        walk.X = Ramp(walk.X, IsHeld(Key.D) || IsHeld(Key.Right), IsHeld(Key.A) || IsHeld(Key.Left));
        walk.Y = Ramp(walk.Y, IsHeld(Key.W) || IsHeld(Key.Up), IsHeld(Key.S) || IsHeld(Key.Down));
        Feed.Clear();
    }

    static bool Reaches(Key key) => key != Key.None && (key < Key.MouseLeft || PointerClaims == 0);

    static float Ramp(float value, bool more, bool less)
    {
        float goal = (more ? 1 : 0) - (less ? 1 : 0);
        return Scalar.Approach(value * goal < 0 ? 0 : value, goal, AxisRamp * Clock.RealDelta);
    }
}
