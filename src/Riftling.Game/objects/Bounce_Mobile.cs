using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A bounce pad: whatever the hero's fall, it leaves the pad at <see cref="jumpHeight"/> upward.</summary>
public class Bounce_Mobile : Component
{
    PlayerController_Mobile player;
    public float jumpHeight = 30f;
    public AudioClip bounceSfx;
    Animator myAnim;

    protected override void Awake()
    {
        player = FindObjectOfType<PlayerController_Mobile>();
        myAnim = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
    }

    protected override void OnCollisionEnter(Collision other)
    {
        if (!other.CompareTag("Player")) return;
        // The pad may come into the scene before the hero does.
        var body = other.Rigidbody ?? player?.GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = new Vector2(body.Velocity.X, jumpHeight);
        SoundManager.SoundPlay(bounceSfx);
        myAnim?.SetTrigger("Bounce");
    }
}
