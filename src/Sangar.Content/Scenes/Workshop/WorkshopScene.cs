/*
 * Assembles the yard where cutting and breaking can be tried. Build lays the ground, walls and
 * surroundings, then sets out a breakable wall, the exhibits and the props, and last adds the
 * visitor and the help panel. The pieces are placed by fixed coordinates around the middle of the
 * yard, so moving one means checking its neighbours by hand.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Screens;
using Sangar.Content.Templates;
using Sangar.Game.Slicing;

namespace Sangar.Content.Scenes.Workshop;

/// <summary>A yard in which to try everything that can be cut or broken. It is no part of the story.</summary>
public sealed class WorkshopScene : Scene
{
    /// <summary>Metres from the middle of the yard to its walls.</summary>
    const float Half = 13;

    /// <summary>
    /// These rows are only text and bind nothing. F is bound in Exhibits, the click, Space and R in
    /// Visitor, and H in ShowHelp, so a changed key must be changed here as well. The number of
    /// rows also sets the height of the help panel.
    /// </summary>
    static readonly (string Keys, string Action)[] Controls =
    [
        ("W A S D", "حرکت"),
        ("Click", "پرتاب توپ سبک"),
        ("Space", "پرتاب توپ سنگین"),
        ("F", "شکستن حلقهٔ آبی"),
        ("R", "برداشتن تیغه"),
        ("Q E", "چرخاندن تیغه"),
        ("Shift", "بریدن سنگ‌های فیروزه‌ای"),
        ("H", "پنهان کردن راهنما"),
    ];

    protected override void Build()
    {
        LayYard();
        Breakables.Wall(new(0, 0, 4), yaw: 0, size: new(4, 3, 0.4f));
        Exhibits.Place();
        PlaceProps();
        Visitor.Place(eye: new(0, 1.6f, -6));
        ShowHelp();
        // The mouse turns the view and throws balls, and the help panel has nothing to click, so
        // the pointer is not needed.
        Devices.Cursor = CursorHold.Locked;
    }

    static void LayYard()
    {
        // The ground runs 13 + 9 = 22 metres each way, beyond the walls at 13, because the houses
        // and some of the palms stand outside them. The same box bounds the sky's playground, the
        // terrain and the strewn grass.
        var playground = AxisBox.Between(new(-Half - 9, -1, -Half - 9), new(Half + 9, 10, Half + 9));
        new SceneObject("Sky").Add(
            new Atmosphere { TowardsSun = Vector3.Normalize(new(-0.66f, 0.52f, -0.54f)), Playground = playground }
        );
        var site = new Site(new Terrain(playground, cellSize: 2, height: (_, _) => 0));
        site.Terrain.Lay(Substance.Sand, (_, _) => Paint.Hex(0xdcac70, Finish.Sand));
        // Five corners make four walls: the last repeats the first, and without it one side would
        // stay open.
        site.Run(
            length => Mudbrick.Wall(length, height: 2.6f),
            (-Half, -Half),
            (-Half, Half),
            (Half, Half),
            (Half, -Half),
            (-Half, -Half)
        );
        site.Put(new MudHouse(Width: 7, Depth: 6, Storeys: 2) { HasWindTower = true }.Build(), -7, 17.5f);
        site.Put(new MudHouse(Width: 8, Depth: 6) { HasDome = true, Plaster = Mudbrick.Pale }.Build(), 5, 17.5f);
        site.PutAny(Plants.Palms, (-11.5f, 11), (-1.5f, 15), (11.3f, 11.4f), (15, 2), (-15, -4), (10, -11));
        // Grass is accepted only more than 8 metres from the centre, which keeps the middle of the
        // yard bare.
        site.Strew(Plants.DryGrass, tries: 160, playground, spot => spot.Length() > 8);
    }

    static void PlaceProps()
    {
        Breakables.Crate(new(-4.6f, 0, 7), yaw: 20);
        Breakables.Crate(new(-5.9f, 0, 6.6f), yaw: -8);
        // This smaller crate starts at height 1, almost directly above the one before it, to make
        // a stack.
        Breakables.Crate(new(-5.8f, 1, 6.6f), yaw: 25, size: 0.75f, Palette.Olive.Colour);
        Breakables.Jar(new(3.6f, 0, 7));
        Breakables.Jar(new(4.3f, 0, 7.5f), height: 1.1f, glaze: Palette.Indigo.Colour);
        Breakables.Stall(new(7.2f, 0, 7.5f), yaw: 205);
        Breakables.Pillar(new(-8, 0, 8.5f));
        Breakables.Pillar(new(-10.2f, 0, 7));
        Breakables.Fence(new(-11, 0, 3.5f), new(-11, 0, -3));
        Breakables.Window(new(10.5f, 1, 3), yaw: 60, width: 2.4f, height: 1.9f);
        Breakables.AlarmedCar(new(-8, 0, -6), yaw: 30);
    }

    static void ShowHelp()
    {
        const float Row = 24;
        const float Inset = 16;
        const float Footer = 64;
        Widget screen = Kit.Screen("Help");
        // The height follows the list: with eight rows it is 16 + 24 * 8 + 64 = 272.
        Widget panel = screen.Panel(
            "Panel",
            Place.At(Dock.TopRight, width: 290, Inset + Row * Controls.Length + Footer, -Theme.Margin, -Theme.Margin),
            Theme.Glass
        );
        foreach ((int index, (string keys, string action)) in Controls.Index())
        {
            // Offsets are negative because rows go down from the top edge. The first starts 8
            // below it and the eighth at 8 + 7 * 24 = 176, ending at 200, just above the footer,
            // whose top is at 272 - 64 - 4 = 204.
            Widget row = panel.Area(
                "Row",
                Place.Across(Dock.Top, Row, y: -Inset / 2 - index * Row, left: Inset, right: Inset)
            );
            // Both labels fill the same row. The keys are set to the left, so the two share the
            // line without separate columns.
            row.Text("Action", Widget.Filling(), size: 15, Theme.Sand).Text = action;
            row.Text("Keys", Widget.Filling(), size: 14, Theme.Saffron, TextSide.Left).Text = keys;
        }
        panel
            .Text("Exhibits", Place.Across(Dock.Bottom, Footer, y: 4, left: Inset, right: Inset), size: 13, Theme.Dust)
            .Text = "ستون قرمز با ضربه می‌شکند و گوی زرد با نزدیک شدن. ستون سبز از پیش بریده شده است.";
        // The toggle belongs to the screen and not to the panel, so that hiding the panel does not
        // switch off the means of bringing it back.
        screen.Owner.Add(new ToggleText { toggleKey = Key.H, textObject = panel.Owner });
    }
}
