using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Menus;

/// <summary>The pieces every menu screen is made of: the scene's fixed objects, panels, labels and buttons in the ui atlas.</summary>
public static class MenuWidgets
{
    public static readonly Color Ink = Color.FromBytes(40, 28, 60);
    public static readonly Color Cream = Color.FromBytes(255, 246, 225);
    public static readonly Color Gold = Color.FromBytes(255, 206, 64);
    public static readonly Color Shade = new(0.05f, 0.04f, 0.12f, 0.72f);

    /// <summary>What every menu scene holds besides its canvas: camera, tick driver, event system, the fader "Fader".</summary>
    public static EventSystem SceneBasics(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Color.FromBytes(120, 190, 235);
        cam.Transform.Position = new Vector3(0, 0, -10);
        scene.Add(cam);
        scene.Add(Named("GlobalUpdate").With<GlobalUpdate>());
        // progress of the older star scheme is carried over once, on whichever menu opens first
        scene.Add(Named("OldSave").With<OldSave>());
        var fader = new GameObject("Fader");
        fader.AddComponent(new Fading_Mobile { fadeOutTexture = new Texture("fader", 1, 1, new byte[] { 0, 0, 0, 255 }) });
        scene.Add(fader);
        var events = new GameObject("EventSystem");
        var es = events.AddComponent<EventSystem>();
        scene.Add(events);
        return es;
    }

    /// <summary>Looping music at the saved music volume.</summary>
    public static AudioSource Music(Scene scene, GameContent c, string track)
    {
        var go = new GameObject("Music");
        var source = go.AddComponent(new AudioSource { Clip = c.Sound(track), Loop = true, PlayOnAwake = true });
        source.Volume = scene.Runtime.Store.GetFloat(SaveKeys.VolumeMusic, 0.5f);
        scene.Add(go);
        return source;
    }

