namespace Sangar.Platform.Widgets;

/// <summary>
/// A rectangle of the interface, anchored to the nearest widget above it or else to the window. Lengths are reference
/// units, with x to the right and y up. The object's transform plays no part.
/// </summary>
public sealed class Widget : Component
{
    /// <summary>Reference units between a widget and what it keeps clear of.</summary>
    const float ClearGap = 6;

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

    /// <summary>
    /// Where the widget goes while the window stands upright, for a layout that would not fit there: this one's
    /// anchors, pivot, size and offset stand in for the widget's own. Nothing else of it counts.
    /// </summary>
    public Widget? WhenUpright;

    /// <summary>
    /// Layers, such as the objective markers and the crosshair, of which the widget keeps clear of every shown child:
    /// it rises above one that it would cover, or else, where the window's edge stops it, steps aside.
    /// </summary>
    public Widget[] KeepsClearOf = [];

    /// <summary>Added to the offset by a passing motion, such as an entrance, whichever shape is in force.</summary>
    public Vector2 Slide;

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
        get => Placement.PointAt(Shape.Pivot);
        set
        {
            Placement parent = Parent?.Placement ?? Overlay.Window;
            Shape.Offset = parent.ToUnits(value - AnchorPoint(parent)) - Slide;
        }
    }

    public Placement Placement
    {
        get
        {
            Placement parent = Parent?.Placement ?? Overlay.Window;
            Widget shape = Shape;
            var placement = new Placement(
                Centre: AnchorPoint(parent) + parent.ToPixels(shape.Offset + Slide),
                Size: parent.Size * (shape.AnchorTo - shape.AnchorFrom) + shape.Size,
                parent.Scale * Scale,
                parent.Angle + Rotation * Scalar.RadiansPerDegree
            );
            Vector2 centre = Kept(placement.PointAt(Vector2.One - shape.Pivot), placement);
            foreach (Widget layer in KeepsClearOf)
                centre = Clear(centre, placement, layer);
            return placement with { Centre = centre };
        }
    }

    /// <summary>Its own opacity times that of the widgets above it.</summary>
    public float OpacityInForce => Opacity * (Parent?.OpacityInForce ?? 1);

    Widget? Parent => Transform.Parent?.Owner.GetAbove<Widget>();

    /// <summary>The anchors, pivot, size and offset in force for the window's shape.</summary>
    Widget Shape => WhenUpright is { } upright && Overlay.IsUpright ? upright : this;

    /// <summary>A widget that covers its parent, less a margin all round.</summary>
    public static Widget Filling(float margin = 0) =>
        new()
        {
            AnchorFrom = Dock.BottomLeft,
            AnchorTo = Dock.TopRight,
            Size = new Vector2(-2 * margin),
        };

    /// <summary>Only for widgets that are not turned.</summary>
    Vector2 Clear(Vector2 centre, in Placement placement, Widget layer)
    {
        Vector2 gap = new(ClearGap * Overlay.Scale);
        foreach (Transform child in layer.Transform.Children)
        {
            if (!child.Owner.IsActive || child.Owner.Get<Widget>() is not { } other || other.OpacityInForce <= 0)
                continue;
            Placement covered = other.Placement;
            Vector2 reach = placement.HalfExtent + covered.HalfExtent + gap;
            if (!Overlaps(centre, covered.Centre, reach))
                continue;
            Vector2 moved = Kept(centre with { Y = covered.Centre.Y + reach.Y }, placement);
            if (Overlaps(moved, covered.Centre, reach))
            {
                float left = covered.Centre.X - reach.X;
                float right = covered.Centre.X + reach.X;
                moved = Kept(centre with { X = centre.X - left < right - centre.X ? left : right }, placement);
            }
            centre = moved;
        }
        return centre;
    }

    /// <summary>On screen, for a widget that keeps a margin to the window's edges.</summary>
    Vector2 Kept(Vector2 centre, in Placement placement) =>
        ScreenMargin is { } margin ? OnScreen(centre, placement, margin) : centre;

    static bool Overlaps(Vector2 centre, Vector2 other, Vector2 reach) =>
        MathF.Abs(centre.X - other.X) < reach.X && MathF.Abs(centre.Y - other.Y) < reach.Y;

    static Vector2 OnScreen(Vector2 centre, in Placement placement, float margin)
    {
        Vector2 reach = placement.HalfExtent + new Vector2(margin * Overlay.Scale);
        return Vector2.Max(reach, Vector2.Min(centre, Display.Size - reach));
    }

    Vector2 AnchorPoint(in Placement parent)
    {
        Widget shape = Shape;
        Vector2 anchor = shape.AnchorFrom + (shape.AnchorTo - shape.AnchorFrom) * shape.Pivot;
        return parent.PointAt(anchor) - parent.ToPixels(new Vector2(0, StackDrop()));
    }

    float StackDrop()
    {
        if (Transform.Parent?.Owner.Get<Widget>()?.StackGap is not { } gap)
            return 0;
        IReadOnlyList<Transform> siblings = Transform.Parent.Children;
        float drop = 0;
        for (int i = 0; i < siblings.Count && siblings[i] != Transform; i++)
            if (siblings[i].Owner.IsActive && siblings[i].Owner.Get<Widget>() is { } above)
                drop += above.Shape.Size.Y + gap;
        return drop;
    }
}
