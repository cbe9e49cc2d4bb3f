namespace Sangar.Platform.Widgets;

/// <summary>
/// The root of a tree of widgets drawn over the scene, parents under children and earlier children under later ones.
/// Widgets are measured in reference units: the window is always at least 1280 by 720 of them, or 720 by 1280 while
/// it stands upright, so that a tall, narrow window keeps its text as large as a square one does.
/// </summary>
public sealed class Overlay : Component
{
    const float LongSide = 1280;
    const float ShortSide = 720;
    static readonly List<Overlay> Sorted = [];

    /// <summary>An overlay of a higher order lies over one of a lower.</summary>
    public int Order;

    /// <summary>Pixels to the reference unit. A square window gives the same in either shape.</summary>
    public static float Scale =>
        MathF.Min(
            MathF.Max(Display.Size.X, Display.Size.Y) / LongSide,
            MathF.Min(Display.Size.X, Display.Size.Y) / ShortSide
        );

    /// <summary>Taller than it is wide, when widgets that have an <see cref="Widget.WhenUpright"/> shape take it.</summary>
    public static bool IsUpright => Display.Size.Y > Display.Size.X;

    internal static Placement Window => new(Display.Size / 2, Display.Size / Scale, Scale, Angle: 0);

    /// <summary>Replaces the list's contents with the live components of every overlay, from back to front.</summary>
    public static void Gather<T>(List<T> found)
        where T : Component
    {
        found.Clear();
        foreach (Overlay overlay in World.All<Overlay>())
        {
            int place = Sorted.Count;
            while (place > 0 && Sorted[place - 1].Order > overlay.Order)
                place--;
            Sorted.Insert(place, overlay);
        }
        foreach (Overlay overlay in Sorted)
            if (overlay.IsLive)
                Gather(overlay.Owner, found);
        Sorted.Clear();
    }

    static void Gather<T>(SceneObject owner, List<T> found)
        where T : Component
    {
        for (int i = 0; i < owner.Components.Count; i++)
            if (owner.Components[i] is T { IsLive: true } component)
                found.Add(component);
        for (int i = 0; i < owner.Transform.Children.Count; i++)
            if (owner.Transform.Children[i].Owner is { IsActive: true } child)
                Gather(child, found);
    }
}
