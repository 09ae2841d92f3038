/*
 * Loads the shipped content into a headless game and checks that its scenes, templates and first
 * level hold together. Each test makes its own runtime through Game and disposes of it, so scenes
 * and errors do not carry over between tests. Load failures are read from Scenes.LastError, and
 * trouble while running from the log's error count.
 */
using Riftling.Content;
using Riftling.Content.Levels;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Engine.Storage;

namespace Riftling.Content.Tests.Levels;

/// <summary>Every scene the game registers and every template it knows must build from the shipped assets.</summary>
public class SceneCatalogTests
{
    /// <summary>
    /// Assets are loaded before the scenes are registered, and no scene is active until a test
    /// loads one.
    /// </summary>
    static GameRuntime Game()
    {
        var rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        SceneCatalog.Register(rt);
        return rt;
    }

    /// <summary>
    /// Names come from a runtime of its own, disposed when the enumeration ends, so a newly
    /// registered scene is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> SceneNames()
    {
        using var rt = Game();
        foreach (var n in rt.Scenes.Names) yield return new object[] { n };
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_registered_scene_loads_and_runs(string name)
    {
        using var rt = Game();
        rt.Scenes.LoadNow(name);
        Assert.Null(rt.Scenes.LastError);
        Assert.Equal(name, rt.Scenes.ActiveScene.Name);
        // Ten frames let start-up and update code run, since errors there would not show in
        // LastError.
        rt.RunFrames(10);
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Fact]
    public void Every_template_builds_detached()
    {
        using var rt = Game();
        var content = GameContent.For(rt);
        foreach (var name in content.Templates.Names)
        {
            var t = content.Templates.Get(name);
            // A template must not belong to a scene, and its name must equal its catalog key.
            Assert.Null(t.Scene);
            Assert.Equal(name, t.Name);
        }
    }

    [Fact]
    public void Levels_sit_at_their_build_positions()
    {
        using var rt = Game();
        Assert.Equal(1, rt.Scenes.BuildIndexOf("Level 1"));
        Assert.Equal("Level 1", rt.Scenes.NameAt(1));
    }

    [Fact]
    public void Level_1_has_what_the_player_needs()
    {
        using var rt = Game();
        rt.Scenes.LoadNow("Level 1");
        var scene = rt.Scenes.ActiveScene;
        Assert.NotNull(rt.Find("Player"));
        Assert.NotNull(rt.Find("StartCheckPoint"));
        // Objects that the level must contain, found by exact name; the message says which one is
        // missing.
        foreach (var name in new[] { "Ground", "Wall", "Slope", "Water", "WaterSurface", "LeftWall", "RightWall", "Door", "TravelPoint", "Spikes", "Coin", "HealthItem" })
            Assert.True(scene.Find(name) != null, $"Level 1 has no '{name}'");
    }

    [Fact]
    public void The_player_lands_on_the_ground_by_the_start_checkpoint()
    {
        using var rt = Game();
        rt.Scenes.LoadNow("Level 1");
        // Five seconds at 60 frames a second, for the player to arrive and come to rest.
        rt.RunFrames(300);
        var player = rt.Find("Player").Transform.Position;
        var start = rt.Find("StartCheckPoint").Transform.Position;
        Assert.InRange(player.X - start.X, -2f, 2f);
        Assert.InRange(player.Y - start.Y, -0.1f, 0.1f);
        // Height alone could match in mid-air, so a small circle at the player's position must
        // also touch a ground collider.
        Assert.True(rt.Physics.OverlapCircle(new System.Numerics.Vector2(player.X, player.Y), 0.1f, GameLayers.GroundMask) != null);
    }

    [Fact]
    public void A_broken_map_on_the_command_line_leaves_the_previous_scene()
    {
        using var rt = Game();
        var path = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.tmj");
        File.WriteAllText(path, "{ not a map");
        try
        {
            // A good scene is loaded first, so that there is one to fall back on when the map
            // fails.
            rt.Scenes.LoadNow("Level 1");
            SceneCatalog.RegisterMap(rt, path);
            rt.Scenes.LoadScene(SceneCatalog.MapSceneName);
            // One frame gives the requested load its chance to run before the outcome is checked.
            rt.RunFrames(1);
            Assert.Equal("Level 1", rt.Scenes.ActiveScene.Name);
            // The error has to name the file, so that the user can tell which map failed.
            Assert.Contains(Path.GetFileName(path), rt.Scenes.LastError);
        }
        finally { File.Delete(path); }
    }
}
