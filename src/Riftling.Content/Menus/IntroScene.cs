/*
 * Builds the story screen: a panel that holds the pages of both languages, a StartINTRO component
 * that receives all the page objects, and a PLAY button that calls its ExitLevel. Build only lays
 * out and connects; which pages show is not decided here. Going back leads to the main menu.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Menus.MenuWidgets;

namespace Riftling.Content.Menus;

/// <summary>"Intro": the story in four short pages of text, in Russian or English as stored, then on to Level 1.</summary>
public static class IntroScene
{
    public const string Name = "Intro";

    static readonly string[] Ru =
    {
        "Далеко за краем карты лежат четыре земли: солнечные луга, сумрачные пещеры, ледяные вершины и заводной литейный цех.",
        "Однажды ночью трещина в небе разорвала их на части, и странные создания хлынули через разломы.",
        "Рифтлинг, маленький смельчак с шарфом, родился из самого первого разлома и помнит дорогу домой.",
        "Пройди каждую землю, победи её стража и закрой разломы, пока они не поглотили всё.",
    };

    static readonly string[] En =
    {
        "Far past the edge of the map lie four lands: sunny meadows, dusk caverns, frost peaks and a clockwork foundry.",
        "One night a crack in the sky tore them apart, and strange creatures poured through the rifts.",
        "Riftling, a small brave soul in a scarf, was born from the very first rift and still remembers the way home.",
        "Cross every land, beat its guardian and close the rifts before they swallow everything.",
    };

    public static void Build(Scene scene)
    {
        var c = GameContent.For(scene.Runtime);
        var events = SceneBasics(scene);
        Music(scene, c, "menu");
        var canvas = Canvas(c);
        var panel = Panel(canvas, "StoryPanel", c, new Vector2(1000, 560), new Vector2(0, -20));
        var ru = Pages(panel, "Ru", Ru);
        var en = Pages(panel, "En", En);
        // StartINTRO's fields count from 2, so the first text goes to Ru2 or En2. Each language
        // needs at least four texts: with fewer, the index fails here, and a fifth would be built
        // without being handed on.
        var intro = panel.AddComponent(new StartINTRO
        {
            Ru2 = ru[0], Ru3 = ru[1], Ru4 = ru[2], Ru5 = ru[3],
            En2 = en[0], En3 = en[1], En4 = en[2], En5 = en[3],
        });
        var go = TextButton(canvas, c, "ContinueButton", "PLAY", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(320, 74), 32);
        go.OnClick.AddListener(intro.ExitLevel);
        FirstSelection<InputSelectVertical_Mobile>(canvas, events, go);
        Back(canvas, () => scene.Runtime.Scenes.LoadScene(MainMenuScene.Name));
        AddSelectionFrame(canvas);
        scene.Add(canvas);
    }

    /// <summary>
    /// Makes one wrapped label per text and returns their objects in the same order. The names
    /// start at 2 to match the fields that receive them. Offsets run 40, 166, 292 and 418; at a
    /// height of 116 that leaves 10 between neighbours. Both languages use the same places.
    /// </summary>
    static GameObject[] Pages(GameObject panel, string prefix, string[] texts)
    {
        var pages = new GameObject[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            var t = Label(panel, prefix + (i + 2), texts[i], new Vector2(0.5f, 0f), new Vector2(0, 40 + i * 126), new Vector2(900, 116), 27,
                TextAnchor.MiddleCenter, Ink, FontStyle.Normal);
            t.Wrap = true;
            pages[i] = t.GameObject;
        }
        return pages;
    }
}
