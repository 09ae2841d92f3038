using Riftling.Content.Levels;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Engine.Storage;

namespace Riftling.Content.Tests.Levels;

/// <summary>
/// Level 1 as Tiled 1.8 re-saves it must build the same level as the shipped file. When the map changes, re-save the
/// fixture: `tiled --export-map json src/Riftling.Content/assets/maps/level_1.tmj OUT.tmj` (QT_QPA_PLATFORM=offscreen
/// without a display), written next to the map so its image path stays relative, then moved here.
/// </summary>
public class TiledRoundTripTests
{
    [Fact]
    public void A_copy_resaved_by_Tiled_builds_the_same_level()
    {
        using var rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        var templates = GameContent.For(rt).Templates;
        var shipped = LevelBuilder.Build(TiledMapReader.Load(LevelScene.MapPath(1)), templates);
        var resaved = LevelBuilder.Build(TiledMapReader.Load(Path.Combine(AppContext.BaseDirectory, "Levels", "Fixtures", "level_1_resaved_by_tiled.tmj")), templates);
        Assert.Equal(Describe(shipped.Root), Describe(resaved.Root));
        Assert.Equal(shipped.PlayerStart, resaved.PlayerStart);
    }

    /// <summary>Every object's name, tag, position and collider, in tree order.</summary>
    static List<string> Describe(GameObject root)
    {
        var lines = new List<string>();
        void Walk(GameObject go)
        {
            var p = go.Transform.Position;
            var box = go.GetComponent<BoxCollider2D>();
            lines.Add($"{go.Name}|{go.Tag}|{p.X:0.###},{p.Y:0.###}|{go.Transform.Rotation:0.#}|{box?.Size}|{box?.IsTrigger}");
            for (int i = 0; i < go.Transform.ChildCount; i++) Walk(go.Transform.GetChild(i).GameObject);
        }
        Walk(root);
        return lines;
    }
}
