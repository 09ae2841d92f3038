/*
 * Checks where rectangles land and in what order widgets are drawn. The anchor cases call Resolve
 * on a bare RectTransform, and the last test calls a static mapping, so neither needs a scene. The
 * others build a UiScene, run one frame and then read the resolved rectangles or the vertex list.
 * Where order matters, each image has its own red value, and every sixth vertex tells which image
 * drew that quad.
 */
using System.Numerics;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The size is the anchor span times the parent size plus sizeDelta, and the pivot is the point
    /// of the rectangle that sits at the anchor plus the position. In the fourth case the width is
    /// 400 - 20 = 380 and the centre stays at x = 300, so the left edge is 300 - 190 = 110. Y grows
    /// downwards: in the last case the bottom edge is 250 and the top is 250 - 30 = 220.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UIRect> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in a 400x200 parent at (100, 50)
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(30, 40), new UIRect(110, 70, 30, 40) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new UIRect(250, 125, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(20, 10), new UIRect(475, 235, 20, 10) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -10), new UIRect(110, 55, 380, 190) },
        { new(0, 0), new(0.5f, 1), new(0, 0), new(4, 0), Vector2.Zero, new UIRect(104, 50, 200, 200) },
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 30), new UIRect(100, 220, 400, 30) },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_resolve_inside_the_parent(Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size, UIRect expected)
    {
        var rt = new RectTransform { AnchorMin = min, AnchorMax = max, Pivot = pivot, AnchoredPosition = pos, SizeDelta = size };
        Assert.Equal(expected, rt.Resolve(new UIRect(100, 50, 400, 200)));
    }

    [Fact]
    public void Nested_rectangles_resolve_against_the_canvas_and_their_parent()
    {
        using var s = new UiScene(fonts: false);
        var panel = s.Add("Panel", 0, 0, 0, 0);
        // Stretch replaces the empty rectangle given to Add. The margins leave 1280 - 200 = 1080
        // by 720 - 100 = 620.
        panel.GetComponent<RectTransform>().Stretch(left: 100, top: 50, right: 100, bottom: 50);
        var child = s.Add("Child", 10, 20, 30, 40, panel);
        s.Frame();
        Assert.Equal(new UIRect(0, 0, 1280, 720), s.Canvas.GetComponent<RectTransform>().Rect);
        Assert.Equal(new UIRect(100, 50, 1080, 620), panel.GetComponent<RectTransform>().Rect);
        // The child's offset counts from the panel's corner: 100 + 10 and 50 + 20.
        Assert.Equal(new UIRect(110, 70, 30, 40), child.GetComponent<RectTransform>().Rect);
    }

    [Fact]
    public void Widgets_draw_parent_before_children_and_siblings_in_order_skipping_inactive_ones()
    {
        using var s = new UiScene(fonts: false);
        var a = s.Add("A", 0, 0, 10, 10);
        var a1 = s.Add("A1", 0, 0, 10, 10, a);
        var b = s.Add("B", 0, 0, 10, 10);
        var hidden = s.Add("Hidden", 0, 0, 10, 10);
        byte n = 1;
        foreach (var go in new[] { a, a1, b, hidden }) go.AddComponent<Image>().Color = Color.FromBytes(n++, 0, 0);
        hidden.SetActive(false);
        s.Frame();

        var v = s.UI.DrawList.Vertices;
        // Three visible images of six vertices each; the hidden one would have made it 24.
        Assert.Equal(18, v.Length);
        Assert.Equal(new byte[] { 1, 2, 3 }, new[] { v[0].Color.r, v[6].Color.r, v[12].Color.r });
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_a_nested_canvas_draws_once_inside_its_parent()
    {
        using var s = new UiScene(fonts: false);
        var top = new GameObject("Top");
        top.AddComponent<Canvas>().SortOrder = 5;
        top.AddComponent<Image>().Color = Color.FromBytes(9, 0, 0);
        s.Runtime.Scenes.ActiveScene.Add(top);
        var nested = s.Add("Nested", 0, 0, 10, 10);
        nested.AddComponent<Canvas>();
        nested.AddComponent<Image>().Color = Color.FromBytes(1, 0, 0);
        s.Frame();

        var v = s.UI.DrawList.Vertices;
        // Two images give 12 vertices. A nested canvas drawn both by its parent and as a canvas of
        // its own would give 18.
        Assert.Equal(12, v.Length);
        Assert.Equal(1, v[0].Color.r);
        Assert.Equal(9, v[6].Color.r);
    }

    [Fact]
    public void Window_points_map_to_canvas_pixels_with_the_canvas_fitted_and_centred()
    {
        // The window is 1.5 times the 1280 by 720 canvas, so 960 / 1.5 = 640 and 540 / 1.5 = 360,
        // with no bars.
        Assert.Equal(new Vector2(640, 360), UISystem.WindowToCanvas(new Vector2(960, 540), 1920, 1080));
        // A 4:3 window letterboxes top and bottom: scale 0.5 at 640x480, bars of 60 pixels.
        Assert.Equal(new Vector2(0, 0), UISystem.WindowToCanvas(new Vector2(0, 60), 640, 480));
    }
}
