using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>
/// The smallest older manager: its own object is the opening vortex, and it respawns the player when asked.
/// No health, no death detection, no panels.
/// </summary>
public class LevelManager_Mobile : Component, IOpeningVortex
{
    public GameObject currentCheckPoint;
    PlayerController_Mobile player;
    public GameObject deathParticle, respawnEffect, respawnParticle;
    public float respawnDelay = 2f;
    CameraController_Mobile cameraMain;
    public AudioClip deadSfx;
    public float deadSfxVolume = 1f;
    GlitchedCharacter_Mobile glitchCharacter;
    public float rotationSpeed = 200f;
    public float maxScale = 1f;
    public float minScale;
    public float scaleSpeed = 1.5f;
    Vector3 targetScale;
    public bool openTheVortex, closeTheVortex;
    public AudioClip vortexSfx;
    public float vortexSfxVolume = 1f;
    public GameObject vortexCloseEffect;

    AudioSource ownSource;

    bool IOpeningVortex.IsOpening => openTheVortex;

    protected override void Awake()
    {
        ownSource = GetComponent<AudioSource>();
        FindCollaborators();
        if (player != null && player.vortexIntro)
        {
            openTheVortex = true;
            ownSource?.PlayOneShot(vortexSfx, vortexSfxVolume);
        }
    }

    // Objects added after this one are only there from the first frame.
    protected override void Start() => FindCollaborators();

    void FindCollaborators()
    {
        player ??= FindObjectOfType<PlayerController_Mobile>(true);
        cameraMain ??= FindObjectOfType<CameraController_Mobile>(true);
        glitchCharacter ??= FindObjectOfType<GlitchedCharacter_Mobile>(true);
    }

    protected override void Update()
    {
        if (player == null) return;
        if (!player.vortexIntro && player.isInGame)
        {
            openTheVortex = false;
            if (glitchCharacter != null) glitchCharacter.GameObject.SetActive(false);
        }
        if (player.vortexIntro)
        {
            VortexPhases.Step(this, Transform, player, ref openTheVortex, closeTheVortex, targetScale, scaleSpeed, rotationSpeed);
            if (openTheVortex)
            {
                // The player and its glitched figure come out of the vortex itself.
                var at = Transform.Position;
                player.Transform.Position = at;
                if (glitchCharacter != null) glitchCharacter.Transform.Position = at;
            }
        }
        else player.controllerActive = true;
    }

    public void RespawnPlayer() => StartCoroutine(nameof(RespawnPlayerCo));

    public IEnumerator RespawnPlayerCo()
    {
        PlayerRespawn.TakeOut(this, player, deathParticle, cameraMain);
        ownSource?.PlayOneShot(deadSfx, deadSfxVolume);
        yield return new WaitForSeconds(respawnDelay);

        PlayerRespawn.PutBack(player, currentCheckPoint, cameraMain);
        yield return new WaitForSeconds(0.3f);

        PlayerRespawn.Fade(this, -1);
        var p = player.Transform;
        if (respawnParticle != null) Instantiate(respawnParticle, p.Position, p.Rotation);
        if (respawnEffect != null) Instantiate(respawnEffect, p.Position, p.Rotation);
    }

    public IEnumerator OpenVortex()
    {
        yield return new WaitForSeconds(0.3f);
        targetScale = new Vector3(maxScale, maxScale, maxScale);
        yield return new WaitForSeconds(1f);
        closeTheVortex = true;
    }

    public IEnumerator CloseVortex()
    {
        if (glitchCharacter != null)
        {
            glitchCharacter.Enabled = false;
            glitchCharacter.GameObject.SetActive(false);
        }
        yield return new WaitForSeconds(0.5f);
        targetScale = new Vector3(minScale, minScale, minScale);
        yield return new WaitForSeconds(0.5f);
        Transform.LocalScale = Vector3.Zero;
        vortexCloseEffect?.SetActive(true);
        yield return new WaitForSeconds(1f);
        closeTheVortex = false;
    }
}
