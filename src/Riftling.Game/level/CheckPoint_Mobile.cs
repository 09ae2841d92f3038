using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>The respawn point moves here whenever the player walks in; no memory of having been reached.</summary>
public class CheckPoint_Mobile : Component
{
    public GameManager gameController;
    public GameObject desactivatedCheck;
    public GameObject activatedCheck;
    public GameObject checkParticles;
    public AudioClip CheckPointSfx;
}
