/*
 * Supplies the city mission's place name, spoken lines, instructions and closing words, set out in
 * story order from arrival at dusk to the end of the game. Both languages are stored together, and
 * Wording.Chosen picks one when it is read, so a change of language needs nothing rebuilt here.
 * The texts are fixed strings: counts, places and times of day inside them are not taken from the
 * game's state. Several of them answer lines in DesertTexts and MountainTexts, so a change to the
 * story has to be carried through by hand.
 */
namespace Sangar.Content.Texts;

/// <summary>What is said and shown in "City".</summary>
static class CityTexts
{
    /// <summary>
    /// Dusk keeps the promise made in MountainTexts.ByDusk, so the two must agree on the time of
    /// day.
    /// </summary>
    public static readonly Wording Place = new("شهر فیروزان. دم غروب", "The city of Firuzan. Dusk");
    /// <summary>
    /// Sets the route that the later instructions follow: EnterTheBazaar, then ReachTheSquare, then
    /// EnterTheDepot. If the places are rearranged, these directions must change with them.
    /// </summary>
    public static readonly Wording BehindTheBazaar = new(
        "سروان مهران خبر داد می‌آیی. انبار کرکس پشت بازار است، کنار میدان.",
        "Captain Mehran sent word. The Vulture's depot is on the square, past the bazaar."
    );
    public static readonly Wording NoTimeToWait = new(
        "تا سروان برسد پول را برده‌اند. خودم می‌روم.",
        "The money will be gone before the Captain gets here. I'm going in."
    );
    public static readonly Wording WeCloseTheRoads = new(
        "ما راه‌ها را می‌بندیم و مردم را دور می‌کنیم. خدا به همراهت.",
        "We'll close the roads and get the people clear. God go with you."
    );

    public static readonly Wording GoToTheBazaar = new("از بلوار به سمت بازار برو", "Take the boulevard to the bazaar");
    public static readonly Wording QuietEvening = new(
        "چه غروب آرامی… کسی از چیزی خبر ندارد.",
        "Such a quiet evening… nobody knows a thing."
    );
    public static readonly Wording Spotted = new(
        "دیده‌بان‌های کرکس! مرا دیدند.",
        "The Vulture's lookouts! They've seen me."
    );
    public static readonly Wording BeatTheLookouts = new("دیده‌بان‌ها را از پا درآور", "Defeat the lookouts");
    public static readonly Wording EnterTheBazaar = new("وارد بازار شو", "Enter the bazaar");
    /// <summary>
    /// Follows from WeCloseTheRoads, where the Captain's side promises to get the people clear.
    /// Without that line the empty shops would have no explanation.
    /// </summary>
    public static readonly Wording ShopsAreEmpty = new("خوب شد کاسب‌ها رفته‌اند.", "Good thing the traders have gone.");
    public static readonly Wording ClearTheBazaar = new("بازار را از راهزن‌ها پاک کن", "Clear the bazaar of raiders");

    public static readonly Wording ReachTheSquare = new("خودت را به میدان برسان", "Reach the square");
    public static readonly Wording OurLorry = new(
        "یکی از کامیون‌های کاروان! آمده‌اند پول را بار بزنند.",
        "One of the convoy's lorries! They've come to load the money."
    );
    /// <summary>
    /// MountainTexts has a TakeCover too, with another text. Keep the class name in front of it,
    /// since importing both classes with "using static" would make the bare name ambiguous.
    /// </summary>
    public static readonly Wording TakeCover = new("سنگر بگیر تا کامیون برسد", "Take cover until the lorry arrives");
    public static readonly Wording StopTheLoaders = new(
        "نگذار کامیون را بار بزنند",
        "Keep them from loading the lorry"
    );

