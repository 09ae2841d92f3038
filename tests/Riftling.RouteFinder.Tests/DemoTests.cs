using Riftling.Content;
using Riftling.Content.Demo;
using Riftling.Engine.Input;
using Riftling.Game;
using Riftling.RouteFinder;

namespace Riftling.RouteFinder.Tests;

/// <summary>The demo plays a committed route from the middle of a run and gives the game back untouched.</summary>
public class DemoTests
{
    [Fact]
    public void A_demo_started_from_a_menu_reaches_the_door_then_returns_without_banking_anything()
    {
        using var sim = Sim.Start("Start");
        sim.Runtime.RunFrames(37); // the demo starts from the middle of a run, as an idle menu's does
        int coinsBefore = GlobalValue.SavedCoins, levelBefore = GlobalValue.LevelComplite;
        Assert.NotNull(DemoPlayer.Begin(sim.Runtime, "Level 1", "Start"));

        bool reachedDoor = false, back = false;
        for (int i = 0; i < 60 * 90 && !back; i++)
        {
            sim.Runtime.RunFrames(1);
            var door = sim.Runtime.FindObjectOfType<Door_Mobile>();
            var hero = sim.Runtime.FindObjectOfType<PlayerController_Mobile>();
            // the demo ends in the frame the hero steps into the door, so look at how close it came
            if (door != null && hero != null)
                reachedDoor |= System.Numerics.Vector3.Distance(door.Transform.Position, hero.Transform.Position) < 1.5f;
            back = sim.Runtime.Scenes.ActiveScene.Name == "Start" && i > 10;
        }
        Assert.True(reachedDoor, "the demo never reached the door: its inputs are off by some frames");
        Assert.True(back);
        Assert.Null(DemoPlayer.Active);
        Assert.Null(sim.Runtime.Input.Script);
        Assert.Equal(coinsBefore, GlobalValue.SavedCoins);
        Assert.Equal(levelBefore, GlobalValue.LevelComplite);
    }

    // Each of these lost the hero in the second round, while the first round was clean: the keys held at the
    // door and the physics steps' phase at the reload used to carry over into the replay.
    [Theory]
    [InlineData("Level 2")]
    [InlineData("Level 7")]
    [InlineData("Level 48")]
    public void A_looping_demo_plays_its_second_round_like_the_first(string scene)
    {
        using var sim = Sim.Start(scene);
        Assert.NotNull(DemoPlayer.Begin(sim.Runtime, scene, null, sceneLoaded: true));
        var route = InputScript.Load(SceneFiles.RouteOf(scene));
        int roundFrames = route.Events[route.Events.Count - 1].Frame + 60;

        var heroes = new List<PlayerController_Mobile>();
        bool died = false;
        int lastHealth = GameManager.CurrentHealth;
        for (int i = 0; i < 2 * roundFrames && heroes.Count < 3; i++)
        {
            sim.Runtime.RunFrames(1);
            var hero = sim.Runtime.FindObjectOfType<PlayerController_Mobile>();
            bool fresh = hero != null && !heroes.Contains(hero);
            if (fresh) heroes.Add(hero);
            var manager = sim.Runtime.FindObjectOfType<GameManager>();
            died |= manager != null && manager.isDead || (!fresh && GameManager.CurrentHealth < lastHealth);
            lastHealth = GameManager.CurrentHealth;
        }
        Assert.False(died, "the demo's hero was hurt or died");
        Assert.True(heroes.Count >= 3, $"the demo reached the door {heroes.Count - 1} times in two rounds' time, not twice");
    }

    [Fact]
    public void Any_key_ends_the_demo_and_goes_back()
    {
        using var sim = Sim.Start("Start");
        DemoPlayer.Begin(sim.Runtime, "Level 1", "Start");
        sim.Runtime.RunFrames(200);
        Assert.Equal("Level 1", sim.Runtime.Scenes.ActiveScene.Name);
        sim.Runtime.Input.Devices.SetKey(Key.Enter, true);
        sim.Runtime.RunFrames(2);
        sim.Runtime.Input.Devices.SetKey(Key.Enter, false);
        sim.Runtime.RunFrames(1);
        Assert.Equal("Start", sim.Runtime.Scenes.ActiveScene.Name);
        Assert.Null(DemoPlayer.Active);
        Assert.Null(sim.Runtime.Input.Script);
    }

    [Fact]
    public void A_scene_without_a_route_has_no_demo_and_says_so()
    {
        using var sim = Sim.Start("Start");
        Assert.Null(DemoPlayer.Begin(sim.Runtime, "Showcase", "Start"));
        Assert.Contains(sim.Runtime.Log.Recent, l => l.Message.Contains("has no route"));
    }
}
