using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A pickup of weapon 3: ammunition up to a cap, ownership and selection.</summary>
public class Weapon3Item_Mobile : Component
{
    public AudioClip reloadSfx;
    public float reloadSfxVolume = 1f;
    Weapon1_Mobile weapon1;
    Weapon2_Mobile weapon2;
    Weapon3_Mobile weapon3;
    Weapon4_Mobile weapon4;
    /// <summary>Weapon 3's ammunition as the weapon last published it.</summary>
    public static int wp3Ammo;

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
        weapon3.gotWeapon3 = true;
        weapon3.wp3Selected = true;
        // Above the mark the count becomes the cap, even when that lowers it.
        if (wp3Ammo > 15) weapon3.weapon3AmmoAmount = 20;
        else weapon3.weapon3AmmoAmount += 5;
        var cam = Runtime.Graphics.MainCamera;
        Audio.PlayClipAtPoint(reloadSfx, cam != null ? cam.Transform.Position : Transform.Position, reloadSfxVolume);
        weapon1.wp1Selected = false;
        weapon2.wp2Selected = false;
        weapon4.wp4Selected = false;
        StartCoroutine(nameof(WaitToDestroy));
    }

    public IEnumerator WaitToDestroy()
    {
        yield return new WaitForSeconds(0.1f);
        Destroy(GameObject);
    }
}
