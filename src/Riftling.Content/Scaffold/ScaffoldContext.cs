using System.Numerics;
using Riftling.Content.Levels;
using Riftling.Engine;

namespace Riftling.Content.Scaffold;

/// <summary>What the scaffold's builders share while they build one level.</summary>
public sealed class ScaffoldContext
{
    public ScaffoldContext(GameContent content, BuiltLevel level)
    {
        Content = content;
        Level = level;
        Chapter = MapSettings.Chapter(level.Map);
    }

    public GameContent Content { get; }
    public BuiltLevel Level { get; }
    public TiledMap Map => Level.Map;
    public int Chapter { get; }
    public Vector2 PlayerStart => Level.PlayerStart.Value;
    /// <summary>Detached roots, added to the scene in this order once everything is built.</summary>
    public List<GameObject> Roots { get; } = new();

    /// <summary>Set by the builders that make them, for the builders that come after.</summary>
    public GameObject Player, Camera, Managers, Hud;

    /// <summary>A built map object by name, or null.</summary>
    public GameObject FindLevelObject(string name)
    {
        foreach (var go in Level.ById.Values) if (go.Name == name) return go;
        return null;
    }
}
