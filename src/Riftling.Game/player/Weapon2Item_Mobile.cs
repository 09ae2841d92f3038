using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A pickup of weapon 2: ammunition up to a cap, ownership and selection.</summary>
public class Weapon2Item_Mobile : Component
{
    public AudioClip reloadSfx;
    public float reloadSfxVolume = 1f;
    Weapon1_Mobile weapon1;
    Weapon2_Mobile weapon2;
    Weapon3_Mobile weapon3;
    Weapon4_Mobile weapon4;
    /// <summary>Weapon 2's ammunition as the weapon last published it.</summary>
    public static int wp2Ammo;

    protected override void Start()
    {
        weapon1 = FindObjectOfType<Weapon1_Mobile>();
        weapon2 = FindObjectOfType<Weapon2_Mobile>();
        weapon3 = FindObjectOfType<Weapon3_Mobile>();
        weapon4 = FindObjectOfType<Weapon4_Mobile>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerController_Mobile>() == null) return;
        weapon2.gotWeapon2 = true;
        weapon2.wp2Selected = true;
        // Above the mark the count becomes the cap, even when that lowers it.
        if (wp2Ammo > 30) weapon2.weapon2AmmoAmount = 40;
        else weapon2.weapon2AmmoAmount += 10;
        var cam = Runtime.Graphics.MainCamera;
        Audio.PlayClipAtPoint(reloadSfx, cam != null ? cam.Transform.Position : Transform.Position, reloadSfxVolume);
        weapon1.wp1Selected = false;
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
