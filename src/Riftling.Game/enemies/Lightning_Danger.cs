using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>A bolt that is shown for Time seconds after every dark phase of Time seconds, with thunder when the hero was near.</summary>
public class Lightning_Danger : MonoCache
{
    public GameObject lightning;
    public new float Time = 1f;
    public float Time_Delay = 1f;
    public AudioClip ClipFx;
    float Distance;
    float CheckDistance = 10f;
    PlayerController_Mobile Player;

    protected override void Start()
    {
        Player = FindObjectOfType<PlayerController_Mobile>();
        StartCoroutine(nameof(DealayPlay));
    }

    public IEnumerator DealayPlay()
    {
        yield return new WaitForSeconds(Time_Delay);
        StartCoroutine(nameof(Play));
    }

    public IEnumerator Play()
    {
        var phase = new WaitForSeconds(Time);
        while (true)
        {
            // The thunder follows where the hero stood when the dark began, a phase before the bolt.
            Distance = Vector3.Distance(Player.Transform.Position, Transform.Position);
            yield return phase;
            lightning.SetActive(true);
            if (Distance < CheckDistance) SoundManager.SoundPlay(ClipFx);
            yield return phase;
            lightning.SetActive(false);
            yield return null;
        }
    }
}
