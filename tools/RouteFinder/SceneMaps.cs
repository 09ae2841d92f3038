using Riftling.Content;

namespace Riftling.RouteFinder;

/// <summary>Map files and route files of the scenes the game ships.</summary>
public static class SceneMaps
{
    public static string PathOf(string scene) =>
        SceneFiles.MapOf(scene) ?? throw new FileNotFoundException($"no shipped map is the scene '{scene}'");

    public static string SceneOf(string mapFile) => SceneFiles.SceneOf(mapFile);

    /// <summary>The committed route of a scene, beside its map in the repository's assets.</summary>
    public static string RoutePath(string repoMapsFolder, string scene) =>
        SceneFiles.RouteOf(scene, repoMapsFolder) ?? throw new FileNotFoundException($"no map in {repoMapsFolder} is the scene '{scene}'");
}
