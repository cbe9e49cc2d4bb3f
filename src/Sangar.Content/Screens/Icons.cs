/*
 * Draws the icons once, when the class is first used, and keeps them as static pictures that the
 * screens share. An icon starts as a blank picture or as a stroked outline, and chained calls then
 * add fills, circles or erased holes. The calls draw on the picture itself, so their order is the
 * order of the layers, and drawing on a finished icon elsewhere would change it on each screen
 * that shows it. The gear and the row of cartridges are computed by loops instead of written out
 * as one path.
 */
namespace Sangar.Content.Screens;

/// <summary>White line icons on a grid of 24, to be tinted by the image that shows them.</summary>
public static class Icons
{
    /// <summary>
    /// The coordinates in the path strings are written for 24. Another value here would move the
    /// middle of the cog and the cartridges, but not rescale the other shapes.
    /// </summary>
    const float Grid = 24;

    /// <summary>
    /// Static fields are initialised from top to bottom, so both inks must stay above the pictures
    /// that draw with them.
    /// </summary>
    static readonly Ink Solid = Colour.White;
    static readonly Ink Pen = Ink.Line(Colour.White, width: 2);

    // The interface reads from the right, so onward points left.
    public static readonly Picture Play = Lines("M17 5 L6 12 L17 19 Z").Path(Solid, "M17 5 L6 12 L17 19 Z");
    public static readonly Picture Onward = Lines("M12 6 L6 12 L12 18 M18 6 L12 12 L18 18");

    public static readonly Picture Pause = Blank().Path(Ink.Line(Colour.White, width: 3.5f), "M8 6 V18 M16 6 V18");
    public static readonly Picture Flag = Lines("M18 21 V3").Path(Solid, "M18 3.5 H4 L8 8.5 L4 13.5 H18 Z");
    /// <summary>
    /// The arc takes the long way round, below the stem, from (7, 6) to (17, 6), which leaves the
    /// gap at the top.
    /// </summary>
    public static readonly Picture Power = Lines("M12 3 V12 M7 6 A8.2 8.2 0 1 0 17 6");
    public static readonly Picture Home = Lines("M3 11.5 L12 3.5 L21 11.5 M5.5 10 V20 H10 V14.5 H14 V20 H18.5 V10");
    public static readonly Picture Again = Lines("M19.5 14 A7.8 7.8 0 1 1 18.6 8 M19.5 3.5 V8.7 H14.3");
    public static readonly Picture Tick = Lines("M5 12.5 L10 17.5 L19 7");
    public static readonly Picture Cross = Lines("M6 6 L18 18 M18 6 L6 18");
    public static readonly Picture Notice = Lines("M12 11 V17")
        .Circle(Pen, x: 12, y: 12, radius: 10)
        .Circle(Solid, x: 12, y: 7.3f, radius: 1.3f);
    public static readonly Picture Gear = Cog(teeth: 8);

    public static readonly Picture Monitor = Lines("M8 20 H16 M12 16 V20")
        .Rectangle(Pen, x: 3, y: 4, width: 18, height: 12, radius: 2);
    public static readonly Picture Mountains = Lines("M2 19 L9 6 L13.5 14 L16.5 10 L22 19 Z");
    public static readonly Picture Note = Lines("M9 17 V6 L19 4 V15")
        .Circle(Solid, x: 6.8f, y: 17.5f, radius: 3.2f)
        .Circle(Solid, x: 16.8f, y: 15.5f, radius: 3.2f);
    public static readonly Picture Spark = Blank()
        .Path(
            Solid,
            "M12 1 L14 8.5 L20 5 L16 11 L23 13 L15.5 14.5 L18 21 L12 16.5 L6 22 L8.5 14.5 L1 12 L8.5 10 L5 4 L10.5 8 Z"
        );
    public static readonly Picture Sights = Lines("M12 2 V7 M12 17 V22 M2 12 H7 M17 12 H22")
        .Circle(Pen, x: 12, y: 12, radius: 7.5f)
        .Circle(Solid, x: 12, y: 12, radius: 1.4f);

