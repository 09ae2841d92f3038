/*
 * Tests the level and boss buttons of the selection menu: their colours, locks, star icons and the
 * delayed load after a press. Each test stores some progress, builds buttons with a helper and
 * runs a frame so that they take on their look. Pressing an open button sets MenuManager.Load at
 * once and loads its scene half a second later, which the tests follow by counting frames. Scene
 * builders only record names, so the list shows what was loaded.
 */
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests.Menus;

public class StarButtonTests : IDisposable
{
    /// <summary>
    /// Scene is the colour that images are built with, so finding it later means the button left
    /// that image alone.
    /// </summary>
    static readonly Color Unlock = new(0f, 1f, 0f, 1f), Complite = new(1f, 1f, 0f, 1f), Scene = new(0.5f, 0.5f, 0.5f, 1f);
    readonly GameWorld w = new();
    readonly List<string> built = new();

    public StarButtonTests()
    {
        // The name is declared inside the loop so that each builder captures its own string. Only
        // levels 1 to 8 and two bosses, at positions 61 and 62, exist in this build.
        for (int n = 1; n <= 8; n++) { string name = "Level " + n; w.Runtime.Scenes.Register(name, n, _ => built.Add(name)); }
        for (int k = 1; k <= 2; k++) { string name = "Boss_" + k; w.Runtime.Scenes.Register(name, 60 + k, _ => built.Add(name)); }
        // The flag is static and may still be set by another test, which would spoil the checks
        // that it stays false.
        MenuManager.Load = false;
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The lock starts hidden, so a visible lock was switched on by the button itself.
    /// </summary>
    Star Button(int number, bool boss = false)
    {
        var go = new GameObject("Level" + number);
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var s = new GameObject("Star" + i);
            stars[i] = s.AddComponent<Image>();
            stars[i].Color = Scene;
            s.Transform.SetParent(go.Transform, false);
        }
        var lockMark = new GameObject("Lock");
        lockMark.SetActive(false);
        lockMark.Transform.SetParent(go.Transform, false);
        var label = new GameObject("Text");
        label.Transform.SetParent(go.Transform, false);
        var stats = go.AddComponent<Image>();
        stats.Color = Scene;
        var star = go.AddComponent(new Star
        {
            StarIMG = stars, LevelNum = number, Stats = stats, Unlock = Unlock, Complite = Complite,
            Lock = lockMark, LevelText = label.AddComponent<Text>(), BossLevelLoad = boss,
        });
        w.Scene.Add(go);
        return star;
    }

    [Fact]
    public void Progress_colours_open_levels_locks_later_ones_and_only_an_open_level_loads()
    {
        w.Store.SetInt("LevelComplite", 5);
        var buttons = new Star[8];
        for (int n = 1; n <= 8; n++) buttons[n - 1] = Button(n);
        w.Frames(1);
        for (int n = 1; n <= 8; n++)
        {
            var b = buttons[n - 1];
            Assert.Equal(n.ToString(), b.LevelText.Value);
            // With progress 5, levels 1 to 4 get Unlock, level 5 gets Complite, and 6 to 8 keep
            // the colour they were built with and show a lock.
            Assert.Equal(n < 5 ? Unlock : n == 5 ? Complite : Scene, b.Stats.Color);
            Assert.Equal(n > 5, b.Lock.ActiveSelf);
        }

        // Index 5 is level 6, the first locked one. 60 frames is twice the load delay, so an empty
        // list means that the press was ignored.
        buttons[5].LoadLevel();
        Assert.False(MenuManager.Load);
        w.Frames(60);
        Assert.Empty(built);

        buttons[4].LoadLevel();
        Assert.True(MenuManager.Load);
        w.Frames(29); // 0.5 s at 60 fps: not yet
        Assert.Empty(built);
        // 29 + 3 = 32 frames is just past the 30 that half a second takes.
        w.Frames(3);
        Assert.Equal(new[] { "Level 5" }, built);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void A_boss_button_opens_once_its_boss_is_reached(int bossLevel, bool locked)
    {
        // Boss 2 opens when the stored value reaches its own number, so 1 still locks it and 2
        // does not. Its colour stays as built in both states.
        w.Store.SetInt("BossLevel", bossLevel);
        var boss = Button(2, boss: true);
        w.Frames(1);
        Assert.Equal(locked, boss.Lock.ActiveSelf);
        Assert.Equal(Scene, boss.Stats.Color);
        boss.LoadLevel();
        w.Frames(40);
        Assert.Equal(locked ? Array.Empty<string>() : new[] { "Boss_2" }, built);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)] // never more icons than the button holds
    public void Best_stars_light_that_many_icons_red(int stored, int lit)
    {
        // The best result is kept per level, under Star and the level's number. A stored 7 must
        // light three icons without running past the array.
        w.Store.SetInt("Star7", stored);
        var b = Button(7);
        w.Frames(1);
        for (int i = 0; i < 3; i++) Assert.Equal(i < lit ? new Color(1f, 0f, 0f, 1f) : Scene, b.StarIMG[i].Color);
    }

    [Fact]
    public void A_level_whose_scene_is_not_in_the_build_shows_soon_and_never_loads()
    {
        // Progress is beyond level 11, so the missing scene is the only thing that can hold the
        // button back.
        w.Store.SetInt("LevelComplite", 12);
        var b = Button(11);
        var soon = new GameObject("Soon");
        soon.SetActive(false);
        soon.Transform.SetParent(b.Transform, false);
        // Assigned after the button joined the scene but before its first frame, which is when the
        // mark gets switched on.
        b.Soon = soon;
        w.Frames(1);
        Assert.True(soon.ActiveSelf);
        Assert.False(b.Available);
        b.LoadLevel();
        w.Frames(40);
        Assert.False(MenuManager.Load);
        // The missing scene must be noticed before loading is tried, so nothing may reach the log
        // as an error.
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_level_button_reads_progress_again_when_pressed()
    {
        var b = Button(3);
        w.Frames(1);
        Assert.True(b.Lock.ActiveSelf);
        w.Store.SetInt("LevelComplite", 3);
        // No frame runs after the progress changes, so the button still looks locked. The press
        // works only because LoadLevel reads the store itself.
        b.LoadLevel();
        w.Frames(32);
        Assert.Equal(new[] { "Level 3" }, built);
    }
}
