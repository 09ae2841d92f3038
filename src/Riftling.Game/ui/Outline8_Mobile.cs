using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>A thick outline: the text drawn at the eight neighbouring offsets, then on top unshifted.</summary>
public class Outline8_Mobile : ModifiedShadow_Mobile
{
    public override void ModifyVertices(List<UIVertex> verts)
    {
        if (!IsActive()) return;
        int n = verts.Count;
        if (verts.Capacity < n * 9) verts.Capacity = n * 9;
        Color32 color = EffectColor;
        var d = EffectDistance;
        int start = 0;
        for (int i = -1; i <= 1; i++)
            for (int j = -1; j <= 1; j++)
            {
                if (i == 0 && j == 0) continue;
                ApplyShadowCopy(verts, color, start, start + n, d.X * i, d.Y * j);
                start += n;
            }
    }
}
