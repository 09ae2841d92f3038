/*
 * Checks the geometry, texture coordinates and colours that Image components put into the UI draw
 * list. Each test places an image in a UiScene, runs a frame so that the mesh is built, and reads
 * back vertices, draw commands or atlas pixels. MakeSprite supplies sprites and Extent reduces a
 * vertex list to its horizontal bounds. Sizes are in the same units as the rectangles passed to
 * s.Add, which makes the expected edges easy to work out by hand.
 */
using System.Numerics;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

public class ImageTests
{
    static Sprite MakeSprite(int w, int h, int border = 0)
    {
        // The sprite starts at (8, 16) rather than at the texture's corner, so code that ignores
        // the offset would pick the wrong pixels.
        var tex = new Texture("ui", 512, 512);
        return new Sprite("ui/panel", tex, 8, 16, w, h) { BorderLeft = border, BorderRight = border, BorderTop = border, BorderBottom = border };
    }

    static (float minX, float maxX, float minU, float maxU) Extent(ReadOnlySpan<UIVertex> v)
    {
        // Each minimum starts at the largest float and each maximum at the smallest, so the first
        // vertex replaces them. An empty list would return these start values.
        float a = float.MaxValue, b = float.MinValue, c = float.MaxValue, d = float.MinValue;
        foreach (var x in v) { a = MathF.Min(a, x.Position.X); b = MathF.Max(b, x.Position.X); c = MathF.Min(c, x.UV.X); d = MathF.Max(d, x.UV.X); }
        return (a, b, c, d);
    }

    /// <summary>
    /// The bar starts at x 100 and is 200 wide, so a fill of 0.25 ends at 100 + 50 = 150. The
    /// Simple row keeps its full width because the fill amount counts only for filled images.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Filled, 0.5f, 200f)]
    [InlineData(ImageType.Filled, 1f, 300f)]
    [InlineData(ImageType.Filled, 0.25f, 150f)]
    [InlineData(ImageType.Simple, 0.5f, 300f)]
    public void Fill_amount_shows_the_left_part_of_a_filled_image(ImageType type, float fill, float expectedRight)
    {
        using var s = new UiScene(fonts: false);
        var img = s.Add("Bar", 100, 0, 200, 20).AddComponent<Image>();
        img.Sprite = MakeSprite(64, 16);
        img.Type = type;
        img.FillAmount = fill;
        s.Frame();

        var (minX, maxX, minU, maxU) = Extent(s.UI.DrawList.Vertices);
        Assert.Equal(100f, minX);
        Assert.Equal(expectedRight, maxX);
        var region = s.UI.Atlas.GetSprite(img.Sprite);
        // The texture is cut by the same share as the width. Without that, a half-filled bar would
        // show the whole sprite squeezed into half the space.
        float expectedU = region.U0 + (region.U1 - region.U0) * (type == ImageType.Filled ? fill : 1f);
        Assert.Equal(expectedU, maxU, 5);
    }

    [Fact]
    public void Empty_fill_draws_nothing_and_out_of_range_fill_is_clamped()
    {
        using var s = new UiScene(fonts: false);
        var img = s.Add("Bar", 0, 0, 200, 20).AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillAmount = 0f;
        s.Frame();
        Assert.Equal(0, s.UI.DrawList.VertexCount);
        img.FillAmount = 7f;
        Assert.Equal(1f, img.FillAmount);
        // NaN passes through ordinary less-than and greater-than clamping unchanged, so it needs
        // its own handling and must end up as 0.
        img.FillAmount = float.NaN;
        Assert.Equal(0f, img.FillAmount);
    }

    [Fact]
    public void An_image_without_a_sprite_is_a_plain_colour_quad_on_the_atlas_white_patch()
    {
        using var s = new UiScene(fonts: false);
        s.Add("Box", 0, 0, 50, 50).AddComponent<Image>().Color = Color.Red;
        s.Frame();
        var cmd = s.UI.DrawList.GetCommand(0);
        Assert.Same(s.UI.Atlas.GetPage(0), cmd.Texture);
        var v = s.UI.DrawList.Vertices[0];
        // Turns the texture coordinate into a pixel position on the 1024-wide atlas page. With
        // four bytes per pixel, offset 3 is alpha, which must be opaque for the vertex colour to
        // show unchanged.
        int px = (int)(v.UV.X * 1024), py = (int)(v.UV.Y * 1024);
        Assert.Equal(255, cmd.Texture.Pixels[(py * 1024 + px) * 4 + 3]);
        Assert.Equal(new Color32(255, 0, 0, 255), v.Color);
    }

