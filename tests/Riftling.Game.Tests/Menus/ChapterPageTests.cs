/*
 * Checks how a chapter page turns stored scores into stars, unlocked levels and a beaten boss.
 * Each test seeds the store, builds a page whose buttons all start locked, runs a frame or two,
 * and then reads the buttons and the flags written back to the store. Seeding comes first because
 * the page does its evaluation while frames run. xUnit creates a new instance for each test case,
 * so the world and its store are not shared between cases.
 */
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests.Menus;

public class ChapterPageTests : IDisposable
{
    readonly GameWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Builds a page with 45 stars for 15 slots, three per slot. Every button starts locked and the
    /// boss mark hidden, so anything found open later was opened by the page. The arrays are filled
    /// before the component joins the scene, so the first frame finds them complete.
    /// </summary>
    T Page<T>() where T : StarControl_Base, new()
    {
        var go = new GameObject(typeof(T).Name);
        var page = new T();
        for (int k = 0; k < 45; k++) page.StarButtons[k] = Locked(go, "Star" + (k + 1));
        for (int i = 0; i < 15; i++) page.LevelButtons[i] = Locked(go, "LevelButton" + i);
        page.NextChapterButton = Locked(go, "NextChapter");
        page.BOk = new GameObject("BOk");
        page.BOk.Transform.SetParent(go.Transform, false);
        page.BOk.SetActive(false);
        go.AddComponent(page);
        w.Scene.Add(go);
        return page;
    }

    static Button Locked(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var b = go.AddComponent<Button>();
        b.Interactable = false;
        return b;
    }

    /// <summary>
    /// Slots count from 1 and the array from 0, so slot 3 reads indexes 6, 7 and 8.
    /// </summary>
    static bool[] Lit(StarControl_Base p, int slot) =>
        new[] { p.StarButtons[3 * slot - 3].Interactable, p.StarButtons[3 * slot - 2].Interactable, p.StarButtons[3 * slot - 1].Interactable };

    [Theory]
    [InlineData(499, false, false, false)]
    [InlineData(500, true, false, false)]
    [InlineData(3000, true, true, false)]
    [InlineData(5599, true, true, false)]
    [InlineData(5600, true, true, true)]
    public void Page_one_turns_a_score_into_nested_stars_and_opens_the_next_level(int score, bool first, bool second, bool third)
    {
        // Level 3 is slot 3 here, and its flags are CStar7 to CStar9, since 3 * 3 - 2 = 7. The
        // cases sit on both sides of the 500 and 5600 marks.
        w.Store.SetInt("level3", score);
        var p = Page<StarControl>();
        w.Frames(1);
        Assert.Equal(new[] { first, second, third }, Lit(p, 3));
        Assert.Equal(first ? 1 : 0, w.Store.GetInt("CStar7", 0));
        Assert.Equal(second ? 1 : 0, w.Store.GetInt("CStar8", 0));
        Assert.Equal(third ? 1 : 0, w.Store.GetInt("CStar9", 0));
        Assert.Equal(first, p.LevelButtons[2].Interactable); // level 4's button
        // This button belongs to level 3 and depends on slot 2, which has no score, so it must
        // stay locked.
        Assert.False(p.LevelButtons[1].Interactable);
    }

    [Fact]
    public void Each_page_reads_its_own_keys_and_third_star_table()
    {
        // Pages hold 15 levels each, so slot 4 is level 45 + 4 = 49 on page four and 15 + 4 = 19
        // on page two. The same score on both shows that the marks differ by page.
        w.Store.SetInt("level49", 3900); // page 4, slot 4: the lowest third-star mark
        w.Store.SetInt("level19", 3900); // page 2, slot 4 needs 5100
        var p4 = Page<StarControl4>();
        var p2 = Page<StarControl2>();
        w.Frames(1);
        Assert.Equal(new[] { true, true, true }, Lit(p4, 4));
        Assert.Equal(1, w.Store.GetInt("C4Star12", 0));
        Assert.Equal(new[] { true, true, false }, Lit(p2, 4));
        Assert.Equal(1, w.Store.GetInt("C2Star11", 0));
        Assert.Equal(0, w.Store.GetInt("C2Star12", 0));
    }

    [Theory]
    [InlineData("level61", 49, false)]
    [InlineData("level61", 50, true)]
    public void Page_one_counts_its_boss_beaten_from_fifty_and_opens_the_next_chapter(string key, int score, bool beaten)
    {
        w.Store.SetInt(key, score);
        var p = Page<StarControl>();
        w.Frames(1);
        Assert.Equal(beaten, p.BOk.ActiveSelf);
        Assert.Equal(beaten ? 1 : 0, w.Store.GetInt("CBOk1", 0));
        Assert.Equal(beaten, p.NextChapterButton.Interactable);
    }

    [Fact]
    public void Page_two_needs_a_hundred_for_its_boss_and_the_last_page_never_reads_its_flag_each_frame()
    {
        // A score of 50 would beat the boss on page one, so a hidden mark here proves that page
        // two has a higher bar.
        w.Store.SetInt("level62", 50);
        w.Store.SetInt("CBOk4", 1);
        var p2 = Page<StarControl2>();
        var p4 = Page<StarControl4>();
        w.Frames(2);
        Assert.False(p2.BOk.ActiveSelf);
        Assert.False(p4.BOk.ActiveSelf);
        Assert.False(p4.NextChapterButton.Interactable);
    }

    [Fact]
    public void A_stored_flag_opens_a_button_without_a_score_and_flags_are_never_reset()
    {
        // CStar4 is slot 2's first star (3 * 2 - 2) and CStar45 is slot 15's third (3 * 15). No
        // score is stored, so only the flags can open anything.
        w.Store.SetInt("CStar4", 1);
        w.Store.SetInt("CStar45", 1);
        var p = Page<StarControl>();
        w.Frames(1);
        Assert.True(p.StarButtons[3].Interactable);
        Assert.True(p.LevelButtons[1].Interactable); // level 3
        Assert.False(p.LevelButtons[14].Interactable); // the boss opens on slot 15's first star, not its third
        Assert.Equal(1, w.Store.GetInt("CStar4", 0));
    }
}
