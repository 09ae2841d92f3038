using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A pickup of weapon 1: ammunition up to a cap, ownership and selection.</summary>
public class Weapon1Item_Mobile : Component
{
    public AudioClip reloadSfx;
    public float reloadSfxVolume = 1f;
    Weapon1_Mobile weapon;
    Weapon2_Mobile weapon2;
    Weapon3_Mobile weapon3;
    Weapon4_Mobile weapon4;
    /// <summary>Weapon 1's ammunition as the weapon last published it.</summary>
    public static int wp1Ammo;

    protected override void Start()
    {
        weapon = FindObjectOfType<Weapon1_Mobile>();
        weapon2 = FindObjectOfType<Weapon2_Mobile>();
        weapon3 = FindObjectOfType<Weapon3_Mobile>();
        weapon4 = FindObjectOfType<Weapon4_Mobile>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerController_Mobile>() == null) return;
        weapon.gotWeapon1 = true;
        weapon.wp1Selected = true;
        // Above the mark the count becomes the cap, even when that lowers it.
        if (wp1Ammo > 40) weapon.weapon1AmmoAmount = 60;
        else weapon.weapon1AmmoAmount += 20;
        var cam = Runtime.Graphics.MainCamera;
        Audio.PlayClipAtPoint(reloadSfx, cam != null ? cam.Transform.Position : Transform.Position, reloadSfxVolume);
        weapon2.wp2Selected = false;
        weapon3.wp3Selected = false;
        weapon4.wp4Selected = false;
        StartCoroutine(nameof(WaitToDestroy));
    }

    public IEnumerator WaitToDestroy()
    {
        yield return new WaitForSeconds(0.1f);
        Destroy(GameObject);
    }
}