    public static readonly Picture Round = Blank()
        .Path(Solid, "M12 1 Q15 4 15 9 H9 Q9 4 12 1 Z M8.5 10 H15.5 V20 H8.5 Z M8 21 H16 V23 H8 Z");
    public static readonly Picture Rounds = Cartridges(count: 3);
    public static readonly Picture Swap = Lines("M4 8 H20 M16 4 L20 8 L16 12 M20 16 H4 M8 12 L4 16 L8 20");
    public static readonly Picture Run = Lines(
            "M13.5 8 L11 14 L15 17 L14 22 M11 14 L8.5 18 H4 M6.5 11 L9 8 H13.5 L16 12 H20"
        )
        .Circle(Solid, x: 15.5f, y: 3.8f, radius: 2.3f);
    public static readonly Picture Crouch = Lines(
            "M11.5 9 L9 15.5 H15.5 V21 M9 15.5 L9.5 21 H4.5 M11.5 9.5 L15 12 L20 11"
        )
        .Circle(Solid, x: 13, y: 5, radius: 2.3f);
    public static readonly Picture Hand = Lines("M8.5 14 V6 M12 12 V3.5 M15.5 12 V5 M19 14 V8.5 M4 12.5 L8.5 18.5")
        .Path(Solid, "M7.5 12 H20 V16 Q20 22 14 22 Q9.5 22 7.5 18.5 Z");
    /// <summary>
    /// The erasers come after the filled head, since they can only cut eyes, nose and teeth out of
    /// what is already drawn.
    /// </summary>
    public static readonly Picture Skull = Blank()
        .Path(
            Solid,
            "M12 2 C6 2 3 6 3 10.5 C3 14 4.5 15.5 7 16.5 V21 H17 V16.5 C19.5 15.5 21 14 21 10.5 C21 6 18 2 12 2 Z"
        )
        .Circle(Ink.Eraser, x: 8.3f, y: 11, radius: 2.4f)
        .Circle(Ink.Eraser, x: 15.7f, y: 11, radius: 2.4f)
        .Path(Ink.Eraser, "M12 13.5 L13.3 16 H10.7 Z M9.7 18 H10.7 V22 H9.7 Z M13.3 18 H14.3 V22 H13.3 Z");

    /// <summary>
    /// A new picture for each call, because the drawing that follows changes it.
    /// </summary>
    static Picture Blank() => new(Grid, Grid);

    static Picture Lines(string outline) => Blank().Path(Pen, outline);

    static Picture Cog(int teeth)
    {
        const float Middle = Grid / 2;
        Picture cog = Blank().Circle(Solid, Middle, Middle, radius: 7.6f);
        // The teeth are circles spread evenly round the rim. With 8 they stand 45 degrees apart:
        // tooth 0 at (20.2, 12), tooth 2 at (12, 20.2). They reach 8.2 + 2.2 = 10.4 from the
        // middle, inside the grid's 12.
        for (int tooth = 0; tooth < teeth; tooth++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * tooth / teeth);
            cog.Circle(Solid, Middle + 8.2f * cos, Middle + 8.2f * sin, radius: 2.2f);
        }
        return cog.Circle(Ink.Eraser, Middle, Middle, radius: 3.6f);
    }

    static Picture Cartridges(int count)
    {
        Picture row = Blank();
        for (int i = 0; i < count; i++)
        {
            // Spaces the cartridges 7 apart round the middle: three stand at 5, 12 and 19. Each is
            // 5.2 wide, so a fourth would push the outer ones over the edge.
            float middle = Grid / 2 + 7 * (i - (count - 1) / 2f);
            // Invariant, since an even count gives middles such as 8.5, and a decimal comma would
            // spoil the path.
            row.Path(
                Solid,
                FormattableString.Invariant(
                    $"M{middle} 2 q2.2 3 2.2 7 h-4.4 q0 -4 2.2 -7 z m-2.6 8 h5.2 v9 h-5.2 z m0 10 h5.2 v2 h-5.2 z"
                )
            );
        }
        return row;
    }
}
