/*
 * Checks levels run by the older manager, GameController, in place of GameManager. The first three
 * tests play the Gym Classic scene, by scripted keys or by moving the hero, and follow death,
 * continuing, giving up, respawning and the stored result. The others build small maps to check
 * how the levelManager setting is read and which buttons the results panel gets. Scripted input
 * has to be set before the frames it covers are run, and the panels react to it only once the UI
 * input is tied to the same device input.
 */
using System.Numerics;
using Riftling.Content.Levels;
using Riftling.Content.Scaffold;
using Riftling.Content.Tests.Levels;
using Riftling.Engine.Input;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class GymClassicTests
{
    /// <summary>
    /// Loads the scene and confirms that it has no GameManager, so the tests cannot pass by way of
    /// the newer manager. The caller disposes the world.
    /// </summary>
    static LevelFlowWorld Gym()
    {
        var w = LevelFlowWorld.Scene("Gym Classic");
        Assert.Null(w.Manager); // the older manager runs this level alone
        return w;
    }

    static GameController Older(LevelFlowWorld w) => w.Runtime.FindObjectOfType<GameController>();

    [Fact]
    public void Played_through_with_one_death_and_a_continue_it_stores_the_stars_its_thresholds_give()
    {
        using var w = Gym();
        var gc = Older(w);
        var coins = new List<CoinPickup_Mobile>();
        w.Runtime.FindObjectsOfType(coins);
        // Counted before play, because the score is later worked out from how many coins are
        // missing.
        int coinsInLevel = coins.Count;
        w.Runtime.Input.Script = InputScript.Load(LevelFlowScriptTests.ScriptPath("gym_classic.txt"));
        w.Runtime.UI.Input = new DeviceUIInput(w.Runtime.Input); // the panels answer keys, as in the window

        Assert.True(w.RunUntil(() => gc.GameOverPanel.ActiveSelf, 12f), "the player never died");
        // When the panel shows, the hero has already been moved to the checkpoint, which must be
        // one reached on the way and not the start.
        var checkpoint = gc.currentCheckPoint;
        Assert.NotEqual("StartCheckPoint", checkpoint.Name);
        Assert.Equal(checkpoint.Transform.Position.X, w.Player.Transform.Position.X, 3);
        Assert.True(w.RunUntil(() => gc.Result.ActiveSelf, 30f), "the player never reached the door");
        w.Seconds(2f);

        // The list is emptied before the second search so that it holds only coins still in the
        // level. With four coins fewer, the expected score is 4 * 50 = 200.
        coins.Clear();
        w.Runtime.FindObjectsOfType(coins);
        int score = (coinsInLevel - coins.Count) * 50;
        Assert.True(score > 0);
        int stars = (score >= gc.Score_1 ? 1 : 0) + (score >= gc.Score_2 ? 1 : 0) + (score >= gc.Score_3 ? 1 : 0);
        Assert.InRange(stars, 1, 2); // the script misses a coin, so the third threshold stays out of reach
        // Stars are stored under "Level_1" and the score under "levelnum". The default of -1 makes
        // a missing key fail, as neither value can be negative.
        Assert.Equal(stars, w.Store.GetInt("Level_1", -1));
        Assert.Equal(score, w.Store.GetInt("levelnum", -1));
        Assert.Equal(score.ToString(), gc.ScopeResultText.Value);
        // Stars light up in order: a result of 2 gives true, true, false.
        Assert.Equal(new[] { stars >= 1, stars >= 2, stars >= 3 }, new[] { gc.Star_1.Interactable, gc.Star_2.Interactable, gc.Star_3.Interactable });
        Assert.False(gc.Hud.ActiveSelf);
        Assert.False(gc.GameOverPanel.ActiveSelf);

        // The log is the record of respawns here: one death and one continue must leave exactly
        // one such line.
        int respawns = 0;
        foreach (var (_, line) in w.Runtime.Log.Recent) if (line == "Player Respawn") respawns++;
        Assert.Equal(1, respawns);
        Assert.Equal(ScaffoldClassic.MaxHealth, GameController.CurrentHealth);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Giving_up_on_the_death_panel_by_keys_starts_the_level_again_a_second_later()
    {
        using var w = Gym();
        var gc = Older(w);
        // Into the deadly spikes, then on the panel: select continue, move to give up, press it.
        w.Runtime.Input.Script = InputScript.Parse("100 down Right\n300 up Right\n400 down Right\n404 up Right\n" +
            "410 down Right\n414 up Right\n420 down Enter\n422 up Enter\n");
        w.Runtime.UI.Input = new DeviceUIInput(w.Runtime.Input);
        var scene = w.Runtime.Scenes.ActiveScene;
        // Stops right after Enter goes down at frame 420: the panel has closed, but the same scene
        // is still active, which shows that the restart is delayed.
        w.Frames(421);
        Assert.False(gc.GameOverPanel.ActiveSelf);
        Assert.False(w.Player.GameObject.ActiveSelf);
        Assert.Same(scene, w.Runtime.Scenes.ActiveScene);
        // Slightly more than the one-second wait. The scene must then be a new object under the
        // same name, running at normal speed.
        w.Seconds(1.1f);
        Assert.NotSame(scene, w.Runtime.Scenes.ActiveScene);
        Assert.Equal("Gym Classic", w.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1f, w.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Falling_into_the_pit_respawns_at_the_checkpoint_without_the_death_panel()
    {
        using var w = Gym();
        var gc = Older(w);
        w.Seconds(3f);
        var pit = w.Runtime.Find("PitKillZone");
        w.Player.Transform.Position = pit.Transform.Position + new Vector3(0, 0.5f, 0);
        w.Frames(3);
        // The hero is switched off between the fall and the respawn, so this has to be read before
        // the three-second wait.
        Assert.False(w.Player.GameObject.ActiveSelf);
        w.Seconds(3f);
        Assert.True(w.Player.GameObject.ActiveSelf);
        Assert.Equal(gc.currentCheckPoint.Transform.Position.X, w.Player.Transform.Position.X, 3);
        Assert.Equal(gc.currentCheckPoint.Transform.Position.Y, w.Player.Transform.Position.Y, 1);
        Assert.False(gc.GameOverPanel.ActiveSelf);
        Assert.Equal(ScaffoldClassic.MaxHealth, GameController.CurrentHealth);
    }

    /// <summary>
    /// A map without the setting gets the same answer as one that names GameManager; only
    /// "GameController" selects the older manager.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("GameManager", false)]
    [InlineData("GameController", true)]
    public void Map_setting_chooses_the_level_manager(string value, bool older)
    {
        var f = new MapFixture("#  #", "####");
        if (value != null) f.Root["properties"] = new System.Text.Json.Nodes.JsonArray(MapFixture.Prop("levelManager", "string", value));
        Assert.Equal(older, MapSettings.OlderManager(TiledMapReader.Parse(f.Json, "maps/m.tmj")));
    }

    [Fact]
    public void An_unknown_level_manager_is_a_map_error_naming_the_setting()
    {
        var f = new MapFixture("#  #", "####");
        f.Root["properties"] = new System.Text.Json.Nodes.JsonArray(MapFixture.Prop("levelManager", "string", "Director"));
        // An unknown name must throw instead of falling back to a default, and the message has to
        // carry both the setting and the bad value so a map maker can find it.
        var ex = Assert.Throws<MapLoadException>(() => MapSettings.OlderManager(TiledMapReader.Parse(f.Json, "maps/m.tmj")));
        Assert.Contains("levelManager", ex.Message);
        Assert.Contains("Director", ex.Message);
    }

    [Theory]
    [InlineData("Level 1", true)]
    [InlineData("No Such Scene", false)] // no button that would load nothing
    public void Results_screen_offers_the_next_scene_only_when_it_exists(string next, bool offered)
    {
        var f = new MapFixture("#    #", "#    #", "######");
        f.Object(1, LevelBuilder.PlayerStartClass, 2 * 64 + 32, 2 * 64);
        f.Root["properties"] = new System.Text.Json.Nodes.JsonArray(
            MapFixture.Prop("levelManager", "string", "GameController"), MapFixture.Prop("nextScene", "string", next));
        using var w = LevelFlowWorld.FromFixture(f);
        var gc = Older(w);
        Assert.NotNull(gc);
        // The button itself must be absent when the next scene is unknown, not merely disabled.
        Assert.Equal(offered, gc.Result.Transform.Find("NextButton") != null);
        var scenes = w.Runtime.Scenes;
        // At most one of these two exists: the levels button when there is a LevelSelection scene,
        // otherwise the home button if there is a MainMenu. Retry needs no other scene and is
        // required in both cases.
        Assert.Equal(scenes.Contains("LevelSelection"), gc.Result.Transform.Find("LevelsButton") != null);
        Assert.Equal(!scenes.Contains("LevelSelection") && scenes.Contains("MainMenu"), gc.Result.Transform.Find("HomeButton") != null);
        Assert.NotNull(gc.Result.Transform.Find("RetryButton"));
    }
}
