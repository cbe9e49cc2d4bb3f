/*
 * Supplies the mountain mission's dialogue, instructions and captions, in story order from the
 * meeting at the pass, over the bridge and along the ridge, to the fort and its empty lorry. None
 * of them explains a key or button, so they can all be fixed fields with no choice by device,
 * unlike the lessons in DesertTexts. Where a line begins with the Captain's rank, that label is
 * part of the stored text in both languages, and Wording.Chosen returns it unchanged. Directions
 * such as left, and features such as the patched wall, describe the scene and must be kept in step
 * with it.
 */
namespace Sangar.Content.Texts;

/// <summary>What is said and shown in "Mountain".</summary>
static class MountainTexts
{
    /// <summary>
    /// Dawn is when DesertTexts.ToThePass says the player will arrive.
    /// </summary>
    public static readonly Wording Place = new("گردنهٔ سپیدکوه. سپیده‌دم", "The Sepid-Kuh pass. Dawn");
    public static readonly Wording WhoGoesThere = new(
        "ایست! این وقت صبح در گردنه چه می‌کنی؟",
        "Halt! What brings you to the pass at this hour?"
    );
    public static readonly Wording TheConvoysGuard = new(
        "نگهبان کاروان امدادم. رد کامیون کرکس را گرفته‌ام.",
        "I guard the relief convoy. I'm tracking the Vulture's lorry."
    );
    /// <summary>
    /// Starts a chain of times: the lorry makes for the fort at midnight, ToTheDepot has the money
    /// sent on before dawn, and the player reaches the pass at dawn. That order is why the lorry
    /// can be found empty.
    /// </summary>
    public static readonly Wording IAmMehran = new(
        "سروان مهران، از راهداری. نیمه‌شب رفت سمت قلعه.",
        "Captain Mehran, road guards. It made for the fort at midnight."
    );
    public static readonly Wording WithYou = new(
        "تنها نمی‌روی. بچه‌ها، راه بیفتید!",
        "You're not going alone. Move out, lads!"
    );

    public static readonly Wording ClimbThePass = new(
        "با راهدارها تا پل بالا برو",
        "Climb to the bridge with the guards"
    );
    public static readonly Wording MyVillageToo = new(
        "ده ما هم یکی از آن چهل‌تاست. مادرم زیر چادر است.",
        "My village is one of the forty. My mother is in a tent."
    );
    public static readonly Wording WhoIsTheVulture = new("این کرکس کیست، سروان؟", "Who is this Vulture, Captain?");
    /// <summary>
    /// Keeps the Vulture a stranger until the city, where CityTexts.BeatTheVulture makes him a
    /// target. A line here that described his face would spoil that.
    /// </summary>
    public static readonly Wording NobodyHasSeenHim = new(
        "کسی رویش را ندیده. هر جا بلا بیاید، سر می‌رسد.",
        "Nobody has seen his face. Wherever disaster strikes, he comes."
    );
    /// <summary>
    /// This is the stone bridge on the main road. TakeTheFootbridge speaks of a second, wooden one
    /// used to get round the raiders, so keep the two distinct when translating.
    /// </summary>
    public static readonly Wording OnlyOneBridge = new(
        "راه قلعه از پل سنگی است. آن طرفش سنگر بسته‌اند.",
        "The way to the fort is the stone bridge. They've dug in beyond it."
    );

    public static readonly Wording TakeTheBridge = new(
        "آن سوی پل را از راهزن‌ها بگیر",
        "Take the far side of the bridge"
    );
    /// <summary>
    /// The speaker's label is typed into both halves. A caller that added a name of its own would
    /// show it twice.
    /// </summary>
    public static readonly Wording TheyHaveSeenUs = new(
        "سروان: ما را دیدند! سنگر بگیرید!",
        "Captain: They've seen us! Take cover!"
    );
    /// <summary>
    /// Left is meant from the side on which the player approaches. Mirroring the scene or moving
    /// the start would send the player the wrong way.
    /// </summary>
    public static readonly Wording TakeTheFootbridge = new(
        "سروان: از بلندی سمت چپ و پل چوبی دورشان بزن!",
        "Captain: Flank them by the high ground and the footbridge on the left!"
    );
    /// <summary>
    /// The name speaks of the toll house, but the text names only the weapon, so the player learns
    /// what to take and not where it lies.
    /// </summary>
    public static readonly Wording SearchTheTollHouse = new("تفنگ ساچمه‌ای را بردار", "Take the shotgun");
    public static readonly Wording ShotgunCaption = new("تفنگ ساچمه‌ای", "Shotgun");
    /// <summary>
    /// Doubles as a lesson about the shotgun, whose strength is at close range. Check it when the
    /// weapon's balance changes.
    /// </summary>
    public static readonly Wording TheBridgeIsOurs = new(
        "سروان: پل مال ماست! آن ساچمه‌ای از نزدیک غوغا می‌کند.",
        "Captain: The bridge is ours! That shotgun works wonders up close."
    );
    public static readonly Wording TakeCover = new("سنگر بگیر!", "Take cover!");
    public static readonly Wording HoldTheYard = new("پاتک راهزن‌ها را پس بزن", "Beat off the counterattack");
    public static readonly Wording MoreOfThem = new(
        "سروان: باز هم هستند! از پای دیوار می‌آیند!",
        "Captain: More of them! By the wall!"
    );

