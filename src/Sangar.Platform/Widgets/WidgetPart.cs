namespace Sangar.Platform.Widgets;

/// <summary>A component that gives its object's widget a look or a behaviour.</summary>
[Requires(typeof(Widget))]
public abstract class WidgetPart : Component
{
    public Widget Widget => Owner.Require<Widget>();
}
