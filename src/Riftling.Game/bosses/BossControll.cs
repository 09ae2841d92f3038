/*
 * Runs a boss from its first attack to its removal. Start takes over the hit points and launches
 * OnPlay, which alternates two timed phases by setting the animator's speed and switching Fire and
 * Saw. Update polls the static Health and, on the first frame it is spent, calls DestroyEnemy,
 * which either removes the boss at once or hands over to a timed coroutine that does so at its
 * end. Parts are reached through BossParts, whose null and length checks let a scene leave arrays
 * short or empty.
 */
using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The boss of a boss scene: an endless still/moving attack cycle, the health bar, and once the hit points
/// run out one of four death sequences chosen by the Boss1..Boss4 flags.
/// </summary>
public class BossControll : Component
{
    /// <summary>The current boss's hit points, written every frame by its health component.</summary>
    public static int Health = 30;

    public Slider HealtBar;
    public Animator animator;
    public float Anim_Speed;
    /// <summary>
    /// Seconds of the still phase, while TimerFalse is the moving one; both are read only in Start,
    /// so later changes have no effect.
    /// </summary>
    public float TimerTrue;
    public float TimerFalse;
    public GameObject Fire;
    public GameObject[] BombResp;
    public bool Boss1;
    public bool Boss2;
    public bool Boss3;
    public bool Boss4;
    public bool PlayDead;
    /// <summary>Boss 1: the arena's moving platform (its moveSpeed is raised at the death).</summary>
    public MovingObject Platform;
    public GameObject Saw;
    /// <summary>
    /// Used only by the Boss2 death: 0 and 1 are switched off, 2 and 3 on.
    /// </summary>
    public GameObject[] FinihsObj;
    public GameObject[] Spicers;
    public GameObject DestroyEff;
    public GameObject[] BodyEll;
    public bool Move;
    public SpriteRenderer render;
    public Color NevcColor;

    /// <summary>
    /// Units per second along the boss's own axes; the minus sign sends it against its Right.
    /// </summary>
    const float FlySide = -8f, FlyUp = 2f;
    WaitForSeconds stillWait, movingWait;

    protected override void Start()
    {
        // Health outlives scenes and holds the last fight's (spent) value: start from this boss's own.
        var own = GetComponentInChildren<EnemyHealthManager>(true);
        if (own != null) Health = own.enemyHealth;
        stillWait = new WaitForSeconds(TimerTrue);
        movingWait = new WaitForSeconds(TimerFalse);
        StartCoroutine(nameof(OnPlay));
    }

    public IEnumerator OnPlay()
    {
        // The cycle opens with a moving-length wait before anything is switched. With TimerFalse 2
        // and TimerTrue 3, the boss stands still at 2 s, attacks at 5 s and stands still again at
        // 7 s.
        yield return movingWait;
        while (true)
        {
            if (animator != null) animator.Speed = 0f;
            if (Boss1) BossParts.Show(Fire, false);
            // Boss2 runs the other way round: Fire burns while it stands still and Saw takes over
            // while it moves.
            if (Boss2) { BossParts.Show(Fire, true); BossParts.Show(Saw, false); }
            if (Boss3) BossParts.Show(Fire, false);
            yield return stillWait;

            if (animator != null) animator.Speed = Anim_Speed;
            if (Boss1) BossParts.Show(Fire, true);
            if (Boss2) { BossParts.Show(Fire, false); BossParts.Show(Saw, true); }
            if (Boss3) BossParts.Show(Fire, true);
            yield return movingWait;
        }
    }

    protected override void Update()
    {
        if (HealtBar != null) HealtBar.Value = Health;
        // Health stays at or below zero during the timed deaths, so PlayDead keeps the sequence
        // from starting again each frame.
        if (Health <= 0 && !PlayDead)
        {
            DestroyEnemy();
            PlayDead = true;
        }
        if (Move)
        {
            float dt = Time.DeltaTime;
            var step = Transform.Right * (FlySide * dt) + Transform.Up * (FlyUp * dt);
            Transform.Position += new System.Numerics.Vector3(step, 0f);
        }
    }

    public void DestroyEnemy()
    {
        BossParts.Blast(this, DestroyEff, Transform.Position, Transform.Rotation);
        if (Boss1)
        {
            Destroy(GameObject);
            if (Platform != null) Platform.moveSpeed = 6f;
            BossParts.Remove(this, BossParts.At(BombResp, 0));
            BossParts.Remove(this, BossParts.At(BombResp, 1));
        }
        if (Boss2)
        {
            var first = BossParts.At(FinihsObj, 0);
            if (first != null) BossParts.Blast(this, DestroyEff, first.Transform.Position, first.Transform.Rotation);
            BossParts.Show(first, false);
            BossParts.Show(BossParts.At(FinihsObj, 3), true);
            BossParts.Show(BossParts.At(FinihsObj, 1), false);
            BossParts.Show(BossParts.At(FinihsObj, 2), true);
            Destroy(GameObject);
        }
        if (Boss3)
        {
            if (animator != null) animator.Enabled = false;
            if (render != null) render.Color = NevcColor;
            // Stops OnPlay, which would otherwise keep toggling Fire under the dying boss. It has
            // to come before the next call, or it would end the death sequence as well.
            StopAllCoroutines();
            StartCoroutine(nameof(DeadBoss3));
        }
        if (Boss4) StartCoroutine(nameof(DeadBoss4));
    }

    public IEnumerator DeadBoss3()
    {
        for (int i = 1; i <= 3; i++) BossParts.Show(BossParts.At(BodyEll, i), false);
        BossParts.Show(BossParts.At(BodyEll, 4), true);
        // From here Update carries the body off while this coroutine waits: about 24 units
        // sideways and 6 up in the first 3 seconds.
        Move = true;
        BossParts.Remove(this, BossParts.At(BombResp, 0));
        BossParts.Remove(this, BossParts.At(BombResp, 1));
        yield return new WaitForSeconds(3f);
        for (int i = 0; i < 4; i++)
        {
            BlowPart(BossParts.At(Spicers, i));
            yield return new WaitForSeconds(0.5f);
        }
        // The last part goes together with the boss, 3 + 4 × 0.5 = 5 seconds after the sequence
        // began.
        BlowPart(BossParts.At(Spicers, 4));
        Destroy(GameObject);
    }

    public IEnumerator DeadBoss4()
    {
        BossParts.Blast(this, DestroyEff, Transform.Position, Transform.Rotation);
        BossParts.Remove(this, BossParts.At(BombResp, 0));
        yield return new WaitForSeconds(0.1f);
        // Four parts at 0.1 s steps after the opening 0.1 s, so the boss is removed about half a
        // second in.
        for (int i = 0; i < 4; i++)
        {
            BlowPart(BossParts.At(Spicers, i));
            yield return new WaitForSeconds(0.1f);
        }
        Destroy(GameObject);
    }

    // The part's place is read now; its removal lands at the end of the frame.
    void BlowPart(GameObject part)
    {
        if (part == null) return;
        Destroy(part);
        BossParts.Blast(this, DestroyEff, part.Transform.Position, Transform.Rotation);
    }
}
