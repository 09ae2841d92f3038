/*
 * Assembles the standalone shop scene: camera, global update, sound, canvas, event system and ads
 * are gathered in one root list, and the shop panel is built on the canvas. BackScene picks the
 * back button's target before the panel is built, since the listener is attached during that
 * build.
 */
using System.Numerics;
using Riftling.Content.Components;
using Riftling.Content.Scaffold;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.ShopScreen;

/// <summary>
/// The shop as a scene of its own: the shop panel over the first chapter's sky, with ads. Its back button
/// goes to the main menu, or else to the scene the player came from; with neither it is hidden.
/// </summary>
public static class ShopScene
{
    public const string Name = "ShopScene";

    public static void Build(Scene scene)
    {
        var rt = scene.Runtime;
        var c = GameContent.For(rt);
        var roots = new List<GameObject>();

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent(new Camera { OrthographicSize = ScaffoldCamera.OrthographicSize, BackgroundColor = ScaffoldCamera.ChapterSky[0] });
        cam.Transform.Position = new Vector3(0, 0, -10);
        roots.Add(cam);
        var tick = new GameObject("GlobalUpdate");
        tick.AddComponent<GlobalUpdate>();
        roots.Add(tick);
        var sound = new GameObject("Sound");
        sound.AddComponent<Riftling.Engine.Audio.AudioSource>();
        sound.AddComponent<EffectsSource>();
        roots.Add(sound);

        var canvas = new GameObject("ShopCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 10 });
        canvas.AddComponent<RectTransform>();
        // The sky is only a backdrop, so it is kept out of pointer hits.
        canvas.AddComponent(new Image { Sprite = c.Sprite("bg_ch1/sky"), RaycastTarget = false });
        roots.Add(canvas);
        var events = PanelKit.Events(roots);

        string back = BackScene(rt);
        var parts = ShopPanel.Build(c, canvas, events, menuShop: true, back: back == null ? null : () => rt.Scenes.LoadScene(back));
        parts.Back.GameObject.SetActive(back != null);
        // Build leaves the panel hidden, and here nothing else would open it.
        parts.Panel.SetActive(true);
        canvas.AddComponent(new ShopBackInput { Shop = parts.Shop, Back = parts.Back });
        ScaffoldAds.Build(c, roots);
        // Roots join last, once the helpers given the list have run.
        foreach (var r in roots) scene.Add(r);
    }

    /// <summary>
    /// The main menu wins whenever it is registered, even for a player coming from "Level 3";
    /// without it that level is the answer. A previous scene that is null, unregistered or the shop
    /// itself gives null, so back never just reloads the shop.
    /// </summary>
    static string BackScene(GameRuntime rt)
    {
        if (rt.Scenes.Contains("MainMenu")) return "MainMenu";
        var previous = rt.Scenes.PreviousSceneName;
        return previous != null && previous != Name && rt.Scenes.Contains(previous) ? previous : null;
    }
}
