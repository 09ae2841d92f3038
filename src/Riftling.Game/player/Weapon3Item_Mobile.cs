namespace Riftling.Game;

/// <summary>A pickup of weapon 3.</summary>
public class Weapon3Item_Mobile : WeaponItem_Base
{
    /// <summary>Weapon 3's ammunition as the weapon last published it.</summary>
    public static int wp3Ammo;

    protected override int Slot => 3;

    protected override void GiveWeapon()
    {
        weapon3.gotWeapon3 = true;
        weapon3.wp3Selected = true;
        // Above the mark the count becomes the cap, even when that lowers it.
        if (wp3Ammo > 15) weapon3.weapon3AmmoAmount = 20;
        else weapon3.weapon3AmmoAmount += 5;
    }
}