    [Fact]
    public void Small_sprites_share_the_atlas_page_and_large_ones_keep_their_texture()
    {
        using var s = new UiScene(fonts: false);
        var small = MakeSprite(64, 32);
        // This marker must be written before the frame that brings the sprite into the atlas, as
        // it is looked up there afterwards. The index is row 16, column 8 of a 512-wide texture.
        small.Texture.Pixels[(16 * 512 + 8) * 4] = 77; // top-left pixel of the sprite
        var large = new Sprite("bg", new Texture("bg", 1280, 720), 0, 0, 1280, 720);
        var a = s.Add("Small", 0, 0, 64, 32).AddComponent<Image>(); a.Sprite = small;
        var b = s.Add("Large", 0, 0, 64, 32).AddComponent<Image>(); b.Sprite = large;
        s.Frame();

        Assert.Same(s.UI.Atlas.GetPage(0), s.UI.DrawList.GetCommand(0).Texture);
        // The large sprite is 1280 wide and the page 1024, so it is drawn from its own texture and
        // needs a second command.
        Assert.Same(large.Texture, s.UI.DrawList.GetCommand(1).Texture);
        var uv = s.UI.DrawList.Vertices[0].UV;
        Assert.Equal(77, s.UI.Atlas.GetPage(0).Pixels[((int)(uv.Y * 1024) * 1024 + (int)(uv.X * 1024)) * 4]);
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        using var s = new UiScene(fonts: false);
        var img = s.Add("Panel", 0, 0, 300, 100).AddComponent<Image>();
        img.Sprite = MakeSprite(48, 48, border: 16);
        img.Type = ImageType.Sliced;
        s.Frame();

        var v = s.UI.DrawList.Vertices;
        // A sliced image is a grid of nine patches, each made of two triangles with six vertices:
        // 54 in all.
        Assert.Equal(9 * 6, v.Length);
        var xs = new SortedSet<float>(); var ys = new SortedSet<float>();
        foreach (var x in v) { xs.Add(x.Position.X); ys.Add(x.Position.Y); }
        // Borders stay 16 wide at any size, so the inner edges fall at 16 and 300 - 16 = 284, and
        // vertically at 16 and 100 - 16 = 84. The sorted sets remove duplicates, leaving just the
        // four grid lines per axis.
        Assert.Equal(new float[] { 0, 16, 284, 300 }, xs);
        Assert.Equal(new float[] { 0, 16, 84, 100 }, ys);
    }

    [Fact]
    public void Borders_shrink_when_the_rectangle_is_smaller_than_they_are()
    {
        using var s = new UiScene(fonts: false);
        // Two borders of 16 need 32, but the rectangle is 16 wide. Unshrunk borders would cross
        // over and place vertices outside it.
        var img = s.Add("Tiny", 0, 0, 16, 100).AddComponent<Image>();
        img.Sprite = MakeSprite(48, 48, border: 16);
        img.Type = ImageType.Sliced;
        s.Frame();
        foreach (var v in s.UI.DrawList.Vertices) Assert.InRange(v.Position.X, 0f, 16f);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred()
    {
        using var s = new UiScene(fonts: false);
        var img = s.Add("Icon", 0, 0, 200, 100).AddComponent<Image>();
        img.Sprite = MakeSprite(50, 50);
        img.PreserveAspect = true;
        s.Frame();
        var (minX, maxX, _, _) = Extent(s.UI.DrawList.Vertices);
        // A square sprite in a 200 by 100 box grows to 100 by 100, leaving (200 - 100) / 2 = 50
        // free on each side.
        Assert.Equal((50f, 150f), (minX, maxX));
    }

    [Fact]
    public void The_mesh_is_kept_until_something_it_depends_on_changes()
    {
        using var s = new UiScene(fonts: false);
        var go = s.Add("Box", 0, 0, 50, 50);
        var img = go.AddComponent<Image>();
        s.Runtime.RunFrames(3);
        // Three frames cost one build, because nothing changed after the first. A colour change
        // and a move each add one more, and the final idle frame adds none.
        Assert.Equal(1, img.RebuildCount);
        img.Color = Color.Blue; s.Frame();
        Assert.Equal(2, img.RebuildCount);
        go.GetComponent<RectTransform>().AnchoredPosition = new Vector2(5, 5); s.Frame();
        Assert.Equal(3, img.RebuildCount);
        s.Frame();
        Assert.Equal(3, img.RebuildCount);
    }
}
