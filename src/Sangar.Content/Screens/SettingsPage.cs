/*
 * Builds the settings card and gives its four sliders and one switch to a SettingsUI on the card's
 * own object. Add makes the panel, its heading and a stack of rows; Row puts an icon and a name at
 * the right, and Slider or Switch then fills the left. Nothing here reads or stores a setting. At
 * is separate so that a caller can place the card elsewhere at the same size, as the pause panel
 * does for an upright window.
 */
using Sangar.Content.Texts;
using Sangar.Game.Shell;

namespace Sangar.Content.Screens;

/// <summary>The card with the five settings, for the menu and the pause panel.</summary>
public static class SettingsPage
{
    const float Width = 580;
    const float HeadHeight = 84;
    const float RowHeight = 62;
    const float Inset = 32;
    /// <summary>
    /// Only the card's height depends on this, so it must follow the number of Row calls in Add.
    /// The height is 84 + 5 * 62 + 20 = 414, which PausePanel repeats as its SideHeight.
    /// </summary>
    const int Rows = 5;

    public static Widget Add(Widget parent, Vector2 dock, float x, float y)
    {
        Widget card = parent.Panel("Settings", At(dock, x, y), Theme.Card);
        card.Text("Heading", Place.Across(Dock.Top, height: 50, y: -14), size: 26, Theme.Sand, TextSide.Centre)
            .In(Lettering.Title)
            .Says(ScreenTexts.Settings);
        card.Rule(Place.Across(Dock.Top, height: 14, y: -64, left: Inset, right: Inset), Theme.Saffron);

        Widget rows = card.Area("Rows", Place.Across(Dock.Top, height: 0, y: -HeadHeight, left: Inset, right: Inset));
        rows.StackGap = 0;
        // Initialisers run in the order written, and each Row call adds the next child to the
        // stack, so the order of these properties is the order on the card.
        card.Owner.Add(
            new SettingsUI
            {
                ResolutionSlider = Slider(
                    Row(rows, ScreenTexts.Resolution, Icons.Monitor),
                    SettingsUI.SettingsData.LeastResolution
                ),
                RenderDistanceSlider = Slider(
                    Row(rows, ScreenTexts.RenderDistance, Icons.Mountains),
                    SettingsUI.SettingsData.LeastRenderDistance
                ),
                MusicSoundSlider = Slider(Row(rows, ScreenTexts.MusicVolume, Icons.Note), least: 0),
                SensetivitySlider = Slider(
                    Row(rows, ScreenTexts.Sensitivity, Icons.Sights),
                    SettingsUI.SettingsData.LeastSensetivity
                ),
                ImpactEffectToggle = Switch(Row(rows, ScreenTexts.ImpactEffects, Icons.Spark)),
            }
        );
        return card;
    }

    /// <summary>The card's place, for another shape of the window.</summary>
    public static Widget At(Vector2 dock, float x, float y) =>
        Place.At(dock, Width, HeadHeight + Rows * RowHeight + 20, x, y);

    static Widget Row(Widget rows, Wording name, Picture icon)
    {
        Widget row = rows.Area(name.English, Place.Across(Dock.Top, RowHeight));
        row.Image("Icon", Place.Square(Dock.Right, size: 24), icon, Theme.Saffron);
        row.Text("Name", Place.At(Dock.Right, width: 180, RowHeight, x: -38), size: 20, Theme.Sand)
            .In(Lettering.Plain)
            .Says(name);
        return row;
    }

    static SlideBar Slider(Widget row, float least)
    {
        // A row is 580 - 2 * 32 = 516 wide. The share takes the first 54 from the left, the slider
        // runs from 68 to 284, and the name starts at 298, so widening one means moving another.
        Widget track = row.Area("Slider", Place.At(Dock.Left, width: 216, height: 48, x: 68));
        track.Image("Groove", Place.Across(Dock.Centre, height: 6), Shapes.Bar, Theme.Groove);
        SlideBar slider = track.Owner.Add(
            new SlideBar
            {
                Min = least,
                Bar = track.Image("Bar", Place.Across(Dock.Centre, height: 6), Shapes.Bar, Theme.Saffron),
                Handle = track.Image("Handle", Place.Square(Dock.Centre, size: 26), Shapes.Star, Theme.Sand).Widget,
            }
        );
        Label share = row.Text("Share", Place.At(Dock.Left, width: 54, RowHeight), size: 18, Theme.Dust, TextSide.Left);
        // Wired before the value is set below, so that the label can follow that first change too.
        // A value of 0.5 reads 50٪.
        slider.OnChange.Wire(value => share.Text = FormattableString.Invariant($"{value * 100:0}٪"));
        slider.Value = slider.Max;
        return slider;
    }

    static CheckBox Switch(Widget row)
    {
        Widget reach = row.Area("Switch", Place.At(Dock.Left, width: 80, height: 48, x: 216));
        // The pill is centred in a larger area that takes the press. It ends 284 from the row's
        // left, in line with the sliders.
        Widget off = reach.Image("Off", Place.At(Dock.Centre, width: 56, height: 28), Shapes.Pill, Theme.Groove).Widget;
        off.Image("Knob", Place.Square(Dock.Right, size: 22, x: -3), Shapes.Disc, Theme.Dust);
        // The mark fills the off pill and is added after its knob, so while shown it hides the off
        // state, which itself is never switched off.
        Widget on = off.Image("On", Widget.Filling(), Shapes.Pill, Theme.Saffron).Widget;
        on.Image("Knob", Place.Square(Dock.Left, size: 22, x: 3), Shapes.Disc, Theme.Sand);
        on.Image("Tick", Place.Square(Dock.Right, size: 18, x: -8), Icons.Tick, Theme.Night);
        return reach.Owner.Add(new CheckBox { Mark = on.Owner });
    }
}