    /// <summary>A canvas with the chapter's sky and hills behind everything.</summary>
    public static GameObject Canvas(GameContent c, int chapter = 1)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        string bg = "bg_ch" + chapter;
        Stretched(canvas, "Sky", c, bg + "/sky");
        Picture(canvas, "Far", c, bg + "/far", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(1920, 560));
        Picture(canvas, "Near", c, bg + "/near", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(1920, 440));
        return canvas;
    }

    public static GameObject Named(string name) => new(name);

    static GameObject With<T>(this GameObject go) where T : Component, new() { go.AddComponent<T>(); return go; }

    public static GameObject Child(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public static GameObject Stretched(GameObject parent, string name, GameContent c = null, string sprite = null)
    {
        var go = Child(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        go.GetComponent<RectTransform>().Stretch();
        if (sprite != null) go.AddComponent<Image>().Sprite = c.Sprite(sprite);
        return go;
    }

    /// <summary>A full-screen layer that dims what is behind it and catches the pointer.</summary>
    public static GameObject Overlay(GameObject parent, string name)
    {
        var go = Stretched(parent, name);
        go.AddComponent<Image>().Color = Shade;
        return go;
    }

    public static GameObject Picture(GameObject parent, string name, GameContent c, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Child(parent, name, anchor, position, size);
        var img = go.AddComponent<Image>();
        img.Sprite = c.Sprite(sprite);
        img.RaycastTarget = false;
        return go;
    }

    /// <summary>A cream nine-slice panel.</summary>
    public static GameObject Panel(GameObject parent, string name, GameContent c, Vector2 size, Vector2 position = default)
    {
        var go = Child(parent, name, new Vector2(0.5f, 0.5f), position, size);
        var img = go.AddComponent<Image>();
        img.Sprite = c.Sprite("ui/panel");
        img.Type = ImageType.Sliced;
        return go;
    }

    /// <summary>A bold label; cream with a dark outline unless given a colour (dark ink on panels).</summary>
    public static Text Label(GameObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, int fontSize,
        TextAnchor align = TextAnchor.MiddleCenter, Color? ink = null, FontStyle style = FontStyle.Bold)
    {
        var go = Child(parent, name, anchor, position, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.FontStyle = style;
        t.Alignment = align;
        t.RaycastTarget = false;
        if (ink is Color color) t.Color = color;
        else
        {
            t.Color = Cream;
            go.AddComponent<Outline8_Mobile>().EffectColor = Ink;
        }
        return t;
    }

    /// <summary>A wide orange button with a caption.</summary>
    public static Button TextButton(GameObject parent, GameContent c, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 30)
    {
        var go = Child(parent, name, anchor, position, size);
        var img = go.AddComponent<Image>();
        img.Sprite = c.Sprite("ui/button_normal");
        img.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        Tint(button);
        var label = Label(go, "Label", caption, Vector2.Zero, Vector2.Zero, Vector2.Zero, fontSize);
        label.GetComponent<RectTransform>().Stretch(0, 0, 0, 6);
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(GameObject parent, GameContent c, string name, string sprite, Vector2 anchor, Vector2 position, float size = 88)
    {
        var go = Child(parent, name, anchor, position, new Vector2(size, size));
        go.AddComponent<Image>().Sprite = c.Sprite(sprite);
        var button = go.AddComponent<Button>();
        Tint(button);
        return button;
    }

    /// <summary>The selected button glows warm, so a keyboard or pad player always sees where they are.</summary>
    public static void Tint(Selectable s)
    {
        // Resting widgets are a shade dimmer, so the one under the pointer or selected stands out.
        s.NormalColor = new Color(0.86f, 0.86f, 0.86f, 1f);
        s.HighlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f);
        s.SelectedColor = Color.White;
        s.PressedColor = new Color(0.7f, 0.68f, 0.65f, 1f);
        s.DisabledColor = new Color(0.8f, 0.8f, 0.85f, 0.75f);
    }

    /// <summary>Escape, pad B or Start on a panel runs this.</summary>
    public static MenuBack Back(GameObject panel, Action action)
    {
        var back = panel.AddComponent<MenuBack>();
        back.OnBack.AddListener(action);
        return back;
    }

    /// <summary>The frame around the selected widget; added last, so it is drawn over every panel.</summary>
    public static void AddSelectionFrame(GameObject canvas)
    {
        var holder = Stretched(canvas, "SelectionFrame");
        var frame = Child(holder, "Frame", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Edge(frame, "Top", Vector2.Zero, new Vector2(1f, 0f));
        Edge(frame, "Bottom", new Vector2(0f, 1f), Vector2.One);
        Edge(frame, "Left", Vector2.Zero, new Vector2(0f, 1f));
        Edge(frame, "Right", new Vector2(1f, 0f), Vector2.One);
        frame.SetActive(false);
        holder.AddComponent(new SelectionFrame { Frame = frame });
    }

    static void Edge(GameObject frame, string name, Vector2 min, Vector2 max)
    {
        const float Thick = 5f;
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = min; rt.AnchorMax = max; rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(Thick, Thick); // an edge overhangs its corners by half its thickness
        var img = go.AddComponent<Image>();
        img.Color = Color.FromBytes(255, 236, 120);
        img.RaycastTarget = false;
        go.Transform.SetParent(frame.Transform, false);
    }

    /// <summary>The first push of the arrows, d-pad or stick selects this button on the panel.</summary>
    public static void FirstSelection<T>(GameObject panel, EventSystem events, Selectable first) where T : InputSelect_Base, new()
    {
        var s = panel.AddComponent<T>();
        s.eventSystem = events;
        s.selectedButton = first.GameObject;
    }

    /// <summary>A slider in the ui atlas's track, fill and handle.</summary>
    public static Slider Slider(GameObject parent, GameContent c, string name, Vector2 position, float width)
    {
        var go = Child(parent, name, new Vector2(0.5f, 0f), position, new Vector2(width, 26));
        var track = go.AddComponent<Image>();
        track.Sprite = c.Sprite("ui/sliderTrack");
        track.Type = ImageType.Sliced;
        var slider = go.AddComponent<Slider>();
        Tint(slider);
        var fill = Picture(go, "Fill", c, "ui/sliderFill", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>();
        fill.Pivot = Vector2.Zero;
        fill.AnchorMin = Vector2.Zero; fill.AnchorMax = Vector2.One;
        fill.GameObject.GetComponent<Image>().Type = ImageType.Sliced;
        var handle = Picture(go, "Handle", c, "ui/sliderHandle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(40, 40)).GetComponent<RectTransform>();
        handle.Pivot = new Vector2(0.5f, 0.5f);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(0.5f);
        return slider;
    }
}
