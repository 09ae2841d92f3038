/*
 * Builds a demo screen of UI widgets in code and adds it to a scene. Build first makes sure a font
 * is loaded, then hangs a panel on a canvas and fills it from top to bottom. Child creates and
 * places each object below the canvas, while Label, MakeButton and MakeSlider put components on
 * top of it. The play and shop buttons and the slider report through listeners that write to one
 * shared status label. The three root objects join the scene last, when the tree and the
 * references between components are complete.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Widgets;

/// <summary>
/// The "Widgets" demo: a panel with a label under each outline effect, buttons (one locked), a slider,
/// a half-filled bar and the frame-rate counter; the arrow keys pick the first button on their first push.
/// </summary>
public static class WidgetsScene
{
    /// <summary>
    /// The fourth value is the alpha: 235 of 255, about 0.92, lets a little of the canvas colour
    /// through.
    /// </summary>
    static readonly Color PanelColor = Color.FromBytes(38, 44, 78, 235);
    static readonly Color ButtonColor = Color.FromBytes(255, 196, 61);
    static readonly Color Ink = Color.FromBytes(40, 28, 60);

    /// <summary>
    /// The scene must already have its Runtime, because the fonts are loaded through that runtime's
    /// UI system.
    /// </summary>
    public static void Build(Scene scene)
    {
        var ui = scene.Runtime.UI;
        EnsureFonts(ui);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Image>().Color = Color.FromBytes(120, 190, 235);

        var panel = Child(canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 600));
        panel.AddComponent<Image>().Color = PanelColor;

        var title = Label(panel, "Title", "Widgets", 0, 20, 48, Color.White, FontStyle.Bold);
        Outline(title.AddComponent<Outline8_Mobile>(), 3);

        var a = Label(panel, "Outline8", "Outline8 · Контур", 0, 100, 34, Color.White, FontStyle.Bold);
        Outline(a.AddComponent<Outline8_Mobile>(), 2);
        var b = Label(panel, "BoxOutline", "BoxOutline · Рамка", 0, 150, 34, Color.White, FontStyle.Bold);
        var box = b.AddComponent<BoxOutline_Mobile>();
        Outline(box, 3);
        box.halfSampleCountX = 2;
        var c = Label(panel, "CircleOutline", "CircleOutline · Круг", 0, 200, 34, Color.White, FontStyle.Bold);
        Outline(c.AddComponent<CircleOutline_Mobile>(), 3);

        var status = Label(panel, "Status", "Press a button", 0, 540, 24, Color.FromBytes(220, 225, 255), FontStyle.Normal);
        // Held in a local so the listeners below can capture it; they overwrite the same text, so
        // it shows only the latest event.
        var statusText = status.GetComponent<Text>();

        // Buttons are 200 wide and their centres 220 apart, which leaves a gap of 20 between
        // neighbours.
        var play = MakeButton(panel, "Play", -220, 280);
        var shop = MakeButton(panel, "Shop", 0, 280);
        var locked = MakeButton(panel, "Locked", 220, 280);
        locked.Interactable = false;
        play.OnClick.AddListener(() => statusText.Value = "Play pressed");
        shop.OnClick.AddListener(() => statusText.Value = "Shop pressed");

        var slider = MakeSlider(panel, 370);
        // MakeSlider has already set the starting value, so the status line keeps "Press a button"
        // until the slider moves. The format keeps one decimal: 0.73 is shown as 0.7.
        slider.OnValueChanged.AddListener(v => statusText.Value = $"Volume {v:0.0}");

        // A non-zero x makes Label use its narrow, left-aligned form, 160 wide. Centred on -330 it
        // ends at -250, and the 520-wide bar centred on 40 starts at -220, so the two don't
        // overlap.
        Label(panel, "HealthCaption", "Health", -330, 450, 24, Color.White, FontStyle.Normal);
        var back = Child(panel, "HealthBack", new Vector2(0.5f, 0f), new Vector2(40, 450), new Vector2(520, 32));
        back.AddComponent<Image>().Color = Color.FromBytes(20, 22, 40);
        var fill = Child(back, "HealthFill", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Stretch replaces the zero size given to Child: the fill follows its parent with an inset
        // of 4 on each side, 512 x 24 inside the 520 x 32 back.
        fill.GetComponent<RectTransform>().Stretch(4, 4, 4, 4);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Color.FromBytes(235, 64, 90);
        // FillAmount goes with the Filled type; 0.5 draws half of the stretched area, so the
        // rectangle itself needn't be resized to show another amount.
        fillImage.Type = ImageType.Filled;
        fillImage.FillAmount = 0.5f;

        var selector = panel.AddComponent<InputSelectVertical_Mobile>();
        var events = new GameObject("EventSystem");
        // The selector needs both the event system and the button to pick first; they are set
        // before the panel enters the scene with its canvas.
        selector.eventSystem = events.AddComponent<EventSystem>();
        selector.selectedButton = play.GameObject;

        var fps = new GameObject("FPSCounter");
        fps.AddComponent<FPSCounter>();

        // Only roots are added here; the panel and its widgets come along as descendants of the
        // canvas.
        scene.Add(events);
        scene.Add(canvas);
        scene.Add(fps);
    }

    /// <summary>Loads Comfortaa from the shipped assets, or from the system when the assets lack it.</summary>
    public static void EnsureFonts(UISystem ui)
    {
        // A default font that is already set is kept, so calling this again after a successful
        // load does nothing.
        if (ui.DefaultFont != null) return;
        foreach (var folder in new[] { Path.Combine(AppContext.BaseDirectory, "assets", "fonts") })
            if (File.Exists(Path.Combine(folder, "Comfortaa-Regular.ttf"))) { ui.LoadFonts(folder); return; }
    }

    /// <summary>
    /// Takes the shared base type, so one helper serves the three kinds of outline; distance is
    /// used for both x and y.
    /// </summary>
    static void Outline(ModifiedShadow_Mobile effect, float distance)
    {
        effect.EffectColor = Color.FromBytes(214, 64, 130);
        effect.EffectDistance = new Vector2(distance, distance);
        effect.UseGraphicAlpha = true;
    }

    /// <summary>
    /// The anchor is a fraction of the parent: (0.5, 0) is the middle of its top edge and (0.5,
    /// 0.5) its centre. Position is an offset from that point. Callers that stretch the result pass
    /// zeros, since Stretch sets the rectangle afterwards.
    /// </summary>
    static GameObject Child(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    // A label centred horizontally (offset by x), y pixels below the parent's top.
    static GameObject Label(GameObject parent, string name, string value, float x, float y, int size, Color color, FontStyle style)
    {
        // The height follows the font size to leave room around the line: size 48 gives 67.2.
        var go = Child(parent, name, new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(800, size * 1.4f));
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = color;
        t.FontStyle = style;
        t.Alignment = TextAnchor.MiddleCenter;
        // An x other than 0 marks a caption beside a control, so the 800-wide centred box becomes
        // 160 wide with its text at the left; otherwise it would lie across the control.
        if (x != 0) { go.GetComponent<RectTransform>().SizeDelta = new Vector2(160, size * 1.4f); t.Alignment = TextAnchor.MiddleLeft; }
        return go;
    }

    /// <summary>
    /// The caption serves both as the object's name and as its visible text. The caller adds the
    /// click listener and may lock the button.
    /// </summary>
    static Button MakeButton(GameObject parent, string caption, float x, float y)
    {
        var go = Child(parent, caption, new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(200, 64));
        go.AddComponent<Image>().Color = ButtonColor;
        var button = go.AddComponent<Button>();
        button.HighlightedColor = Color.FromBytes(255, 235, 190);
        button.SelectedColor = Color.FromBytes(255, 240, 200);
        button.PressedColor = Color.FromBytes(200, 160, 120);
        var label = Child(go, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        label.GetComponent<RectTransform>().Stretch();
        var t = label.AddComponent<Text>();
        t.Value = caption;
        t.FontSize = 30;
        t.FontStyle = FontStyle.Bold;
        t.Color = Ink;
        t.Alignment = TextAnchor.MiddleCenter;
        // The text covers the whole button, so it is taken out of pointer hits and leaves them to
        // the button's own image.
        t.RaycastTarget = false;
        return button;
    }

    static Slider MakeSlider(GameObject parent, float y)
    {
        // The caption is 33.6 high and the bar 24, so starting 4 higher brings their middles
        // nearly level: 382.8 against 382 for y = 370.
        Label(parent, "VolumeCaption", "Volume", -330, y - 4, 24, Color.White, FontStyle.Normal);
        var go = Child(parent, "Volume", new Vector2(0.5f, 0f), new Vector2(40, y), new Vector2(520, 24));
        go.AddComponent<Image>().Color = Color.FromBytes(20, 22, 40);
        var slider = go.AddComponent<Slider>();
        slider.SelectedColor = Color.FromBytes(200, 220, 255);
        var fill = Child(go, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>();
        fill.Pivot = Vector2.Zero;
        // The anchors span the whole bar to begin with; the slider receives this rectangle as its
        // FillRect below.
        fill.AnchorMin = Vector2.Zero; fill.AnchorMax = Vector2.One;
        fill.GameObject.AddComponent<Image>().Color = Color.FromBytes(90, 200, 140);
        var handle = Child(go, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(20, 40)).GetComponent<RectTransform>();
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.GameObject.AddComponent<Image>().Color = Color.White;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Set after both rectangles are assigned, so the slider has its parts when the value
        // arrives, and without raising OnValueChanged.
        slider.SetValueWithoutNotify(0.7f);
        return slider;
    }
}
