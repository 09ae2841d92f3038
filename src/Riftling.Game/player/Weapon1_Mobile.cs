/*
 * Supplies weapon 1's fields to AutoWeapon_Base, which reaches them through the overridden
 * properties. Pickups, the HUD and the other weapons use the public fields directly, so both
 * routes see the same state.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>Weapon 1: the first automatic weapon.</summary>
public class Weapon1_Mobile : AutoWeapon_Base
{
    public Transform weapon1FirePoint;
    public GameObject wp1FireBall;
    public GameObject wp1FireBallRight;
    public float wp1ShotDelay;
    public AudioClip wp1ShotSfx;
    public int weapon1AmmoAmount;
    public GameObject wp1AmmoBar;
    public GameObject weapon1Gui;
    public bool gotWeapon1;
    public bool wp1Selected;

    public Weapon1_Mobile() : base(0.3333f) { }

    protected override bool Got { get => gotWeapon1; set => gotWeapon1 = value; }
    protected override bool Selected { get => wp1Selected; set => wp1Selected = value; }
    protected override int Ammo { get => weapon1AmmoAmount; set => weapon1AmmoAmount = value; }
    protected override GameObject AmmoBar => wp1AmmoBar;
    protected override GameObject Gui => weapon1Gui;
    protected override Transform FirePoint => weapon1FirePoint;
    protected override GameObject FireBall => wp1FireBall;
    protected override GameObject FireBallRight => wp1FireBallRight;
    protected override float ShotDelay => wp1ShotDelay;
    protected override AudioClip ShotSfx => wp1ShotSfx;
    protected override string ModelName => "Weapon_01";
    protected override string StoreKey => SaveKeys.Automat;

    /// <summary>
    /// The pickup chooses its refill from this published copy, not from the live field. With 41
    /// published the count becomes 60; with 25 it grows by 20 to 45.
    /// </summary>
    protected override void PublishAmmo()
    {
        GameManager.AutomatAmmo = weapon1AmmoAmount;
        Weapon1Item_Mobile.wp1Ammo = weapon1AmmoAmount;
    }

    protected override bool OtherSelected() => wp2.wp2Selected || wp3.wp3Selected || wp4.wp4Selected;

    /// <summary>
    /// The references come from the base class, and all three must be set before this runs.
    /// </summary>
    protected override void DeselectOthers() { wp2.wp2Selected = false; wp3.wp3Selected = false; wp4.wp4Selected = false; }
}
