/*
 * Feeds a known quad to the outline effects and checks the copies they add, in number, order,
 * offset and colour. Effect builds a configured component, Offsets reads back where each copy
 * landed, and AssertOriginalLast checks that the untouched quad comes at the end, where it is
 * drawn on top. The last test runs the same effect through a real canvas and label, to show that a
 * changed setting reaches the drawn mesh.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests;

public class UiOutlineTests : IDisposable
{
    readonly GameRuntime runtime = new();
    public void Dispose() => runtime.Dispose();

    // One quad: six vertices at distinct positions with alpha 200.
    static List<UIVertex> Quad()
    {
        var c = new Color32(10, 20, 30, 200);
        var list = new List<UIVertex>();
        foreach (var (x, y) in new[] { (0f, 0f), (10f, 0f), (10f, 10f), (10f, 10f), (0f, 10f), (0f, 0f) })
            list.Add(new UIVertex(new Vector2(x, y), c, new Vector2(x / 10, y / 10)));
        return list;
    }

    /// <summary>
    /// Sets the properties before the object joins the scene, so the effect is fully configured by
    /// the time it becomes part of the running game.
    /// </summary>
    T Effect<T>(Vector2 distance, Color color, bool graphicAlpha = false) where T : ModifiedShadow_Mobile, new()
    {
        var go = new GameObject("Label");
        var e = go.AddComponent<T>();
        e.EffectDistance = distance;
        e.EffectColor = color;
        e.UseGraphicAlpha = graphicAlpha;
        runtime.Scenes.ActiveScene.Add(go);
        return e;
    }

    // The offset of each copy, read back from the first vertex of each block of n.
    static List<Vector2> Offsets(List<UIVertex> verts, int n)
    {
        var result = new List<Vector2>();
        // The strict comparison leaves out the last block, which is the original. With 54 vertices
        // and n = 6, s runs from 0 to 42 and gives eight offsets.
        for (int s = 0; s + n < verts.Count; s += n) result.Add(verts[s].Position - Quad()[0].Position);
        return result;
    }

    static void AssertOriginalLast(List<UIVertex> verts)
    {
        var q = Quad();
        for (int i = 0; i < 6; i++) Assert.Equal(q[i], verts[verts.Count - 6 + i]);
    }

    [Fact]
    public void Outline8_draws_eight_copies_in_order_then_the_text_on_top()
    {
        var e = Effect<Outline8_Mobile>(new Vector2(2, 3), new Color(1, 0.5f, 0, 1));
        var verts = Quad();
        e.ModifyVertices(verts);

        Assert.Equal(54, verts.Count);
        // The order is part of the contract: x is the outer step, y the inner one, and the centre
        // (0, 0) is left out.
        var expected = new[] { (-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1) };
        Assert.Equal(expected.Select(o => new Vector2(2 * o.Item1, 3 * o.Item2)), Offsets(verts, 6));
        var q = Quad();
        for (int i = 0; i < 48; i++)
        {
            // The green channel of 0.5 becomes 127.5 of 255, which rounds up to 128.
            Assert.Equal(new Color32(255, 128, 0, 255), verts[i].Color);
            Assert.Equal(q[i % 6].UV, verts[i].UV);
            Assert.Equal(q[i % 6].Position + Offsets(verts, 6)[i / 6], verts[i].Position);
        }
        AssertOriginalLast(verts);
    }

    [Fact]
    public void Box_outline_with_one_sample_each_way_matches_outline8()
    {
        var eight = Quad(); Effect<Outline8_Mobile>(new Vector2(2, 3), Color.Black).ModifyVertices(eight);
        var box = Quad(); Effect<BoxOutline_Mobile>(new Vector2(2, 3), Color.Black).ModifyVertices(box);
        // One sample each way makes a 3 by 3 grid without its centre, the same eight offsets in
        // the same order.
        Assert.Equal(eight, box);
    }

    [Fact]
    public void Box_outline_fills_a_grid_whose_outer_ring_is_at_the_full_distance()
    {
        var e = Effect<BoxOutline_Mobile>(new Vector2(4, 2), Color.Black);
        e.halfSampleCountX = 2;
        var verts = Quad();
        e.ModifyVertices(verts);
        // Two half samples in x and one in y give 5 by 3 cells. The centre cell is skipped, but
        // the original quad takes its place in the count.
        Assert.Equal(15 * 6, verts.Count);
        var expected = new List<Vector2>();
        for (int a = -2; a <= 2; a++)
            for (int b = -1; b <= 1; b++)
                if (a != 0 || b != 0) expected.Add(new Vector2(2 * a, 2 * b));
        Assert.Equal(expected, Offsets(verts, 6));
        AssertOriginalLast(verts);
    }

    [Fact]
    public void Circle_outline_defaults_make_two_rings_of_four_and_six_samples()
    {
        var e = Effect<CircleOutline_Mobile>(new Vector2(4, 4), Color.Black);
        var verts = Quad();
        e.ModifyVertices(verts);

        // The first ring has 4 samples and the next adds 2, so ten copies and the original make 11
        // blocks.
        Assert.Equal(11 * 6, verts.Count);
        Assert.True(verts.Capacity >= 66);
        var offsets = Offsets(verts, 6);
        var angles = new[] { 45, 135, 225, 315, 0, 60, 120, 180, 240, 300 };
        for (int i = 0; i < 10; i++)
        {
            // The rings split the distance of 4 evenly, so the inner one has radius 2 and the
            // outer one 4.
            float radius = i < 4 ? 2f : 4f;
            float rad = angles[i] * MathF.PI / 180f;
            Assert.Equal(radius * MathF.Cos(rad), offsets[i].X, 4);
            Assert.Equal(radius * MathF.Sin(rad), offsets[i].Y, 4);
        }
        AssertOriginalLast(verts);
    }

    [Fact]
    public void Setters_clamp_silently()
    {
        var box = new BoxOutline_Mobile();
        var circle = new CircleOutline_Mobile();
        Assert.Equal((1, 1), (box.halfSampleCountX, box.halfSampleCountY));
        Assert.Equal((2, 4, 2), (circle.circleCount, circle.firstSample, circle.sampleIncrement));
        // A half count stays at 1 or more. The 50 is cut to 20 in x, which keeps the number of
        // copies bounded.
        box.halfSampleCountX = 50; Assert.Equal(20, box.halfSampleCountX);
        box.halfSampleCountY = 0; Assert.Equal(1, box.halfSampleCountY);
        circle.firstSample = 1; Assert.Equal(2, circle.firstSample);
        circle.circleCount = -3; Assert.Equal(1, circle.circleCount);
        circle.sampleIncrement = 0; Assert.Equal(1, circle.sampleIncrement);
    }

    /// <summary>
    /// In the second row 0.002 gives 0.51 and rounds to 1, 0.25 gives 63.75 and rounds to 64, and
    /// the values outside 0 to 1 are clamped to 255 and 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, 255, 128, 0, 255)]
    [InlineData(0.002f, 2f, -1f, 0.25f, 1, 255, 0, 64)]
    public void The_effect_colour_is_rounded_to_8_bit_channels(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        var verts = Quad();
        Effect<Outline8_Mobile>(Vector2.One, new Color(r, g, b, a)).ModifyVertices(verts);
        Assert.Equal(new Color32((byte)er, (byte)eg, (byte)eb, (byte)ea), verts[0].Color);
    }

    [Fact]
    public void Graphic_alpha_scales_the_outline_alpha_by_each_vertex()
    {
        var verts = Quad();
        Effect<Outline8_Mobile>(Vector2.One, new Color(0, 0, 0, 1), graphicAlpha: true).ModifyVertices(verts);
        // The opaque effect alpha of 255 is scaled by the quad's 200 / 255, which gives 200.
        Assert.Equal(200, verts[0].Color.a);
    }

    [Fact]
    public void An_inactive_effect_leaves_the_mesh_alone()
    {
        var e = Effect<Outline8_Mobile>(Vector2.One, Color.Black);
        e.Enabled = false;
        var verts = Quad();
        e.ModifyVertices(verts);
        Assert.Equal(Quad(), verts);
        // Goes through the mesh entry point as well, since it must respect the disabled state just
        // as the vertex list does.
        var mesh = new UIMesh();
        mesh.SetTriangles(Quad());
        e.ModifyMesh(mesh);
        Assert.Equal(6, mesh.VertexCount);
    }

    [Fact]
    public void On_a_label_the_outline_rewrites_the_mesh_and_a_setting_change_rebuilds_it()
    {
        runtime.UI.LoadFonts(GameWorld.FontFolder);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = new GameObject("Label");
        label.AddComponent<RectTransform>();
        var text = label.AddComponent<Text>();
        text.Value = "12";
        var outline = label.AddComponent<BoxOutline_Mobile>();
        label.Transform.SetParent(canvas.Transform, false);
        runtime.Scenes.ActiveScene.Add(canvas);
        runtime.RunFrames(1);
        // Two glyphs of six vertices make 12, and eight copies plus the original make nine sets.
        Assert.Equal(9 * 12, runtime.UI.DrawList.VertexCount);

        outline.halfSampleCountX = 2;
        runtime.RunFrames(1);
        Assert.Equal(15 * 12, runtime.UI.DrawList.VertexCount);
        // One rebuild for the first frame and one for the changed setting.
        Assert.Equal(2, text.RebuildCount);
        outline.Enabled = false;
        runtime.RunFrames(1);
        Assert.Equal(12, runtime.UI.DrawList.VertexCount);
    }
}
