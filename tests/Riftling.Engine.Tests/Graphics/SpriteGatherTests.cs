using System.Numerics;
using Riftling.Engine.Graphics;

namespace Riftling.Engine.Tests.Graphics;

public class SpriteGatherTests
{
    [Fact]
    public void Sorts_by_layer_then_order_and_groups_pages_within_a_tie()
    {
        var t = new GraphicsTestScene();
        var front = t.Renderer(t.Sprite(t.PageA), Vector3.Zero, "Foreground");
        var back = t.Renderer(t.Sprite(t.PageB), Vector3.Zero, "Background", 10);
        var mid2 = t.Renderer(t.Sprite(t.PageA), Vector3.Zero, "Default", 2);
        var midA1 = t.Renderer(t.Sprite(t.PageA), Vector3.Zero, "Default", 1);
        var midB = t.Renderer(t.Sprite(t.PageB), Vector3.Zero, "Default", 1);
        var midA2 = t.Renderer(t.Sprite(t.PageA), Vector3.Zero, "Default", 1);
        var list = t.Gather();
        var pages = new List<string>();
        for (int i = 0; i < list.Count; i++) pages.Add(list[i].Texture.Name);
        // back(B) | order 1: A, A, B (pages grouped, arrival kept within a page) | order 2: A | front: A
        Assert.Equal(new[] { "b", "a", "a", "b", "a", "a" }, pages);
        Assert.Equal(4, list.CountTextureRuns());
    }

    [Fact]
    public void Skips_hidden_disabled_transparent_and_out_of_view_sprites()
    {
        var t = new GraphicsTestScene();
        t.Renderer(t.Sprite(t.PageA), Vector3.Zero);
        t.Renderer(t.Sprite(t.PageA), Vector3.Zero).Visible = false;
        t.Renderer(t.Sprite(t.PageA), Vector3.Zero).Enabled = false;
        t.Renderer(t.Sprite(t.PageA), Vector3.Zero).Color = new Color(1, 1, 1, 0);
        t.Renderer(t.Sprite(t.PageA), new Vector3(30, 0, 0));
        t.Renderer(t.Sprite(t.PageA), new Vector3(9.2f, 0, 0)); // pokes in at the right edge (view is 8.9 wide each side)
        var r = t.Renderer(t.Sprite(t.PageA), Vector3.Zero);
        r.GameObject.SetActive(false);
        Assert.Equal(2, t.Gather().Count);
        r.GameObject.SetActive(true);
        Assert.Equal(3, t.Gather().Count);
    }

    [Fact]
    public void Item_carries_pivot_flip_rotation_and_tint()
    {
        var t = new GraphicsTestScene();
        var r = t.Renderer(t.Sprite(t.PageA, 10, 20, 64, 32, 0.25f, 0f), new Vector3(1, 2, 0));
        r.Color = Color.Red;
        r.Transform.LocalScale = new Vector3(-2, 1, 1);
        var it = t.Gather()[0];
        Assert.Equal((10, 20, 64, 32), (it.SrcX, it.SrcY, it.SrcWidth, it.SrcHeight));
        Assert.Equal(new Vector2(16, 32), it.Origin); // a quarter across, at the bottom edge (rows run down)
        Assert.Equal(new Vector2(1, 2), it.Position);
        Assert.Equal(new Color32(255, 0, 0, 255), it.Color);
        // a mirrored x comes out as a half turn with a mirrored y; both map the sprite's corners the same way
        var corner = Corner(it, 64, 0);
        Assert.Equal(1f - 2f * (48f / 64f), corner.X, 4);
        Assert.Equal(2f + 0.5f, corner.Y, 4);

        r.Transform.LocalScale = Vector3.One;
        r.Transform.Rotation = 90f;
        it = t.Gather()[0];
        corner = Corner(it, 64, 32); // bottom-right pixel corner: 0.75 right of the pivot, turned a quarter
        Assert.Equal(1f, corner.X, 4);
        Assert.Equal(2.75f, corner.Y, 4);
    }

    // where the host puts a source pixel corner (px, py from the rectangle's top-left)
    static Vector2 Corner(SpriteDrawItem it, float px, float py)
    {
        var local = new Vector2((px - it.Origin.X) * it.Scale.X, (py - it.Origin.Y) * it.Scale.Y);
        float c = MathF.Cos(it.Rotation), s = MathF.Sin(it.Rotation);
        return it.Position + new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
    }

    [Fact]
    public void Texture_offset_wraps_inside_the_sprite_rectangle()
    {
        var t = new GraphicsTestScene();
        var mat = new Material { TextureOffset = new Vector2(0.25f, 0f) };
        var r = t.Renderer(t.Sprite(t.PageA, 32, 8, 64, 32, 0f, 0f), Vector3.Zero);
        r.Material = mat;
        var list = t.Gather();
        Assert.Equal(2, list.Count);
        // the right three quarters of the picture come first, then its left quarter fills the end
        Assert.Equal((48, 48, 0f), (list[0].SrcX, list[0].SrcWidth, list[0].Origin.X));
        Assert.Equal((32, 16, -48f), (list[1].SrcX, list[1].SrcWidth, list[1].Origin.X));
        Assert.All(list.Items.ToArray(), i => Assert.Equal((8, 32), (i.SrcY, i.SrcHeight)));

        mat.TextureOffset = new Vector2(1.25f, 0.5f);
        list = t.Gather();
        Assert.Equal(4, list.Count);
        mat.TextureOffset = new Vector2(3f, 0f);
        Assert.Equal(1, t.Gather().Count);
    }

    [Fact]
    public void Camera_maps_world_and_screen_both_ways()
    {
        var t = new GraphicsTestScene();
        t.Camera.Transform.Position = new Vector3(10, 5, -10);
        var cam = t.Camera;
        Assert.Equal(72f, cam.PixelsPerUnit(720)); // half height 5 units over 360 px
        Assert.Equal(new Vector2(640, 360), cam.WorldToScreen(new Vector3(10, 5, 0), 1280, 720));
        Assert.Equal(new Vector2(640 + 72, 360 - 144), cam.WorldToScreen(new Vector3(11, 7, 0), 1280, 720));
        var back = cam.ScreenToWorld(new Vector2(100, 700), 1280, 720);
        Assert.Equal(new Vector2(100, 700), cam.WorldToScreen(back, 1280, 720));
        Assert.Equal(10f - 540f / 72f, back.X, 4);
        Assert.Same(cam, t.Runtime.Graphics.MainCamera);
    }
}
