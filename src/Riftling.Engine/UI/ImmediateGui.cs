using System.Runtime.InteropServices;
using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>
/// Drawing from OnGUI, in canvas pixels like the widgets. Each component's OnGUI starts with
/// <see cref="Color"/> white and <see cref="Depth"/> 0; drawings are ordered by depth, lower depth on top,
/// and in call order within one depth, and they all come after the widgets.
/// </summary>
public sealed class ImmediateGui
{
    struct Item { public int Depth, Sequence, First, Count; public Texture Texture; }

    readonly UISystem ui;
    readonly List<UIVertex> vertices = new(1024);
    Item[] items = new Item[32];
    int itemCount;

    internal ImmediateGui(UISystem ui) { this.ui = ui; }

    /// <summary>Multiplies everything drawn after it is set.</summary>
    public Color Color = Color.White;
    /// <summary>Lower depth draws on top of higher depth.</summary>
    public int Depth;

    public float ScreenWidth => UISystem.ReferenceWidth;
    public float ScreenHeight => UISystem.ReferenceHeight;

    public int ItemCount => itemCount;

    /// <summary>Stretches the whole texture over the rectangle; a missing texture draws nothing.</summary>
    public void DrawTexture(UIRect rect, Texture texture) => DrawTexture(rect, texture, Color.White);

    public void DrawTexture(UIRect rect, Texture texture, Color color)
    {
        if (texture == null) return;
        int first = vertices.Count;
        AddQuad(rect, Color * color, 0f, 0f, 1f, 1f);
        Record(texture, first);
    }

    /// <summary>A plain colour rectangle.</summary>
    public void DrawRect(UIRect rect, Color color)
    {
        int first = vertices.Count;
        var a = ui.Atlas;
        AddQuad(rect, Color * color, a.WhiteU, a.WhiteV, a.WhiteU, a.WhiteV);
        Record(a.CurrentPage, first);
    }

    public void Label(UIRect rect, string text, TextStyle style)
    {
        style ??= defaultStyle;
        var face = ui.ResolveFont(style.Font, style.FontStyle);
        if (face == null) { ui.ReportMissingFont(null); return; }
        int size = style.FontSize > 0 ? style.FontSize : TextStyle.DefaultFontSize;
        int first = vertices.Count;
        var page = ui.Text.Build(vertices, text, face, size, Color * style.TextColor, rect, style.Alignment, style.WordWrap, 1f);
        if (page != null) Record(page, first);
    }

    static readonly TextStyle defaultStyle = new();

    void AddQuad(UIRect r, Color32 c, float u0, float v0, float u1, float v1)
    {
        var tl = new UIVertex(new(r.X, r.Y), c, new(u0, v0));
        var tr = new UIVertex(new(r.XMax, r.Y), c, new(u1, v0));
        var br = new UIVertex(new(r.XMax, r.YMax), c, new(u1, v1));
        var bl = new UIVertex(new(r.X, r.YMax), c, new(u0, v1));
        vertices.Add(tl); vertices.Add(tr); vertices.Add(br); vertices.Add(br); vertices.Add(bl); vertices.Add(tl);
    }

    void Record(Texture texture, int first)
    {
        if (vertices.Count == first) return;
        if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
        items[itemCount] = new Item { Depth = Depth, Sequence = itemCount, First = first, Count = vertices.Count - first, Texture = texture };
        itemCount++;
    }

    internal void Begin()
    {
        vertices.Clear();
        itemCount = 0;
        ResetState();
    }

    /// <summary>Before each component's OnGUI.</summary>
    internal void ResetState()
    {
        Color = Color.White;
        Depth = 0;
    }

    /// <summary>Appends the frame's drawings, deepest first, to the draw list.</summary>
    internal void Flush(UIDrawList list)
    {
        // Insertion sort: stable, no allocation, and the list is short.
        for (int i = 1; i < itemCount; i++)
        {
            var it = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Depth < it.Depth) { items[j + 1] = items[j]; j--; }
            items[j + 1] = it;
        }
        var span = CollectionsMarshal.AsSpan(vertices);
        for (int i = 0; i < itemCount; i++)
            list.AddTriangles(items[i].Texture, span.Slice(items[i].First, items[i].Count));
    }
}
