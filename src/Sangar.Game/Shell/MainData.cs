/*
 * Fills two static records with starting values on first use, for other code to read and replace,
 * and spends coins and scrap from one of them, reporting through the scene's popups.
 */
namespace Sangar.Game.Shell;

/// <summary>The game state that outlasts every scene.</summary>
public static class MainData
{
    public const string LoadingSceneName = "Loading";
    public const string MainMenuSceneName = "MainMenu";
    public const string DesertSceneName = "Desert";
    public const string MountainSceneName = "Mountain";
    public const string CitySceneName = "City";

    const float PurchaseNoticeSeconds = 2;

    public static SavableDataStruct SavableData;
    public static ChanbgableDataStruct ConstantValues;

    static MainData() => Reset();

    /// <summary>Spends coins and scrap if there is enough of both, and says so in a popup. Nothing is saved.</summary>
    public static bool Purchase(int coinamount, int scrapamount, Action? SuccessFullAction, Action? FailedAction)
    {
        // Both balances are checked before either is touched; a price equal to the balance passes.
        if (coinamount > SavableData.TotalCoin || scrapamount > SavableData.TotalScrap)
        {
            Announce("موجودی کافی نیست");
            FailedAction?.Invoke();
            return false;
        }
        Announce("خرید با موفقیت انجام شد");
        SavableData.TotalCoin -= coinamount;
        SavableData.TotalScrap -= scrapamount;
        // Runs after the deduction, so the action sees the reduced balances.
        SuccessFullAction?.Invoke();
        return true;
    }

    /// <summary>
    /// Not clamped: from 10 to 20 in 4 steps, step 2 gives 2.5 * 2 + 10 = 15, and step 5 gives
    /// 22.5.
    /// </summary>
    public static float getupgradedvalue(float minvalue, float maxvalue, int totalstep, int currentstep) =>
        (maxvalue - minvalue) / totalstep * currentstep + minvalue;

    internal static void Reset()
    {
        // RemoteConfig keeps a downloaded SaveName only if it equals the one here, so change both
        // together.
        ConstantValues = new ChanbgableDataStruct
        {
            SaveName = "Changable Data",
            FirstAmmo = 100,
            AmmoAddition = 100,
            ShowAdDelay = 50,
        };
        SavableData = new SavableDataStruct
        {
            SaveName = "Savable Data",
            CurrentHealth = 100,
            TotalAmmo = 10_000,
            TotalCoin = 1_000_000,
            TotalScrap = 1000,
            Credit = 1000,
            Resoloution = 0.8f,
            Sensetivity = 0.5f,
            EnviromentSound = 0.8f,
            MusicSound = 0.5f,
            OpenedSideLevel = [true, false, false],
        };
    }

    /// <summary>
    /// Type stays 0, so the first layout is used; if that has a cancel button, the popup waits for
    /// it and ignores the seconds.
    /// </summary>
    static void Announce(string title) =>
        KTP_Notification.Notif(new KTP_Notification_Message { Title = title, ShowTime = PurchaseNoticeSeconds });
}
