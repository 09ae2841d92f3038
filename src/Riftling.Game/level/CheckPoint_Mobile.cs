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
    // A level run by an older manager respawns at the checkpoint that manager holds.
    OlderLevelManager_Base olderController;

    protected override void Awake() => FindManagers();

    // Map objects are added before the managers, so the manager may only be there from the first frame.
    protected override void Start() => FindManagers();

    void FindManagers()
    {
        gameController ??= FindObjectOfType<GameManager>();
        olderController ??= FindObjectOfType<OlderLevelManager_Base>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The name, not the tag: the player's helper objects carry the tag too.
        if (other.GameObject.Name != "Player") return;
        if (gameController != null) gameController.currentCheckPoint = GameObject;
        if (olderController != null) olderController.currentCheckPoint = GameObject;
        var at = Transform.Position;
        float turn = Transform.Rotation;
        if (activatedCheck != null) Instantiate(activatedCheck, at, turn);
        if (checkParticles != null) Instantiate(checkParticles, at, turn);
        desactivatedCheck?.SetActive(false);
        SoundManager.SoundPlay(CheckPointSfx);
    }
}
