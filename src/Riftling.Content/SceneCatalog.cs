using Riftling.Content.Levels;
using Riftling.Content.Showcase;
using Riftling.Content.Widgets;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Content;

/// <summary>Every scene content can build, registered by name and build position with the runtime.</summary>
public static class SceneCatalog
{
    public const int LevelCount = 60;
    /// <summary>The scene a map given on the command line plays in.</summary>
    public const string MapSceneName = "Map";

    public static void Register(GameRuntime rt)
    {
        rt.Scenes.Register("Start", -1, BuildStart);
        rt.Scenes.Register("Showcase", -1, ShowcaseScene.Build);
        // 5,000 sprites from one atlas page, to measure drawing in the window (--report)
        rt.Scenes.Register("ShowcaseStress", -1, s => ShowcaseScene.BuildStress(s, 5000));
        rt.Scenes.Register("Widgets", -1, WidgetsScene.Build);
        rt.Scenes.Register(ShopScreen.ShopScene.Name, -1, ShopScreen.ShopScene.Build);
        for (int n = 1; n <= LevelCount; n++)
        {
            var path = LevelScene.MapPath(n);
            if (File.Exists(path)) rt.Scenes.Register("Level " + n, n, scene => LevelScene.Build(scene, path));
        }
        // Boss scenes follow the last level in the build list.
        for (int k = 1; k <= ChapterCount; k++)
        {
            var path = Path.Combine(GameContent.MapsFolder, $"boss_{k}.tmj");
            if (File.Exists(path)) rt.Scenes.Register("Boss_" + k, LevelCount + k, scene => LevelScene.Build(scene, path));
        }
        rt.Scenes.Register(GameManager.EndingScene, -1, Ending.EndingScene.Build);
        RegisterGyms(rt);
        Menus.MenuScenes.Register(rt);
    }

    public const int ChapterCount = 4;

    /// <summary>Test grounds: every gym_NAME.tmj is the scene "Gym Name" ("gym_older_bosses" -> "Gym Older Bosses").</summary>
    static void RegisterGyms(GameRuntime rt)
    {
        if (!Directory.Exists(GameContent.MapsFolder)) return;
        var files = Directory.GetFiles(GameContent.MapsFolder, "gym_*.tmj");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files) rt.Scenes.Register(GymSceneName(file), -1, scene => LevelScene.Build(scene, file));
    }

    public static string GymSceneName(string mapFile)
    {
        var words = Path.GetFileNameWithoutExtension(mapFile).Split('_', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < words.Length; i++)
            words[i] = i == 0 ? "Gym" : char.ToUpperInvariant(words[i][0]) + words[i].Substring(1);
        return string.Join(' ', words);
    }

    /// <summary>Registers a map file from anywhere as the scene "Map" (designers' quick test).</summary>
    public static void RegisterMap(GameRuntime rt, string mapPath)
    {
        var full = Path.GetFullPath(mapPath);
        rt.Scenes.Register(MapSceneName, -1, scene => LevelScene.Build(scene, full));
    }

    /// <summary>An empty scene with only a camera: where a run lands when nothing else is asked for.</summary>
    static void BuildStart(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        scene.Add(cam);
    }
}
