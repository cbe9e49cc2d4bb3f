using System.Globalization;
using Sangar.Game.Missions;
using Sangar.Game.Shell;

namespace Sangar.Game.Services;

/// <summary>The player's way back from an empty stock: a button that trades watching an advert for rounds.</summary>
[Requires(typeof(PushButton))]
public sealed class AddAmmoButton : Component
{
    const int FailureLayout = 1;
    const float FailureSeconds = 2;

    public Label? ButtonTitle;

    /// <summary>Shows the whole stock.</summary>
    public Label? RemainBullets;

    /// <summary>The rounds are added even when the button's scene has gone while the advert played.</summary>
    public void AddAmmo(int amount)
    {
        Ammo_Saver.AddAmmo(amount);
        ShowStock();
    }

    protected override void Start()
    {
        if (!Preferences.Has(Ammo_Saver.AmmoSaveName))
            Preferences.Set(Ammo_Saver.AmmoSaveName, MainData.ConstantValues.FirstAmmo);
        SetTitle();
        Owner.Require<PushButton>().OnClick.Listen(OfferAdvert);
    }

    void OfferAdvert() => Advert_RewardAd.ShowVideo(() => AddAmmo(MainData.ConstantValues.AmmoAddition), ReportFailure);

    /// <summary>Only at the start: constants that arrive later change the reward, but not the caption.</summary>
    void SetTitle()
    {
        ButtonTitle?.Text = $"اضافه کردن {Digits(MainData.ConstantValues.AmmoAddition)}گلوله";
        ShowStock();
    }

    void ShowStock()
    {
        if (RemainBullets.Exists())
            RemainBullets.Text = Digits(Preferences.GetInt(Ammo_Saver.AmmoSaveName));
    }

    /// <summary>The failure may come after a change to a scene that has no popups, such as the loading scene.</summary>
    static void ReportFailure()
    {
        if (World.First<KTP_Notification>() is null)
            return;
        KTP_Notification.Notif(
            new KTP_Notification_Message
            {
                Type = FailureLayout,
                ShowTime = FailureSeconds,
                Title = "نمایش تبلیغ با مشکل مواجه شد لطفا اتصال خود را بررسی نمایید",
            }
        );
    }

    static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
