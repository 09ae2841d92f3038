using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>The exit: a spinning vortex door that takes the player out and finishes the level.</summary>
public class Door_Mobile : MonoCache
{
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

    public override void OnTick()
    {
    }

    public IEnumerator OpenDoor()
    {
        yield break;
    }

    public IEnumerator CloseDoor()
    {
        yield break;
    }

    public IEnumerator GoLevelSelect()
    {
        yield break;
    }
}
