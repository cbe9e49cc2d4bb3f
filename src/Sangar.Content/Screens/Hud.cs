/*
 * Creates the parts of the fighting display and hands them to the components that run them. The
 * Add methods for damage, crosshair and weapon fill in the fields of a component that the caller
 * already has, while the others create and return something new. Things that appear many times,
 * such as damage arrows, pinned hits and objectives, are kept as templates for those components to
 * copy. Nothing is updated here: once wired, the components change the pictures and texts
 * themselves.
 */
using Sangar.Content.Texts;
using Sangar.Game.Player;

namespace Sangar.Content.Screens;

/// <summary>What the player sees while fighting, wired to the player's components.</summary>
static class Hud
{
    const float HitMarkerSize = 44;
    const float PanelWidth = 270;
    const float PanelHeight = 78;

    static readonly Template DamageArrow = new(
        "Damage arrow",
        arrow =>
        {
            // The arrow's square takes its side from the picture's width, so a new picture changes
            // the size with it. The place goes in first, since the object is a bare root without a
            // widget of its own.
            arrow.Add(Place.Square(Dock.Centre, Shapes.DamageArrow.Size.X));
            arrow.Add(new ImageBox { Picture = Shapes.DamageArrow, Colour = Theme.Blood });
            arrow.Add<DamageIndicator>();
        }
    );

    static readonly Template HitImage = new(
        "Hit marker",
        marker =>
        {
            marker.Add(Place.Square(Dock.Centre, HitMarkerSize));
            marker.Add(new ImageBox { Picture = Shapes.HitMarker });
        }
    );

    /// <summary>
    /// Wraps HitImage, which must stay declared above it: static fields are set in the order of the
    /// text, so the recipe finds that template ready whenever it runs.
    /// </summary>
    static readonly Template PinnedHit = new("Pinned hit", pin => pin.Add(new Crosshair2 { Image = HitImage }));
    static readonly Template ObjectiveEntry = new("Objective", BuildObjectiveEntry);

    public static void AddDamage(Widget hud, KTV_FPS_Health health)
    {
        // Fully transparent at the start, so the picture covers the whole window without being
        // seen while the player is unhurt.
        health.HealthBar = hud.Image("Wounds", Widget.Filling(), Shapes.Wounds, Colour.White with { A = 0 });
        health.IndicatorInstantiatePos = hud.Area("Damage arrows", Widget.Filling()).Transform;
        health.IndicatorObj = DamageArrow.Prepared();
    }

    /// <returns>The crosshair's layer, for a panel that keeps clear of it.</returns>
    public static Widget AddCrosshair(Widget hud, KTV_FPS_Crosshair sights)
    {
        Widget layer = hud.Area("Sights", Widget.Filling());
        sights.Crosshair = layer.Image(
            "Crosshair",
            Place.Square(Dock.Centre, Shapes.Crosshair.Size.X),
            Shapes.Crosshair,
            Colour.White
        );
        // The central marker is a single copy, spawned now and kept hidden beside the sights
        // layer, not within it. The pinned marker on the next line is a prepared template instead,
        // as there may be several of them.
        sights.HitCrosshair = HitImage.Spawn(hud.Transform).Require<ImageBox>().Hidden();
        sights.HitCrosshair2 = PinnedHit.Prepared();
        sights.HitCrosshairShowDelay = 0.16f;
        sights.NormalCrosshairColor = Colour.White;
        sights.OnTargetCrosshairColor = Theme.Blood;
        return layer;
    }

    public static void AddWeaponPanel(Widget hud, KTV_FPS_UI display)
    {
        // Thumbs cover the lower corners of a touch screen. An upright one is too narrow for the panel beside the
        // objective, so there it stands below the pause button and the line of the toasts.
        Widget place = Devices.UsesTouch
            ? Place
                .At(Dock.TopLeft, PanelWidth, PanelHeight, x: 96, y: -Theme.Margin)
                .OrUpright(Place.At(Dock.TopLeft, PanelWidth, PanelHeight, x: Theme.Margin, y: -170))
            : Place.At(Dock.BottomRight, PanelWidth, PanelHeight, x: -Theme.Margin, y: Theme.Margin);
        Widget panel = hud.Panel("Weapon", place, Theme.Glass);
        // Splits the panel of 270 in two. On the left the magazine count ends at 8 + 106 = 114; on
        // the right the weapon's icon begins at 270 - 14 - 120 = 136. A change to either width
        // must leave this line at 122 between them.
        panel.Image("Divider", Place.At(Dock.Left, width: 1.5f, height: 52, x: 122), Picture.Solid, Theme.Groove);
        panel.Image("Rounds", Place.Square(Dock.BottomLeft, size: 18, x: 84, y: 10), Icons.Rounds, Theme.Saffron);
        display.UIPannel = panel.Owner;
        display.WeaponIcon = panel.Image(
            "Icon",
            Place.At(Dock.Right, width: 120, height: 54, x: -14),
            picture: null,
            Theme.Sand
        );
        // The box has no picture until a weapon supplies one, and weapons differ in their
        // proportions, so the picture must not be stretched to 120 by 54.
        display.WeaponIcon.KeepsShape = true;
        display.CurrentMagazne = panel.Text(
            "Magazine",
            Place.At(Dock.TopLeft, width: 106, height: 44, x: 8, y: -4),
            size: 34,
            Theme.Sand,
            TextSide.Centre
        );
        display.AmmoLeft = panel.Text(
            "Reserve",
            Place.At(Dock.BottomLeft, width: 68, height: 26, x: 10, y: 6),
            size: 20,
            Theme.Saffron
        );
    }

