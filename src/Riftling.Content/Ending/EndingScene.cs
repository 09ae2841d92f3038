/*
 * Puts the victory screen together in code: a camera, an idling hero and a canvas of texts and
 * stars, each assembled in full before it is added to the scene. Build does the work once, and
 * Label makes each line of text. Nothing here runs per frame: the EndingTimer on the camera object
 * watches the clock and the buttons and loads the next scene. Art and sound come from the
 * runtime's GameContent, so its assets must be loaded before Build is called.
 */
using System.Numerics;
using Riftling.Content.Components;
using Riftling.Content.Widgets;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Ending;

/// <summary>The short victory screen after the last boss, on the way back to the main menu.</summary>
public static class EndingScene
{
    static readonly Color Gold = Color.FromBytes(255, 206, 64);
    static readonly Color Cream = Color.FromBytes(255, 246, 225);
    static readonly Color Ink = Color.FromBytes(40, 28, 60);

    public static void Build(Scene scene)
    {
        // A sound that is not loaded throws here in Build, not later while the screen is showing.
        var c = GameContent.For(scene.Runtime);
        WidgetsScene.EnsureFonts(scene.Runtime.UI);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent(new Camera { OrthographicSize = 7.5f, BackgroundColor = Color.FromBytes(20, 16, 40) });
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent(new AudioSource { Clip = c.Sound("menu"), Loop = true, PlayOnAwake = true });
        // This is the way off the screen: its defaults leave after 6 seconds, or on a press once 1
        // second has passed.
        cam.AddComponent<EndingTimer>();
        scene.Add(cam);

        var hero = new GameObject("Hero");
        var clip = c.Clip("player/idle");
        var sr = hero.AddComponent(new SpriteRenderer { Sprite = clip.Frames[0] });
        // One state is enough, as the hero only idles. The animator drives the renderer above,
        // which already holds frame 0 and so has a picture before the first animation step.
        hero.AddComponent(new Animator { Controller = new AnimatorController("idle").AddState(clip.Name, clip), Target = sr });
        hero.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);
        hero.Transform.Position = new Vector3(0, -7.2f, 0);
        scene.Add(hero);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        Label(canvas, "Title", "THE RIFT IS SEALED!", 150, 72, Gold);
        Label(canvas, "Line", "All four guardians are beaten. Thank you for playing!", 250, 32, Cream);
        Label(canvas, "Hint", "Back to the menu in a moment...", 320, 24, Cream);
        for (int i = 0; i < 3; i++)
        {
            var star = new GameObject("Star" + i);
            // The offsets for i = 0, 1, 2 are x = -130, 0, 130, which leaves 20 units between
            // stars 110 wide; the middle one sits 20 units off the row's line.
            star.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2((i - 1) * 130, i == 1 ? 400 : 420), new Vector2(110, 110));
            star.Transform.SetParent(canvas.Transform, false);
            var img = star.AddComponent<Image>();
            img.Sprite = c.Sprite("ui/star");
            img.Color = Gold;
        }
        scene.Add(canvas);
    }

    /// <summary>
    /// The box is one and a half times the font size high (72 gives 108), so a row's height follows
    /// its text size.
    /// </summary>
    static void Label(GameObject parent, string name, string value, float y, int size, Color color)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(1200, size * 1.5f));
        go.Transform.SetParent(parent.Transform, false);
        var t = go.AddComponent<Text>();
        t.Value = value; t.FontSize = size; t.FontStyle = FontStyle.Bold; t.Color = color; t.Alignment = TextAnchor.MiddleCenter;
        go.AddComponent<Outline8_Mobile>().EffectColor = Ink;
    }
}
