/*
 * Binds the shared bar logic in WeaponAmmoBar_Base to weapon 1's live count, with a low mark of
 * 10.
 */
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Weapon 1's ammunition bar.</summary>
public class Weapon1AmmoBar_Mobile : WeaponAmmoBar_Base
{
    /// <summary>
    /// Static, so the value outlives this component and is common to all bars of this type.
    /// </summary>
    static int currentAmmo;
    public float wp1BarSpeed;
    public Image wp1VisualAmmo;
    Weapon1_Mobile wp1;

    protected override int LowMark => 10;
    protected override float BarSpeed => wp1BarSpeed;
    protected override Image Visual { get => wp1VisualAmmo; set => wp1VisualAmmo = value; }
    protected override int ShownAmmo { get => currentAmmo; set => currentAmmo = value; }
    protected override int WeaponAmmo => wp1.weapon1AmmoAmount;

    protected override void Start() => wp1 = FindObjectOfType<Weapon1_Mobile>();
}
