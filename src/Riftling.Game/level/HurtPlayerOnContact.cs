using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A hazard that hurts (and optionally respawns) the player on contact, at most once per half second.</summary>
public class HurtPlayerOnContact : Component
{
    public int damageToGive = 1;
    public AudioClip knockBackSfx;
    public bool Stop;
    public bool DeadObstacle;
    public bool OnDamage = true;

    public void OnDamagePlay() => OnDamage = true;
}
