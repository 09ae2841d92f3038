/*
 * Reports to the shared scaler base whether weapon 4 is owned and selected, once FindWeapon has
 * run.
 */
namespace Riftling.Game;

/// <summary>Scales weapon 4's HUD element.</summary>
public class Weapon4Scaler_Mobile : WeaponScaler_Base
{
    Weapon4_Mobile weapon4;

    protected override bool HeldAndSelected => weapon4.gotWeapon4 && weapon4.wp4Selected;

    protected override void FindWeapon() => weapon4 = FindObjectOfType<Weapon4_Mobile>();
}
