using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>
/// Small builders for the in-level panels, the shop and the ad card: cream panels, ink labels, caption and
/// icon buttons that light up when the keyboard or pad selects them. Anchors are 0..1 from the top left.
/// </summary>
public static class PanelKit
{
    public static readonly Color Ink = Color.FromBytes(40, 28, 60);
    public static readonly Color Cream = Color.FromBytes(255, 246, 225);
    public static readonly Color Warn = Color.FromBytes(200, 50, 70);
    public static readonly Color Good = Color.FromBytes(40, 140, 70);
    /// <summary>The tint of a selected or hovered button: warm, so a keyboard player sees where they are.</summary>
    static readonly Color Lit = Color.FromBytes(255, 222, 140);

    public static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 0f), Bottom = new(0.5f, 1f), TopLeft = Vector2.Zero, TopRight = new(1f, 0f);

    public static GameObject Widget(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public static GameObject Picture(GameObject parent, GameContent c, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Widget(parent, name, anchor, position, size);
        go.AddComponent(new Image { Sprite = c.Sprite(sprite), PreserveAspect = true, RaycastTarget = false });
        return go;
    }

    /// <summary>A cream panel that catches the pointer, so nothing behind it is clicked through it.</summary>
    public static GameObject Panel(GameObject parent, GameContent c, string name, Vector2 size)
    {
        var go = Widget(parent, name, Center, Vector2.Zero, size);
        go.AddComponent(new Image { Sprite = c.Sprite("ui/panel"), Type = ImageType.Sliced });
        return go;
    }

    public static Text Label(GameObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var go = Widget(parent, name, anchor, position, size);
        return go.AddComponent(new Text { Value = value, FontSize = fontSize, FontStyle = FontStyle.Bold, Color = color, Alignment = align, RaycastTarget = false });
    }

    /// <summary>A label in cream with a dark outline, readable over the level.</summary>
    public static Text OutlinedLabel(GameObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, int fontSize)
    {
        var t = Label(parent, name, value, anchor, position, size, fontSize, Cream);
        t.GameObject.AddComponent<Outline8_Mobile>().EffectColor = Ink;
        return t;
    }

    /// <summary>An orange button with a caption; the caption is its child "Label".</summary>
    public static Button TextButton(GameObject parent, GameContent c, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 28)
    {
        var go = Widget(parent, name, anchor, position, size);
        var img = go.AddComponent(new Image { Sprite = c.Sprite("ui/button_normal"), Type = ImageType.Sliced });
        var button = go.AddComponent(Lighted(new Button { TargetGraphic = img, DisabledSprite = c.Sprite("ui/button_disabled") }));
        var label = OutlinedLabel(go, "Label", caption, Center, Vector2.Zero, size, fontSize);
        label.GetComponent<RectTransform>().Stretch();
        return button;
    }

    public static Button IconButton(GameObject parent, GameContent c, string name, string sprite, Vector2 anchor, Vector2 position, float size = 96)
    {
        var go = Widget(parent, name, anchor, position, new Vector2(size, size));
        var img = go.AddComponent(new Image { Sprite = c.Sprite(sprite) });
        return go.AddComponent(Lighted(new Button { TargetGraphic = img }));
    }

    static Button Lighted(Button b)
    {
        b.HighlightedColor = Lit;
        b.SelectedColor = Lit;
        return b;
    }

    /// <summary>Nothing is selected until the first push along the panel's row; then its first button is.</summary>
    public static void FirstSelection(GameObject panel, EventSystem events, Button first, bool vertical = false)
    {
        InputSelect_Base select = vertical ? panel.AddComponent<InputSelectVertical_Mobile>() : panel.AddComponent<InputSelectHorizontal_Mobile>();
        select.eventSystem = events;
        select.selectedButton = first.GameObject;
    }

    /// <summary>The scene's event system, made once per scene by whichever builder needs it first.</summary>
    public static EventSystem Events(List<GameObject> roots)
    {
        foreach (var r in roots)
        {
            var e = r.GetComponent<EventSystem>();
            if (e != null) return e;
        }
        var go = new GameObject("EventSystem");
        roots.Add(go);
        return go.AddComponent<EventSystem>();
    }
}
