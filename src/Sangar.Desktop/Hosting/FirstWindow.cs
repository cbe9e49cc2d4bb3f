namespace Sangar.Desktop.Hosting;

/// <summary>
/// Where the window first opens: at the size that the interface is laid out for, where the screen has room for it and
/// its frame, or else over all of the screen, so that no part of it is out of reach.
/// </summary>
static class FirstWindow
{
    public static readonly Vector2 ChosenSize = new(1280, 720);

    /// <summary>The window's corner and size, in the system's units from the screen's top left.</summary>
    /// <param name="room">The screen less its panels.</param>
    /// <param name="frameBefore">What the window manager adds to the left of the window and above it.</param>
    /// <param name="frameAfter">What it adds to the right and below.</param>
    public static (Vector2 Corner, Vector2 Size) Within(
        (Vector2 Corner, Vector2 Size) room,
        Vector2 frameBefore,
        Vector2 frameAfter
    )
    {
        Vector2 inside = room.Size - frameBefore - frameAfter;
        Vector2 size =
            inside.X >= ChosenSize.X && inside.Y >= ChosenSize.Y ? ChosenSize : Vector2.Max(inside, Vector2.One);
        return (room.Corner + frameBefore + Vector2.Round((inside - size) / 2), size);
    }
}
