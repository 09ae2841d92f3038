using Riftling.Content;

namespace Riftling.RouteFinder;

/// <summary>Map files and route files of the scenes the game ships.</summary>
public static class SceneMaps
{
    /// <summary>The shipped map of a scene ("Level 3" -> level_3.tmj, "Boss_2" -> boss_2.tmj, "Gym Objects" -> gym_objects.tmj).</summary>
    public static string PathOf(string scene)
    {
        foreach (var file in Directory.GetFiles(GameContent.MapsFolder, "*.tmj"))
            if (SceneOf(file) == scene) return file;
        throw new FileNotFoundException($"no shipped map is the scene '{scene}'");
    }

    public static string SceneOf(string mapFile)
    {
        var name = Path.GetFileNameWithoutExtension(mapFile);
        if (name.StartsWith("level_", StringComparison.Ordinal)) return "Level " + name.Substring(6);
        if (name.StartsWith("boss_", StringComparison.Ordinal)) return "Boss_" + name.Substring(5);
        if (name.StartsWith("gym_", StringComparison.Ordinal)) return SceneCatalog.GymSceneName(mapFile);
        return null;
    }

    /// <summary>The committed route of a map sits beside the map in the repository's assets.</summary>
    public static string RoutePath(string repoMapsFolder, string scene)
    {
        foreach (var file in Directory.GetFiles(repoMapsFolder, "*.tmj"))
            if (SceneOf(file) == scene) return Path.ChangeExtension(file, ".route");
        throw new FileNotFoundException($"no map in {repoMapsFolder} is the scene '{scene}'");
    }
}
