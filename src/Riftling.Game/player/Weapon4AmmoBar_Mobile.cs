/*
 * Binds the shared bar logic in WeaponAmmoBar_Base to weapon 4's live count, with a low mark of 5.
 */
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Weapon 4's ammunition bar.</summary>
public class Weapon4AmmoBar_Mobile : WeaponAmmoBar_Base
{
    /// <summary>
    /// Static, so the value outlives this component and is common to all bars of this type.
    /// </summary>
    static int currentAmmo;
    public float wp4BarSpeed;
    public Image wp4VisualAmmo;
    Weapon4_Mobile wp4;

    protected override int LowMark => 5;
    protected override float BarSpeed => wp4BarSpeed;
    protected override Image Visual { get => wp4VisualAmmo; set => wp4VisualAmmo = value; }
    protected override int ShownAmmo { get => currentAmmo; set => currentAmmo = value; }
    protected override int WeaponAmmo => wp4.weapon4AmmoAmount;

    protected override void Start() => wp4 = FindObjectOfType<Weapon4_Mobile>();
}
