/*
 * Holds the fixed set of adverts that HouseAdvertProvider deals out in list order, whatever kind
 * of advert is asked for; the views take their texts, colour and poster from the entry they are
 * given.
 */
namespace Sangar.Content.Adverts;

/// <summary>An advert for made-up goods.</summary>
/// <param name="Tagline">A few words, for the banner.</param>
/// <param name="Colour">Deep enough to carry white text.</param>
sealed record HouseAdvert(string Name, string Tagline, string Pitch, string Offer, Colour Colour, Picture Poster)
{
    /// <summary>
    /// Built once, when the type is initialised, so the posters are drawn a single time for this
    /// list and the views share them. It must not become empty, since the provider takes its index
    /// modulo Count.
    /// </summary>
    public static IReadOnlyList<HouseAdvert> All { get; } =
    [
        new(
            Name: "چای هفت‌کاروان",
            Tagline: "خستگی راه را دم کن",
            Pitch: "خوش‌رنگ و دیرجوش. تا یک استکانش تمام شود، طوفان شن هم خوابیده است.",
            Offer: "با هر بسته، یک کله‌قند",
            Colour.Hex(0x8f2420),
            Posters.Tea()
        ),
        new(
            Name: "دوغ برف‌چین",
            Tagline: "خنکای قله، سر سفره",
            Pitch: "با پونهٔ کوهی و آب چشمه. هشدار: پس از نوشیدن سر پست نگهبانی نروید.",
            Offer: "دو تا بخر، یک چرت ببر",
            Colour.Hex(0x12616e),
            Posters.Doogh()
        ),
        new(
            Name: "قالیچهٔ بادپا",
            Tagline: "از ترافیک بالاتر باش",
            Pitch: "دست‌باف، دونفره و بی‌نیاز از بنزین. جای پارکش هم وسط اتاق پذیرایی است.",
            Offer: "هزار و یک شب ضمانت",
            Colour.Hex(0x38307a),
            Posters.Carpet()
        ),
    ];
}
