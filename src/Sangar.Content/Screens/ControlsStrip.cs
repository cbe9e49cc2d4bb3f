/*
 * Lays a dark band along the bottom of a page and fills it with one cell for each entry of
 * ScreenTexts.Controls, a key cap above its meaning. Every size is worked out twice, for a single
 * row and for the two rows of an upright window, so both layouts follow the length of the list.
 */
using Sangar.Content.Texts;

namespace Sangar.Content.Screens;

/// <summary>The row of keys and what they do, along the bottom of a page. Touch screens go without.</summary>
public static class ControlsStrip
{
    const float CellWidth = 124;
    const float CellHeight = 56;
    const float RowGap = 14;
    const float BandHeight = 102;

    /// <summary>An upright window is too narrow for one row, so it takes two.</summary>
    const int UprightRows = 2;

    public static void Add(Widget page)
    {
        if (Devices.UsesTouch)
            return;
        int count = ScreenTexts.Controls.Length;
        // Rounds up, so that an odd count puts the extra cell in the first row: 7 controls give (7
        // + 1) / 2 = 4, then 3.
        int uprightRow = (count + UprightRows - 1) / UprightRows;
        float uprightRise = (UprightRows - 1) * (CellHeight + RowGap);
        page.Image("Band", Place.Across(Dock.Bottom, BandHeight), Picture.Solid, Theme.Night)
            .Widget.OrUpright(Place.Across(Dock.Bottom, BandHeight + uprightRise));
        Widget strip = page.Area("Controls", Place.At(Dock.Bottom, CellWidth * count, CellHeight, y: 20))
            .OrUpright(Place.At(Dock.Bottom, CellWidth * uprightRow, CellHeight + uprightRise, y: 20));
        foreach ((int index, (string cap, Wording action)) in ScreenTexts.Controls.Index())
        {
            // Cells run from right to left. With 4 to an upright row, index 5 falls in column 1 of
            // row 1, so it moves 124 left and 70 down.
            Widget cell = strip
                .Area(action.English, Place.At(Dock.Right, CellWidth, CellHeight, x: -index * CellWidth))
                .OrUpright(
                    Place.At(
                        Dock.TopRight,
                        CellWidth,
                        CellHeight,
                        x: -(index % uprightRow) * CellWidth,
                        y: -(index / uprightRow) * (CellHeight + RowGap)
                    )
                );
            // The cap widens with its text: one letter takes 27, five letters take 55.
            cell.KeyCap(cap, Place.At(Dock.Top, width: 20 + 7 * cap.Length, height: 26));
            cell.Text("Action", Place.Across(Dock.Bottom, height: 26), size: 16, Theme.Dust, TextSide.Centre)
                .In(Lettering.Plain)
                .Says(action);
        }
    }
}
