using System.Collections;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Game;

public partial class GameManager
{
    /// <summary>Starts one more respawn routine; two may run at once.</summary>
    public void RespawnPlayer() => StartCoroutine(nameof(RespawnPlayerCo));

    /// <summary>Hide the player, darken, wait, put it back at the last checkpoint, brighten.</summary>
    public IEnumerator RespawnPlayerCo()
    {
        var body = player.GameObject;
        player.OnShot = true;
        Find("Fader")?.GetComponent<Fading_Mobile>()?.BeginFade(1);
        player.Enabled = false;
        body.SetActive(false);
        if (deathParticle != null) Instantiate(deathParticle, body.Transform.Position, body.Transform.Rotation);
        SoundManager.SoundPlay(deadSfx);
        player.touchingLeftWall = false;
        player.touchingRightWall = false;
        player.weapon0Shooting = false;
        var graphics = body.Transform.Find("PlayerGraphics");
        var look = graphics?.GameObject.GetComponent<SpriteRenderer>();
        if (look != null) look.Visible = false;
        if (cameraMain != null) cameraMain.isFollowing = false;
        Log.Info("Player Respawn");
        yield return new WaitForSeconds(respawnDelay);

        body.Transform.Position = currentCheckPoint.Transform.Position;
        player.knockbackCounter = 0f;
        // The blow that killed the player must not carry it away from the checkpoint.
        var rigid = body.GetComponent<Rigidbody2D>();
        if (rigid != null) rigid.Velocity = System.Numerics.Vector2.Zero;
        player.Enabled = true;
        body.SetActive(true);
        if (look != null) look.Visible = true;
        if (graphics != null) graphics.LocalScale = System.Numerics.Vector3.One;
        body.Transform.LocalScale = System.Numerics.Vector3.One;
        var shape = body.GetComponent<CircleCollider2D>();
        if (shape?.SharedMaterial != null) shape.SharedMaterial.Friction = 0f;
        if (cameraMain != null) cameraMain.isFollowing = true;
        body.Transform.SetParent(null);
        GlobalValue.GdesActive = true;
        yield return new WaitForSeconds(0.3f);

        Find("Fader")?.GetComponent<Fading_Mobile>()?.BeginFade(-1);
        if (respawnEffect != null) Instantiate(respawnEffect, body.Transform.Position, body.Transform.Rotation);
        isDead = false;
    }

    /// <summary>The delayed call after a death by health: clear screen, game-over panel, time stops.</summary>
    public void DeadPlayer()
    {
        Fader?.GetComponent<Fading_Mobile>()?.False();
        GameOverHud?.SetActive(true);
        GlobalValue.IsPlaynig = false;
    }
}
