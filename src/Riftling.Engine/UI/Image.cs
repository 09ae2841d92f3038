using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>A sprite, or a plain colour rectangle when it has none, tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    Sprite sprite;
    ImageType type;
    float fillAmount = 1f;
    bool preserveAspect;

    public Sprite Sprite { get => sprite; set { if (sprite == value) return; sprite = value; SetVerticesDirty(); } }

    /// <summary>Sliced images use the sprite's borders; a sprite without borders draws as Simple.</summary>
    public ImageType Type { get => type; set { if (type == value) return; type = value; SetVerticesDirty(); } }

    /// <summary>0..1 of the image shown from the left; used when <see cref="Type"/> is Filled.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == fillAmount) return;
            fillAmount = v; SetVerticesDirty();
        }
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle (Simple and Filled).</summary>
    public bool PreserveAspect { get => preserveAspect; set { if (preserveAspect == value) return; preserveAspect = value; SetVerticesDirty(); } }

    // The sprite shown in place of Sprite by a button's sprite swap, without touching the designer's choice.
    [NotCopied] Sprite overrideSprite;
    internal Sprite OverrideSprite { get => overrideSprite; set { if (overrideSprite == value) return; overrideSprite = value; SetVerticesDirty(); } }

    public Sprite ActiveSprite => overrideSprite ?? sprite;

    protected override Texture OnPopulateMesh(UIMesh mesh, UIRect r, UISystem ui)
    {
        var atlas = ui.Atlas;
        Color32 c = Color;
        var s = ActiveSprite;
        float u0, v0, u1, v1;
        Texture tex;
        if (s is null)
        {
            tex = atlas.CurrentPage;
            u0 = u1 = atlas.WhiteU; v0 = v1 = atlas.WhiteV;
        }
        else
        {
            var region = atlas.GetSprite(s);
            tex = region.Texture; u0 = region.U0; v0 = region.V0; u1 = region.U1; v1 = region.V1;
        }

        bool sliced = type == ImageType.Sliced && s is not null && (s.BorderLeft | s.BorderRight | s.BorderTop | s.BorderBottom) != 0;
        if (sliced) { AddSliced(mesh, r, s, c, u0, v0, u1, v1); return tex; }

        if (preserveAspect && s is not null && s.Width > 0 && s.Height > 0 && r.Width > 0 && r.Height > 0)
        {
            float aspect = s.Width / (float)s.Height;
            if (r.Width / r.Height > aspect) { float w = r.Height * aspect; r = new UIRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height); }
            else { float h = r.Width / aspect; r = new UIRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h); }
        }

        float x1 = r.XMax, uu1 = u1;
        if (type == ImageType.Filled)
        {
            if (fillAmount <= 0f) return tex;
            x1 = r.X + r.Width * fillAmount;
            uu1 = u0 + (u1 - u0) * fillAmount;
        }
        mesh.AddQuad(r.X, r.Y, x1, r.YMax, c, u0, v0, uu1, v1);
        return tex;
    }

    static void AddSliced(UIMesh mesh, UIRect r, Sprite s, Color32 c, float u0, float v0, float u1, float v1)
    {
        // Borders in canvas pixels, one sprite pixel each; shrunk evenly when the rectangle is smaller than them.
        float l = s.BorderLeft, rt = s.BorderRight, t = s.BorderTop, b = s.BorderBottom;
        if (l + rt > r.Width && l + rt > 0) { float k = r.Width / (l + rt); l *= k; rt *= k; }
        if (t + b > r.Height && t + b > 0) { float k = r.Height / (t + b); t *= k; b *= k; }
        float du = (u1 - u0) / s.Width, dv = (v1 - v0) / s.Height;
        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - rt, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + t, r.YMax - b, r.YMax };
        Span<float> us = stackalloc float[] { u0, u0 + s.BorderLeft * du, u1 - s.BorderRight * du, u1 };
        Span<float> vs = stackalloc float[] { v0, v0 + s.BorderTop * dv, v1 - s.BorderBottom * dv, v1 };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                mesh.AddQuad(xs[x], ys[y], xs[x + 1], ys[y + 1], c, us[x], vs[y], us[x + 1], vs[y + 1]);
            }
    }
}
