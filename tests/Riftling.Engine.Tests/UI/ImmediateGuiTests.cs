/*
 * Checks the immediate-mode GUI through small components that draw in OnGUI. A test adds them to a
 * UiScene, runs one frame and reads the draw list that the frame leaves behind: which texture each
 * command uses, in what order the commands stand, and the positions and colours of the vertices.
 * Commands are told apart by their texture object, so each overlay gets a texture of its own.
 */
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

public class ImmediateGuiTests
{
    // Draws its texture over the screen at a depth, tinted, the way a fader does.
    sealed class Overlay : Component
    {
        /// <summary>
        /// With SetState off, OnGUI leaves the colour and depth alone, so the quad shows whatever
        /// state the call began with.
        /// </summary>
        public Texture Texture; public int Depth; public Color Tint = Color.White; public bool SetState = true;
        protected override void OnGUI()
        {
            var gui = Runtime.UI.Gui;
            if (SetState) { gui.Color = Tint; gui.Depth = Depth; }
            gui.DrawTexture(new UIRect(0, 0, gui.ScreenWidth, gui.ScreenHeight), Texture);
        }
    }

    static Overlay AddOverlay(UiScene s, string name, int depth, bool setState = true)
    {
        var go = new GameObject(name);
        var o = go.AddComponent<Overlay>();
        o.Texture = new Texture(name, 1, 1); o.Depth = depth; o.SetState = setState;
        s.Runtime.Scenes.ActiveScene.Add(go);
        return o;
    }

    [Fact]
    public void Lower_depth_draws_on_top_and_everything_comes_after_the_widgets()
    {
        using var s = new UiScene(fonts: false);
        s.Add("Panel", 0, 0, 10, 10).AddComponent<Image>();
        var fader = AddOverlay(s, "fader", -1000);
        var back = AddOverlay(s, "back", 10);
        var mid = AddOverlay(s, "mid", 0);
        s.Frame();

        var list = s.UI.DrawList;
        // One command for the Image on the atlas page, then one for each overlay, since each has
        // its own texture.
        Assert.Equal(4, list.CommandCount);
        Assert.Same(s.UI.Atlas.GetPage(0), list.GetCommand(0).Texture);
        // The order is by falling depth, 10, 0, -1000, and not by the order in which the overlays
        // were added.
        Assert.Equal(new[] { back.Texture, mid.Texture, fader.Texture }, new[] { list.GetCommand(1).Texture, list.GetCommand(2).Texture, list.GetCommand(3).Texture });
        var first = list.Vertices[list.GetCommand(3).FirstVertex];
        Assert.Equal((0f, 0f), (first.Position.X, first.Position.Y));
        // Vertices 0 and 2 of a quad are opposite corners, so together they show that it spans the
        // whole 1280 by 720 screen.
        Assert.Equal(new System.Numerics.Vector2(1280, 720), list.Vertices[list.GetCommand(3).FirstVertex + 2].Position);
    }

    [Fact]
    public void Colour_and_depth_start_fresh_in_every_component_call()
    {
        using var s = new UiScene(fonts: false);
        var fader = AddOverlay(s, "fader", -1000);
        fader.Tint = new Color(0, 0, 0, 0.5f);
        // This overlay sets neither value, so a state kept from the fader's call would show here
        // as half-transparent black at depth -1000.
        var plain = AddOverlay(s, "plain", 0, setState: false);
        s.Frame();

        var list = s.UI.DrawList;
        Assert.Same(plain.Texture, list.GetCommand(0).Texture); // depth 0 under the fader's -1000
        Assert.Equal(new Color32(255, 255, 255, 255), list.Vertices[list.GetCommand(0).FirstVertex].Color);
        // Alpha 0.5 becomes 0.5 * 255 = 127.5, which rounds to 128.
        Assert.Equal(new Color32(0, 0, 0, 128), list.Vertices[list.GetCommand(1).FirstVertex].Color);
    }

    [Fact]
    public void A_missing_texture_draws_nothing()
    {
        using var s = new UiScene(fonts: false);
        AddOverlay(s, "none", 0).Texture = null;
        s.Frame();
        Assert.Equal(0, s.UI.DrawList.CommandCount);
    }

    sealed class Caption : Component
    {
        public TextStyle Style = new() { FontSize = 32, FontStyle = FontStyle.Bold, TextColor = Color.Red };
        protected override void OnGUI() => Runtime.UI.Gui.Label(new UIRect(10, 10, 100, 34), "FPS: 60", Style);
    }

    [Fact]
    public void A_styled_label_draws_its_glyphs_in_its_rectangle_on_the_glyph_page()
    {
        using var s = new UiScene();
        var go = new GameObject("Caption");
        go.AddComponent<Caption>();
        s.Runtime.Scenes.ActiveScene.Add(go);
        s.Frame();

        var list = s.UI.DrawList;
        Assert.Equal(1, list.CommandCount);
        Assert.Same(s.UI.Atlas.GetPage(0), list.GetCommand(0).Texture);
        // "FPS: 60" has seven characters, and the space makes no quad, which leaves six glyphs of
        // six vertices.
        Assert.Equal(6 * 6, list.VertexCount);
        foreach (var v in list.Vertices)
        {
            Assert.Equal(new Color32(255, 0, 0, 255), v.Color);
            // The rectangle ends at x = 110, but glyphs may run past it to 140. Vertically they
            // must stay within 10 + 34 = 44.
            Assert.InRange(v.Position.X, 10f, 140f);
            Assert.InRange(v.Position.Y, 10f, 44f);
        }
    }
}
