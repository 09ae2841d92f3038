/*
 * Checks the menu components that select a designated button on the first push along their axis
 * and then leave the selection to ordinary navigation. The constructor builds a canvas with a
 * panel of two buttons and an event system; a test attaches a selector to the panel and feeds it
 * scripted input frame by frame. The test framework creates a new instance for each case, so no
 * selection or input carries over, and Dispose ends the runtime.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests;

public class MenuInputSelectTests : IDisposable
{
    readonly GameRuntime runtime = new();
    readonly ScriptedUIInput input = new();
    readonly GameObject panel, first, second;
    readonly EventSystem events;

    public MenuInputSelectTests()
    {
        runtime.UI.Input = input;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        panel = new GameObject("Panel");
        panel.Transform.SetParent(canvas.Transform, false);
        first = Button("First", 100);
        second = Button("Second", 200);
        var es = new GameObject("EventSystem");
        events = es.AddComponent<EventSystem>();
        runtime.Scenes.ActiveScene.Add(es);
        runtime.Scenes.ActiveScene.Add(canvas);
    }

    GameObject Button(string name, float y)
    {
        var go = new GameObject(name);
        // With y = 200 the second button contains the press at (150, 225), while the first, placed
        // at 100, is clear of it.
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100, y), new Vector2(200, 50));
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        go.Transform.SetParent(panel.Transform, false);
        return go;
    }

    /// <summary>
    /// The constraint offers no common eventSystem or selectedButton, so the switch sets them for
    /// each concrete type. Another component type would be added without being wired.
    /// </summary>
    T AddSelector<T>() where T : Component, new()
    {
        var c = panel.AddComponent<T>();
        switch (c)
        {
            case InputSelectHorizontal_Mobile h: h.eventSystem = events; h.selectedButton = first; break;
            case InputSelectVertical_Mobile v: v.eventSystem = events; v.selectedButton = first; break;
        }
        return c;
    }

    /// <summary>
    /// The raw axes and the navigation move are set separately, so a test can hold a direction
    /// without a repeat. The values stay in place until the next call.
    /// </summary>
    void Push(float h, float v, MoveDirection nav = MoveDirection.None)
    {
        input.HorizontalRaw = h; input.VerticalRaw = v; input.NavigatePressed = nav;
        runtime.RunFrames(1);
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Nothing_is_selected_until_a_push_and_touch_still_works()
    {
        AddSelector<InputSelectVertical_Mobile>();
        runtime.RunFrames(5);
        Assert.Null(events.CurrentSelectedGameObject);
        // Press and release get a frame each, so the UI sees both halves of the click.
        input.Press(new Vector2(150, 225)); runtime.RunFrames(1);
        input.Release(); runtime.RunFrames(1);
        Assert.Equal(1, second.GetComponent<Button>().ClickCount);
    }

    [Fact]
    public void The_first_push_selects_the_designated_button_once_then_navigation_takes_over()
    {
        var sel = AddSelector<InputSelectVertical_Mobile>();
        // The axis and the Down move arrive in the same frame, yet the selection ends on the first
        // button and is not carried on to the second.
        Push(0, -1, MoveDirection.Down);
        Assert.Same(first, events.CurrentSelectedGameObject);
        Assert.True(sel.buttonSelected);
        Push(0, -1, MoveDirection.Down); // still held, with the host's repeat
        Assert.Same(second, events.CurrentSelectedGameObject);
        Push(0, -1);
        Assert.Same(second, events.CurrentSelectedGameObject);
    }

    [Fact]
    public void Hiding_and_showing_the_panel_re_arms_the_first_selection()
    {
        var sel = AddSelector<InputSelectHorizontal_Mobile>();
        Push(1, 0);
        // Moving the selection to the second button first means that finding the first one
        // selected later can only come from the re-armed selector.
        runtime.UI.SetSelectedGameObject(second);
        panel.SetActive(false);
        runtime.RunFrames(1);
        Assert.False(sel.buttonSelected);
        panel.SetActive(true);
        // The opposite direction is used this time: either sign on the selector's axis counts as a
        // push.
        Push(-1, 0);
        Assert.Same(first, events.CurrentSelectedGameObject);
    }

    [Theory]
    [InlineData(true, 1f, 0f, true)]
    [InlineData(true, 0f, 1f, false)]
    [InlineData(false, 0f, -1f, true)]
    [InlineData(false, -1f, 0f, false)]
    public void Each_component_watches_only_its_own_axis(bool horizontal, float h, float v, bool selects)
    {
        if (horizontal) AddSelector<InputSelectHorizontal_Mobile>(); else AddSelector<InputSelectVertical_Mobile>();
        Push(h, v);
        Assert.Equal(selects ? first : null, events.CurrentSelectedGameObject);
    }
}
