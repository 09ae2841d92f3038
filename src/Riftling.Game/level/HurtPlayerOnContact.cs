/*
 * On a collision with an object tagged Player, shakes the camera, takes health through
 * GameManager, optionally respawns the player and writes the knock-back fields that the player's
 * own tick turns into velocity. OnDamage gates only the damage and its sound; the shake, the
 * respawn and the push follow each such contact. The delayed call to OnDamagePlay opens the gate
 * again.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A hazard that hurts (and optionally respawns) the player on contact, at most once per half second.</summary>
public class HurtPlayerOnContact : Component
{
    public int damageToGive = 1;
    public AudioClip knockBackSfx;
    Shake_Mobile shakeController;
    GameManager gameController;
    public bool Stop;
    public bool DeadObstacle;
    public bool OnDamage = true;

    protected override void Start()
    {
        shakeController = FindObjectOfType<Shake_Mobile>();
        gameController = FindObjectOfType<GameManager>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag("Player"))
        {
            shakeController?.ShakeCamera(0.5f, 0.5f);
            if (OnDamage)
            {
                OnDamage = false;
                GameManager.HurtPlayer(damageToGive);
                SoundManager.SoundPlay(knockBackSfx);
            }
            if (DeadObstacle) gameController.RespawnPlayer();
            var player = other.GetComponent<PlayerController_Mobile>();
            if (player != null) KnockBack(player, other.Transform.Position, Transform.Position);
        }
        // Any contact re-arms the damage half a second later.
        Invoke(nameof(OnDamagePlay), 0.5f);
    }

    void KnockBack(PlayerController_Mobile player, System.Numerics.Vector3 p, System.Numerics.Vector3 hazard)
    {
        if (Stop)
        {
            // Overwritten on purpose: a stopping hazard pushes by height, never from above.
            player.knockFromRight = p.X < hazard.X;
            player.knockFromRight = p.Y < hazard.Y;
            player.knockFromUp = false;
            // Setting the counter is what arms the push: the player's tick applies knock-back
            // while it is above zero and counts it down by frame time.
            player.knockbackCounter = player.knockbackLength;
        }
        else
        {
            player.knockbackCounter = player.knockbackLength;
            // A player at X 3 and a hazard at X 4 give true, which the player's tick turns into a
            // push to the left. A player lower than the hazard is pushed down instead of up.
            player.knockFromRight = p.X < hazard.X;
            player.knockFromUp = p.Y < hazard.Y;
        }
    }

    public void OnDamagePlay() => OnDamage = true;
}
