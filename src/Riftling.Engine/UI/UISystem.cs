using System.Numerics;
using Riftling.Engine.Graphics;

namespace Riftling.Engine.UI;

/// <summary>
/// The widget canvases, pointer and keyboard/gamepad handling, the one selected element, and the draw
/// list the host draws over the world: widgets of every canvas, then the immediate-mode drawings.
/// </summary>
public sealed partial class UISystem
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;
    public static readonly UIRect CanvasRect = new(0, 0, ReferenceWidth, ReferenceHeight);

    readonly GameRuntime runtime;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> drawOrder = new();
    readonly List<Selectable> selectables = new();
    UIVertex[] tintBuffer = new UIVertex[256];
    Graphic hitGraphic;
    Selectable hovered, pressTarget;
    GameObject selected;
    bool selectedByCode;
    bool reportedMissingFont;

    internal UISystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        Atlas = new UIAtlas();
        Text = new TextBuilder(Atlas);
        Gui = new ImmediateGui(this);
    }

    /// <summary>What the host draws over the world this frame.</summary>
    public UIDrawList DrawList { get; } = new();

    /// <summary>The pages holding glyphs, the white patch and small UI sprites; the host uploads them.</summary>
    public UIAtlas Atlas { get; }

    /// <summary>Immediate-mode drawing for OnGUI.</summary>
    public ImmediateGui Gui { get; }

    internal TextBuilder Text { get; }

    /// <summary>Pointer, submit, navigation and raw axes; null leaves the widgets alone (headless runs).</summary>
    public IUIInput Input { get; set; }

    public Font DefaultFont { get; set; }
    /// <summary>Bold text with no font of its own uses this (or the default font's <see cref="Font.Bold"/>).</summary>
    public Font DefaultBoldFont { get; set; }

    /// <summary>Loads Comfortaa-Regular.ttf and Comfortaa-Bold.ttf from a folder as the default fonts.</summary>
    public void LoadFonts(string folder)
    {
        var regular = Font.FromFile(Path.Combine(folder, "Comfortaa-Regular.ttf"));
        var boldPath = Path.Combine(folder, "Comfortaa-Bold.ttf");
        var bold = File.Exists(boldPath) ? Font.FromFile(boldPath) : null;
        regular.Bold = bold;
        DefaultFont = regular;
        DefaultBoldFont = bold;
    }

    readonly List<Graphic> preparing = new();

    /// <summary>
    /// Before a scene's first frame (hosts call it): every widget of the active scenes, hidden ones too,
    /// gets its mesh buffer, every picture its copy on the widget pages, and every label its glyphs and
    /// its size the digits counters use, so a panel or counter first shown in play neither allocates
    /// nor changes the widget pages. Shown widgets go first, so what is on screen shares the first page.
    /// </summary>
    public void PrepareWidgets()
    {
        preparing.Clear();
        runtime.FindObjectsOfType(preparing, includeInactive: true);
        foreach (var g in preparing) if (g.GameObject.ActiveInHierarchy) Prepare(g);
        foreach (var g in preparing) if (!g.GameObject.ActiveInHierarchy) Prepare(g);
        preparing.Clear();
    }

    void Prepare(Graphic g)
    {
        g.EnsureMesh();
        if (g is Text t && ResolveFont(t.Font, t.FontStyle) is Font face) Atlas.Prefill(face, t.FontSize, t.Value);
        else if (g is Image im && im.ActiveSprite != null) Atlas.GetSprite(im.ActiveSprite);
    }

    internal Font ResolveFont(Font font, FontStyle style)
    {
        var f = font ?? DefaultFont;
        if (style != FontStyle.Bold || f == null) return f;
        return f.Bold ?? (font == null ? DefaultBoldFont : null) ?? f;
    }

    internal void ReportMissingFont(Component where)
    {
        if (reportedMissingFont) return;
        reportedMissingFont = true;
        runtime.Log.Error($"text on '{where?.Name ?? "OnGUI"}' has no font: load the default fonts (UISystem.LoadFonts) first");
    }

    // Selection.

    /// <summary>The selected element, or null. Keyboard and gamepad act on it.</summary>
    public GameObject SelectedGameObject => selected != null && selected.ActiveInHierarchy ? selected : null;

    public Selectable SelectedSelectable => SelectedGameObject?.GetComponent<Selectable>();

    /// <summary>
    /// Selects an object (null clears). A selection made by game code counts from the next frame's
    /// navigation, so the push that made a menu pick its first button does not also move past it.
    /// </summary>
    public void SetSelectedGameObject(GameObject go)
    {
        SetSelected(go);
        selectedByCode = true;
    }

    void SetSelected(GameObject go)
    {
        if (ReferenceEquals(selected, go)) return;
        var old = selected?.GetComponent<Selectable>();
        selected = go;
        old?.ApplyState();
        go?.GetComponent<Selectable>()?.ApplyState();
    }

    /// <summary>Active, interactable selectables laid out last frame, in drawing order.</summary>
    public int SelectableCount => selectables.Count;
    public Selectable GetSelectable(int i) => selectables[i];

    /// <summary>
    /// The nearest navigable selectable in a direction from a selectable's rectangle: candidates must lie
    /// ahead of the point on its edge; closer and straighter ahead wins.
    /// </summary>
    internal Selectable FindNearest(Selectable from, MoveDirection direction)
    {
        var dir = direction switch
        {
            MoveDirection.Left => new Vector2(-1, 0), MoveDirection.Right => new Vector2(1, 0),
            MoveDirection.Up => new Vector2(0, -1), MoveDirection.Down => new Vector2(0, 1), _ => Vector2.Zero,
        };
        if (dir == Vector2.Zero) return null;
        var r = from.RectTransform?.Rect ?? default;
        var origin = r.Center + dir * (r.Size * 0.5f);
        Selectable best = null;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            if (ReferenceEquals(s, from) || s.Navigation == NavigationMode.None || !s.IsInteractable()) continue;
            var rt = s.RectTransform;
            if (rt == null) continue;
            var v = rt.Rect.Center - origin;
            float dot = Vector2.Dot(dir, v);
            if (dot <= 0) continue;
            float score = dot / v.LengthSquared();
            if (score > bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    // Canvases and layout.

    internal void AddCanvas(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    void SortCanvases()
    {
        drawOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsNested) continue;
            int j = drawOrder.Count;
            while (j > 0 && drawOrder[j - 1].SortOrder > c.SortOrder) j--;
            drawOrder.Insert(j, c);
        }
    }

    /// <summary>Lays out every canvas; finds the selectables and the topmost graphic under the pointer.</summary>
    void Layout(bool havePointer, Vector2 pointer)
    {
        selectables.Clear();
        hitGraphic = null;
        SortCanvases();
        for (int i = 0; i < drawOrder.Count; i++) Walk(drawOrder[i].Transform, CanvasRect, true, false, havePointer, pointer);
    }

    void Walk(Transform t, UIRect parentRect, bool isRoot, bool draw, bool havePointer, Vector2 pointer)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        UIRect rect;
        if (isRoot) { rect = parentRect; if (rt != null) rt.resolved = rect; }
        else rect = rt != null ? rt.Resolve(parentRect) : parentRect;

        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (!c.IsActiveAndEnabled) continue;
            if (c is Graphic g)
            {
                if (draw) g.Draw(this, rect, DrawList);
                else if (havePointer && g.RaycastTarget && rect.Contains(pointer)) hitGraphic = g;
            }
            else if (!draw && c is Selectable s) selectables.Add(s);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), rect, false, draw, havePointer, pointer);
    }

    /// <summary>Routes this frame's pointer and navigation input to the widgets.</summary>
    internal void Update()
    {
        var input = Input;
        (input as DeviceUIInput)?.Refresh(runtime.Time.UnscaledDeltaTime);
        bool havePointer = input != null && input.PointerPresent;
        var pointer = havePointer ? input.PointerPosition : default;
        Layout(havePointer, pointer);

        if (selected != null && (selected.IsDestroyed || !selected.ActiveInHierarchy)) SetSelected(null);
        if (input != null)
        {
            HandlePointer(input, havePointer, pointer);
            HandleKeys(input);
        }
        selectedByCode = false;
        for (int i = 0; i < selectables.Count; i++) selectables[i].ApplyState();
        (input as ScriptedUIInput)?.EndFrame();
    }

    void HandlePointer(IUIInput input, bool havePointer, Vector2 pointer)
    {
        var over = havePointer && hitGraphic != null ? FindSelectableFrom(hitGraphic.Transform) : null;
        if (!ReferenceEquals(over, hovered))
        {
            if (hovered is not null) hovered.hovered = false;
            hovered = over;
        }
        if (hovered is not null) hovered.hovered = true;

        if (pressTarget is not null && !pressTarget.IsInteractable()) { pressTarget.pressed = false; pressTarget = null; }

        if (input.PointerDown)
        {
            if (over is not null && over.IsInteractable())
            {
                pressTarget = over;
                over.pressed = true;
                SetSelected(over.GameObject);
                over.OnPointerDown(pointer);
            }
            else if (hitGraphic == null) SetSelected(null);
        }
        else if (input.PointerHeld && pressTarget is not null) pressTarget.OnDrag(pointer);

        if (input.PointerUp && pressTarget is not null)
        {
            var target = pressTarget;
            pressTarget = null;
            target.pressed = false;
            target.OnPointerUp(ReferenceEquals(over, target));
        }
    }

    static Selectable FindSelectableFrom(Transform t)
    {
        // A label inside a button hits the button: walk up to the first running selectable.
        for (; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
                if (go.GetComponentAt(i) is Selectable s && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    void HandleKeys(IUIInput input)
    {
        var sel = SelectedSelectable;
        if (sel == null || !sel.IsActiveAndEnabled) return;
        var dir = input.NavigatePressed;
        if (dir != MoveDirection.None && !selectedByCode && !sel.OnMove(dir))
        {
            var next = sel.FindSelectable(dir);
            if (next != null) SetSelected(next.GameObject);
        }
        if (input.SubmitPressed && !selectedByCode && sel.IsInteractable()) sel.OnSubmit();
    }

    // Drawing.

    /// <summary>Starts the frame's draw list with the widgets; immediate-mode drawings follow.</summary>
    internal void BeginDraw()
    {
        DrawList.Clear();
        SortCanvases();
        for (int i = 0; i < drawOrder.Count; i++) Walk(drawOrder[i].Transform, CanvasRect, true, true, false, default);
        Gui.Begin();
    }

    /// <summary>Before each component's OnGUI call.</summary>
    internal void BeginGuiCall() => Gui.ResetState();

    /// <summary>Closes the frame's draw list with the immediate-mode drawings, ordered by depth.</summary>
    internal void EndDraw() => Gui.Flush(DrawList);

    internal ReadOnlySpan<UIVertex> Tint(ReadOnlySpan<UIVertex> source, Color tint)
    {
        if (tintBuffer.Length < source.Length) tintBuffer = new UIVertex[Math.Max(source.Length, tintBuffer.Length * 2)];
        for (int i = 0; i < source.Length; i++)
        {
            var v = source[i];
            Color c = v.Color;
            v.Color = c * tint;
            tintBuffer[i] = v;
        }
        return tintBuffer.AsSpan(0, source.Length);
    }

    // Canvas to window.

    /// <summary>The uniform scale and offset that fit the canvas in a window, centred (bars where the aspect differs).</summary>
    public static void FitCanvas(int windowWidth, int windowHeight, out float scale, out Vector2 offset)
    {
        scale = MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);
        offset = new Vector2((windowWidth - ReferenceWidth * scale) * 0.5f, (windowHeight - ReferenceHeight * scale) * 0.5f);
    }

    /// <summary>A window pixel (mouse, touch) in canvas pixels.</summary>
    public static Vector2 WindowToCanvas(Vector2 windowPoint, int windowWidth, int windowHeight)
    {
        FitCanvas(windowWidth, windowHeight, out float scale, out var offset);
        return scale > 0 ? (windowPoint - offset) / scale : Vector2.Zero;
    }
}
