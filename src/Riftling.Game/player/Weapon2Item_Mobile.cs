namespace Riftling.Game;

/// <summary>A pickup of weapon 2.</summary>
public class Weapon2Item_Mobile : WeaponItem_Base
{
    /// <summary>Weapon 2's ammunition as the weapon last published it.</summary>
    public static int wp2Ammo;

    protected override int Slot => 2;

    protected override void GiveWeapon()
    {
        weapon2.gotWeapon2 = true;
        weapon2.wp2Selected = true;
        // Above the mark the count becomes the cap, even when that lowers it.
        if (wp2Ammo > 30) weapon2.weapon2AmmoAmount = 40;
        else weapon2.weapon2AmmoAmount += 10;
    }
}
