using System.Numerics;
using Riftling.Content.Levels;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Content.Tests.Enemies;

public class FlierTests
{
    /// <summary>The flat map (floor at y 2), the hero at a column and one enemy at a column and height over the floor.</summary>
    static LevelFlowWorld With(string template, int column, float height, int heroColumn = 3, string[] rows = null) =>
        LevelFlowWorld.Map(rows ?? LevelFlowWorld.FlatRows, f =>
        {
            f.Object(1, LevelBuilder.PlayerStartClass, heroColumn * 64 + 32, 3 * 64);
            f.Object(2, template, column * 64 + 32, (3 - height) * 64);
        });

    [Fact]
    public void A_flying_bomb_homes_in_holds_still_while_the_game_stands_then_hurts_and_hops_five_units_away()
    {
        using var w = With("FlyingBomb", 8, 0.5f);
        var bomb = w.Runtime.FindObjectOfType<BombFlying>();
        var look = bomb.spriteRenderer;
        w.Frames(1);
        float x0 = bomb.Transform.Position.X;
        w.Seconds(0.5f);
        Assert.Equal(x0 - ShooterTemplates.BombSpeed * 0.5f, bomb.Transform.Position.X, 1);
        Assert.Equal(bomb.sprite[1], look.Sprite);

        GlobalValue.IsPlaynig = false; // paused or dead
        var held = bomb.Transform.Position;
        w.Frames(20);
        Assert.Equal(held, bomb.Transform.Position);
        GlobalValue.IsPlaynig = true;

        int health = GameManager.CurrentHealth;
        Assert.True(w.RunUntil(() => GameManager.CurrentHealth < health, 2f), "the bomb never reached the hero");
        float hero = w.Player.Transform.Position.X;
        Assert.InRange(bomb.Transform.Position.X - hero, 4.5f, 6f); // jumped away to the right, where it came from
    }

    [Fact]
    public void A_hero_who_runs_outpaces_a_flying_bomb_and_it_goes_idle_when_left_behind()
    {
        using var w = With("FlyingBomb", 8, 0.5f);
        var bomb = w.Runtime.FindObjectOfType<BombFlying>();
        w.Frames(1);
        w.Player.Transform.Position = new Vector3(13.5f, 2, 0); // past it, on its right
        w.Hold(Riftling.Engine.Input.Key.RightArrow);
        w.Seconds(2.5f);
        Assert.True(w.Player.Transform.Position.X - bomb.Transform.Position.X > 7f);
        Assert.Equal(3, GameManager.CurrentHealth);
        Assert.Equal(bomb.sprite[0], bomb.spriteRenderer.Sprite);
        Assert.Equal(-1f, bomb.Transform.LocalScale.X); // still turned to the hero on its right
    }

    [Theory]
    [InlineData("Flier", 8, true)]     // chases whichever way the hero looks
    [InlineData("FlierShy", 8, false)] // the hero (its own object never turns) stands on its left: seen as looking at it
    [InlineData("FlierShy", 1, true)]  // the hero on its right "looks away"
    public void A_flier_chases_a_hero_in_range_and_the_shy_one_only_while_the_hero_looks_away(string template, int column, bool chases)
    {
        using var w = With(template, column, 1.5f);
        var flier = w.Runtime.FindObjectOfType<FlyingEnemyMove_Mobile>();
        w.Frames(1);
        var start = flier.Transform.Position;
        w.Seconds(0.5f);
        float moved = Vector3.Distance(start, flier.Transform.Position);
        if (chases) Assert.Equal(FlierTemplates.FlierSpeed * 0.5f, moved, 1);
        else Assert.Equal(0f, moved);
    }

    [Fact]
    public void A_bobber_sinks_a_quarter_second_then_swings_a_unit_each_way_each_second()
    {
        using var w = With("Bobber", 8, 2f);
        var body = w.Runtime.FindObjectOfType<RandomFlight_Mobile>().Transform;
        var ys = new List<float>();
        for (int f = 0; f < 140; f++) { w.Frames(1); ys.Add(body.LocalPosition.Y); }
        int low1 = ys.IndexOf(ys.GetRange(0, 40).Min());
        Assert.InRange(low1, 13, 17);                 // 0.25 s at 2 units a second
        Assert.InRange(ys[low1], -0.54f, -0.49f);
        int high = low1 + ys.GetRange(low1, 100).IndexOf(ys.GetRange(low1, 100).Max());
        Assert.InRange(high - low1, 58, 62);          // a unit up at 1 unit a second
        Assert.InRange(ys[high], 0.49f, 0.54f);
        Assert.True(ys[^1] < ys[high] - 0.5f);        // and on the way down again
    }

