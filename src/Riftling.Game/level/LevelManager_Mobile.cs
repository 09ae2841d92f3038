using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// The smallest older manager: its own object is the opening vortex, and it respawns the player when asked.
/// No health, no death detection, no panels.
/// </summary>
public class LevelManager_Mobile : OlderLevelManager_Base
{
    PlayerController_Mobile player;
    public GameObject respawnParticle;

    protected override PlayerController_Mobile Hero { get => player; set => player = value; }
    protected override Transform VortexTransform => Transform;

    // Objects added after this one are only there from the first frame.
    protected override void Start() => FindCollaborators();

    protected override void Update()
    {
        VortexFrame();
        if (player == null || !player.vortexIntro || !openTheVortex) return;
        // The player and its glitched figure come out of the vortex itself.
        var at = Transform.Position;
        player.Transform.Position = at;
        if (glitchCharacter != null) glitchCharacter.Transform.Position = at;
    }

    protected override void Respawned(Transform at)
    {
        if (respawnParticle != null) Instantiate(respawnParticle, at.Position, at.Rotation);
        if (respawnEffect != null) Instantiate(respawnEffect, at.Position, at.Rotation);
    }
}
