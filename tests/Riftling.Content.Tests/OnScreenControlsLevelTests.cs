/*
 * Loads the first level and checks its on-screen input controls two ways: against the rectangles
 * of the visible HUD graphics, gathered by a recursive walk, and against the sprites in the loaded
 * atlases.
 */
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Content.Tests;

public class OnScreenControlsLevelTests
{
    [Fact]
    public void No_on_screen_control_covers_the_level_interface()
    {
        using var w = LevelFlowWorld.Level1();
        w.Seconds(1f);
        var hud = w.Runtime.Find("HUD");
        var shown = new List<(string name, UIRect rect)>();
        Collect(hud.Transform, shown);
        Assert.NotEmpty(shown);
        foreach (var c in w.Runtime.Input.OnScreen.Controls)
            foreach (var (name, r) in shown)
            {
                // Both axes must intersect, and the comparisons are strict, so touching edges
                // pass: a control ending at X 100 does not overlap a graphic starting at 100.
                bool overlaps = c.X < r.XMax && r.X < c.X + c.Width && c.Y < r.YMax && r.Y < c.Y + c.Height;
                Assert.False(overlaps, $"the '{c.Id}' control covers '{name}' at {r.X},{r.Y} {r.Width}x{r.Height}");
            }
    }

    // each control shows its own picture from the ui atlas, not the plain fallback disc
    [Fact]
    public void Every_on_screen_control_has_its_picture()
    {
        using var w = LevelFlowWorld.Level1();
        foreach (var c in w.Runtime.Input.OnScreen.Controls)
            Assert.True(w.Runtime.Graphics.Atlases.FindSprite(c.Sprite) != null, $"the '{c.Id}' control's picture '{c.Sprite}' is not in the atlases");
    }

    static void Collect(Transform t, List<(string, UIRect)> into)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        // Graphics as wide as the reference width are left out, and the early return above drops
        // an inactive object with its whole subtree.
        if (rt != null && go.GetComponent<Graphic>() != null && rt.Rect.Width < UISystem.ReferenceWidth) into.Add((go.Name, rt.Rect));
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }
}
