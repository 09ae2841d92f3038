/*
 * Surrounds a label with shifted copies of its triangles, laid out as a grid. ModifyMesh in the
 * base class lends ModifyVertices a pooled triangle list and writes the result back. The two half
 * counts set how finely the effect distance is divided, and changing either one marks the graphic
 * dirty.
 */
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>An outline filled in as a grid of copies; the outermost ring lies at the full effect distance.</summary>
public class BoxOutline_Mobile : ModifiedShadow_Mobile
{
    public const int maxHalfSampleCount = 20;

    int m_halfSampleCountX = 1;
    int m_halfSampleCountY = 1;

    public int halfSampleCountX
    {
        get => m_halfSampleCountX;
        set { m_halfSampleCountX = Math.Clamp(value, 1, maxHalfSampleCount); MarkGraphicDirty(); }
    }

    public int halfSampleCountY
    {
        get => m_halfSampleCountY;
        set { m_halfSampleCountY = Math.Clamp(value, 1, maxHalfSampleCount); MarkGraphicDirty(); }
    }

    public override void ModifyVertices(List<UIVertex> verts)
    {
        if (!IsActive()) return;
        int hx = m_halfSampleCountX, hy = m_halfSampleCountY;
        int n = verts.Count;
        // The grid's centre cell is the text itself, so the default half counts of 1 need 3 * 3 =
        // 9 blocks of n vertices.
        int needed = (2 * hx + 1) * (2 * hy + 1) * n;
        if (verts.Capacity < needed) verts.Capacity = needed;
        Color32 color = EffectColor;
        var d = EffectDistance;
        float dx = d.X / hx, dy = d.Y / hy;
        int start = 0;
        for (int a = -hx; a <= hx; a++)
            for (int b = -hy; b <= hy; b++)
            {
                if (a == 0 && b == 0) continue;
                ApplyShadowCopy(verts, color, start, start + n, dx * a, dy * b);
                start += n;
            }
    }
}
