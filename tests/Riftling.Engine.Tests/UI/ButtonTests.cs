/*
 * Drives buttons and sliders through a UiScene whose pointer is set by hand, and checks clicks,
 * state colours, sprite swaps, listeners and slider values. Pointer changes take effect when a
 * frame runs, so tests set s.Input and then call s.Frame before they assert. Tests about listeners
 * call Press on the button directly and need no pointer. Most scenes are built with fonts: false
 * because they show no text.
 */
using System.Numerics;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 150, so (150, 125) is inside it and (900, 600)
    /// is outside.
    /// </summary>
    [Theory]
    [InlineData(true, 150f, 125f, 150f, 125f, 1)]   // down and up inside
    [InlineData(true, 150f, 125f, 900f, 600f, 0)]   // dragged off before release
    [InlineData(true, 900f, 600f, 150f, 125f, 0)]   // went down elsewhere
    [InlineData(false, 150f, 125f, 150f, 125f, 0)]  // not interactable
    public void A_pointer_click_needs_press_and_release_on_an_interactable_button(bool interactable, float dx, float dy, float ux, float uy, int clicks)
    {
        using var s = new UiScene(fonts: false);
        var b = s.AddButton("Play", 100, 100, 200, 50);
        b.Interactable = interactable;
        int heard = 0;
        b.OnClick.AddListener(() => heard++);
        // Press and release are given separate frames, so the button sees the pointer go down at
        // one place and come up at another.
        s.Input.Press(new Vector2(dx, dy)); s.Frame();
        s.Input.PointerPosition = new Vector2(ux, uy); s.Input.Release(); s.Frame();
        Assert.Equal(clicks, heard);
    }

    [Fact]
    public void The_label_inside_a_button_passes_the_click_to_it_and_a_panel_on_top_blocks_it()
    {
        using var s = new UiScene();
        var b = s.AddButton("Play", 100, 100, 200, 50, label: "Play");
        s.Click(new Vector2(200, 125));
        Assert.Equal(1, b.ClickCount);

        var cover = s.Add("Cover", 0, 0, 1280, 720);
        // The cover is half transparent and has no button, yet its image still catches the
        // pointer, so the count below stays at 1.
        cover.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        s.Click(new Vector2(200, 125));
        Assert.Equal(1, b.ClickCount);
    }

    [Fact]
    public void The_look_follows_the_state_through_the_colour_tint()
    {
        using var s = new UiScene(fonts: false);
        var b = s.AddButton("B", 100, 100);
        b.NormalColor = Color.FromBytes(10, 0, 0);
        b.HighlightedColor = Color.FromBytes(20, 0, 0);
        b.PressedColor = Color.FromBytes(30, 0, 0);
        b.DisabledColor = Color.FromBytes(40, 0, 0);
        b.SelectedColor = Color.FromBytes(50, 0, 0);
        // Reads the red byte of the first vertex drawn. This is the button's colour because the
        // button is the only thing in the scene, and each state was given its own red value to
        // tell them apart.
        byte Shown() => s.UI.DrawList.Vertices[0].Color.r;

        s.Input.PointerPosition = new Vector2(900, 600); s.Frame();
        Assert.Equal(10, Shown());
        s.Input.PointerPosition = new Vector2(150, 120); s.Frame();
        Assert.Equal(20, Shown());
        // The pointer is still over the button, so this also shows that pressed takes priority
        // over highlighted.
        s.Input.Press(new Vector2(150, 120)); s.Frame();
        Assert.Equal(30, Shown());
        s.Input.Release(); s.Input.PointerPosition = new Vector2(900, 600); s.Frame();
        Assert.Equal(50, Shown()); // a click selects the button
        // The button is still selected here, so disabled must win over selected.
        b.Interactable = false; s.Frame();
        Assert.Equal(40, Shown());
    }

    [Fact]
    public void Sprite_swap_shows_the_state_sprite_without_changing_the_image_sprite()
    {
        using var s = new UiScene(fonts: false);
        var b = s.AddButton("B", 100, 100);
        var tex = new Riftling.Engine.Graphics.Texture("ui", 64, 64);
        var normal = new Riftling.Engine.Graphics.Sprite("n", tex, 0, 0, 8, 8);
        var disabled = new Riftling.Engine.Graphics.Sprite("d", tex, 8, 0, 8, 8);
        var img = b.GetComponent<Image>();
        img.Sprite = normal;
        b.Transition = Transition.SpriteSwap;
        b.DisabledSprite = disabled;
        b.Interactable = false;
        s.Frame();
        // The swap goes into ActiveSprite only. Overwriting Sprite would lose the normal look, and
        // there would be nothing to return to once the button is enabled again.
        Assert.Same(disabled, img.ActiveSprite);
        Assert.Same(normal, img.Sprite);
        b.Interactable = true; s.Frame();
        Assert.Same(normal, img.ActiveSprite);
    }

    [Fact]
    public void A_spawned_copy_calls_its_own_components_and_keeps_its_own_listeners()
    {
        using var s = new UiScene(fonts: false);
        var template = new GameObject("Template");
        template.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0, 0), new Vector2(100, 40));
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        var button = template.AddComponent<Button>();
        // This delegate is bound to the template's own counter. Instantiate has to rebind it to
        // the counter on the copy, or clicking the copy would count on the template.
        button.OnClick.AddListener(counter.Count);

        var copy = s.Runtime.Instantiate(template, Vector3.Zero, 0, s.Canvas.Transform);
        var copyButton = copy.GetComponent<Button>();
        // Added after copying to show that the listener lists are separate: the copy ends with two
        // and the template keeps one.
        copyButton.OnClick.AddListener(() => { });
        copyButton.Press();

        Assert.Equal(1, copy.GetComponent<ClickCounter>().Clicks);
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, button.OnClick.Count);
        Assert.Equal(2, copyButton.OnClick.Count);
    }

    public sealed class ClickCounter : Component
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    [Fact]
    public void A_failing_click_action_is_logged_and_the_others_still_run()
    {
        using var s = new UiScene(fonts: false);
        var b = s.AddButton("B", 0, 0);
        int ran = 0;
        // Registered first on purpose, so the second listener runs only if the exception is caught
        // for each listener.
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.OnClick.AddListener(() => ran++);
        b.Press();
        Assert.Equal(1, ran);
        Assert.True(s.Runtime.Log.Contains("boom"));
    }

    [Fact]
    public void A_slider_follows_the_pointer_while_dragged_and_reports_changes()
    {
        using var s = new UiScene(fonts: false);
        var go = s.Add("Volume", 100, 100, 200, 20);
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        var fill = s.Add("Fill", 0, 0, 0, 0, go).GetComponent<RectTransform>();
        fill.GameObject.AddComponent<Image>();
        // Anchors from 0 to 1 with no size of its own make the fill take its size from the parent.
        // At value 1 it therefore covers the slider's whole rectangle, as checked at the end.
        fill.AnchorMin = Vector2.Zero; fill.AnchorMax = Vector2.One; fill.SizeDelta = Vector2.Zero; fill.Pivot = Vector2.Zero;
        slider.FillRect = fill;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // The slider spans x 100 to 300, so a press at 150 gives (150 - 100) / 200 = 0.25.
        s.Input.Press(new Vector2(150, 110)); s.Frame();
        Assert.Equal(0.25f, slider.Value, 4);
        // The pointer is 100 past the right end, and the value stops at 1. The drag continues
        // although the pointer has left the slider.
        s.Input.PointerPosition = new Vector2(400, 110); s.Frame();
        Assert.Equal(1f, slider.Value);
        s.Input.Release(); s.Frame();
        s.Input.PointerPosition = new Vector2(100, 110); s.Frame();
        Assert.Equal(1f, slider.Value);
        // Two changes, two reports: neither the release nor the move after it may raise the event.
        Assert.Equal(new[] { 0.25f, 1f }, heard);
        Assert.Equal(new UIRect(100, 100, 200, 20), fill.Rect);
    }

    [Fact]
    public void Slider_values_respect_range_and_whole_numbers()
    {
        using var s = new UiScene(fonts: false);
        var slider = s.Add("S", 0, 0, 100, 10).AddComponent<Slider>();
        slider.MaxValue = 10; slider.MinValue = 2; slider.WholeNumbers = true;
        // Whole numbers round 4.6 to 5, and -3 is then raised to the minimum of 2. The normalized
        // 0.5 maps to 2 + 0.5 * (10 - 2) = 6.
        slider.Value = 4.6f;
        Assert.Equal(5f, slider.Value);
        slider.Value = -3;
        Assert.Equal(2f, slider.Value);
        slider.NormalizedValue = 0.5f;
        Assert.Equal(6f, slider.Value);
    }
}
