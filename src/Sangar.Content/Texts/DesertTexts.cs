/*
 * Supplies the desert mission's dialogue, instructions and weapon captions, in story order from
 * the meeting in the village to the lorry's tracks beyond the gate. Most are fixed pairs of
 * Persian and English. The lines that teach the controls are properties instead: each read goes
 * through ByScheme, which picks the keyboard or the touch version by the device in use. The
 * language is settled separately and later, when Wording.Chosen is read. Key names and button
 * positions are plain text, so a change to the controls must be repeated here.
 */
namespace Sangar.Content.Texts;

/// <summary>What is said and shown in "Desert".</summary>
static class DesertTexts
{
    public static readonly Wording Place = new(
        "کویر، روستای چاه‌شور. نزدیک غروب",
        "The desert, Chah-Shur village. Near sundown"
    );
    public static readonly Wording Alive = new("آهای جوان! زنده‌ای؟ بیا این‌جا!", "You there! Alive? Come over here!");
    public static readonly Wording WhereIsTheMoney = new(
        "پول کاروان امداد… همه را بردند؟",
        "The relief convoy's money… did they take it all?"
    );
    public static readonly Wording TheVulture = new(
        "تا سکهٔ آخر. کار راهزن‌های کرکس است.",
        "To the last coin. It was the Vulture's raiders."
    );
    /// <summary>
    /// First mention of the forty villages, a number that MountainTexts and CityTexts repeat in
    /// words.
    /// </summary>
    public static readonly Wording ForTheVillages = new(
        "چهل روستای زلزله‌زده چشم‌به‌راه آن پول‌اند.",
        "Forty villages hit by the quake are waiting for it."
    );
    /// <summary>
    /// Ends by asking the player to follow, which FollowTheGuide then turns into the instruction.
    /// </summary>
    public static readonly Wording InTheCaravanserai = new(
        "هنوز چندتایشان در کاروان‌سرا هستند. دنبالم بیا.",
        "Some are still in the caravanserai. Follow me."
    );

    public static readonly Wording FollowTheGuide = new("دنبال بابا رحیم برو", "Follow Baba Rahim");
    /// <summary>
    /// A property, so that Devices.UsesTouch is tested at each read. A static readonly field would
    /// keep whichever scheme was in force when the class was initialised, even if the player
    /// changed device afterwards.
    /// </summary>
    public static Wording HowToWalk =>
        ByScheme(
            keys: new(
                "با W و A و S و D راه برو و با ماوس نگاه کن.",
                "Walk with W, A, S and D, and look with the mouse."
            ),
            touch: new(
                "با شست چپ راه برو و با شست راست نگاه کن.",
                "Walk with your left thumb, and look with your right."
            )
        );
    /// <summary>
    /// Shift is named here and again in ScreenTexts.Controls. Neither reads the key from the other,
    /// so rebinding it means changing both.
    /// </summary>
    public static Wording HowToRun =>
        ByScheme(
            keys: new(
                "با Shift می‌دوی. پای من پیر است، تو جوانی!",
                "Shift makes you run. My legs are old; yours are not!"
            ),
            touch: new(
                "دکمهٔ دویدن را نگه دار. پای من پیر است، تو جوانی!",
                "Hold the run button. My legs are old; yours are not!"
            )
        );
    public static readonly Wording ManyOfThem = new("راهزن‌ها چند نفرند؟", "How many raiders are there?");
    public static readonly Wording MoreThanYou = new(
        "از تو بیشتر! پس بی‌سنگر جلو نرو.",
        "More than you! So never go forward without cover."
    );
    /// <summary>
    /// Teaches the rule that the first of ScreenTexts.Tips repeats: crouching behind cover brings
    /// recovery. If recovery comes to work differently, both texts become wrong.
    /// </summary>
    public static Wording HowToCrouch =>
        ByScheme(
            keys: new(
                "با Ctrl پشت سنگر بنشین تا نفست جا بیاید.",
                "Crouch behind cover with Ctrl until you have your breath back."
            ),
            touch: new(
                "با دکمهٔ نشستن پشت سنگر بمان تا نفست جا بیاید.",
                "Crouch behind cover until you have your breath back."
            )
        );
    public static readonly Wording SeeTheSmith = new(
        "اوستا حیدر آهنگر برایت اسلحه دارد. ته کوچه است.",
        "Heydar the smith has a gun for you, at the end of the street."
    );

    public static readonly Wording TakeThePistol = new("تپانچه را از روی میز بردار", "Take the pistol from the table");
    public static readonly Wording PistolCaption = new("تپانچه", "Pistol");
    /// <summary>
    /// Sets the condition that CityTexts.PistolGoesHome answers at the end of the story, where the
    /// pistol is reported whole.
    /// </summary>
    public static readonly Wording FathersPistol = new(
        "یادگار پدرم است. برش دار و سالم برگردان.",
        "It was my father's. Take it, and bring it back whole."
    );

