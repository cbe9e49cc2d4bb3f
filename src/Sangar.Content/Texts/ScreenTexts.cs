/*
 * Supplies the labels of the menus, settings, pause and failure screens, along with the mission
 * names, the list of controls and the playing tips. The class is public, so other assemblies can
 * read it, whereas the mission texts are internal to their own. Labels hold both languages and are
 * resolved through Wording.Chosen, so reading them again after a change of language is enough to
 * update a screen.
 */
namespace Sangar.Content.Texts;

/// <summary>What the menus and the in-game screen say.</summary>
public static class ScreenTexts
{
    /// <summary>
    /// CityTexts.Thanks contains the same name as plain text and does not follow a change made
    /// here.
    /// </summary>
    public static readonly Wording Title = new("سنگر", "Sangar");
    public static readonly Wording Motto = new(
        "پناه بگیر، نفس تازه کن، پیش برو",
        "Take cover, catch your breath, push on"
    );
    public static readonly Wording NewGame = new("بازی جدید", "New game");
    public static readonly Wording Continue = new("ادامهٔ بازی", "Continue");
    public static readonly Wording Settings = new("تنظیمات", "Settings");
    public static readonly Wording Quit = new("خروج", "Quit");
    public static readonly Wording Okay = new("باشد", "OK");

    public static readonly Wording Resolution = new("وضوح تصویر", "Resolution");
    public static readonly Wording RenderDistance = new("فاصلهٔ دید", "View distance");
    public static readonly Wording MusicVolume = new("صدای موسیقی", "Music volume");
    public static readonly Wording Sensitivity = new("حساسیت نگاه", "Look sensitivity");
    public static readonly Wording ImpactEffects = new("جلوهٔ برخورد گلوله", "Impact effects");

    public static readonly Wording Paused = new("توقف", "Paused");
    public static readonly Wording Resume = new("بازگشت به بازی", "Resume");
    public static readonly Wording MainMenu = new("منوی اصلی", "Main menu");
    public static readonly Wording Retry = new("تلاش دوباره", "Try again");
    public static readonly Wording MissionFailed = new("مأموریت شکست خورد", "Mission failed");
    /// <summary>
    /// A promise about what Retry does: it is true only while a retry starts from the last
    /// checkpoint and not from the beginning of the mission.
    /// </summary>
    public static readonly Wording RetryHint = new(
        "از آخرین نقطهٔ ذخیره ادامه می‌دهی",
        "You will go on from the last checkpoint"
    );
    public static readonly Wording Objective = new("هدف", "Objective");
    public static readonly Wording You = new("تو", "You");
    public static readonly Wording Loading = new("در حال بارگذاری", "Loading");

    /// <summary>
    /// The ordinals and the places below are separate texts that belong together in story order:
    /// one with Desert, two with Mountain, three with City. Reordering the missions means pairing
    /// them anew.
    /// </summary>
    public static readonly Wording FirstMission = new("مأموریت یکم", "Mission one");
    public static readonly Wording SecondMission = new("مأموریت دوم", "Mission two");
    public static readonly Wording ThirdMission = new("مأموریت سوم", "Mission three");
    public static readonly Wording Desert = new("کویر", "The desert");
    public static readonly Wording Mountain = new("کوهستان", "The mountains");
    public static readonly Wording City = new("شهر", "The city");

    /// <summary>Each key as its cap reads, and what it does.</summary>
    public static readonly (string Cap, Wording Action)[] Controls =
    [
        ("W A S D", new("حرکت", "Move")),
        ("کلیک چپ", new("شلیک", "Fire")),
        ("کلیک راست", new("نشانه‌گیری", "Aim")),
        ("Shift", new("دویدن", "Run")),
        ("Ctrl", new("نشستن", "Crouch")),
        ("R", new("خشاب‌گذاری", "Reload")),
        ("I", new("تعویض سلاح", "Next weapon")),
        ("E", new("استفاده", "Use")),
    ];

    /// <summary>
    /// Each tip states a rule of play, such as one stock of rounds for all weapons, and must change
    /// when that rule does. None names a key or button, so the same list suits keyboard and touch.
    /// The readonly modifier fixes the array and not its elements, so callers must not write to it.
    /// </summary>
    public static readonly Wording[] Tips =
    [
        new(
            "زخمی که شدی پشت سنگر بنشین؛ چند لحظه بعد جان می‌گیری.",
            "When hurt, crouch behind cover: you will soon recover."
        ),
        new("تیری که به سر بخورد کاری‌تر است.", "A shot to the head counts for more."),
        new("پیش از آن‌که از پناه بیرون بیایی، خشابت را پر کن.", "Reload before you leave cover."),
        new("کمان سرخ نشان می‌دهد تیر از کدام سو آمده است.", "The red arc shows where a shot came from."),
        new("همهٔ سلاح‌ها از یک ذخیرهٔ فشنگ استفاده می‌کنند.", "All your weapons draw on one stock of rounds."),
    ];
}
