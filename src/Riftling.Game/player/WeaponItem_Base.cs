using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A weapon pickup: ammunition up to a cap, ownership, and selection away from the other weapons.</summary>
public abstract class WeaponItem_Base : Component
{
    public AudioClip reloadSfx;
    public float reloadSfxVolume = 1f;
    protected Weapon1_Mobile weapon1;
    protected Weapon2_Mobile weapon2;
    protected Weapon3_Mobile weapon3;
    protected Weapon4_Mobile weapon4;
    // Made with the pickup, so touching one allocates nothing; two runs, as both of the hero's shapes may enter.
    [NotCopied] RoutineSteps destroySteps;

    /// <summary>Which of the four weapons this pickup gives.</summary>
    protected abstract int Slot { get; }

    /// <summary>Marks this pickup's weapon owned and selected, and adds its ammunition.</summary>
    protected abstract void GiveWeapon();

    protected override void Awake()
    {
        destroySteps = new RoutineSteps(this, nameof(WaitToDestroy), WaitToDestroyStep, prewarm: 2).PrepareWaits(0.1f);
    }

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
        GiveWeapon();
        var cam = Runtime.Graphics.MainCamera;
        Audio.PlayClipAtPoint(reloadSfx, cam != null ? cam.Transform.Position : Transform.Position, reloadSfxVolume);
        if (Slot != 1) weapon1.wp1Selected = false;
        if (Slot != 2) weapon2.wp2Selected = false;
        if (Slot != 3) weapon3.wp3Selected = false;
        if (Slot != 4) weapon4.wp4Selected = false;
        StartCoroutine(nameof(WaitToDestroy));
    }

    public IEnumerator WaitToDestroy() => destroySteps.Next();

    float WaitToDestroyStep(int step)
    {
        if (step == 0) return 0.1f;
        Destroy(GameObject);
        return -1f;
    }
}
