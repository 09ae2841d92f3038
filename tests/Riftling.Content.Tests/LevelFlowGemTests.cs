/*
 * Checks on flat test maps what picking up a gem changes and which gem slots the interface shows.
 * Slot finds a slot by its sprite name even when it is inactive, so hidden slots can be checked as
 * well as visible ones.
 */
using Riftling.Content.Components;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Tests;

public class LevelFlowGemTests
{
    static Image Slot(LevelFlowWorld w, string sprite) => w.Runtime.Scenes.ActiveScene.Find(sprite, true).GetComponent<Image>();

    [Fact]
    public void A_gem_walked_through_sets_its_flag_chimes_goes_and_lights_its_slot()
    {
        // The red gem stands in column 3, where Flat puts the player, so it is taken without any
        // input; the other two are too far away to be touched.
        using var w = LevelFlowWorld.Flat(("GemRed", 3), ("GemBlue", 14), ("RockGreen", 20));
        w.Frames(3);
        var player = w.Player.GetComponent<PlayerController_Mobile>();
        Assert.True(player.redDiamond);
        Assert.False(player.blueDiamond);
        Assert.Null(w.Runtime.FindWithTag("RedGem"));
        Assert.NotNull(w.Runtime.FindWithTag("BlueGem"));
        Assert.Equal(1, w.Played("gem"));

        // Slots for the colours the level holds, the rock's gem included; the row closes up where one is missing.
        Assert.True(Slot(w, "gemRed").GameObject.ActiveInHierarchy);
        Assert.True(Slot(w, "gemBlue").GameObject.ActiveInHierarchy);
        Assert.True(Slot(w, "gemGreen").GameObject.ActiveInHierarchy);
        Assert.False(Slot(w, "gemYellow").GameObject.ActiveInHierarchy);
        // Blue lands one Step along, right after red, because the absent yellow between them takes
        // up no room.
        Assert.Equal(GemSlots.Step, Slot(w, "gemBlue").GetComponent<RectTransform>().AnchoredPosition.X);
        Assert.Equal(Color.White, Slot(w, "gemRed").Color);
        Assert.NotEqual(Color.White, Slot(w, "gemBlue").Color);
    }

    [Fact]
    public void A_level_without_gems_shows_no_slots()
    {
        using var w = LevelFlowWorld.Flat(("Coin", 8));
        w.Frames(2);
        foreach (var sprite in new[] { "gemRed", "gemYellow", "gemBlue", "gemLila", "gemGreen" })
            Assert.False(Slot(w, sprite).GameObject.ActiveInHierarchy);
    }
}
