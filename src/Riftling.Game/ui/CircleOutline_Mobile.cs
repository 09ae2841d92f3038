/*
 * Builds a round outline by adding copies of a label's triangles on concentric rings up to the
 * effect distance. The base class's ModifyMesh supplies the vertex list and stores the result, and
 * the setters keep every count at a value the ring loop can use.
 */
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>A round outline: rings of copies, each ring with more samples than the one inside it.</summary>
public class CircleOutline_Mobile : ModifiedShadow_Mobile
{
    int m_circleCount = 2;
    int m_firstSample = 4;
    int m_sampleIncrement = 2;

    public int circleCount
    {
        get => m_circleCount;
        set { m_circleCount = Math.Max(value, 1); MarkGraphicDirty(); }
    }

    public int firstSample
    {
        get => m_firstSample;
        set { m_firstSample = Math.Max(value, 2); MarkGraphicDirty(); }
    }

    public int sampleIncrement
    {
        get => m_sampleIncrement;
        set { m_sampleIncrement = Math.Max(value, 1); MarkGraphicDirty(); }
    }

    public override void ModifyVertices(List<UIVertex> verts)
    {
        if (!IsActive()) return;
        int rings = m_circleCount;
        if (rings < 1) return;
        int n = verts.Count;
        // Sums the arithmetic series of samples per ring. The defaults give 2 * (2 * 4 + 1 * 2) /
        // 2 = 10 copies, that is 4 + 6, and the text itself makes 11 blocks.
        int copies = rings * (2 * m_firstSample + (rings - 1) * m_sampleIncrement) / 2;
        int needed = (copies + 1) * n;
        if (verts.Capacity < needed) verts.Capacity = needed;
        Color32 color = EffectColor;
        var d = EffectDistance;
        float dx = d.X / rings, dy = d.Y / rings;
        int samples = m_firstSample;
        int start = 0;
        for (int r = 1; r <= rings; r++, samples += m_sampleIncrement)
        {
            if (samples <= 0) continue;
            float rx = dx * r, ry = dy * r;
            float step = 6.2831855f / samples;
            // Odd rings start half a step round, so with 4 samples the first ring begins at 45
            // degrees while the second begins at 0.
            float angle = (r % 2) * step * 0.5f;
            for (int m = 0; m < samples; m++)
            {
                ApplyShadowCopy(verts, color, start, start + n, rx * MathF.Cos(angle), ry * MathF.Sin(angle));
                start += n;
                angle += step;
            }
        }
    }
}
