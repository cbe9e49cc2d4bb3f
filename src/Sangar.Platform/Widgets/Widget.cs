namespace Sangar.Platform.Widgets;

/// <summary>
/// A rectangle of the interface, anchored to the nearest widget above it or else to the window. Lengths are reference
/// units, with x to the right and y up. The object's transform plays no part.
/// </summary>
public sealed class Widget : Component
{
    /// <summary>
    /// Fractions of the parent's rectangle. Where the two differ, the widget stretches with its parent.
    /// </summary>
    public Vector2 AnchorFrom = Dock.Centre;
    public Vector2 AnchorTo = Dock.Centre;

    /// <summary>
    /// The fraction of its own rectangle that <see cref="Offset"/> places, and that it turns and grows about.
    /// </summary>
    public Vector2 Pivot = Dock.Centre;

    /// <summary>Added to the span of the anchors: the whole size when they meet.</summary>
    public Vector2 Size;
    public Vector2 Offset;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation;
    public float Scale = 1;

    /// <summary>Fades everything in and below the widget.</summary>
    public float Opacity = 1;

    /// <summary>When set, the widget is pushed back inside the window, this far from its edges.</summary>
    public float? ScreenMargin;

    /// <summary>
    /// When set, each active child is moved down by the heights of those before it, with this gap after each.
    /// </summary>
    public float? StackGap;

    /// <summary>Sets both anchors and the pivot: the widget's corner, edge or centre sits on its parent's.</summary>
    public Vector2 Anchor
    {
        set => AnchorFrom = AnchorTo = Pivot = value;
    }

    /// <summary>Where the pivot is, in pixels from the bottom left. Setting it changes <see cref="Offset"/>.</summary>
    public Vector2 ScreenPosition
    {
        get => Placement.PointAt(Pivot);
        set
        {
            Placement parent = Parent?.Placement ?? Overlay.Window;
            Offset = parent.ToUnits(value - AnchorPoint(parent));
        }
    }

    public Placement Placement
    {
        get
        {
            Placement parent = Parent?.Placement ?? Overlay.Window;
            var placement = new Placement(
                Centre: AnchorPoint(parent) + parent.ToPixels(Offset),
                Size: parent.Size * (AnchorTo - AnchorFrom) + Size,
                parent.Scale * Scale,
                parent.Angle + Rotation * Scalar.RadiansPerDegree
            );
            Vector2 centre = placement.PointAt(Vector2.One - Pivot);
            return placement with
            {
                Centre = ScreenMargin is { } margin ? OnScreen(centre, placement, margin) : centre,
            };
        }
    }

    /// <summary>Its own opacity times that of the widgets above it.</summary>
    public float OpacityInForce => Opacity * (Parent?.OpacityInForce ?? 1);

    Widget? Parent => Transform.Parent?.Owner.GetAbove<Widget>();

    /// <summary>A widget that covers its parent, less a margin all round.</summary>
    public static Widget Filling(float margin = 0) =>
        new()
        {
            AnchorFrom = Dock.BottomLeft,
            AnchorTo = Dock.TopRight,
            Size = new Vector2(-2 * margin),
        };

    static Vector2 OnScreen(Vector2 centre, in Placement placement, float margin)
    {
        Vector2 reach = placement.Size * placement.Scale / 2 + new Vector2(margin * Overlay.Scale);
        return Vector2.Max(reach, Vector2.Min(centre, Display.Size - reach));
    }

    Vector2 AnchorPoint(in Placement parent) =>
        parent.PointAt(AnchorFrom + (AnchorTo - AnchorFrom) * Pivot) - parent.ToPixels(new Vector2(0, StackDrop()));

    float StackDrop()
    {
        if (Transform.Parent?.Owner.Get<Widget>()?.StackGap is not { } gap)
            return 0;
        IReadOnlyList<Transform> siblings = Transform.Parent.Children;
        float drop = 0;
        for (int i = 0; i < siblings.Count && siblings[i] != Transform; i++)
            if (siblings[i].Owner.IsActive && siblings[i].Owner.Get<Widget>() is { } above)
                drop += above.Size.Y + gap;
        return drop;
    }
}
