using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests.Enemies;

/// <summary>The two test grounds, played through by their committed scripts.</summary>
public class GymTests
{
    /// <summary>Plays a gym by its script to the door; the hero must get there without dying, at full health.</summary>
    static LevelFlowWorld Played(string scene, string script, float seconds)
    {
        var w = LevelFlowWorld.Scene(scene);
        w.Runtime.Input.Script = InputScript.Load(LevelFlowScriptTests.ScriptPath(script));
        Assert.True(w.RunUntil(() => w.Manager.FinishPanel.ActiveSelf, seconds), $"{scene}: the hero never reached the door");
        Assert.False(w.Runtime.Log.Contains("Player Respawn"), $"{scene}: the hero died on the way");
        Assert.Equal(GlobalValue.Lives, GameManager.CurrentHealth);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
        return w;
    }

    static int Alive<T>(LevelFlowWorld w) where T : class
    {
        var list = new List<T>();
        w.Runtime.FindObjectsOfType(list);
        return list.Count;
    }

    [Fact]
    public void Gym_Enemies_is_played_through_shooting_what_stands_in_the_way_and_outrunning_the_high_bomb()
    {
        using var w = Played("Gym Enemies", "gym_enemies.txt", 45f);
        Assert.True(w.Played("hurt") >= 3, "the enemies never got a blow in");
        // Shot down on the way: both side turrets, the totem, the patrolling drone, a homing bomb, both fliers,
        // the swarm and the bobber.
        Assert.Equal(0, Alive<Turret>(w));
        Assert.Equal(0, Alive<TikiTurret>(w));
        Assert.Equal(1, Alive<DronShot>(w));          // the foundry's drone by the door, out of reach
        Assert.Equal(1, Alive<BombFlying>(w));        // the high one, outrun
        Assert.Equal(0, Alive<FlyingEnemyMove_Mobile>(w));
        Assert.Equal(0, Alive<FlyingEnemiesGroup_Mobile>(w));
        Assert.Equal(0, Alive<RandomFlight_Mobile>(w));
    }

    [Fact]
    public void Gym_Traps_is_played_through_with_every_trap_set_off_on_the_way()
    {
        using var w = Played("Gym Traps", "gym_traps.txt", 25f);
        Assert.Equal(0, Alive<MineExplosive>(w));     // both mines walked into, the bomb shot
        Assert.Equal(3, w.Played("explosion"));
        Assert.False(GlobalValue.GdesActive);         // the crumbling blocks gave way behind the hero
        var planks = new List<BridgeTrap_Mobile>();
        w.Runtime.FindObjectsOfType(planks);
        Assert.True(planks.Exists(p => p.Transform.Position.Y < 2.5f), string.Join(" ", planks.ConvertAll(p => p.Transform.Position.ToString()))); // dropped from the floor line (y 3)
        Assert.True(w.Runtime.FindObjectOfType<DisableCollider_Mobile>().GetComponent<CircleCollider2D>().IsTrigger);
    }

    [Fact]
    public void Between_them_the_gyms_put_every_enemy_and_trap_class_to_work()
    {
        var wanted = new[]
        {
            typeof(Turret), typeof(TikiTurret), typeof(DronShot), typeof(Arrow), typeof(TurretBull), typeof(BombFlying),
            typeof(FlyingEnemyMove_Mobile), typeof(FlyingEnemiesGroup_Mobile), typeof(RandomFlight_Mobile), typeof(Fish_Mobile),
            typeof(CloudEnemy), typeof(MineExplosive), typeof(MineExplosive_Mobile), typeof(Lightning_Danger), typeof(BolckThorn),
            typeof(GDES), typeof(BridgeTrap_Mobile), typeof(DisableCollider_Mobile), typeof(DamageSounds), typeof(DamageSounds_Mobile),
        };
        var found = new HashSet<Type>();
        foreach (var scene in new[] { "Gym Enemies", "Gym Traps" })
        {
            using var w = LevelFlowWorld.Scene(scene);
            var s = w.Runtime.Scenes.ActiveScene;
            for (int i = 0; i < s.ObjectCount; i++) Collect(s.GetObjectAt(i), found);
        }
        foreach (var t in wanted) Assert.True(found.Contains(t), $"no gym uses {t.Name}");
    }

    /// <summary>Every component type on the object and below it, and on the missiles its fields point to.</summary>
    static void Collect(GameObject go, HashSet<Type> found)
    {
        var comps = new List<Component>();
        go.GetComponents(comps);
        foreach (var c in comps)
        {
            found.Add(c.GetType());
            foreach (var f in c.GetType().GetFields())
                if (f.FieldType == typeof(GameObject) && f.GetValue(c) is GameObject t && t != go)
                {
                    var inner = new List<Component>();
                    t.GetComponents(inner);
                    foreach (var k in inner) found.Add(k.GetType());
                }
        }
        for (int i = 0; i < go.Transform.ChildCount; i++) Collect(go.Transform.GetChild(i).GameObject, found);
    }
}
