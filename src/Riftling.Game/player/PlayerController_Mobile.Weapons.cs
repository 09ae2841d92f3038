/*
 * Links the hero to the four weapon components in the scene, then reads or clears the flags those
 * components own. Start calls FindWeapons first; a reference still null counts as a weapon neither
 * owned nor selected.
 */
namespace Riftling.Game;

// The weapons' owned and selected flags as the hero reads them.
public partial class PlayerController_Mobile
{
    void FindWeapons()
    {
        weapon1 = FindObjectOfType<Weapon1_Mobile>();
        weapon2 = FindObjectOfType<Weapon2_Mobile>();
        weapon3 = FindObjectOfType<Weapon3_Mobile>();
        weapon4 = FindObjectOfType<Weapon4_Mobile>();
    }

    /// <summary>
    /// Both flags must hold on the same weapon: weapon 1 owned and only weapon 2 selected gives
    /// false.
    /// </summary>
    bool AnyWeaponOwnedAndSelected() =>
        (weapon1 != null && weapon1.gotWeapon1 && weapon1.wp1Selected)
        || (weapon2 != null && weapon2.gotWeapon2 && weapon2.wp2Selected)
        || (weapon3 != null && weapon3.gotWeapon3 && weapon3.wp3Selected)
        || (weapon4 != null && weapon4.gotWeapon4 && weapon4.wp4Selected);

    bool AnyWeaponOwned() =>
        (weapon1 != null && weapon1.gotWeapon1) || (weapon2 != null && weapon2.gotWeapon2)
        || (weapon3 != null && weapon3.gotWeapon3) || (weapon4 != null && weapon4.gotWeapon4);

    /// <summary>
    /// Ownership and ammunition stay untouched, so a weapon cleared here can be selected again.
    /// </summary>
    void DeselectWeapons()
    {
        if (weapon1 != null) weapon1.wp1Selected = false;
        if (weapon2 != null) weapon2.wp2Selected = false;
        if (weapon3 != null) weapon3.wp3Selected = false;
        if (weapon4 != null) weapon4.wp4Selected = false;
    }
}
