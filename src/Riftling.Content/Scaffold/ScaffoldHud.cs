/*
 * Builds the level's HUD canvas in code and hands its live parts to the GameManager, which must
 * already sit on the managers object. Build puts the play display under one child, "LevelHud", and
 * keeps the game-over and sound panels beside it as separate children of the canvas. The sound
 * panel is wired to the SoundManager found by name among the scene roots, so the managers have to
 * be built first. Child, Picture and Label are the shared makers the rest is assembled from. The
 * finished canvas is stored in the context, where the pause, shop and weapon builders pick it up.
 */
using System.Numerics;
using Riftling.Content.Components;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>
/// The in-level interface on the canvas "HUD": health bar, coin and score labels, level number, the game-over
/// panel and the sound settings. Other builders hang their displays on <see cref="ScaffoldContext.Hud"/>.
/// </summary>
public static class ScaffoldHud
{
    static readonly Color Ink = Color.FromBytes(40, 28, 60);
    static readonly Color Cream = Color.FromBytes(255, 246, 225);
    static readonly Color HealthRed = Color.FromBytes(235, 64, 90);
    /// <summary>
    /// Partly transparent, so the level shows through the stretch of bar that lies beyond the
    /// player's maximum.
    /// </summary>
    public static readonly Color HealthRoom = new(1f, 0.96f, 0.88f, 0.45f);

    /// <summary>Bar width in reference pixels; the bar's full width is five hit points.</summary>
    public const float BarWidth = 260f;

