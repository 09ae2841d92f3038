/*
 * Binds the shared bar logic in WeaponAmmoBar_Base to weapon 2's live count, with a low mark of 5.
 */
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Weapon 2's ammunition bar.</summary>
public class Weapon2AmmoBar_Mobile : WeaponAmmoBar_Base
{
    /// <summary>
    /// Static, so the value outlives this component and is common to all bars of this type.
    /// </summary>
    static int currentAmmo;
    public float wp2BarSpeed;
    public Image wp2VisualAmmo;
    Weapon2_Mobile wp2;

    protected override int LowMark => 5;
    protected override float BarSpeed => wp2BarSpeed;
    protected override Image Visual { get => wp2VisualAmmo; set => wp2VisualAmmo = value; }
    protected override int ShownAmmo { get => currentAmmo; set => currentAmmo = value; }
    protected override int WeaponAmmo => wp2.weapon2AmmoAmount;

    protected override void Start() => wp2 = FindObjectOfType<Weapon2_Mobile>();
}
