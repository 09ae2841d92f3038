using Riftling.Engine;

namespace Riftling.Content.Levels;

/// <summary>Draws the map's tiles with the chapter's tile set. (Sprites arrive with the renderer.)</summary>
public static class TileArt
{
    public static void Build(TiledMap map, GameObject levelRoot) { }
}
