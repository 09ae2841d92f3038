/*
 * Turns the touch controls into coloured triangles once per drawn frame, for the window to hand to
 * its UI renderer. Build empties the shared list, then walks the controls: one whose sprite is
 * found becomes a textured quad, and any other gets two discs with a symbol on top. The shape
 * helpers write their corners into one scratch array from index 0 and append that stretch to the
 * list, so shapes must be added back to front and one at a time.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.UI;

namespace Riftling.Desktop;

/// <summary>
/// Builds the on-screen controls' triangles, half transparent: the "ui" atlas picture of each control
/// (ui/ctrl_*) when there is one, else a disc with a simple symbol. Pressed controls show more solid.
/// </summary>
public sealed class OnScreenControlsPainter
{
    /// <summary>
    /// Room for 64 triangles; the largest user, Disc, fills 32 of them (96 vertices).
    /// </summary>
    readonly UIVertex[] tri = new UIVertex[3 * 64];
    /// <summary>
    /// The same instance is returned by each Build, so a result holds only until the next call.
    /// </summary>
    public UIDrawList List { get; } = new();

    public UIDrawList Build(OnScreenControls controls, AtlasLibrary atlases)
    {
        // Cleared before the early return, so hidden or disabled controls give an empty list and
        // not the previous frame's triangles.
        List.Clear();
        if (!controls.Enabled || !controls.Visible) return List;
        foreach (var c in controls.Controls)
        {
            byte alpha = (byte)(c.Pressed ? 200 : 110);
            var sprite = atlases.FindSprite(c.Sprite);
            // the pictures carry their own see-through look; only the plain discs need the extra fade
            if (sprite != null) { Quad(sprite, c, new Color32(255, 255, 255, (byte)(c.Pressed ? 255 : 210))); continue; }
            var centre = new Vector2(c.X + c.Width / 2, c.Y + c.Height / 2);
            // The shorter side sets the radius, which keeps the disc inside a control that isn't
            // square.
            float r = MathF.Min(c.Width, c.Height) / 2;
            Disc(centre, r, new Color32(20, 24, 40, alpha));
            // The smaller disc leaves a dark rim 14% of the radius wide; its alpha is 55, or 100
            // when pressed.
            Disc(centre, r * 0.86f, new Color32(230, 235, 245, (byte)(alpha / 2)));
            // Capped because a pressed control gives 200 + 60 = 260, which would wrap to 4 as a
            // byte; unpressed gives 170.
            var ink = new Color32(255, 255, 255, (byte)Math.Min(255, alpha + 60));
            float s = r * 0.45f;
            // An id without a case keeps the bare disc.
            switch (c.Id)
            {
                case "left": Triangle(centre + new Vector2(-s, 0), centre + new Vector2(s * 0.6f, -s), centre + new Vector2(s * 0.6f, s), ink); break;
                case "right": Triangle(centre + new Vector2(s, 0), centre + new Vector2(-s * 0.6f, s), centre + new Vector2(-s * 0.6f, -s), ink); break;
                case "jump": Triangle(centre + new Vector2(0, -s), centre + new Vector2(s, s * 0.6f), centre + new Vector2(-s, s * 0.6f), ink); break;
                case "fire": Disc(centre, s * 0.6f, ink); break;
                case "switch":
                    Rect(centre + new Vector2(-s, -s * 0.6f), new Vector2(s * 0.8f, s * 1.2f), ink);
                    Rect(centre + new Vector2(s * 0.2f, -s * 0.6f), new Vector2(s * 0.8f, s * 1.2f), ink);
                    break;
                case "pause":
                    Rect(centre + new Vector2(-s * 0.7f, -s), new Vector2(s * 0.5f, s * 2), ink);
                    Rect(centre + new Vector2(s * 0.2f, -s), new Vector2(s * 0.5f, s * 2), ink);
                    break;
            }
        }
        return List;
    }

    void Quad(Sprite sp, OnScreenControl c, Color32 col)
    {
        // The cast comes before the division to keep the fraction: x 64 in a 256-wide page gives
        // 0.25.
        float u0 = (float)sp.X / sp.Texture.Width, v0 = (float)sp.Y / sp.Texture.Height;
        float u1 = (float)(sp.X + sp.Width) / sp.Texture.Width, v1 = (float)(sp.Y + sp.Height) / sp.Texture.Height;
        var a = new UIVertex(new Vector2(c.X, c.Y), col, new Vector2(u0, v0));
        var b = new UIVertex(new Vector2(c.X + c.Width, c.Y), col, new Vector2(u1, v0));
        var d = new UIVertex(new Vector2(c.X + c.Width, c.Y + c.Height), col, new Vector2(u1, v1));
        var e = new UIVertex(new Vector2(c.X, c.Y + c.Height), col, new Vector2(u0, v1));
        tri[0] = a; tri[1] = b; tri[2] = d; tri[3] = a; tri[4] = d; tri[5] = e;
        List.AddTriangles(sp.Texture, tri.AsSpan(0, 6));
    }

    void Disc(Vector2 c, float r, Color32 col)
    {
        // Must stay at 64 or below to fit the scratch array.
        const int n = 32;
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            tri[i * 3] = new UIVertex(c, col, Vector2.Zero);
            tri[i * 3 + 1] = new UIVertex(c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r, col, Vector2.Zero);
            tri[i * 3 + 2] = new UIVertex(c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r, col, Vector2.Zero);
        }
        List.AddTriangles(null, tri.AsSpan(0, n * 3));
    }

    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color32 col)
    {
        tri[0] = new UIVertex(a, col, Vector2.Zero); tri[1] = new UIVertex(b, col, Vector2.Zero); tri[2] = new UIVertex(c, col, Vector2.Zero);
        List.AddTriangles(null, tri.AsSpan(0, 3));
    }

    void Rect(Vector2 p, Vector2 size, Color32 col)
    {
        var a = new UIVertex(p, col, Vector2.Zero);
        var b = new UIVertex(p + new Vector2(size.X, 0), col, Vector2.Zero);
        var c = new UIVertex(p + size, col, Vector2.Zero);
        var d = new UIVertex(p + new Vector2(0, size.Y), col, Vector2.Zero);
        tri[0] = a; tri[1] = b; tri[2] = c; tri[3] = a; tri[4] = c; tri[5] = d;
        List.AddTriangles(null, tri.AsSpan(0, 6));
    }
}
