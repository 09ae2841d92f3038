using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>The exit: a spinning vortex door that takes the player out and finishes the level.</summary>
public class Door_Mobile : MonoCache
{
    const float OpenDelay = 0.1f;

    PlayerController_Mobile player;
    GameManager gameManager;
    // A level run by the older manager ends on its results screen instead.
    GameController olderManager;
    public bool playerInZone;
    public int changeSceneDelay = 2;
    public bool isInGame;
    public GameObject vortexSound;
    public AudioSource Vortex;
    public AudioClip Win;
    public bool spawnTraveller;
    public float rotationSpeed = 200f;
    public float maxScale = 1.5f;
    public float minScale;
    public float scaleSpeed = 1.5f;
    Vector3 targetScale;
    public bool openDoor, closeDoor;
    public GameObject vortexCloseEffect;

    // Wake times of the open steps started on earlier ticks, with how many share each time. The door starts
    // one open step every tick for the whole level, so they are kept here instead of as a routine object per
    // tick; while game time stands still (behind a panel) every new step shares the last one's time, so the
    // queue does not grow.
    readonly Queue<(double wake, int count)> openSteps = new(64);
    (double wake, int count) lastOpenStep = (double.NaN, 0);

    /// <summary>Distinct wake times waiting, for tests.</summary>
    internal int PendingOpenStepTimes => openSteps.Count + (lastOpenStep.count > 0 ? 1 : 0);

    protected override void Awake()
    {
        FindCollaborators();
        playerInZone = false;
        // made while the level loads, so reaching the door allocates nothing
        CloseSteps.Prewarm(1);
        ExitSteps.Prewarm(1);
        // the hum starts on its first frame, before any tick: at full volume it would be heard for a moment
        if (Vortex != null) Vortex.Volume = GlobalValue.VolumeMusic;
    }

    // A level adds the map before the player and the managers, so what was missing at creation is found here.
    void FindCollaborators()
    {
        player ??= FindObjectOfType<PlayerController_Mobile>();
        gameManager ??= FindObjectOfType<GameManager>();
        olderManager ??= FindObjectOfType<GameController>();
    }

    protected override void Start()
    {
        FindCollaborators();
        openDoor = true;
    }

    public override void OnTick()
    {
        float t = Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f);
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale + (targetScale - scale) * t;

        if (isInGame && playerInZone) ExitSteps.Start();

        RunDueOpenSteps();
        if (openDoor) AddOpenStep(Time.TimeAsDouble + OpenDelay);

        if (Vortex != null) Vortex.Volume = GlobalValue.VolumeMusic;
    }

    void AddOpenStep(double wake)
    {
        if (lastOpenStep.count > 0 && lastOpenStep.wake == wake) { lastOpenStep.count++; return; }
        if (lastOpenStep.count > 0) openSteps.Enqueue(lastOpenStep);
        lastOpenStep = (wake, 1);
    }

    void RunDueOpenSteps()
    {
        double now = Time.TimeAsDouble;
        while (openSteps.Count > 0 && openSteps.Peek().wake <= now)
            OpenSteps(openSteps.Dequeue().count);
        if (lastOpenStep.count > 0 && lastOpenStep.wake <= now)
        {
            OpenSteps(lastOpenStep.count);
            lastOpenStep = (double.NaN, 0);
        }
    }

    // Steps due together each turn the door by one frame's worth, as that many routines would.
    void OpenSteps(int count)
    {
        for (int i = 0; i < count; i++) OpenStep();
    }

    void OpenStep()
    {
        targetScale = new Vector3(maxScale, maxScale, maxScale);
        Transform.LocalRotation -= rotationSpeed * Time.DeltaTime;
    }

    /// <summary>One open step: after a tenth of a second the door heads for full size and turns a little.</summary>
    public IEnumerator OpenDoor()
    {
        yield return new WaitForSeconds(OpenDelay);
        OpenStep();
    }

    /// <summary>The close: the door shrinks, vanishes with its effect, and two seconds later is done.</summary>
    public IEnumerator CloseDoor() => CloseSteps.Next();

    /// <summary>The exit: win sound, the player taken out, the door closed, then the level finished.</summary>
    public IEnumerator GoLevelSelect() => ExitSteps.Next();

    // The exit starts every frame the player stands in the door; the runs are reused.
    [NotCopied(KeptWhenPooled = true)] RoutineSteps closeSteps, exitSteps;
    RoutineSteps CloseSteps => closeSteps ??= new RoutineSteps(this, nameof(CloseDoor), CloseDoorStep);
    RoutineSteps ExitSteps => exitSteps ??= new RoutineSteps(this, nameof(GoLevelSelect), GoLevelSelectStep);

    float CloseDoorStep(int i)
    {
        switch (i)
        {
            case 0: targetScale = new Vector3(minScale, minScale, minScale); return 0.5f;
            case 1:
                Transform.LocalScale = Vector3.Zero;
                if (vortexCloseEffect != null) vortexCloseEffect.SetActive(true);
                return 0.5f;
            case 2:
                if (vortexCloseEffect != null) vortexCloseEffect.SetActive(true);
                return 2f;
            default:
                openDoor = false;
                closeDoor = false;
                return -1f;
        }
    }

    float GoLevelSelectStep(int i)
    {
        switch (i)
        {
            case 0:
                SoundManager.SoundPlay(Win);
                spawnTraveller = true;
                return 0.001f;
            case 1:
                player.GameObject.SetActive(false);
                player.controllerActive = false;
                player.Enabled = false;
                return 1f;
            case 2:
                CloseSteps.Start();
                if (vortexSound != null) vortexSound.SetActive(false);
                return changeSceneDelay;
            default:
                if (gameManager != null) gameManager.GameFinish();
                else olderManager?.youWin();
                return -1f;
        }
    }
}