    public static readonly Wording TakeTheRidge = new("از دروازه به یال کوه برو", "Go through the gate to the ridge");
    /// <summary>
    /// Explains why the player goes on alone while the Captain's lines continue along the ridge.
    /// GoodShot ends the separation by saying that his men are coming.
    /// </summary>
    public static readonly Wording WeHoldTheBridge = new(
        "سروان: ما پل را نگه می‌داریم. تو راه قلعه را ببین.",
        "Captain: We'll hold the bridge. You scout the way to the fort."
    );
    public static readonly Wording RunForTheShed = new("تا سرپناه بعدی بدو!", "Run for the next shelter!");
    public static readonly Wording Gunship = new(
        "سروان: بالگرد! برو زیر سقف!",
        "Captain: Helicopter! Get under a roof!"
    );
    /// <summary>
    /// Tells the player how to survive the ridge: stay under a roof while the helicopter fires and
    /// run between bursts. It holds only as long as the firing has pauses long enough to reach the
    /// next shelter.
    /// </summary>
    public static readonly Wording RunInTheLulls = new(
        "سروان: صبر کن رگبارش تمام شود، بعد بدو!",
        "Captain: Wait for the burst to end, then run!"
    );
    /// <summary>
    /// Must come before ManTheGun, which says only "the gun" and relies on this line for what it is
    /// and where it stands.
    /// </summary>
    public static readonly Wording ThereIsAGun = new(
        "سروان: ته یال یک ضدهوایی دارند. خودت را به آن برسان!",
        "Captain: They have an anti-aircraft gun at the ridge's end. Get to it!"
    );
    public static readonly Wording ItIsTurning = new(
        "سروان: دارد دور می‌زند! حالا وقتش است!",
        "Captain: It's turning! Now is your chance!"
    );
    public static readonly Wording ManTheGun = new(
        "با ضدهوایی بالگرد را بزن",
        "Shoot the helicopter down with the gun"
    );
    public static readonly Wording FireCaption = new("آتش!", "Fire!");
    public static readonly Wording GoodShot = new(
        "سروان: دست‌مریزاد! داریم می‌آییم.",
        "Captain: Fine shooting! We're on our way."
    );

    public static readonly Wording MineTheStones = new(
        "پشت سنگ‌های پای دیوار بمب بگذار",
        "Plant a charge behind the stones by the wall"
    );
    /// <summary>
    /// Gives the reason for MineTheStones: the gate is iron and will not do, while the patch in the
    /// wall is weak. The charge, the warning in GetClear and the breach in EnterTheFort all concern
    /// that same stretch of wall.
    /// </summary>
    public static readonly Wording TheWallIsPatched = new(
        "سروان: دروازه آهنی است، ولی وصلهٔ دیوار سست است.",
        "Captain: The gate is iron, but that patch in the wall is weak."
    );
    public static readonly Wording GetClear = new("از دیوار دور شو!", "Get clear of the wall!");
    public static readonly Wording EnterTheFort = new(
        "از شکاف دیوار وارد قلعه شو",
        "Enter the fort through the breach"
    );
    public static readonly Wording Forward = new("سروان: دیوار ریخت! به پیش!", "Captain: The wall is down! Forward!");
    public static readonly Wording ClearTheFort = new("قلعه را از راهزن‌ها پاک کن", "Clear the fort of raiders");

    public static readonly Wording SearchTheLorry = new("کامیون را بگرد", "Search the lorry");
    public static readonly Wording ItIsEmpty = new("خالی است! پول‌ها کجاست؟", "It's empty! Where is the money?");
    public static readonly Wording OnlyTheDriver = new(
        "نزن! من فقط راننده‌ام. به‌زور آوردندم.",
        "Don't shoot! I'm only the driver. They forced me."
    );
    /// <summary>
    /// Answers ItIsEmpty and names the next goal, the depot that CityTexts.BehindTheBazaar then
    /// places on the square.
    /// </summary>
    public static readonly Wording ToTheDepot = new(
        "پیش از سحر همه را فرستادند شهر، به انبار کرکس.",
        "Before dawn they sent it all to the city, to the Vulture's depot."
    );
    /// <summary>
    /// The car accounts for reaching the city by dusk, as ByDusk promises, and leaves the Captain's
    /// men behind at the fort.
    /// </summary>
    public static readonly Wording TakeMyCar = new(
        "قلعه با ما. ماشین مرا بردار و برو.",
        "Leave the fort to us. Take my car and go."
    );
    public static readonly Wording ByDusk = new("تا غروب به شهر می‌رسم.", "I'll be in the city by dusk.");
}