    /// <summary>
    /// Reads s.Managers straight away and sets s.Hud only at the end, so builders that use s.Hud
    /// must run after this one.
    /// </summary>
    public static void Build(ScaffoldContext s)
    {
        var c = s.Content;
        var gm = s.Managers.GetComponent<GameManager>();
        var hud = new GameObject("HUD");
        hud.AddComponent(new Canvas { SortOrder = 10 });
        hud.AddComponent<RectTransform>();

        // Created with no size and then stretched over the canvas. The weapon builder looks this
        // object up by the name "LevelHud", so renaming it would move the ammunition display out
        // of the part that hides with play.
        var level = Child(hud, "LevelHud", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        level.GetComponent<RectTransform>().Stretch();
        gm.LevelHud = level;

        Picture(level, "HeartIcon", c, "ui/icon_heart", new Vector2(20, 16), new Vector2(44, 44));
        // The whole bar is five hit points; the player's maximum is often less. What lies beyond the maximum is
        // room to grow: a pale ghost of the bar, unlike the dark frame that shows health lost.
        var track = Picture(level, "HealthTrack", c, "ui/healthBarFill", new Vector2(72, 22), new Vector2(BarWidth, 32));
        var trackImage = track.GetComponent<Image>();
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = HealthRoom;
        // Both bars cover the same track and differ only in inset: the frame takes all 260 by 32
        // pixels, while the fill loses 4 on each side and ends up 252 by 24, leaving a rim of the
        // frame visible around it. The GameManager keeps both images so that it can drive them
        // separately.
        gm.visualHealthFont = FilledBar(track, c, "HealthFrame", "ui/healthBarFrame", Color.White, 0);
        gm.visualHealth = FilledBar(track, c, "HealthFill", "ui/healthBarFill", HealthRed, 4);

        Picture(level, "CoinIcon", c, "ui/icon_coin", new Vector2(24, 70), new Vector2(36, 36));
        gm.CoinText = Label(level, "CoinText", "0", Vector2.Zero, new Vector2(70, 68), new Vector2(200, 40), 30, TextAnchor.MiddleLeft);

        GemRow(level, c);

        // An anchor of (0.5, 0) means the middle of the top edge and (1, 0) the top right corner,
        // with y growing downwards. The score's offset of -24 therefore moves it inwards from the
        // right edge.
        gm.LevelNumText = Label(level, "LevelNumText", "LEVEL", new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(400, 44), 32, TextAnchor.MiddleCenter);

        var score = Label(level, "ScoreText", "0", new Vector2(1f, 0f), new Vector2(-24, 16), new Vector2(300, 44), 32, TextAnchor.MiddleRight);
        score.GameObject.AddComponent<ScoreManager_Mobile>();

        // The canvas is passed by hand here and to SoundSettings because s.Hud is not set yet. The
        // shop builder later reaches the continue button and its notices through gm.GameOverHud.
        gm.GameOverHud = ScaffoldGameOver.Build(hud, c, gm);
        SoundSettings(hud, c, s);

        s.Hud = hud;
        s.Roots.Add(hud);
    }

    /// <summary>Under the coins: a slot per gem colour the level holds, lit once the hero has that gem.</summary>
    static void GemRow(GameObject level, GameContent c)
    {
        var row = Child(level, "GemSlots", Vector2.Zero, new Vector2(26, 114), new Vector2(5 * GemSlots.Step, 30));
        var slots = row.AddComponent<GemSlots>();
        // The order here fixes the slot index: gemRed is slot 0 and gemGreen slot 4. Whatever
        // lights a slot by index depends on it, and a further sprite also needs a wider row and
        // room in Slots.
        string[] sprites = { "gemRed", "gemYellow", "gemBlue", "gemLila", "gemGreen" };
        for (int i = 0; i < sprites.Length; i++)
        {
            var image = Picture(row, sprites[i], c, "pickups/" + sprites[i], new Vector2(i * GemSlots.Step, 0), new Vector2(30, 30)).GetComponent<Image>();
            // The icons are display only, so they must not catch pointer input meant for something
            // else.
            image.RaycastTarget = false;
            slots.Slots[i] = image;
        }
    }

    /// <summary>A bar over the whole track, less an inset, filled from the left.</summary>
    internal static Image FilledBar(GameObject track, GameContent c, string name, string sprite, Color color, float inset)
    {
        var go = Picture(track, name, c, sprite, Vector2.Zero, Vector2.Zero);
        // Stretching replaces the zero size given above with the track's own size, so a bar
        // follows any change to the track without new numbers here.
        go.GetComponent<RectTransform>().Stretch(inset, inset, inset, inset);
        var image = go.GetComponent<Image>();
        image.Type = ImageType.Filled;
        image.Color = color;
        return image;
    }

    /// <summary>The two volume sliders the sound manager treats as its live volumes; hidden until opened.</summary>
    internal static void SoundSettings(GameObject hud, GameContent c, ScaffoldContext s)
    {
        GameObject soundRoot = null;
        // There is no early exit, so if two roots shared the name the later one would be used.
        // With no such root, sound stays null.
        foreach (var r in s.Roots) if (r.Name == "SoundManager") soundRoot = r;
        var sound = soundRoot?.GetComponent<SoundManager>();
        var panel = Picture(hud, "SoundSettingsPanel", c, "ui/panel", Vector2.Zero, new Vector2(520, 300), new Vector2(0.5f, 0.5f));
        panel.GetComponent<Image>().Type = ImageType.Sliced;
        Label(panel, "Title", "SOUND", new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(400, 56), 44, TextAnchor.MiddleCenter).Color = Ink;
        var effects = MakeSlider(panel, c, "SoundVolume", "Effects", 120);
        var music = MakeSlider(panel, c, "MusicVolume", "Music", 190);
        effects.GameObject.AddComponent<VolumeSound>();
        music.GameObject.AddComponent<VolumeMusic>();
        panel.SetActive(false);
        // Without a sound manager the panel and its sliders still exist, hidden, but nothing is
        // wired to them. The panel is switched off before this return so that it is hidden in both
        // cases.
        if (sound == null) return;
        sound.SliderSoundVolume = effects;
        sound.SliderMusicVolume = music;
        sound.SoundSettingsPanel = panel;
    }

    /// <summary>
    /// The rectangle is placed before parenting, and passing false keeps those local values instead
    /// of recomputing them to hold the world position.
    /// </summary>
    internal static GameObject Child(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Leaving out the anchor gives (0, 0), the parent's top left corner.
    /// </summary>
    internal static GameObject Picture(GameObject parent, string name, GameContent c, string sprite, Vector2 position, Vector2 size, Vector2 anchor = default)
    {
        var go = Child(parent, name, anchor, position, size);
        go.AddComponent<Image>().Sprite = c.Sprite(sprite);
        return go;
    }

    /// <summary>
    /// Text comes out cream with an Ink outline. Callers on a light panel set Color to Ink
    /// afterwards, which leaves letters and outline in one colour.
    /// </summary>
    internal static Text Label(GameObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, TextAnchor align)
    {
        var go = Child(parent, name, anchor, position, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.FontStyle = FontStyle.Bold;
        t.Color = Cream;
        t.Alignment = align;
        t.RaycastTarget = false;
        go.AddComponent<Outline8_Mobile>().EffectColor = Ink;
        return t;
    }

    static Slider MakeSlider(GameObject panel, GameContent c, string name, string caption, float y)
    {
        // The caption is 36 high and the track 24, so starting it 6 higher lines up their centres.
        // For y = 120 the caption spans 114 to 150 and the track 120 to 144, both centred on 132.
        Label(panel, name + "Caption", caption, new Vector2(0f, 0f), new Vector2(40, y - 6), new Vector2(140, 36), 24, TextAnchor.MiddleLeft).Color = Ink;
        var go = Picture(panel, name, c, "ui/sliderTrack", new Vector2(-40, y), new Vector2(280, 24), new Vector2(1f, 0f));
        go.GetComponent<Image>().Type = ImageType.Sliced;
        var slider = go.AddComponent<Slider>();
        var fill = Picture(go, "Fill", c, "ui/sliderFill", Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>();
        fill.Pivot = Vector2.Zero;
        // Anchors from corner to corner with zero size make the fill cover the whole track until
        // the slider adjusts it.
        fill.AnchorMin = Vector2.Zero; fill.AnchorMax = Vector2.One;
        fill.GameObject.GetComponent<Image>().Type = ImageType.Sliced;
        var handle = Picture(go, "Handle", c, "ui/sliderHandle", Vector2.Zero, new Vector2(36, 36), new Vector2(0f, 0.5f)).GetComponent<RectTransform>();
        handle.Pivot = new Vector2(0.5f, 0.5f);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Set once both rectangles are assigned, and without raising a change event, so building
        // the slider does not count as the user moving it.
        slider.SetValueWithoutNotify(0.5f);
        return slider;
    }
}
