using System.Numerics;
using Riftling.Engine.Graphics;

namespace Riftling.Engine.Tests.Graphics;

/// <summary>Sprites that keep still are parked by place; the view still finds exactly what it sees.</summary>
public class SpriteCullingTests
{
    static void Park(GraphicsTestScene t)
    {
        for (int i = 0; i <= GraphicsSystem.QuietGathers; i++) t.Gather();
    }

    /// <summary>Sprites in many cells far below the view, so a gather searches cells rather than all of them.</summary>
    static void Crowd(GraphicsTestScene t)
    {
        for (int i = 0; i < 60; i++) t.Renderer(t.Sprite(t.PageB), new Vector3(i * 8f, -200f, 0));
    }

    [Theory]
    [InlineData("position")]
    [InlineData("parent")]
    [InlineData("scale")]
    [InlineData("new parent")]
    public void A_parked_sprite_brought_into_view_is_drawn_the_next_gather(string how)
    {
        var t = new GraphicsTestScene();
        var holder = t.Add("Holder", new Vector3(100, 0, 0));
        var r = t.Renderer(t.Sprite(t.PageA), Vector3.Zero);
        r.Transform.SetParent(holder.Transform, false);
        Crowd(t);
        Park(t);
        Assert.Equal(61, t.Runtime.Graphics.ParkedCount);
        Assert.Equal(0, t.Gather().Count);

        switch (how)
        {
            case "position": r.Transform.Position = new Vector3(1, 0, 0); break;
            case "parent": holder.Transform.Position = new Vector3(-1, 0, 0); break;
            case "scale": r.Transform.LocalScale = new Vector3(200, 200, 1); break; // reaches back across the view
            case "new parent": r.Transform.SetParent(t.Camera.Transform, false); break;
        }
        Assert.Equal(1, t.Gather().Count);
    }

    [Fact]
    public void After_parking_a_gather_holds_exactly_the_sprites_in_view()
    {
        var t = new GraphicsTestScene();
        var sprite = t.Sprite(t.PageA);
        for (int x = -60; x <= 60; x += 3)
            for (int y = -30; y <= 30; y += 3) t.Renderer(sprite, new Vector3(x, y, 0));
        var backdrop = t.Renderer(sprite, new Vector3(-300, 0, 0), "Background");
        backdrop.Transform.LocalScale = new Vector3(700, 40, 1); // far away, wider than any cell, over the view
        var near = t.Renderer(sprite, new Vector3(16.5f, -1f, 0)); // two cells right of the view, reaching 7.8 back into it
        near.Transform.LocalScale = new Vector3(7, 7, 1);
        Park(t);
        Assert.True(t.Runtime.Graphics.ParkedCount > 800);
        // A sprite counts when it is within its reach (1.12) of the view (8.9 by 5 each side); no point is near the edge.
        Assert.Equal(7 * 5 + 2, t.Gather().Count);
        t.Camera.Transform.Position = new Vector3(40.5f, 19.5f, 0);
        Assert.Equal(6 * 4 + 1, t.Gather().Count);
    }

    [Fact]
    public void Sprites_tied_on_layer_order_and_page_keep_their_draw_order_as_they_park_and_the_view_moves()
    {
        var t = new GraphicsTestScene();
        var first = t.Renderer(t.Sprite(t.PageA), new Vector3(-0.01f, 0, 0)); // a cell apart
        var second = t.Renderer(t.Sprite(t.PageA), new Vector3(0.01f, 0, 0));
        float[] Order() { var l = t.Gather(); return new[] { l[0].Position.X, l[1].Position.X }; }
        var expected = new[] { -0.01f, 0.01f };
        Assert.Equal(expected, Order());
        Park(t);
        Assert.Equal(expected, Order());
        t.Camera.Transform.Position = new Vector3(-3, 0, 0);
        Assert.Equal(expected, Order());
    }

    [Fact]
    public void Sprites_still_since_they_joined_park_at_the_first_gather_and_one_moved_meanwhile_waits()
    {
        var t = new GraphicsTestScene();
        Crowd(t);
        t.Renderer(t.Sprite(t.PageA), new Vector3(-2, 0, 0)); // still and in view: parked and drawn once
        var moved = t.Renderer(t.Sprite(t.PageA), new Vector3(30, -200, 0));
        moved.Transform.Position = new Vector3(2, 0, 0); // placed after joining: into view
        Assert.Equal(2, t.Gather().Count);
        Assert.Equal(61, t.Runtime.Graphics.ParkedCount);
        for (int i = 1; i < GraphicsSystem.QuietGathers; i++) Assert.Equal(2, t.Gather().Count);
        Assert.Equal(61, t.Runtime.Graphics.ParkedCount);
        Assert.Equal(2, t.Gather().Count);
        Assert.Equal(62, t.Runtime.Graphics.ParkedCount);
        moved.Transform.Position = new Vector3(-200, 0, 0);
        Assert.Equal(1, t.Gather().Count);
    }
}
