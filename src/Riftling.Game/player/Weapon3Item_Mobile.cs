using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>A pickup of weapon 3: ammunition up to a cap, ownership and selection.</summary>
public class Weapon3Item_Mobile : Component
{
    public AudioClip reloadSfx;
    public float reloadSfxVolume = 1f;
    /// <summary>Weapon 3's ammunition as the weapon last published it.</summary>
    public static int wp3Ammo;

    public IEnumerator WaitToDestroy() { yield break; }
}
