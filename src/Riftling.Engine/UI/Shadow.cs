using System.Numerics;

namespace Riftling.Engine.UI;

/// <summary>
/// Draws the graphic's triangles once more underneath, shifted by <see cref="EffectDistance"/> (canvas pixels,
/// y down) and recoloured. Outline effects derive from it and call <see cref="ApplyShadow"/> per offset.
/// </summary>
public class Shadow : Component, IMeshModifier
{
    Color effectColor = new(0f, 0f, 0f, 0.5f);
    Vector2 effectDistance = new(1f, 1f);
    bool useGraphicAlpha = true;

    public Color EffectColor { get => effectColor; set { if (effectColor == value) return; effectColor = value; MarkGraphicDirty(); } }
    public Vector2 EffectDistance { get => effectDistance; set { if (effectDistance == value) return; effectDistance = value; MarkGraphicDirty(); } }
    /// <summary>Multiplies the effect's alpha by each vertex's own, so a fading label fades its shadow too.</summary>
    public bool UseGraphicAlpha { get => useGraphicAlpha; set { if (useGraphicAlpha == value) return; useGraphicAlpha = value; MarkGraphicDirty(); } }

    /// <summary>The graphic on this object, if any.</summary>
    public Graphic Graphic => GameObject?.GetComponent<Graphic>();

    /// <summary>Enabled on an active object in a scene: only then does the effect change meshes.</summary>
    public bool IsActive() => IsActiveAndEnabled;

    protected void MarkGraphicDirty() => Graphic?.SetVerticesDirty();

    protected override void OnEnable() => MarkGraphicDirty();
    protected override void OnDisable() => MarkGraphicDirty();

    public virtual void ModifyMesh(UIMesh mesh)
    {
        if (!IsActive()) return;
        var verts = mesh.Vertices;
        ApplyShadow(verts, effectColor, 0, verts.Count, effectDistance.X, effectDistance.Y);
    }

    /// <summary>
    /// For vertices [start, end): appends an unchanged copy of each to the end of the list, and turns the
    /// vertex itself into the shifted, recoloured shadow. Afterwards the range holds the shadow and the
    /// original vertices of the range sit at the end.
    /// </summary>
    protected void ApplyShadow(List<UIVertex> verts, Color32 color, int start, int end, float x, float y)
    {
        int needed = verts.Count + end - start;
        if (verts.Capacity < needed) verts.Capacity = needed;
        for (int i = start; i < end; i++)
        {
            var v = verts[i];
            verts.Add(v);
            v.Position = new Vector2(v.Position.X + x, v.Position.Y + y);
            var c = color;
            if (useGraphicAlpha) c.a = (byte)(c.a * verts[i].Color.a / 255);
            v.Color = c;
            verts[i] = v;
        }
    }
}
