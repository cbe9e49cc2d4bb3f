using Sangar.Desktop.Hosting;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sangar.Desktop.Text;

/// <summary>The machine's fonts that the game writes with: a Persian face a style, and others for what it lacks.</summary>
sealed class FontLibrary : IDisposable
{
    /// <summary>Letters and a digit that many Arabic fonts leave out.</summary>
    const string PersianSample = "پچژگکی۴";

    static readonly string[] TextFamilies =
    [
        "Vazirmatn",
        "Noto Sans Arabic",
        "Segoe UI",
        "Tahoma",
        "Geeza Pro",
        "DejaVu Sans",
    ];
    static readonly string[] TitleFamilies = ["Noto Kufi Arabic", .. TextFamilies];
    static readonly string[] LatinFamilies = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    readonly Dictionary<(Lettering, int), SKShaper> byCharacter = [];
    readonly Dictionary<SKTypeface, SKShaper> shapers = [];
    readonly Dictionary<Lettering, SKTypeface> persian = [];

    public FontLibrary()
    {
        foreach (Lettering lettering in Enum.GetValues<Lettering>())
            persian[lettering] =
                Find(lettering == Lettering.Title ? TitleFamilies : TextFamilies, lettering, PersianSample)
                ?? throw new StartupException(
                    "No font with Persian letters was found. Install one, such as the package fonts-noto-core."
                );
    }

    /// <summary>The shaper of the face that draws this character.</summary>
    public SKShaper For(Lettering lettering, System.Text.Rune character)
    {
        if (byCharacter.TryGetValue((lettering, character.Value), out SKShaper? known))
            return known;
        string text = character.ToString();
        SKTypeface face = persian[lettering];
        bool isJoiner = text is "\u200C" or "\u200D";
        if (!isJoiner && !Covers(face, text))
            face = Find(LatinFamilies, lettering, text) ?? face;
        if (!shapers.TryGetValue(face, out SKShaper? shaper))
            shapers[face] = shaper = new SKShaper(face);
        return byCharacter[(lettering, character.Value)] = shaper;
    }

    public void Dispose()
    {
        foreach (SKShaper shaper in shapers.Values)
            shaper.Dispose();
    }

    /// <summary>Families are asked for by name first: the system's own pick for a character is often a poor one.</summary>
    static SKTypeface? Find(string[] families, Lettering lettering, string sample)
    {
        SKFontStyle style = lettering == Lettering.Plain ? SKFontStyle.Normal : SKFontStyle.Bold;
        foreach (string family in families)
            if (
                SKFontManager.Default.MatchFamily(family, style) is { } face
                && face.FamilyName == family
                && Covers(face, sample)
            )
                return face;
        SKTypeface? any = SKFontManager.Default.MatchCharacter(null, style, ["fa"], char.ConvertToUtf32(sample, 0));
        return any is not null && Covers(any, sample) ? any : null;
    }

    static bool Covers(SKTypeface face, string sample)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs(sample);
    }
}
