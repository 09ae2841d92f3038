using Riftling.Content.Scaffold;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class LevelFlowDoorTests
{
    [Fact]
    public void The_door_spins_open_at_full_size_before_anyone_comes()
    {
        using var w = LevelFlowWorld.Flat(("Door", 20));
        var door = w.Door;
        Assert.True(door.isInGame);
        w.Seconds(0.05f);
        Assert.True(door.openDoor);
        Assert.Equal(0f, door.Transform.LocalRotation);
        w.Seconds(3f);
        Assert.InRange(door.Transform.LocalScale.X, door.maxScale * 0.98f, door.maxScale);
        float before = door.Transform.LocalRotation;
        w.Seconds(1f);
        Assert.InRange(before - door.Transform.LocalRotation, door.rotationSpeed * 0.98f, door.rotationSpeed * 1.02f);
        Assert.False(w.Manager.FinishPanel.ActiveSelf);
    }

    [Fact]
    public void Standing_still_behind_a_panel_does_not_grow_the_doors_open_steps()
    {
        using var w = LevelFlowWorld.Flat(("Door", 20));
        var door = w.Door;
        w.Seconds(1f);
        GlobalValue.IsPlaynig = false; // what a panel does: the level's time scale drops to 0
        w.Seconds(30f);
        Assert.InRange(door.PendingOpenStepTimes, 0, 10);
        GlobalValue.IsPlaynig = true;
        float before = door.Transform.LocalRotation;
        w.Seconds(1f);
        Assert.True(door.Transform.LocalRotation < before, "the door stopped turning after the pause");
        Assert.InRange(door.PendingOpenStepTimes, 0, 10);
    }

    [Fact]
    public void Walking_into_the_door_takes_the_player_out_and_finishes_the_level()
    {
        // The door stands on the start, so the player is in its area from the first physics step.
        using var w = LevelFlowWorld.Flat(("Door", 3), ("Coin", 8));
        GlobalValue.SavedCoins = 100;
        var door = w.Door;
        var player = w.Player;
        var gm = w.Manager;

        Assert.True(w.RunUntil(() => door.spawnTraveller, 0.5f));
        Assert.Equal(1, w.Played("win"));
        w.Frames(2);
        Assert.False(player.GameObject.ActiveSelf);
        Assert.False(player.controllerActive);
        Assert.False(player.Enabled);
        Assert.False(door.playerInZone);

        // One second later the door closes; changeSceneDelay seconds after that the level is finished.
        float exit = w.Time;
        Assert.True(w.RunUntil(() => door.Transform.LocalScale.X == 0f, 2f));
        Assert.InRange(w.Time - exit, 1.4f, 1.6f);
        Assert.True(door.vortexCloseEffect.ActiveSelf);
        Assert.False(door.vortexSound.ActiveSelf);
        Assert.False(gm.FinishPanel.ActiveSelf);

        Assert.True(w.RunUntil(() => gm.FinishPanel.ActiveSelf, 3f));
        Assert.InRange(w.Time - exit, 2.95f, 3.1f);
        // The player leaves the area only when it is switched off, so a second exit may have started.
        Assert.InRange(w.Played("win"), 1, 2);
        Assert.Equal(GameManager.GameState.Finish, gm.gameState);
        Assert.False(gm.LevelHud.ActiveSelf);

        // No coin taken: one star, the level open after this one, the balance banked as it was.
        Assert.True(w.RunUntil(() => !GlobalValue.IsPlaynig, 1f));
        Assert.Equal(1, w.Store.GetInt(SaveKeys.Star(gm.levelnum), 0));
        Assert.Equal(100, GlobalValue.SavedCoins);
        Assert.True(gm.Star[0].ActiveSelf);
        Assert.False(gm.Star[1].ActiveSelf);

        // Once the level stands still the door's close routine stands still with it.
        w.Seconds(3f);
        Assert.True(door.openDoor);
        Assert.Equal(0f, w.Runtime.Time.TimeScale);
    }
}
