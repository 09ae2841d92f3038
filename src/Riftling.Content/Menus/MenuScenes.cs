using Riftling.Engine;

namespace Riftling.Content.Menus;

/// <summary>The screens around the levels: title, main menu, chapter map, intro and the first level's loading screen.</summary>
public static class MenuScenes
{
    public static void Register(GameRuntime rt)
    {
        rt.Scenes.Register(TitleScene.Name, -1, TitleScene.Build);
        rt.Scenes.Register(MainMenuScene.Name, -1, MainMenuScene.Build);
        rt.Scenes.Register(LevelSelectionScene.Name, -1, LevelSelectionScene.Build);
        rt.Scenes.Register(IntroScene.Name, -1, IntroScene.Build);
        rt.Scenes.Register(LoadingScene.Name, -1, LoadingScene.Build);
        // The touch controls for play have no place on a menu: off while one is shown, on again in play scenes.
        rt.Scenes.SceneLoaded += scene => rt.Input.OnScreen.Enabled = !IsMenu(scene.Name);
    }

    public static bool IsMenu(string sceneName) =>
        sceneName == TitleScene.Name || sceneName == MainMenuScene.Name || sceneName == LevelSelectionScene.Name
        || sceneName == IntroScene.Name || sceneName == LoadingScene.Name;
}
