/*
 * Binds the shared bar logic in WeaponAmmoBar_Base to weapon 3's live count, with a low mark of 3.
 */
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Weapon 3's ammunition bar.</summary>
public class Weapon3AmmoBar_Mobile : WeaponAmmoBar_Base
{
    /// <summary>
    /// Static, so the value outlives this component and is common to all bars of this type.
    /// </summary>
    static int currentAmmo;
    public float wp3BarSpeed;
    public Image wp3VisualAmmo;
    Weapon3_Mobile wp3;

    protected override int LowMark => 3;
    protected override float BarSpeed => wp3BarSpeed;
    protected override Image Visual { get => wp3VisualAmmo; set => wp3VisualAmmo = value; }
    protected override int ShownAmmo { get => currentAmmo; set => currentAmmo = value; }
    protected override int WeaponAmmo => wp3.weapon3AmmoAmount;

    protected override void Start() => wp3 = FindObjectOfType<Weapon3_Mobile>();
}
