using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>A pickup of weapon 2: ammunition up to a cap, ownership and selection.</summary>
public class Weapon2Item_Mobile : Component
{
    public AudioClip reloadSfx;
    public float reloadSfxVolume = 1f;
    /// <summary>Weapon 2's ammunition as the weapon last published it.</summary>
    public static int wp2Ammo;

    public IEnumerator WaitToDestroy() { yield break; }
}
