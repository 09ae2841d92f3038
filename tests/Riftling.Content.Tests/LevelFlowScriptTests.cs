/*
 * Plays Level 1 through to the door from an input script, once by keyboard and once by gamepad,
 * and checks the coins, score and stars that come out. What was taken is measured by counting the
 * pickups in the scene before and after the run, so the script can change its route without new
 * numbers here.
 */
using Riftling.Engine.Input;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class LevelFlowScriptTests
{
    internal static string ScriptPath(string name)
    {
        // Climbs from the test output folder to the first parent holding the solution file, so the
        // depth of the build output does not matter.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx")))
                return Path.Combine(d.FullName, "tests", "Riftling.Content.Tests", "Scripts", name);
        throw new InvalidOperationException("tests run inside the repository");
    }

    [Theory]
    [InlineData("level1_finish.txt")]          // keyboard
    [InlineData("level1_finish_gamepad.txt")]  // gamepad: left stick and A
    public void Level_1_played_from_the_vortex_to_the_door_banks_its_coins_and_earns_stars(string script)
    {
        using var w = LevelFlowWorld.Level1();
        var coins = new List<CoinPickup_Mobile>();
        var hearts = new List<HealthPickUp_Mobile>();
        w.Runtime.FindObjectsOfType(coins);
        w.Runtime.FindObjectsOfType(hearts);
        // Kept as plain numbers because both lists are cleared and filled again after the run.
        int coinsInLevel = coins.Count, heartsInLevel = hearts.Count;

        w.Runtime.Input.Script = InputScript.Load(ScriptPath(script));
        var gm = w.Manager;
        Assert.True(w.RunUntil(() => gm.FinishPanel.ActiveSelf, 40f), "the player never reached the door");
        // Results are read only once play has stopped, which comes after the panel first shows.
        Assert.True(w.RunUntil(() => !GlobalValue.IsPlaynig, 3f));

        coins.Clear();
        w.Runtime.FindObjectsOfType(coins);
        hearts.Clear();
        w.Runtime.FindObjectsOfType(hearts);
        int collected = coinsInLevel - coins.Count, heartsTaken = heartsInLevel - hearts.Count;
        Assert.True(collected > 0);
        // The run takes no damage, so every heart on the way pays 15 coins instead of healing.
        Assert.Equal(GlobalValue.Lives, GameManager.CurrentHealth);
        // The run starts from a balance of 100. With 20 coins and 2 hearts taken, this expects 100
        // + 20 + 30 = 150, and the score below 20 * 50 = 1000.
        Assert.Equal(100 + collected + 15 * heartsTaken, GlobalValue.SavedCoins);
        Assert.Equal(collected * 50, GameManager.ScopeAmount);
        Assert.Equal(2, GlobalValue.LevelComplite);
        Assert.InRange(w.Store.GetInt("Star1", 0), 1, 3);
        Assert.Equal(GameManager.ScopeAmount.ToString(), gm.ScopeResultText.Value);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }
}
