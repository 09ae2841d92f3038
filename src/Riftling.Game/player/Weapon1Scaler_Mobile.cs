/*
 * Reports to the shared scaler base whether weapon 1 is owned and selected, once FindWeapon has
 * run.
 */
namespace Riftling.Game;

/// <summary>Scales weapon 1's HUD element.</summary>
public class Weapon1Scaler_Mobile : WeaponScaler_Base
{
    Weapon1_Mobile weapon1;

    protected override bool HeldAndSelected => weapon1.gotWeapon1 && weapon1.wp1Selected;

    protected override void FindWeapon() => weapon1 = FindObjectOfType<Weapon1_Mobile>();
}
