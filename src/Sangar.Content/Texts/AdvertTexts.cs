/*
 * Supplies the bilingual wording shown around an advert. The fixed texts are built once, while the
 * countdown is built afresh from the number passed to it.
 */
namespace Sangar.Content.Texts;

/// <summary>What the game says around an advert.</summary>
static class AdvertTexts
{
    public static readonly Wording Tag = new("آگهی", "Ad");
    public static readonly Wording MadeUp = new(
        "این کالا ساختگی است و هیچ‌جا فروخته نمی‌شود",
        "These goods are made up"
    );
    public static readonly Wording Rewarded = new(
        "جایزه‌ات را گرفتی؛ می‌توانی آگهی را ببندی",
        "You have your reward, and may close the advert"
    );
    public static readonly Wording RetryWithRounds = new("آگهی و گلولهٔ بیشتر", "An advert for more rounds");

    /// <summary>
    /// The number goes in as given: 5 reads "5 s to your reward" in English.
    /// </summary>
    public static Wording SecondsToReward(int seconds) =>
        new($"{seconds} ثانیه تا جایزه", $"{seconds} s to your reward");
}
