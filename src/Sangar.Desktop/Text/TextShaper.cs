using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sangar.Desktop.Text;

/// <summary>Turns text of one style, size and direction into joined glyphs, and breaks it into lines.</summary>
sealed class TextShaper(FontLibrary fonts, Lettering lettering, float size, bool rightToLeft)
{
    static readonly Language Persian = new("fa");

    public float Size => size;

    /// <summary>Breaks at line feeds and between words. A word wider than the line gets a line to itself.</summary>
    public List<string> Wrap(string text, float width)
    {
        List<string> lines = [];
        float space = Measure(" ");
        foreach (string paragraph in text.Split('\n'))
        {
            // Letters never join across a space, so a line is as wide as its words and spaces together.
            float used = float.PositiveInfinity;
            foreach (string word in paragraph.Split(' '))
            {
                float wordWidth = Measure(word);
                used += space + wordWidth;
                if (used <= width)
                {
                    lines[^1] += " " + word;
                    continue;
                }
                lines.Add(word);
                used = wordWidth;
            }
        }
        return lines;
    }

    public float Measure(string line) => Shape(line, glyphs: null);

    /// <summary>Adds the line's glyphs, from x = 0 rightwards on the baseline y = 0, and returns its width.</summary>
    public float Shape(string line, SKTextBlobBuilder? glyphs)
    {
        float x = 0;
        foreach (TextRun run in Bidi.Runs(line, rightToLeft))
        {
            foreach ((SKShaper shaper, string piece) in SplitByFace(line, run))
            {
                using var font = new SKFont(shaper.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None };
                using var buffer = new HarfBuzzSharp.Buffer();
                buffer.AddUtf16(piece);
                buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
                buffer.Script = run.RightToLeft ? Script.Arabic : Script.Latin;
                buffer.Language = Persian;
                SKShaper.Result shaped = shaper.Shape(buffer, x, 0, font);
                glyphs?.AddPositionedRun([.. shaped.Codepoints.Select(glyph => (ushort)glyph)], font, shaped.Points);
                x += shaped.Width;
            }
        }
        return x;
    }

    /// <summary>The run's stretches of one face, leftmost first.</summary>
    List<(SKShaper Shaper, string Text)> SplitByFace(string line, TextRun run)
    {
        List<(SKShaper Shaper, string Text)> pieces = [];
        foreach (Rune character in line.AsSpan(run.Start, run.Length).EnumerateRunes())
        {
            SKShaper shaper = fonts.For(lettering, character);
            if (pieces.Count > 0 && pieces[^1].Shaper == shaper)
                pieces[^1] = (shaper, pieces[^1].Text + character);
            else
                pieces.Add((shaper, character.ToString()));
        }
        if (run.RightToLeft)
            pieces.Reverse();
        return pieces;
    }
}
