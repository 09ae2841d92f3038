using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>
/// A block that cracks and falls apart when the hero's stomper lands on it, and is whole again after the next
/// respawn (GlobalValue.GdesActive, one flag for every such block).
/// </summary>
public class GDES : MonoCache
{
    Animator anim;
    SpriteRenderer Sprite;
    BoxCollider2D Box;
    public GameObject deathEffect;
    /// <summary>Length of the crack animation, seconds.</summary>
    public float Destrou_Time = 1f;
    public AudioClip GroundSfx;
    bool crumbling;
    Riftling.Engine.Graphics.Sprite whole;

    protected override void Awake()
    {
        anim = GetComponentInChildren<Animator>();
        Sprite = GetComponentInChildren<SpriteRenderer>();
        Box = GetComponent<BoxCollider2D>();
        whole = Sprite.Sprite;
        if (anim != null) anim.Enabled = false;
    }

    public override void OnTick()
    {
        if (!GlobalValue.GdesActive) return;
        Sprite.Visible = true;
        Box.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // One crumble at a time: stepping off and on again while it cracks does not start a second.
        if (crumbling || !other.CompareTag("BoxStomper")) return;
        StartCoroutine(nameof(OnDestrou));
    }

    public IEnumerator OnDestrou()
    {
        crumbling = true;
        yield return new WaitForSeconds(0.1f);
        if (anim != null) anim.Enabled = true;
        yield return new WaitForSeconds(Destrou_Time);
        if (anim != null)
        {
            anim.Enabled = false;
            anim.Play(anim.CurrentStateName); // the next crumble cracks from the start
        }
        Sprite.Sprite = whole; // and it comes back whole
        if (deathEffect != null) Instantiate(deathEffect, Transform.Position, Transform.Rotation);
        SoundManager.SoundPlay(GroundSfx);
        Sprite.Visible = false;
        Box.Enabled = false;
        GlobalValue.GdesActive = false;
        crumbling = false;
    }
}
