using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>A pickup of weapon 4: ammunition up to a cap, ownership and selection.</summary>
public class Weapon4Item_Mobile : Component
{
    public AudioClip reloadSfx;
    public float reloadSfxVolume = 1f;
    /// <summary>Weapon 4's ammunition as the weapon last published it.</summary>
    public static int wp4Ammo;

    public IEnumerator WaitToDestroy() { yield break; }
}
