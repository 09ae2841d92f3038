/*
 * Tests the frame that marks the selected widget in a menu. One canvas holds a button and a holder
 * with the frame inside, and the test moves through three states: nothing selected, the button
 * selected, and the selected button hidden. Frames are run after each change because
 * SelectionFrame follows the selection as frames pass.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests.Menus;

public class SelectionFrameTests : IDisposable
{
    readonly GameWorld w = new();
    public void Dispose() => w.Dispose();

    [Fact]
    public void The_frame_surrounds_the_selected_widget_and_hides_when_nothing_is_selected()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var button = new GameObject("Button");
        button.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100, 200), new Vector2(300, 60));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        button.Transform.SetParent(canvas.Transform, false);
        var holder = new GameObject("Holder");
        // The holder fills the canvas, so positions inside it match those of the button beside it.
        holder.AddComponent<RectTransform>().Stretch();
        holder.Transform.SetParent(canvas.Transform, false);
        var frame = new GameObject("Frame");
        frame.AddComponent<RectTransform>();
        frame.Transform.SetParent(holder.Transform, false);
        frame.SetActive(false);
        // The component sits on the holder, not on the frame, because it must keep running while
        // the frame is inactive.
        holder.AddComponent(new SelectionFrame { Frame = frame, Margin = 5 });
        w.Scene.Add(canvas);
        w.Frames(2);
        Assert.False(frame.ActiveSelf);

        w.Runtime.UI.SetSelectedGameObject(button);
        w.Frames(2);
        Assert.True(frame.ActiveSelf);
        var rt = frame.GetComponent<RectTransform>();
        // The margin of 5 applies on every side: the corner moves from (100, 200) to (95, 195),
        // and the size grows by twice the margin, from 300 by 60 to 310 by 70.
        Assert.Equal(new Vector2(95, 195), rt.AnchoredPosition);
        Assert.Equal(new Vector2(310, 70), rt.SizeDelta);

        button.SetActive(false); // a hidden selection counts as none
        w.Frames(2);
        Assert.False(frame.ActiveSelf);
    }
}
