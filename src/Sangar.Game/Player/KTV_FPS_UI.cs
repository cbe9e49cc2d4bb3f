/*
 * Polls the ammunition counts each frame and rewrites the labels only when one differs, while the
 * icon and the panel's visibility follow the inventory's weapon change event.
 */
using static System.FormattableString;

namespace Sangar.Game.Player;

/// <summary>The weapon panel: the icon, magazine and reserve of the weapon in hand.</summary>
public sealed class KTV_FPS_UI : Component
{
    public SceneObject UIPannel = null!;
    public ImageBox WeaponIcon = null!;
    public Label CurrentMagazne = null!;
    public Label AmmoLeft = null!;

    KTV_FPS_Input input = null!;
    (int Reserve, int Capacity, int Loaded)? shown;

    protected override void Start()
    {
        input = Owner.Require<KTV_FPS_Input>();
        input.Inventory.OnWeaponChange.Listen(ShowWeapon);
    }

    protected override void Frame()
    {
        KTV_FPS_Weapon weapon = input.Weapon;
        int reserve = input.Inventory.AmmoInventory[weapon.AmmoType];
        // Null equals no tuple, so the first frame writes the labels; after that, a shot taking
        // the magazine from 12 to 11 does.
        if (shown == (reserve, weapon.MagazineTank, weapon.CurrentMagazine))
            return;
        shown = (reserve, weapon.MagazineTank, weapon.CurrentMagazine);
        AmmoLeft.Text = Invariant($"{reserve}");
        // Meant: the capacity comes first.
        CurrentMagazne.Text = Invariant($"{weapon.MagazineTank}/{weapon.CurrentMagazine}");
    }

    /// <summary>
    /// The inventory sets its current weapon before raising the event, so this reads the new one.
    /// </summary>
    void ShowWeapon()
    {
        WeaponIcon.Picture = input.Weapon.WeaponIcon;
        UIPannel.Switch(!input.Weapon.UnArmed);
    }
}
