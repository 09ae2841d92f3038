/*
 * Reports to the shared scaler base whether weapon 3 is owned and selected, once FindWeapon has
 * run.
 */
namespace Riftling.Game;

/// <summary>Scales weapon 3's HUD element.</summary>
public class Weapon3Scaler_Mobile : WeaponScaler_Base
{
    Weapon3_Mobile weapon3;

    protected override bool HeldAndSelected => weapon3.gotWeapon3 && weapon3.wp3Selected;

    protected override void FindWeapon() => weapon3 = FindObjectOfType<Weapon3_Mobile>();
}