    [Fact]
    public void A_fish_swims_its_pool_from_wall_to_wall()
    {
        var rows = new[]
        {
            "#" + new string(' ', 28) + "#",
            "#" + new string(' ', 28) + "#",
            "#" + new string(' ', 28) + "#",
            "###########~~~~~~~~###########",
            "###########~~~~~~~~###########",
            new string('#', 30),
        };
        using var w = With("Fish", 14, -1.5f, rows: rows);
        var fish = w.Runtime.FindObjectOfType<Fish_Mobile>();
        float min = float.MaxValue, max = float.MinValue, y0 = fish.Transform.Position.Y;
        bool wentRight = false;
        for (int f = 0; f < 600; f++)
        {
            w.Frames(1);
            float x = fish.Transform.Position.X;
            min = MathF.Min(min, x); max = MathF.Max(max, x);
            wentRight |= fish.moveRight;
        }
        Assert.True(wentRight);
        Assert.InRange(min, 11f, 12f);   // the pool spans x 11 to 19
        Assert.InRange(max, 18f, 19f);
        Assert.Equal(y0, fish.Transform.Position.Y, 2); // no sinking: it swims level
    }

    [Theory]
    [InlineData(4, 3)]   // the hero near: every drop sounds
    [InlineData(16, 0)]  // 12 units away: silent drops
    public void A_cloud_drops_a_missile_every_two_seconds_sounding_only_near_the_hero(int cloudColumn, int sounds)
    {
        using var w = With("Cloud", cloudColumn, 2.6f);
        // Missiles are pooled, so one object may fall again: count each time one appears that was not there before.
        int drops = 0;
        var before = new HashSet<TurretBull>();
        var seen = new List<TurretBull>();
        for (int f = 0; f < 6 * 60 + 10; f++)
        {
            w.Frames(1);
            seen.Clear();
            w.Runtime.FindObjectsOfType(seen);
            foreach (var d in seen) if (!before.Contains(d)) drops++;
            before.Clear();
            before.UnionWith(seen);
        }
        Assert.Equal(3, drops);
        Assert.Equal(sounds, w.Played("cloud_drop"));
    }
}

public class EnemyKillTests
{
    [Theory]
    [InlineData("FlierShy", 2)]
    [InlineData("FlyingEnemies", 1)]
    [InlineData("Bobber", 2)]
    [InlineData("Fish", 2)]
    [InlineData("Cloud", 2)]
    [InlineData("FlyingBomb", 1)]
    [InlineData("DroneCavern", 3)]
    [InlineData("TurretFoundry", 3)]
    [InlineData("Totem", 3)]
    public void Each_enemy_falls_to_as_many_of_the_heros_shots_as_it_has_hit_points_and_scores(string template, int shots)
    {
        // Everything stands at the shots' height: 0.65 over the floor (y 2), a few units ahead of the hero.
        using var w = LevelFlowWorld.Map(LevelFlowWorld.FlatRows, f =>
        {
            f.Object(1, LevelBuilder.PlayerStartClass, 3 * 64 + 32, 3 * 64);
            float h = template is "Totem" or "TurretFoundry" ? 0f : template == "Bobber" ? 1.15f : 0.65f;
            f.Object(2, template, 11 * 64 + 32, (3 - h) * 64);
        });
        var health = w.Runtime.FindObjectOfType<EnemyHealthManager>();
        var doomed = health.DronShot ? health.destroyObject : health.GameObject;
        w.Frames(1); // the level's score starts from zero
        int score = ScoreManager_Mobile.score;
        int fired = 0;
        for (; fired < shots + 3 && doomed != null; fired++)
        {
            var shot = GameContent.For(w.Runtime).Templates.Copy(ShotTemplates.Basic);
            shot.Transform.Position = new Vector3(5f, 2.65f, 0);
            w.Runtime.Scenes.ActiveScene.Add(shot);
            w.Seconds(0.4f);
        }
        Assert.True(doomed == null, $"{template} survived {fired} shots with {health.enemyHealth} left");
        Assert.Equal(shots, fired); // one shot, one hit point
        Assert.Equal(score + health.pointsOnDeath, ScoreManager_Mobile.score);
    }
}
