using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class GymObjectsTests
{
    static int Subtree(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Subtree(t.GetChild(i));
        return n;
    }

    static int SubtreesOf<T>(GameRuntime rt) where T : Component
    {
        var list = new List<T>();
        rt.FindObjectsOfType(list);
        int n = 0;
        foreach (var c in list) n += Subtree(c.Transform);
        return n;
    }

    static int Count<T>(GameRuntime rt) where T : class
    {
        var list = new List<T>();
        rt.FindObjectsOfType(list, includeInactive: true);
        return list.Count;
    }

    [Fact]
    public void The_script_rides_breaks_bounces_and_conveys_to_the_door_and_leaves_nothing_behind()
    {
        RouteOverlay.Shown = false;
        using var w = LevelFlowWorld.Scene("Gym Objects");
        var rt = w.Runtime;
        var scene = rt.Scenes.ActiveScene;
        w.Frames(1);
        int coinsPlaced = Count<CoinPickup_Mobile>(rt);
        Assert.True(coinsPlaced > 0);
        Assert.True(Count<BoxScript_Mobile>(rt) >= 2 && Count<RockScript_Mobile>(rt) >= 1);
        // What the run takes away for good: crates, rocks, the placed coins and the smoke puff that clears itself.
        int objectsAtStart = scene.ObjectCount;
        int removedForGood = SubtreesOf<BoxScript_Mobile>(rt) + SubtreesOf<RockScript_Mobile>(rt) + SubtreesOf<CoinPickup_Mobile>(rt)
                             + SubtreesOf<DestroyObjectOverTime>(rt);
        var overlay = rt.FindObjectOfType<RouteOverlay>();

        rt.Input.Script = InputScript.Load(LevelFlowScriptTests.ScriptPath("gym_objects.txt"));
        w.Frames(600);
        Assert.True(RouteOverlay.Shown);
        Assert.True(overlay.LineCount > 10, "the overlay draws the routes in view");
        var hero = w.Player;
        Assert.True(hero.Transform.Parent?.GameObject.CompareTag("MovingPlatform"), "the hero rides the shuttle");

        w.Frames(520);
        Assert.False(RouteOverlay.Shown);
        Assert.Equal(0, overlay.LineCount);
        // Everything has been broken, collected and cleared before the door.
        Assert.True(w.RunUntil(() => hero.Transform.Position.X > 70f, 10f), "the lift carried the hero up to the ledge");
        Assert.Equal(0, Count<BoxScript_Mobile>(rt));
        Assert.Equal(0, Count<RockScript_Mobile>(rt));
        Assert.Equal(0, Count<CoinPickup_Mobile>(rt));
        Assert.Equal(0, Count<DestroyFinishedParticles>(rt));
        Assert.Equal(0, Count<DestroyObjectOverTime>(rt));
        // The gem the rock released is taken and gone; what stays is the overlay's reusable lines.
        Assert.Null(rt.FindWithTag("RedGem"));
        Assert.True(hero.redDiamond, "the rock's gem was picked up");
        Assert.Equal(objectsAtStart - removedForGood + Subtree(overlay.Transform) - 1, scene.ObjectCount);

        var gm = w.Manager;
        Assert.True(w.RunUntil(() => gm.FinishPanel.ActiveSelf, 15f), "the hero never reached the door");
        Assert.Equal(0, Count<TravellingCharacter_Mobile>(rt));
        int coins = coinsPlaced + 1; // and the one the coin crate released
        Assert.Equal(100 + coins, GlobalValue.SavedCoins);
        // 30 for the stomped crate, 30 for the shot crate, nothing for the shot rock, 50 a coin.
        Assert.Equal(60 + 50 * coins, GameManager.ScopeAmount);
        Assert.True(hero.redDiamond, "the rock's gem was picked up");
        Assert.Equal(2, w.Played("crate_break"));
        Assert.Equal(1, w.Played("rock_break"));
        Assert.Equal(1, w.Played("bounce"));
        Assert.Equal(1, w.Played("water_in")); // dropping into the pool
        Assert.Equal(1, w.Played("water_out")); // climbing out touches the surface again, rising
        Assert.Equal(0, rt.Log.ErrorCount);
    }
}
