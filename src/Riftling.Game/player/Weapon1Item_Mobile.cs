namespace Riftling.Game;

/// <summary>A pickup of weapon 1.</summary>
public class Weapon1Item_Mobile : WeaponItem_Base
{
    /// <summary>Weapon 1's ammunition as the weapon last published it.</summary>
    public static int wp1Ammo;

    protected override int Slot => 1;

    protected override void GiveWeapon()
    {
        weapon1.gotWeapon1 = true;
        weapon1.wp1Selected = true;
        // Above the mark the count becomes the cap, even when that lowers it.
        if (wp1Ammo > 40) weapon1.weapon1AmmoAmount = 60;
        else weapon1.weapon1AmmoAmount += 20;
    }
}
