using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>
/// What both older level managers do alike on the plain every-frame call: the opening vortex (each frame of a
/// phase starts one more copy of its routine; the first to finish moves the phase on) and the respawn at the
/// checkpoint, with the death sound on the manager's own source.
/// </summary>
public abstract class OlderLevelManager_Base : Component, IOpeningVortex
{
    public GameObject currentCheckPoint;
    public GameObject deathParticle, respawnEffect;
    public float respawnDelay = 2f;
    public AudioClip deadSfx;
    public float deadSfxVolume = 1f;
    public float rotationSpeed = 200f;
    public float maxScale = 1f;
    public float minScale;
    public float scaleSpeed = 1.5f;
    protected Vector3 targetScale;
    public bool openTheVortex, closeTheVortex;
    public GameObject vortexCloseEffect;
    public AudioClip vortexSfx;
    public float vortexSfxVolume = 1f;

    protected CameraController_Mobile cameraMain;
    protected GlitchedCharacter_Mobile glitchCharacter;
    protected AudioSource ownSource;

    bool IOpeningVortex.IsOpening => openTheVortex;

    /// <summary>The level's player, found with the other collaborators.</summary>
    protected abstract PlayerController_Mobile Hero { get; set; }

    /// <summary>What grows and turns while the vortex is open.</summary>
    protected abstract Transform VortexTransform { get; }

    protected override void Awake()
    {
        ownSource = GetComponent<AudioSource>();
        FindCollaborators();
        if (Hero != null && Hero.vortexIntro)
        {
            openTheVortex = true;
            ownSource?.PlayOneShot(vortexSfx, vortexSfxVolume);
        }
    }

    /// <summary>The level adds its objects one root at a time, so whatever was not there at creation is found later.</summary>
    protected void FindCollaborators()
    {
        Hero ??= FindObjectOfType<PlayerController_Mobile>(true);
        cameraMain ??= FindObjectOfType<CameraController_Mobile>(true);
        glitchCharacter ??= FindObjectOfType<GlitchedCharacter_Mobile>(true);
    }

    /// <summary>The vortex part of a frame; without the intro the player simply has control.</summary>
    protected void VortexFrame()
    {
        var player = Hero;
        if (player == null) return;
        if (!player.vortexIntro && player.isInGame)
        {
            openTheVortex = false;
            if (glitchCharacter != null) glitchCharacter.GameObject.SetActive(false);
        }
        if (!player.vortexIntro) { player.controllerActive = true; return; }
        var vortex = VortexTransform;
        if (vortex == null) return;

        float dt = Time.DeltaTime;
        float t = Math.Clamp(dt * scaleSpeed, 0f, 1f);
        var scale = vortex.LocalScale;
        vortex.LocalScale = scale + (targetScale - scale) * t;

        if (openTheVortex)
        {
            StartCoroutine(nameof(OpenVortex));
            player.controllerActive = false;
            // Holding Y only: this also lifts the rotation freeze until the close restores it.
            var body = player.GetComponent<Rigidbody2D>();
            if (body != null) body.Constraints = RigidbodyConstraints2D.FreezePositionY;
        }
        else StopCoroutine(nameof(OpenVortex));

        if (closeTheVortex)
        {
            openTheVortex = false;
            StartCoroutine(nameof(CloseVortex));
            player.UnfreezeConstraints();
        }
        else StopCoroutine(nameof(CloseVortex));

        if (openTheVortex || closeTheVortex) vortex.LocalRotation -= rotationSpeed * dt;
        else vortex.LocalScale = Vector3.Zero;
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
        VortexTransform.LocalScale = Vector3.Zero;
        vortexCloseEffect?.SetActive(true);
        yield return new WaitForSeconds(1f);
        closeTheVortex = false;
    }

    /// <summary>Starts one more respawn routine; two may run at once.</summary>
    public void RespawnPlayer() => StartCoroutine(nameof(RespawnPlayerCo));

    /// <summary>Hide the player, darken, wait, put it back at the checkpoint, brighten.</summary>
    public IEnumerator RespawnPlayerCo()
    {
        var player = Hero;
        var body = player.GameObject;
        Fade(1);
        player.Enabled = false;
        body.SetActive(false);
        if (deathParticle != null) Instantiate(deathParticle, body.Transform.Position, body.Transform.Rotation);
        ownSource?.PlayOneShot(deadSfx, deadSfxVolume);
        player.touchingLeftWall = false;
        player.touchingRightWall = false;
        player.weapon0Shooting = false;
        var look = player.Transform.Find("PlayerGraphics")?.GameObject.GetComponent<SpriteRenderer>();
        if (look != null) look.Visible = false;
        if (cameraMain != null) cameraMain.isFollowing = false;
        Log.Info("Player Respawn");
        yield return new WaitForSeconds(respawnDelay);

        body.Transform.Position = currentCheckPoint.Transform.Position;
        player.knockbackCounter = 0f;
        // The blow that killed the player must not carry it away from the checkpoint.
        var rigid = body.GetComponent<Rigidbody2D>();
        if (rigid != null) rigid.Velocity = System.Numerics.Vector2.Zero;
        player.Enabled = true;
        body.SetActive(true);
        if (look != null)
        {
            look.Visible = true;
            look.Transform.LocalScale = Vector3.One;
        }
        body.Transform.LocalScale = Vector3.One;
        var shape = body.GetComponent<CircleCollider2D>();
        if (shape?.SharedMaterial != null) shape.SharedMaterial.Friction = 0f;
        if (cameraMain != null) cameraMain.isFollowing = true;
        body.Transform.SetParent(null);
        yield return new WaitForSeconds(0.3f);

        Fade(-1);
        Respawned(body.Transform);
    }

    /// <summary>The respawn's last step, after the screen starts to clear.</summary>
    protected abstract void Respawned(Transform player);

    // The fader named "Fader" gets its direction set: 1 darkens, -1 brightens.
    void Fade(int direction) => Find("Fader")?.GetComponent<Fading_Mobile>()?.BeginFade(direction);
}
