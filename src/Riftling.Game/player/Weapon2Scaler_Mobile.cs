/*
 * Reports to the shared scaler base whether weapon 2 is owned and selected, once FindWeapon has
 * run.
 */
namespace Riftling.Game;

/// <summary>Scales weapon 2's HUD element.</summary>
public class Weapon2Scaler_Mobile : WeaponScaler_Base
{
    Weapon2_Mobile weapon2;

    protected override bool HeldAndSelected => weapon2.gotWeapon2 && weapon2.wp2Selected;

    protected override void FindWeapon() => weapon2 = FindObjectOfType<Weapon2_Mobile>();
}