    public static ObjectiveController AddObjectives(Widget hud)
    {
        // The list has no size of its own and serves as a point in the corner. Entries are docked
        // to its top right, so they spread to the left and down; each is 66 high, and with the gap
        // of 8 the second starts 74 below the first.
        Widget list = hud.Area("Objectives", Place.Square(Dock.TopRight, size: 0, x: -Theme.Margin, y: -Theme.Margin));
        list.StackGap = 8;
        return list.Owner.Add(
            new ObjectiveController { DescriptionUIObject = ObjectiveEntry, InstantiatePos = list.Transform }
        );
    }

    /// <summary>
    /// Returns a plain holder of the four parts, not a component, so the caller must pass it on to
    /// whatever moves and shows it. The badge starts hidden, and its children with it.
    /// </summary>
    public static TargetMarker Marker(Widget layer)
    {
        Widget badge = layer.Area("Marker", Place.Square(Dock.Centre, Shapes.MarkerArrow.Size.X)).Hidden();
        return new TargetMarker
        {
            Badge = badge,
            Arrow = badge.Image("Arrow", Widget.Filling(), Shapes.MarkerArrow, Colour.White),
            Pin = badge.Image("Pin", Place.Square(Dock.Centre, size: 30), Shapes.MarkerPin, Colour.White),
            Distance = badge
                .Text("Metres", Place.Across(Dock.Bottom, height: 24, y: -6), size: 17, Theme.Sand, TextSide.Centre)
                .Shadowed(),
        };
    }

    /// <summary>The pattern that a world button copies.</summary>
    public static SceneObject WorldButton(Widget layer, Wording caption)
    {
        // Stays hidden because it is only the pattern for the copies. The key bound here and the
        // cap drawn below must name the same key.
        Widget button = layer
            .RoundButton("World button", Place.Square(Dock.Centre, size: 64), Icons.Hand, Key.E)
            .Widget.Entering()
            .Hidden();
        button.ScreenMargin = 70;
        button.KeyCap("E", Place.Square(Dock.TopRight, size: 26, x: 8, y: 6));
        button
            .Text(
                "Caption",
                Place.At(Dock.Bottom, width: 200, height: 32, y: -36),
                size: 20,
                Theme.Sand,
                TextSide.Centre
            )
            .Shadowed()
            .Says(caption);
        return button.Owner;
    }

    /// <summary>
    /// Recipe behind ObjectiveEntry, run on a bare root. The place is added first because the later
    /// parts are children of the widget that it returns. The heading is fixed, while "Task" is left
    /// without words for the objective to fill in.
    /// </summary>
    static void BuildObjectiveEntry(SceneObject root)
    {
        Widget entry = root.Add(Place.At(Dock.TopRight, width: 400, height: 66)).Entering(x: 60);
        root.Add(new ImageBox { Picture = Shapes.Plate, Colour = Theme.Glass });
        entry.Image("Mark", Place.Square(Dock.Right, size: 26, x: -14), Shapes.MarkerPin, Theme.Saffron);
        // The right inset of 52 keeps the words off the mark, which takes 14 + 26 = 40 from that
        // edge and leaves a gap of 12.
        entry.Text("Task", Place.Across(Dock.Bottom, height: 38, y: 4, left: 14, right: 52), size: 20, Theme.Sand);
        entry
            .Text("Heading", Place.Across(Dock.Top, height: 22, y: -5, right: 52), size: 14, Theme.Dust)
            .Says(ScreenTexts.Objective);
        entry.Image("Rim", Widget.Filling(), Shapes.PlateRim, Theme.Groove);
    }
}
