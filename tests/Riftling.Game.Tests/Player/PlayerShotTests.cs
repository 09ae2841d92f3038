/*
 * Tests firing the basic shot, where it is refused, what it hits and the stomp that hurts enemies
 * from above. Armed gives a hero rig with a shot template and lets it settle for two frames;
 * Stomper gives one with a stomp area at the feet and an enemy with 10 health. Tests press keys or
 * drop the hero, run frames and then count objects or read health and speed. Each rig owns its
 * world and is disposed by the test that uses it.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;

namespace Riftling.Game.Tests.Player;

/// <summary>The basic shot as the hero fires it, and the stomp under its feet.</summary>
public sealed class PlayerShotTests
{
    /// <summary>
    /// Serves as a template and is never put in the scene, so Count only sees the copies fired from
    /// it.
    /// </summary>
    static GameObject ShotTemplate(GameObject impact = null)
    {
        var go = new GameObject("Shot") { Layer = 13 };
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.None;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 0.15f;
        c.IsTrigger = true;
        go.AddComponent(new FireballController_Mobile { rotationSpeed = 90f, impactEffect = impact });
        return go;
    }

    static int Count(HeroRig r, string name)
    {
        int n = 0;
        for (int i = 0; i < r.World.Scene.ObjectCount; i++)
        {
            var go = r.World.Scene.GetObjectAt(i);
            // Inactive objects are left out, so only shots and effects that are live in the scene
            // count.
            if (go.Name == name && go.ActiveInHierarchy) n++;
        }
        return n;
    }

    static HeroRig Armed()
    {
        var r = new HeroRig();
        // The shot is on layer 13 and the hero on 9, so a shot does not collide with the hero who
        // fires it.
        r.Rt.Physics.Layers.IgnoreLayerCollision(13, 9);
        r.Hero.wp0FireBall = ShotTemplate();
        r.Frames(2); // the physics step allows the shot
        return r;
    }

    [Fact]
    public void Holding_fire_shoots_once_and_a_new_press_within_a_tenth_of_a_second_does_nothing()
    {
        using var r = Armed();
        r.Rt.Input.Virtual.SetButton("Fire1", true);
        r.Frames(3);
        // The button stays down for all three frames, so one shot means that firing follows the
        // press and not the held state.
        Assert.Equal(1, Count(r, "Shot"));
        Assert.Equal(1, r.Played(r.Shot));
        Assert.True(r.Anim.GetTrigger("Fire"));
        r.Rt.Input.Virtual.SetButton("Fire1", false);
        r.Frames(1);
        // Only about four frames, or 0.07 s, have passed since the shot, so this press falls
        // within the tenth of a second. The six frames after it carry the next press beyond that
        // limit.
        r.Press(Key.F);
        Assert.Equal(1, Count(r, "Shot"));
        r.Frames(6);
        r.Press(Key.F);
        Assert.Equal(2, Count(r, "Shot"));
    }

    [Fact]
    public void A_shot_flies_in_the_facing_of_the_hero_and_spins_with_it()
    {
        using var r = Armed();
        r.Press(Key.LeftArrow);
        r.Frames(8);
        r.Press(Key.F);
        r.Frames(3);
        var shot = r.Rt.Find("Shot").GetComponent<Rigidbody2D>();
        Assert.Equal(-30f, shot.Velocity.X);
        // The template spins at 90; facing left turns the sign of the spin as well as that of the
        // flight.
        Assert.Equal(-90f, shot.AngularVelocity, 3);
    }

    /// <summary>
    /// Each case gets a rig of its own, so a refusal cannot be left over from the case before.
    /// </summary>
    [Fact]
    public void No_shot_in_water_against_a_wall_or_outside_a_playable_level()
    {
        using (var r = Armed())
        {
            r.Area("Water", "Water", new Vector2(0, 1f), new Vector2(4f, 3f), layer: 4);
            r.Frames(3);
            r.Press(Key.F);
            Assert.Equal(0, Count(r, "Shot"));
        }
        using (var r = Armed())
        {
            r.Area("LeftWall", "Untagged", new Vector2(-0.3f, 1f), new Vector2(0.2f, 3f));
            r.Frames(3);
            r.Press(Key.F);
            Assert.Equal(0, Count(r, "Shot"));
        }
        // The rig is not built at once, so that isInGame is already false when Spawn puts the hero
        // in the level.
        using (var r = new HeroRig(build: false))
        {
            r.Hero.isInGame = false;
            r.Hero.wp0FireBall = ShotTemplate();
            r.Spawn(0, 0);
            r.Press(Key.F);
            Assert.False(r.Hero.canShot);
            Assert.Equal(0, Count(r, "Shot"));
        }
    }

    [Theory]
    [InlineData("Enemy", 3)]
    [InlineData("EnemyDangers", 3)]
    [InlineData("Ground", 4)]
    public void A_shot_bursts_on_anything_and_hurts_only_enemies(string tag, int healthAfter)
    {
        using var r = Armed();
        var impact = new GameObject("Impact");
        // Replaces the template set by Armed, which has no impact effect.
        r.Hero.wp0FireBall = ShotTemplate(impact);
        var target = r.Solid("Target", tag, new Vector2(4f, 0.65f), new Vector2(1f, 1f), layer: 10);
        // All three targets carry health, the ground too, so its unchanged 4 comes from its tag
        // and not from a missing component.
        var health = target.AddComponent<EnemyHealthManager>();
        r.Press(Key.F);
        // The near side of the target is at 3.5, which a shot at 30 a second reaches in about 0.12
        // s, or 7 frames, well within these 20.
        r.Frames(20);
        Assert.Equal(0, Count(r, "Shot"));
        Assert.Equal(1, Count(r, "Impact"));
        Assert.Equal(healthAfter, health.enemyHealth);
    }

    /// <summary>Counts the stomp area's entries into its object's collider.</summary>
    sealed class StompWitness : Component
    {
        public int Entered;
        protected override void OnTriggerEnter(Collider other) { if (other.GameObject.Name == "StompArea") Entered++; }
    }

    /// <summary>
    /// The stomp area is attached before Spawn, so the hero enters the world complete. The enemy
    /// stands with its top at height 1, and heroY decides whether the hero falls onto it or meets
    /// it from the side.
    /// </summary>
    static (HeroRig, EnemyHealthManager) Stomper(string name, string tag, float heroY, float heroX = 0f, int stompLayer = 9)
    {
        var r = new HeroRig(build: false);
        var stomp = HeroRig.Child(r.Go, "StompArea", new Vector3(0, -0.05f, 0));
        stomp.Layer = stompLayer;
        var area = stomp.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(0.6f, 0.2f);
        area.IsTrigger = true;
        stomp.AddComponent<HurtEnemy_Mobile>();
        var enemy = r.Solid(name, tag, new Vector2(0, 0.5f), new Vector2(1f, 1f), layer: 10);
        var health = enemy.AddComponent<EnemyHealthManager>();
        health.enemyHealth = 10;
        r.Spawn(heroX, heroY);
        return (r, health);
    }

    /// <summary>
    /// The second row is hurt by its name alone, while the third has the same word as its tag and
    /// is not, so flying enemies are recognised by object name.
    /// </summary>
    [Theory]
    [InlineData("Walker", "Enemy", 5)]
    [InlineData("FlyingEnemies", "Untagged", 5)]
    [InlineData("Bird", "FlyingEnemies", 10)]
    public void Landing_on_an_enemy_hurts_it_and_bounces_the_hero(string name, string tag, int healthAfter)
    {
        var (r, health) = Stomper(name, tag, 4f);
        using (r)
        {
            float top = 0;
            // Stops in the frame in which health changes, so the speed checked below is that of
            // the bounce itself. An enemy that is not hurt uses up all 50 frames.
            for (int i = 0; i < 50; i++) { r.Frames(); top = MathF.Max(top, r.Vel.Y); if (health.enemyHealth != 10) break; }
            Assert.Equal(healthAfter, health.enemyHealth);
            if (healthAfter < 10) Assert.Equal(18f, r.Vel.Y, 0);
        }
    }

    [Fact]
    public void Walking_into_an_enemy_is_no_stomp()
    {
        // The stomp area is narrower than the hero, so from the side it would never reach a solid enemy:
        // here the hero's body passes through the enemy while the area, on a layer of its own, still meets it.
        var (r, health) = Stomper("Walker", "Enemy", 0f, -2f, stompLayer: 14);
        using (r)
        {
            r.Rt.Physics.Layers.IgnoreLayerCollision(9, 10);
            var witness = health.GameObject.AddComponent<StompWitness>();
            r.Keys.SetKey(Key.RightArrow, true);
            r.Frames(40);
            // Proves that contact took place; without it, unchanged health could simply mean that
            // the two never met.
            Assert.True(witness.Entered > 0, "the stomp area touched the enemy");
            Assert.False(r.Hero.falling);
            Assert.Equal(10, health.enemyHealth);
        }
    }
}
