namespace Sangar.Platform.Graphics;

/// <summary>The window's size, and what the game asks of the picture.</summary>
public static class Display
{
    /// <summary>In pixels. The host keeps it true; without a window it stays at 1280 by 720.</summary>
    public static Vector2 Size { get; set; }

    /// <summary>
    /// The pixels asked for the 3D picture; none for the window's own. The interface is always sharp.
    /// </summary>
    public static (int Width, int Height)? Resolution { get; private set; }

    /// <summary>How far away small things are still drawn, as a factor.</summary>
    public static float DetailBias { get; set; }

    /// <summary>A request for no pixels at all changes nothing.</summary>
    public static void RequestResolution(int width, int height)
    {
        if (width > 0 && height > 0)
            Resolution = (width, height);
    }

    internal static void Reset() => (Size, Resolution, DetailBias) = (new Vector2(1280, 720), null, 1);
}
