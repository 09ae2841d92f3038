/*
 * Checks how keys, code and clicks move the UI selection, and what the selected widget does with
 * them. Each test builds the same small menu, selects something, sends scripted keys through
 * UiScene and reads the selected object, the click counts or the slider value. Selecting and
 * pushing are kept in separate frames, because a push in the frame of a selection made by code
 * does not move it.
 */
using System.Numerics;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

public class NavigationTests
{
    // A settings menu: three buttons in a column (the middle one disabled), a volume slider below, "Back" to the right.
    sealed class Menu : IDisposable
    {
        public readonly UiScene S = new(fonts: false);
        public readonly Button Play, Shop, Quit, Back;
        public readonly Slider Volume;
        public Menu()
        {
            Play = S.AddButton("Play", 500, 100);
            Shop = S.AddButton("Shop", 500, 200);
            Quit = S.AddButton("Quit", 500, 300);
            Back = S.AddButton("Back", 900, 100);
            var v = S.Add("Volume", 500, 400, 200, 30);
            v.AddComponent<Image>();
            Volume = v.AddComponent<Slider>();
            Volume.Value = 0.5f;
            Shop.Interactable = false;
            // Shop is disabled and the slider set before this frame, so each test starts from a
            // menu that has already run once in its final state.
            S.Frame();
        }
        public GameObject Selected => S.UI.SelectedGameObject;
        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void Arrows_move_through_the_buttons_skipping_disabled_ones_and_stop_at_the_edge()
    {
        using var m = new Menu();
        m.S.Key(MoveDirection.Down);
        Assert.Null(m.Selected); // nothing selected: arrows do nothing until something is

        m.S.UI.SetSelectedGameObject(m.Play.GameObject);
        // Lets the selection settle; without this frame the first Down below would be ignored.
        m.S.Frame();
        var path = new List<string>();
        foreach (var d in new[] { MoveDirection.Down, MoveDirection.Down, MoveDirection.Up, MoveDirection.Up, MoveDirection.Right, MoveDirection.Left })
        {
            m.S.Key(d);
            path.Add(m.Selected.Name);
        }
        // Down from Play passes over the disabled Shop to Quit, then reaches Volume. Two Ups
        // return the same way, and Right and Left go to Back, in the same row, and home again.
        Assert.Equal(new[] { "Quit", "Volume", "Quit", "Play", "Back", "Play" }, path);
        m.S.Key(MoveDirection.Up);
        Assert.Equal("Play", m.Selected.Name);
    }

    [Fact]
    public void Enter_presses_the_selected_button_only()
    {
        using var m = new Menu();
        m.S.Enter();
        Assert.Equal(0, m.Play.ClickCount + m.Quit.ClickCount);
        m.S.UI.SetSelectedGameObject(m.Play.GameObject);
        m.S.Frame();
        m.S.Key(MoveDirection.Down);
        m.S.Enter();
        // The first Enter had no target. Down then moved from Play to Quit, so only Quit counts
        // the second one.
        Assert.Equal((0, 1), (m.Play.ClickCount, m.Quit.ClickCount));
    }

    [Fact]
    public void Left_and_right_step_the_selected_slider_instead_of_moving_the_selection()
    {
        using var m = new Menu();
        m.S.UI.SetSelectedGameObject(m.Volume.GameObject);
        m.S.Frame();
        m.S.Key(MoveDirection.Right);
        m.S.Key(MoveDirection.Right);
        // Two steps of 0.1 from 0.5, compared to four places because the steps are added as
        // floats.
        Assert.Equal(0.7f, m.Volume.Value, 4);
        // Seven steps already bring 0.7 down to 0. The extra two show that the value stops there
        // and that the selection does not slip away at the end of the range.
        for (int i = 0; i < 9; i++) m.S.Key(MoveDirection.Left);
        Assert.Equal(0f, m.Volume.Value);
        Assert.Equal("Volume", m.Selected.Name);
        m.S.Key(MoveDirection.Up);
        Assert.Equal("Quit", m.Selected.Name);
    }

    [Fact]
    public void A_selection_set_by_code_is_not_moved_by_the_push_of_the_same_frame()
    {
        using var m = new Menu();
        m.S.UI.SetSelectedGameObject(m.Play.GameObject);
        // Key runs the frame itself, so the selection above and this push reach the UI in the same
        // frame.
        m.S.Key(MoveDirection.Down);
        Assert.Equal("Play", m.Selected.Name);
        m.S.Key(MoveDirection.Down);
        Assert.Equal("Quit", m.Selected.Name);
    }

    [Fact]
    public void Explicit_neighbours_win_and_hidden_selections_are_dropped()
    {
        using var m = new Menu();
        // Without this link Down from Play would go to Quit, so landing on Volume proves that the
        // link decides.
        m.Play.SelectOnDown = m.Volume;
        m.Play.Select();
        m.S.Frame();
        m.S.Key(MoveDirection.Down);
        Assert.Equal("Volume", m.Selected.Name);
        m.Volume.GameObject.SetActive(false);
        m.S.Frame();
        Assert.Null(m.Selected);
    }

    [Fact]
    public void The_event_system_selects_its_first_element_and_reports_the_selection()
    {
        using var m = new Menu();
        var es = new GameObject("EventSystem");
        var sys = es.AddComponent<EventSystem>();
        // Set before the object joins the scene, so the first frame of the event system already
        // finds it.
        sys.FirstSelected = m.Quit.GameObject;
        m.S.Runtime.Scenes.ActiveScene.Add(es);
        m.S.Frame();
        Assert.Same(m.Quit.GameObject, sys.CurrentSelectedGameObject);
        sys.SetSelectedGameObject(m.Back.GameObject);
        // No frame runs in between: a selection made through the component shows in the UI system
        // at once.
        Assert.Same(m.Back.GameObject, m.Selected);
    }

    [Fact]
    public void Clicking_empty_canvas_clears_the_selection()
    {
        using var m = new Menu();
        m.Play.Select();
        // The point is left of and below all the widgets, which begin at x = 500 and end at y =
        // 430.
        m.S.Click(new Vector2(50, 650));
        Assert.Null(m.Selected);
    }
}
