namespace Sangar.Content.Screens;

/// <summary>Short ways to say where a widget goes, in reference units with x to the right and y up.</summary>
public static class Place
{
    public static Widget At(Vector2 dock, float width, float height, float x = 0, float y = 0) =>
        new()
        {
            Anchor = dock,
            Size = new Vector2(width, height),
            Offset = new Vector2(x, y),
        };

    public static Widget Square(Vector2 dock, float size, float x = 0, float y = 0) => At(dock, size, size, x, y);

    /// <summary>A strip from side to side of its parent, at the height of the dock.</summary>
    public static Widget Across(Vector2 dock, float height, float y = 0, float left = 0, float right = 0) =>
        new()
        {
            AnchorFrom = dock with { X = 0 },
            AnchorTo = dock with { X = 1 },
            Pivot = dock with { X = 0 },
            Size = new Vector2(-left - right, height),
            Offset = new Vector2(left, y),
        };

    /// <summary>A strip from the top of its parent to the bottom, at the side of the dock.</summary>
    public static Widget Upright(Vector2 dock, float width) =>
        new()
        {
            AnchorFrom = dock with { Y = 0 },
            AnchorTo = dock with { Y = 1 },
            Pivot = dock,
            Size = new Vector2(width, 0),
        };
}
