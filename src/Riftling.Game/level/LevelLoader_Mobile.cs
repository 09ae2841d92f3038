/*
 * Remembers whether the object named Player is inside the trigger and, while it is, answers an up
 * input by loading levelToLoad and starting ChangeLevel, which waits, fades and loads the same
 * scene.
 */
using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>An older exit: standing in it and pressing up loads a named scene.</summary>
public class LevelLoader_Mobile : Component
{
    public bool PlayerInZone;
    public string levelToLoad;
    public int changeSceneDelay = 2;

    protected override void Awake() => PlayerInZone = false;

    protected override void OnTriggerEnter(Collider other)
    {
        // The match is by object name, not by tag, so renaming the player object disables this
        // exit.
        if (other.GameObject.Name == "Player") PlayerInZone = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name == "Player") PlayerInZone = false;
    }

    protected override void Update()
    {
        if (!PlayerInZone) return;
        // The keys react only to a fresh press, but the axes count while held, so a stick already
        // pushed up triggers on entering the zone.
        if (Input.GetKeyDown(Key.UpArrow) || Input.GetKeyDown(Key.W)
            || Input.GetAxis("360_VerticalDPAD") > 0.1f || Input.GetAxis("Vertical") > 0.5f)
        {
            Scenes.LoadScene(levelToLoad);
            StartCoroutine(nameof(ChangeLevel));
        }
    }

    public IEnumerator ChangeLevel()
    {
        yield return new WaitForSeconds(changeSceneDelay);
        // BeginFade returns the seconds to wait before loading.
        float wait = Find("Fader").GetComponent<Fading_Mobile>().BeginFade(1);
        yield return new WaitForSeconds(wait);
        Scenes.LoadScene(levelToLoad);
    }
}
