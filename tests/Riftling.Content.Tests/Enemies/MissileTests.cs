using System.Numerics;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests.Enemies;

public class MissileTests
{
    /// <summary>The hero stands on the flat map's floor (y 2) at about x 3.5; missiles are spawned around it.</summary>
    static (LevelFlowWorld w, PlayerController_Mobile hero) Standing()
    {
        var w = LevelFlowWorld.Flat();
        w.Seconds(1f);
        return (w, w.Player);
    }

    static GameObject Spawn(LevelFlowWorld w, string template, Vector3 at, Action<GameObject> tune = null)
    {
        var copy = GameContent.For(w.Runtime).Templates.Copy(template);
        copy.Transform.Position = at;
        tune?.Invoke(copy);
        w.Runtime.Scenes.ActiveScene.Add(copy);
        return copy;
    }

    // Every missile meets the hero above its feet, so each hit reads as from above; the side follows the missile.
    public static TheoryData<string, float, float, bool> Hits => new()
    {
        // missile, start offset from the hero's feet, whether the hit comes from the right
        { ShooterTemplates.Bullet, 3f, 0.6f, true },          // level, from the right
        { ShooterTemplates.Bullet, -1.8f, 0.6f, false },      // level, from the left
        { ShooterTemplates.DroneBullet, 2f, 2.5f, true },     // aimed down at the hero
        { ShooterTemplates.DroneBullet, -2f, 2.5f, false },
        { ShooterTemplates.EnemyArrow, -1.8f, 0.6f, false },
        { ShooterTemplates.EnemyArrow, 3f, 3f, true },
        { ShooterTemplates.CloudDrop, 0.2f, 3f, true },       // falls on the hero's head, a little off centre
        { ShooterTemplates.CloudDrop, -0.2f, 3f, false },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_missile_that_hits_the_hero_hurts_once_bleeds_sets_its_knock_sides_and_is_gone(string template, float dx, float dy, bool fromRight)
    {
        var (w, hero) = Standing();
        using var _ = w;
        int health = GameManager.CurrentHealth;
        var feet = hero.Transform.Position;
        var missile = Spawn(w, template, feet + new Vector3(dx, dy, 0), m =>
        {
            var bull = m.GetComponent<TurretBull>();
            if (bull != null) bull.Right = dx < 0; // level bullets fly at the hero
        });
        Assert.True(w.RunUntil(() => missile == null, 2f), "the missile never arrived");
        Assert.Equal(health - 1, GameManager.CurrentHealth);
        Assert.Equal(fromRight, hero.knockFromRight);
        Assert.True(hero.knockFromUp);
        Assert.Equal(1, w.Played("hurt"));
        Assert.NotNull(w.Runtime.Find("effects/hitSpark"));
    }

    public static TheoryData<string, float, float> Misses => new()
    {
        // missile, where it starts, relative to the hero's feet
        { ShooterTemplates.Bullet, 4f, 3f },        // flies level to the left, over the hero, out of the map
        { ShooterTemplates.EnemyArrow, 0f, 6f },    // straight down: misses nothing, bursts on the floor
        { ShooterTemplates.CloudDrop, 6f, 3f },     // falls onto the floor beside the hero
        { ShooterTemplates.DroneBullet, 8f, 0.3f }, // aimed along the floor at the hero's feet, into the floor
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_missile_that_misses_leaves_nothing_behind_within_a_few_seconds(string template, float dx, float dy)
    {
        // No walls at the ends, so a level shot can leave the map.
        var rows = new[] { new string(' ', 40), new string(' ', 40), new string(' ', 40), new string(' ', 40), new string(' ', 40), new string('#', 40) };
        using var w = LevelFlowWorld.Map(rows, f => f.Object(1, Riftling.Content.Levels.LevelBuilder.PlayerStartClass, 20 * 64 + 32, 5 * 64));
        w.Seconds(1f);
        var scene = w.Runtime.Scenes.ActiveScene;
        int before = scene.ObjectCount, health = GameManager.CurrentHealth;
        var missile = Spawn(w, template, w.Player.Transform.Position + new Vector3(dx, dy, 0));
        w.Frames(1); // aimed at launch, at the hero's feet...
        if (template == ShooterTemplates.EnemyArrow) w.Player.Transform.Position += new Vector3(3, 0, 0); // ...which then step aside
        w.Seconds(ShooterTemplates.MissileLife + 0.5f);
        Assert.True(missile == null);
        Assert.Equal(before, scene.ObjectCount);
        Assert.Equal(health, GameManager.CurrentHealth);
    }

    [Theory]
    [InlineData(ShooterTemplates.Bullet, "right", 7f, 0f)]
    [InlineData(ShooterTemplates.Bullet, "left", -7f, 0f)]
    [InlineData(ShooterTemplates.CloudDrop, "", 0f, -5f)]
    [InlineData(ShooterTemplates.DroneBullet, "boss", -7f, -25f)] // the boss volley ignores the aim
    public void Each_bullet_mode_flies_its_own_way(string template, string mode, float vx, float vy)
    {
        var (w, _) = Standing();
        using var _w = w;
        var bullet = Spawn(w, template, new Vector3(20f, 4.5f, 0), m =>
        {
            var b = m.GetComponent<TurretBull>();
            b.Right = mode == "right";
            b.BossLevel = mode == "boss";
        });
        w.Frames(2);
        var v = bullet.GetComponent<Rigidbody2D>().Velocity;
        Assert.Equal(vx, v.X, 2);
        Assert.Equal(vy, v.Y, 2);
    }
}
