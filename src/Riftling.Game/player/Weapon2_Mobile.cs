/*
 * Supplies weapon 2's fields to AutoWeapon_Base through overridden properties, while pickups, the
 * HUD and the other weapons work on the same public fields directly.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>Weapon 2: the second automatic weapon, faster than weapon 1.</summary>
public class Weapon2_Mobile : AutoWeapon_Base
{
    public Transform weapon2FirePoint;
    public GameObject wp2FireBall;
    public GameObject wp2FireBallRight;
    public float wp2ShotDelay;
    public AudioClip wp2ShotSfx;
    public int weapon2AmmoAmount;
    public GameObject wp2AmmoBar;
    public GameObject weapon2Gui;
    public bool gotWeapon2;
    public bool wp2Selected;

    public Weapon2_Mobile() : base(0.2f) { }

    protected override bool Got { get => gotWeapon2; set => gotWeapon2 = value; }
    protected override bool Selected { get => wp2Selected; set => wp2Selected = value; }
    protected override int Ammo { get => weapon2AmmoAmount; set => weapon2AmmoAmount = value; }
    protected override GameObject AmmoBar => wp2AmmoBar;
    protected override GameObject Gui => weapon2Gui;
    protected override Transform FirePoint => weapon2FirePoint;
    protected override GameObject FireBall => wp2FireBall;
    protected override GameObject FireBallRight => wp2FireBallRight;
    protected override float ShotDelay => wp2ShotDelay;
    protected override AudioClip ShotSfx => wp2ShotSfx;
    protected override string ModelName => "Weapon_02";
    protected override string StoreKey => SaveKeys.Wp2Ammo;

    /// <summary>
    /// The count goes to GameController here, while weapons 1, 3 and 4 publish to GameManager. The
    /// pickup picks its refill from the second copy: 31 published sets the count to 40, and 12
    /// grows by 10 to 22.
    /// </summary>
    protected override void PublishAmmo()
    {
        GameController.wp2Ammo = weapon2AmmoAmount;
        Weapon2Item_Mobile.wp2Ammo = weapon2AmmoAmount;
    }

    protected override bool OtherSelected() => wp1.wp1Selected || wp3.wp3Selected || wp4.wp4Selected;

    /// <summary>
    /// Leaves this weapon's own flag alone; the three inherited references must be set before this
    /// runs.
    /// </summary>
    protected override void DeselectOthers() { wp1.wp1Selected = false; wp3.wp3Selected = false; wp4.wp4Selected = false; }
}
