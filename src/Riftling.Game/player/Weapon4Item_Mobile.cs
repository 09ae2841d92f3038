namespace Riftling.Game;

/// <summary>A pickup of weapon 4.</summary>
public class Weapon4Item_Mobile : WeaponItem_Base
{
    /// <summary>Weapon 4's ammunition as the weapon last published it.</summary>
    public static int wp4Ammo;

    protected override int Slot => 4;

    protected override void GiveWeapon()
    {
        weapon4.gotWeapon4 = true;
        weapon4.wp4Selected = true;
        // Above the mark the count becomes the cap, even when that lowers it.
        if (wp4Ammo > 20) weapon4.weapon4AmmoAmount = 30;
        else weapon4.weapon4AmmoAmount += 10;
    }
}
