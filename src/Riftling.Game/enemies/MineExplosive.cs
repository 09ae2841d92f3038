using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A mine (box) or bomb (circle, set off by shots too) that explodes on contact; the blast does the harm.</summary>
public class MineExplosive : Component
{
    public float secondsToDestroy;
    public GameObject explosionEffect;
    public AudioClip explosionSfx;
    public bool Bomb;
    public GameObject BombIndicator;
    bool exploded;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Mine.SetsOff(collision.GameObject)) Explode();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Bomb && other.CompareTag("Fireball")) Explode();
    }

    protected virtual void PlaySound() => SoundManager.SoundPlay(explosionSfx);

    void Explode()
    {
        // Hidden and passable until removed: a second touch in that time must not blow it up again.
        if (exploded) return;
        exploded = true;
        Mine.Blow(this, Bomb, explosionEffect, BombIndicator, secondsToDestroy);
        PlaySound();
    }
}
