namespace Riftling.Content;

/// <summary>Which shipped map file is which scene, and where a scene's committed route sits beside its map.</summary>
public static class SceneFiles
{
    /// <summary>"level_3.tmj" -> "Level 3", "boss_2.tmj" -> "Boss_2", "gym_objects.tmj" -> "Gym Objects"; else null.</summary>
    public static string SceneOf(string mapFile)
    {
        var name = Path.GetFileNameWithoutExtension(mapFile);
        if (name.StartsWith("level_", StringComparison.Ordinal)) return "Level " + name.Substring(6);
        if (name.StartsWith("boss_", StringComparison.Ordinal)) return "Boss_" + name.Substring(5);
        if (name.StartsWith("gym_", StringComparison.Ordinal)) return SceneCatalog.GymSceneName(mapFile);
        return null;
    }

    /// <summary>The map of a scene in a maps folder, or null.</summary>
    public static string MapOf(string scene, string mapsFolder = null)
    {
        mapsFolder ??= GameContent.MapsFolder;
        if (!Directory.Exists(mapsFolder)) return null;
        foreach (var file in Directory.GetFiles(mapsFolder, "*.tmj"))
            if (SceneOf(file) == scene) return file;
        return null;
    }

    /// <summary>The route file of a scene (NAME.route beside its map), or null when the scene has no map.</summary>
    public static string RouteOf(string scene, string mapsFolder = null)
    {
        var map = MapOf(scene, mapsFolder);
        return map == null ? null : Path.ChangeExtension(map, ".route");
    }
}
