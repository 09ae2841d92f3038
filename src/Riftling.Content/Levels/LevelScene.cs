using Riftling.Content.Scaffold;
using Riftling.Engine;

namespace Riftling.Content.Levels;

/// <summary>A level scene: its map plus the scaffold. Everything is built detached first, so a bad map leaves nothing behind.</summary>
public static class LevelScene
{
    public static void Build(Scene scene, string mapPath)
    {
        var content = GameContent.For(scene.Runtime);
        GameLayers.Configure(scene.Runtime.Physics.Layers);
        var map = TiledMapReader.Load(mapPath);
        var level = LevelBuilder.Build(map, content.Templates, scene.Runtime.Graphics.Atlases);
        var scaffold = LevelScaffold.Build(content, level);
        scene.Add(level.Root);
        foreach (var root in scaffold) scene.Add(root);
    }

    /// <summary>The map file of level n, if the game ships one.</summary>
    public static string MapPath(int level) => Path.Combine(GameContent.MapsFolder, $"level_{level}.tmj");
}
