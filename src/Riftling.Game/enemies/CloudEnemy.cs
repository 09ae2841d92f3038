using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>A cloud that drops a missile every ShotTimer seconds, sounding only when the hero was near.</summary>
public class CloudEnemy : MonoCache
{
    public float ShotTimer;
    public GameObject Bullet;
    public Transform firePoint;
    public AudioClip Shot;
    float Distance;
    float CheckDistance = 10f;
    PlayerController_Mobile Player;

    protected override void Start()
    {
        Player = FindObjectOfType<PlayerController_Mobile>();
        StartCoroutine(nameof(PlayShot));
    }

    public IEnumerator PlayShot()
    {
        var wait = new WaitForSeconds(ShotTimer); // one wait for the whole loop: nothing allocated per drop
        while (true)
        {
            // Measured before the wait: the sound follows where the hero was a drop ago.
            Distance = System.Numerics.Vector3.Distance(Player.Transform.Position, Transform.Position);
            yield return wait;
            if (Distance < CheckDistance) SoundManager.SoundPlay(Shot);
            Instantiate(Bullet, firePoint.Position, firePoint.Rotation);
        }
    }
}
