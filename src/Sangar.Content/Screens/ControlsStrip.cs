using Sangar.Content.Texts;

namespace Sangar.Content.Screens;

/// <summary>The row of keys and what they do, along the bottom of a page. Touch screens go without.</summary>
public static class ControlsStrip
{
    const float CellWidth = 124;

    public static void Add(Widget page)
    {
        if (Devices.UsesTouch)
            return;
        page.Image("Band", Place.Across(Dock.Bottom, height: 102), Picture.Solid, Theme.Night);
        Widget strip = page.Area(
            "Controls",
            Place.At(Dock.Bottom, CellWidth * ScreenTexts.Controls.Length, height: 56, y: 20)
        );
        foreach ((int index, (string cap, Wording action)) in ScreenTexts.Controls.Index())
        {
            Widget cell = strip.Area(
                action.English,
                Place.At(Dock.Right, CellWidth, strip.Size.Y, x: -index * CellWidth)
            );
            cell.KeyCap(cap, Place.At(Dock.Top, width: 20 + 7 * cap.Length, height: 26));
            cell.Text("Action", Place.Across(Dock.Bottom, height: 26), size: 16, Theme.Dust, TextSide.Centre)
                .In(Lettering.Plain)
                .Says(action);
        }
    }
}
