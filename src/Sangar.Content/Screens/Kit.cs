using Sangar.Content.Sound;
using Sangar.Content.Texts;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Content.Screens;

/// <summary>Adds the theme's widgets as children of a widget.</summary>
public static class Kit
{
    public const float ButtonWidth = 320;
    public const float ButtonHeight = 56;
    public const float ButtonGap = 12;

    /// <summary>A new overlay that fills the window, with a speaker for its buttons.</summary>
    public static Widget Screen(string name, int order = 0)
    {
        var root = new SceneObject(name);
        root.Add(new Overlay { Order = order });
        root.Add(new Speaker { Volume = 0.6f });
        return root.Add(Widget.Filling());
    }

    public static T Hidden<T>(this T part)
        where T : Component
    {
        part.Owner.Switch(false);
        return part;
    }

    /// <summary>Fades in, from so far to the side and up, whenever it is shown.</summary>
    public static Widget Entering(this Widget widget, float x = 0, float y = 0, float delay = 0)
    {
        widget.Owner.Add(new Entrance { From = new Vector2(x, y), DelaySeconds = delay });
        return widget;
    }

    /// <summary>Gives the widget another place while the window stands upright.</summary>
    public static Widget OrUpright(this Widget widget, Widget place)
    {
        widget.WhenUpright = place;
        return widget;
    }

    public static Widget Area(this Widget parent, string name, Widget place) => parent.Owner.Child(name).Add(place);

    public static ImageBox Image(this Widget parent, string name, Widget place, Picture? picture, Colour colour) =>
        parent.Area(name, place).Owner.Add(new ImageBox { Picture = picture, Colour = colour });

    /// <summary>A plate with a fine rim, to put things on.</summary>
    public static Widget Panel(this Widget parent, string name, Widget place, Colour colour)
    {
        parent.Image(name, place, Shapes.Plate, colour);
        place.Image("Rim", Widget.Filling(), Shapes.PlateRim, Theme.Groove);
        return place;
    }

    /// <summary>An empty label, for a rule to write on.</summary>
    public static Label Text(
        this Widget parent,
        string name,
        Widget place,
        float size,
        Colour colour,
        TextSide alignment = TextSide.Right
    ) => parent.Area(name, place).Write(size, colour, alignment);

    public static Label Says(this Label label, Wording wording)
    {
        label.Text = wording.Farsi;
        label.Owner.Add(new LanguageSetter { FarsiText = wording.Farsi, EnglishText = wording.English });
        return label;
    }

    public static Label In(this Label label, Lettering lettering)
    {
        label.Lettering = lettering;
        return label;
    }

    public static Label Shadowed(this Label label)
    {
        label.HasShadow = true;
        return label;
    }

    /// <summary>A column whose children stand one below another.</summary>
    public static Widget Column(this Widget parent, Vector2 dock, float x, float y)
    {
        Widget column = parent.Area("Buttons", Place.At(dock, ButtonWidth, height: 0, x, y));
        column.StackGap = ButtonGap;
        return column;
    }

    /// <summary>
    /// A menu button at the top of its parent, or next in a column. Its label is on its own object; without a caption
    /// the label is left for a rule to write on.
    /// </summary>
    public static PushButton Button(
        this Widget parent,
        string name,
        Wording? caption,
        Picture icon,
        bool isMain = false
    )
    {
        Colour ink = isMain ? Theme.Night : Theme.Sand;
        Widget plate = parent.Panel(
            name,
            Place.At(Dock.Top, ButtonWidth, ButtonHeight),
            isMain ? Theme.Saffron : Theme.Glass
        );
        Label label = plate.Write(size: 23, ink, TextSide.Centre);
        if (caption is { } wording)
            label.Says(wording);
        plate.Image("Icon", Place.Square(Dock.Right, size: 24, x: -20), icon, isMain ? ink : Theme.Saffron);
        return plate.Pressable(Shapes.PlateGlow, isMain ? Theme.Sand : Theme.Saffron);
    }

    public static PushButton RoundButton(
        this Widget parent,
        string name,
        Widget place,
        Picture icon,
        Key key = Key.None
    )
    {
        parent.Badge(name, place, icon);
        PushButton button = place.Pressable(Shapes.Ring, Theme.Saffron);
        button.Key = key;
        return button;
    }

    /// <summary>An icon on a dark disc.</summary>
    public static ImageBox Badge(this Widget parent, string name, Widget place, Picture icon)
    {
        ImageBox disc = parent.Image(name, place, Shapes.Disc, Theme.Glass);
        place.Image("Rim", Widget.Filling(), Shapes.Ring, Theme.Sand with { A = 0.45f });
        place.Image("Icon", Place.Square(Dock.Centre, place.Size.X * 0.52f), icon, Theme.Sand);
        return disc;
    }

    /// <summary>The picture of a key. Touch screens have none, so there it stays hidden.</summary>
    public static void KeyCap(this Widget parent, string cap, Widget place)
    {
        parent.Image("Key", place, Shapes.KeyCap, Colour.White).Owner.Switch(!Devices.UsesTouch);
        place.Text("Cap", Place.Across(Dock.Centre, place.Size.Y, y: 1), size: 13, Theme.Night, TextSide.Centre).Text =
            cap;
    }

    /// <summary>A fine line with a star in its middle.</summary>
    public static void Rule(this Widget parent, Widget place, Colour colour)
    {
        parent.Area("Rule", place);
        place.Image("Line", Place.Across(Dock.Centre, height: 1.5f), Shapes.FadeFromMiddle, colour);
        place.Image("Star", Place.Square(Dock.Centre, size: 14), Shapes.Star, colour);
    }

    /// <summary>A black cover over all that was added before it.</summary>
    /// <param name="startsCovered">The scene begins under it; otherwise it waits, hidden.</param>
    public static Fader AddFader(this Widget parent, bool startsCovered = true)
    {
        ImageBox cover = parent.Image("Cover", Widget.Filling(), Picture.Solid, Colour.Black);
        cover.Owner.Switch(startsCovered);
        return parent.Owner.Add(
            new Fader
            {
                Image = cover,
                StartFade = startsCovered,
                FadeInSpeed = 3,
                StayTime = 0.1f,
                FadeOutSpeed = 1.8f,
            }
        );
    }

    static Label Write(this Widget widget, float size, Colour colour, TextSide alignment) =>
        widget.Owner.Add(
            new Label
            {
                FontSize = size,
                Colour = colour,
                Alignment = alignment,
                Lettering = Lettering.Bold,
            }
        );

    static PushButton Pressable(this Widget widget, Picture highlight, Colour colour) =>
        widget.Owner.Add(
            new PushButton
            {
                Highlight = widget.Image("Highlight", Widget.Filling(), highlight, colour).Widget,
                Sound = Sounds.ButtonClick,
            }
        );
}