    public static readonly Wording EnterTheDepot = new("وارد انبار شو", "Enter the depot");
    public static readonly Wording TheMoney = new(
        "کیسه‌های کاروان! هنوز مُهرشان باز نشده.",
        "The convoy's bags! The seals are still whole."
    );
    /// <summary>
    /// The count is written out in both languages. Three bags here and three in TakeTheRest make
    /// the six that AllThere reports, so a different number means editing all three texts.
    /// </summary>
    public static readonly Wording TakeTheBags = new("سه کیسهٔ پول را بردار", "Take the three bags of money");
    public static readonly Wording ClearTheDepot = new("نگهبان‌های انبار را از پا درآور", "Defeat the depot's guards");
    public static readonly Wording OpenTheStrongroom = new(
        "به خزانهٔ ته انبار برو",
        "Go to the strongroom at the back"
    );
    public static readonly Wording BehindMe = new("از پشت سر آمدند!", "They're behind me!");
    public static readonly Wording TakeTheRest = new("سه کیسهٔ آخر را بردار", "Take the last three bags");

    public static readonly Wording BackToTheLorry = new("پول را به میدان ببر", "Take the money out to the square");
    public static readonly Wording NobodyLeaves = new(
        "پول کرکس را می‌بری؟ زنده از این میدان بیرون نمی‌روی!",
        "Taking the Vulture's money? You won't leave this square alive!"
    );
    /// <summary>
    /// Asks the player to last until help comes, not to defeat everyone. IllDoItMyself then gives
    /// the reason for the change of goal to BeatTheVulture.
    /// </summary>
    public static readonly Wording HoldTheSquare = new("تا رسیدن سروان مقاومت کن", "Hold out until the Captain comes");
    public static readonly Wording IllDoItMyself = new(
        "بی‌عرضه‌ها! کنار بروید، خودم کارش را می‌سازم.",
        "Useless! Stand aside, I'll finish him myself."
    );
    public static readonly Wording BeatTheVulture = new(
        "کرکس و محافظ‌هایش را از پا درآور",
        "Defeat the Vulture and his guards"
    );
    public static readonly Wording ItIsOver = new(
        "تمام شد. این پول هیچ‌وقت مال تو نبود.",
        "It's over. That money was never yours."
    );

    public static readonly Wording Later = new("کمی بعد", "A little later");
    public static readonly Wording AllThere = new(
        "شمردیم. هر شش کیسه، تا سکهٔ آخر.",
        "We've counted it. All six bags, to the last coin."
    );
    public static readonly Wording YouKeptYourWord = new(
        "از کویر تا این‌جا آمدم که همین را ببینم. روسفیدمان کردی، جوان.",
        "I came from the desert to see this. You've done us proud, young man."
    );
    /// <summary>
    /// Settles the loan from DesertTexts.FathersPistol, where the smith asks for the pistol back
    /// whole. The word is repeated on purpose in both languages, so reword the two lines together.
    /// </summary>
    public static readonly Wording PistolGoesHome = new(
        "تپانچهٔ اوستا حیدر را هم ببر، بابا رحیم. سالم است.",
        "Take Heydar's pistol home too, Baba Rahim. It's whole."
    );
    /// <summary>
    /// Forty is the same number as in DesertTexts.ForTheVillages, MountainTexts.MyVillageToo and
    /// MoneyArrived below, and must stay equal in them.
    /// </summary>
    public static readonly Wording DriveOn = new(
        "راه بیفت، راننده! چهل روستا چشم‌به‌راه‌اند.",
        "Off you go, driver! Forty villages are waiting."
    );
    public static readonly Wording MoneyArrived = new(
        "پیش از زمستان، چهل روستا دوباره سقف داشتند",
        "By winter, forty villages had roofs again"
    );
    public static readonly Wording TheEnd = new("پایان", "The end");
    /// <summary>
    /// Spells out the game's name instead of reading ScreenTexts.Title, so a new title has to be
    /// entered here as well.
    /// </summary>
    public static readonly Wording Thanks = new("سپاس که سنگر را بازی کردی", "Thank you for playing Sangar");
}