    public static readonly Wording EnterTheCaravanserai = new("وارد کاروان‌سرا شو", "Enter the caravanserai");
    /// <summary>
    /// The touch version describes the layout of the screen: a large fire button, aim beside it and
    /// reload above. Moving those buttons makes the sentence wrong, though nothing will fail to
    /// compile.
    /// </summary>
    public static Wording HowToShoot =>
        ByScheme(
            keys: new(
                "کلیک چپ شلیک، کلیک راست نشانه، R خشاب. یادم هست.",
                "Left click fires, right click aims, R reloads. I remember."
            ),
            touch: new(
                "دکمهٔ بزرگ شلیک، کنارش نشانه، بالایش خشاب. یادم هست.",
                "The big button fires; aim is beside it, reload above. I remember."
            )
        );

    public static readonly Wording ClearTheCourtyard = new(
        "حیاط را از راهزن‌ها پاک کن",
        "Clear the courtyard of raiders"
    );
    public static readonly Wording SearchTheStorehouse = new("انبار کاروان‌سرا را بگرد", "Search the storehouse");
    public static readonly Wording RifleCaption = new("تفنگ", "Rifle");
    /// <summary>
    /// Gives the reason for SearchTheStorehouse. The hope it raises is ended by HowToSwap, which
    /// finds only goods there, so these lines make sense only in that order.
    /// </summary>
    public static readonly Wording NotHere = new(
        "پول این‌جا نیست. شاید در انبار باشد.",
        "The money isn't here. Perhaps in the storehouse."
    );

    public static readonly Wording CrossTheAlleys = new(
        "از کوچه‌ها به سمت دروازهٔ شمالی برو",
        "Take the alleys to the north gate"
    );
    /// <summary>
    /// Assumes that the player already carries two weapons, the pistol and the rifle. Shown before
    /// the second is picked up, the keyboard version would teach a key with nothing to swap to, and
    /// the touch version would state something untrue.
    /// </summary>
    public static Wording HowToSwap =>
        ByScheme(
            keys: new(
                "فقط بارها مانده؛ پول را برده‌اند. با I اسلحه عوض می‌کنم.",
                "Only the goods; the money is gone. I swaps weapons."
            ),
            touch: new(
                "فقط بارها مانده؛ پول را برده‌اند. حالا دو اسلحه دارم.",
                "Only the goods; the money is gone. Now I have two guns."
            )
        );
    public static readonly Wording Surrounded = new("کمین! از همه طرف می‌آیند!", "An ambush! They're all round me!");
    public static readonly Wording BreakTheAmbush = new("کمین را در هم بشکن", "Break the ambush");

    public static readonly Wording ReachTheGate = new("خودت را به دروازهٔ شمالی برسان", "Reach the north gate");
    public static readonly Wording BeatTheGuards = new("نگهبان‌های دروازه را از پا درآور", "Defeat the gate's guards");
    public static readonly Wording BlowTheGate = new("پای دروازه بمب کار بگذار", "Plant a charge at the gate");
    /// <summary>
    /// Explains BlowTheGate: the gate is barred, so it cannot simply be opened, and the charge
    /// comes from the raiders' own dynamite.
    /// </summary>
    public static readonly Wording Barred = new(
        "دروازه را از پشت بسته‌اند. با دینامیت خودشان بازش می‌کنم.",
        "Barred from outside. Their own dynamite will open it."
    );
    public static readonly Wording GetClear = new("از دروازه دور شو!", "Get clear of the gate!");
    public static readonly Wording FollowTheTracks = new("رد کامیون را دنبال کن", "Follow the lorry's tracks");
    /// <summary>
    /// Hands the story on to the next mission. The pass and the dawn named here are the place and
    /// time that MountainTexts.Place announces.
    /// </summary>
    public static readonly Wording ToThePass = new(
        "رد کامیون به سمت کوه می‌رود. تا سحر به گردنه می‌رسم.",
        "The tracks lead to the mountains. I'll be at the pass by dawn."
    );

    /// <summary>
    /// Returns a whole Wording, so the scheme and the language stay independent: with touch in use
    /// and Farsi off, the caller gets the touch pair and Chosen then gives its English half. Both
    /// arguments have the same type, so the compiler would not notice them swapped; naming them at
    /// the call, as keys and touch, guards against that.
    /// </summary>
    static Wording ByScheme(Wording keys, Wording touch) => Devices.UsesTouch ? touch : keys;
}
