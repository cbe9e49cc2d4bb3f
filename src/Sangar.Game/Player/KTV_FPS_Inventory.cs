namespace Sangar.Game.Player;

/// <summary>The player's weapons and reserve of rounds, and the switch from one weapon to the next.</summary>
public sealed class KTV_FPS_Inventory : Component
{
    /// <summary>Every weapon of the player, owned or not.</summary>
    public KTV_FPS_Weapon[] Weapons = [];

    /// <summary>Those owned, as indices into <see cref="Weapons"/>, in the order of cycling. Never empty.</summary>
    public List<int> Inventory = [];

    /// <summary>The reserve, by ammunition type.</summary>
    public List<int> AmmoInventory = [];
    public KTV_FPS_Weapon? CurrentWeapon;

    /// <summary>An index into <see cref="Inventory"/>: the weapon that is shown, or is about to be.</summary>
    public int CurrentWeaponIndex;
    public SceneEvent OnWeaponChange = new();

    KTV_FPS_Input Input = null!;

    /// <summary>
    /// A checkpoint restores before the start, and brings its weapon out then; asked again at the start, the weapon
    /// would be put away and brought out a second time.
    /// </summary>
    bool isWeaponAskedFor;

    /// <summary>Brings out the selected weapon, once the one in hand has been put away.</summary>
    public void GetWeapon()
    {
        isWeaponAskedFor = true;
        if (CurrentWeapon is not { UnArmed: false, Animator: var animator })
        {
            Change();
            return;
        }
        SceneEvent putAway = animator.Behaviour<StateMachine>()!.StateExitEvent;
        putAway.RemoveAddedListeners();
        putAway.Listen(Change);
        animator.Trigger("Change");
    }

    /// <summary>Shows the selected weapon now.</summary>
    public void Change()
    {
        foreach (KTV_FPS_Weapon weapon in Weapons)
            weapon.Owner.Switch(false);
        CurrentWeapon = Weapons[Inventory[CurrentWeaponIndex]];
        CurrentWeapon.Owner.Switch(true);
        OnWeaponChange.Raise();
    }

    /// <summary>Gives the player a weapon and brings it out. One that is already owned is listed again.</summary>
    public void AddWeapon(int index)
    {
        Inventory.Add(index);
        CurrentWeaponIndex = Inventory.Count - 1;
        GetWeapon();
    }

    protected override void Start()
    {
        Input = Owner.Require<KTV_FPS_Input>();
        if (!isWeaponAskedFor)
            GetWeapon();
    }

    protected override void Frame()
    {
        if (!Input.ChangeWeaponInput || Input.IsReloading || Input.IsShooting)
            return;
        CurrentWeaponIndex = (CurrentWeaponIndex + 1) % Inventory.Count;
        GetWeapon();
    }
}
