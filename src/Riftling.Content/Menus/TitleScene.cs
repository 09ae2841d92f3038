using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Menus.MenuWidgets;

namespace Riftling.Content.Menus;

/// <summary>"Title": the logo and the way in (to the main menu or the chapter map), or out, each after a fade.</summary>
public static class TitleScene
{
    public const string Name = "Title";
    /// <summary>Lives a new session starts with.</summary>
    const int StartLives = 3;

    public static void Build(Scene scene)
    {
        var c = GameContent.For(scene.Runtime);
        var events = SceneBasics(scene);
        Music(scene, c, "menu");
        var canvas = Canvas(c);
        Picture(canvas, "Logo", c, "ui/logo", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(620, 192));

        var menu = canvas.AddComponent(new MainMenu_Mobile { startLevel = MainMenuScene.Name, levelSelect = LevelSelectionScene.Name, playerLives = StartLives });
        var start = TextButton(canvas, c, "StartButton", "START", new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(360, 76), 34);
        start.OnClick.AddListener(menu.NewGame);
        var map = TextButton(canvas, c, "ChapterMapButton", "CHAPTER MAP", new Vector2(0.5f, 0f), new Vector2(0, 424), new Vector2(360, 76), 30);
        map.OnClick.AddListener(menu.LevelSelect);
        var quit = TextButton(canvas, c, "QuitButton", "QUIT", new Vector2(0.5f, 0f), new Vector2(0, 518), new Vector2(360, 76), 30);
        quit.OnClick.AddListener(menu.QuitGame);
        Label(canvas, "Hint", "Arrows or d-pad to choose · Enter or A to confirm",
            new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(1200, 30), 20);
        FirstSelection<InputSelectVertical_Mobile>(canvas, events, start);
        // left alone, the title shows the game playing itself (not in a scripted run, whose keys the demo would replace)
        if (scene.Runtime.Input.Script == null) canvas.AddComponent<Demo.IdleDemo>();
        AddSelectionFrame(canvas);
        scene.Add(canvas);
    }
}
