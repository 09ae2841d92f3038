using System.Runtime.InteropServices;
using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>
/// Something a canvas draws: it builds a triangle mesh in canvas pixels for its rectangle, lets the
/// object's mesh modifiers rewrite it, and keeps the result until its text, style, rectangle or
/// modifiers change.
/// </summary>
public abstract class Graphic : Component
{
    Color color = Color.White;
    /// <summary>Whether the pointer can hit this graphic (it then also blocks what is below).</summary>
    public bool RaycastTarget = true;

    [NotCopied] UIMesh mesh;
    [NotCopied] bool clean;
    [NotCopied] UIRect builtRect;
    [NotCopied] Texture builtTexture;
    [NotCopied] RectTransform rectTransform;
    // Tint from a selectable's state; applied while copying into the draw list, so hovering never rebuilds.
    [NotCopied] internal bool tinted;
    [NotCopied] internal Color tint;

    public Color Color
    {
        get => color;
        set { if (color == value) return; color = value; SetVerticesDirty(); }
    }

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>();

    /// <summary>Rebuilds the mesh before it is next drawn.</summary>
    public void SetVerticesDirty() => clean = false;

    public bool IsDirty => !clean;

    /// <summary>How many times the mesh was built: tests and tools use it to see caching work.</summary>
    [field: NotCopied] public int RebuildCount { get; private set; }

    /// <summary>The built mesh (after modifiers) as last drawn.</summary>
    public UIMesh Mesh => mesh;

    /// <summary>Writes the unmodified mesh for a rectangle; returns the texture it samples.</summary>
    protected abstract Texture OnPopulateMesh(UIMesh mesh, UIRect rect, UISystem ui);

    protected override void OnEnable() => SetVerticesDirty();

    internal void Draw(UISystem ui, UIRect rect, UIDrawList list)
    {
        if (!clean || rect != builtRect) Rebuild(ui, rect);
        if (mesh.VertexCount == 0) return;
        var span = CollectionsMarshal.AsSpan(mesh.vertices);
        if (span.Length % 3 != 0) return; // a modifier broke the triangle list; drawing it would corrupt the batch
        if (tinted && tint != Color.White) list.AddTriangles(builtTexture, ui.Tint(span, tint));
        else list.AddTriangles(builtTexture, span);
    }

    /// <summary>Makes the mesh's buffer ahead, so the widget's first showing does not allocate it.</summary>
    internal void EnsureMesh() => mesh ??= new UIMesh();

    /// <summary>Builds the mesh now (the widget system does this while drawing).</summary>
    public void Rebuild(UISystem ui, UIRect rect)
    {
        EnsureMesh();
        mesh.Clear();
        builtTexture = OnPopulateMesh(mesh, rect, ui);
        var go = GameObject;
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is IMeshModifier m && !go.GetComponentAt(i).IsDestroyed) m.ModifyMesh(mesh);
        builtRect = rect;
        clean = true;
        RebuildCount++;
    }
}
