using Sangar.Desktop.Text;
using SkiaSharp;

namespace Sangar.Desktop.Tests.Text;

public sealed class TextBlockTests : IDisposable
{
    const string Sentence = "دوازده نفر با تفنگ AK-47 پشت دیوار کنار برج کمین کرده‌اند";

    readonly FontLibrary fonts = new();

    public void Dispose() => fonts.Dispose();

    [Theory]
    [InlineData(2000, 40, 1, false)]
    [InlineData(300, 200, 2, false)]
    [InlineData(400, 30, 1, true)]
    public void A_text_wraps_between_words_and_shrinks_only_to_fit(
        float width,
        float height,
        int lineCount,
        bool shrinks
    )
    {
        (TextShaper shaper, List<string> lines, Vector2 extent) = Block(Sentence, width, height).Fit(fonts);

        Assert.Equal(Sentence, string.Join(' ', lines));
        Assert.Equal((lineCount, shrinks), (lines.Count, shaper.Size < 20));
        Assert.True(extent.X <= width && extent.Y <= height);
    }

    [Fact]
    public void Letters_join_unless_a_non_joiner_parts_them()
    {
        var shaper = new TextShaper(fonts, Lettering.Plain, size: 20, rightToLeft: true);

        Assert.True(shaper.Measure("سسس") < 0.9f * shaper.Measure("س\u200Cس\u200Cس"));
    }

    [Fact]
    public void Every_character_of_a_mixed_line_finds_a_face_that_has_it()
    {
        foreach (Lettering lettering in Enum.GetValues<Lettering>())
        foreach (System.Text.Rune character in "گچپژ۴٪؟«Ag7(/!".EnumerateRunes())
        {
            using var font = new SKFont(fonts.For(lettering, character).Typeface);
            Assert.True(font.ContainsGlyph(character.Value), $"{lettering} lacks {character}");
        }
    }

    [Fact]
    public void Blank_and_half_typed_texts_are_drawn_without_failing()
    {
        foreach (string text in (string[])[" ", "\n\n", "نیمه\uD83D"])
        {
            using SKBitmap bitmap = Block(text, width: 100, height: 30).Draw(fonts);
            Assert.False(bitmap.IsEmpty);
        }
    }

    static TextBlock Block(string text, float width, float height) =>
        new(
            text,
            new Vector2(width, height),
            FontSize: 20,
            Lettering.Plain,
            TextSide.Right,
            HasShadow: true,
            PersianDigits: false
        );
}
